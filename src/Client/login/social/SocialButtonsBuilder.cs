using Client.UI;
using Engine.UI;
using static Client.Data.TextManager;

namespace Client.Login;

/// <summary>A row of the four social-login buttons, as the login form and the account manager show them.</summary>
internal static class SocialButtonsBuilder
{
    public static SocialButtons Build(UIBuilder content, float width)
    {
        Button google = null!, facebook = null!, facebookPh = null!, apple = null!;
        var row = content.ButtonRow().Width(width);
        row.Children(r =>
        {
            google = Small(r, "Google", LoginTextId.LabelGoogle);
            facebook = Small(r, "Facebook", LoginTextId.LabelFacebook);
            facebookPh = Small(r, "FacebookPH", LoginTextId.LabelFacebookPH);
            apple = Small(r, "Apple", LoginTextId.LabelApple);
        });
        return new SocialButtons(row.GameObject, google, facebook, facebookPh, apple);
    }

    static Button Small(UIBuilder row, string name, int captionId) =>
        row.KitButton(name, GetText(captionId)).Width(82).Get<Button>();
}

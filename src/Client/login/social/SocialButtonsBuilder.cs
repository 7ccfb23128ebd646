/*
 * Lays the four provider buttons out in one centred row and returns them, with the row's object,
 * as a SocialButtons; no click handler is attached here.
 */
using Client.UI;
using Engine.UI;
using static Client.Data.TextManager;

namespace Client.Login;

/// <summary>A row of the four social-login buttons, as the login form and the account manager show them.</summary>
internal static class SocialButtonsBuilder
{
    public static SocialButtons Build(UIBuilder content, float width)
    {
        // Assigned inside the Children callback, which has to run before the record below is built
        // from them.
        Button google = null!, facebook = null!, facebookPh = null!, apple = null!;
        var row = content.Empty("SocialButtons").Width(width).Height(UITheme.ButtonHeight)
            .HorizontalLayout(UITheme.Spacing * 0.5f, 0, Engine.UI.TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false, expandHeight: false);
        row.Children(r =>
        {
            google = Small(r, "Google", LoginTextId.LabelGoogle, 80);
            facebook = Small(r, "Facebook", LoginTextId.LabelFacebook, 86);
            facebookPh = Small(r, "FacebookPH", LoginTextId.LabelFacebookPH, 108);
            apple = Small(r, "Apple", LoginTextId.LabelApple, 80);
        });
        return new SocialButtons(row.GameObject, google, facebook, facebookPh, apple);
    }

    /// <summary>
    /// The caption id is used twice, for the text shown now and for FollowLanguage, so both must
    /// stay the same.
    /// </summary>
    static Button Small(UIBuilder row, string name, int captionId, float width) =>
        row.KitButton(name, GetText(captionId)).FollowLanguage(captionId).Width(width).Get<Button>();
}

using Client.UI;
using Engine.UI;
using static Client.Data.TextManager;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>Builder steps the login scene's windows share.</summary>
public static class LoginSceneParts
{
    public const float FieldWidth = 380;

    /// <summary>A caption over a one-line field.</summary>
    public static InputField Field(this UIBuilder content, string name, int labelId, ContentType type = ContentType.Standard)
    {
        content.Caption(GetText(labelId), name + "Label").Width(FieldWidth).FollowLanguage(labelId);
        content.InputField(name, "", type).Size(FieldWidth, UITheme.ButtonHeight).Out(out InputField field);
        return field;
    }

    /// <summary>A row of buttons as wide as the fields, laid out from its centre.</summary>
    public static UIBuilder Buttons(this UIBuilder content) => content.ButtonRow().Width(FieldWidth);

    /// <summary>A kit button with a canvas group that switches and dims it.</summary>
    public static (Button Button, CanvasGroup Group) GroupButton(this UIBuilder row, string name, int captionId, bool primary = false)
    {
        var b = row.KitButton(name, GetText(captionId), primary: primary).FollowLanguage(captionId).Group();
        return (b.Get<Button>(), b.Get<CanvasGroup>());
    }

    public static Button Button(this UIBuilder row, string name, int captionId, bool primary = false) =>
        row.KitButton(name, GetText(captionId), primary: primary).FollowLanguage(captionId).Get<Button>();

    /// <summary>The content of a form window: a column of fields and button rows.</summary>
    public static void Column(this UIBuilder content) =>
        content.VerticalLayout(UITheme.Spacing * 0.75f, 0, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandWidth: false);

    /// <summary>A line of text that wraps, centred.</summary>
    public static Text Message(this UIBuilder content, string name, float width, float height) =>
        content.Label(name, "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Size(width, height).Get<Text>();
}

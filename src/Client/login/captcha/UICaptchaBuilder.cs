/*
 * Builds the captcha window and hands its controls to a new UICaptcha component. Build lays the
 * controls out in the callback given to UIWindowBuilder.Create, keeps references to them in
 * locals, packs those into a UICaptchaParts and wires the component with it. Key travels along as
 * a delegate, so keypad keys can be made later under the grid.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.AccountTextId;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>The captcha window: the code picture, the typed digits, a keypad and accept/cancel.</summary>
internal static class UICaptchaBuilder
{
    public static UICaptcha Build(UIBuilder canvas, SceneContext context, ChannelKey<ListActionChannelSO> channel, bool isLogin)
    {
        // These locals are assigned inside the callback below, so Create has to run it before
        // returning; otherwise the parts would be filled with nulls.
        Image picture = null!;
        Text typed = null!;
        Transform keypad = null!;
        GameObject spinner = null!;
        Button accept = null!, cancel = null!;
        CanvasGroup acceptGroup = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelCaptchaTitle), new Vector2(420, 520), c =>
        {
            c.Column();
            c.Caption(GetText(Id.LabelCaptchaPrompt), "Prompt").Width(LoginSceneParts.FieldWidth);
            // 17 × 7 pixels drawn twelve times as large, cell for cell.
            picture = c.Image("Code", null, Color.White).Size(17 * 12, 7 * 12).RaycastTarget(false).Get<Image>();
            typed = c.Label("Typed", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Size(200, 32).Get<Text>();
            // Room for two rows of five keys: 5 × 56 plus four gaps of 8 is 312 wide, 2 × 48 plus
            // one gap is 104 high. A new cell size or spacing must be changed in both the size and
            // the grid.
            keypad = c.Empty("Keypad").Size(5 * 56 + 4 * 8, 2 * 48 + 8).Grid(new Vector2(56, 48), new Vector2(8, 8), columns: 5)
                .RectTransform.Transform;
            var row = c.Buttons();
            cancel = row.Button("Cancel", LoginTextId.LabelCancel);
            (accept, acceptGroup) = row.GroupButton("Accept", LoginTextId.Ok, true);
            spinner = c.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Size(200, 24).Active(false).GameObject;
        }, UIWindowOptions.ForScene(context) with { CloseButton = false, CloseOnEscape = false });

        var parts = new UICaptchaParts
        {
            Window = window,
            IsLogin = isLogin,
            ListActionChannel = context.Channel(channel),
            NumberInput = typed,
            Content = keypad,
            KeyTemplate = Key,
            Spinner = spinner,
            CaptchaImage = picture,
            AcceptButtonCanvasGroup = acceptGroup,
            AcceptButton = accept,
            CancelButton = cancel,
        };
        return window.GameObject.AddComponent<UICaptcha>(w => w.Wire(parts));
    }

    static (Button, Text) Key(Transform parent)
    {
        var key = UIBuilder.For(parent.GameObject.GetComponent<RectTransform>()!, UITheme.Skin).KitButton("Key", "");
        // Found by child name, so the kit button must keep a child called Text that carries the
        // label.
        var label = key.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        label.FontSize = UITheme.FontSizeHeading;
        return (key.Get<Button>(), label);
    }
}

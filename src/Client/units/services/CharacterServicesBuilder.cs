/*
 * Builds three windows on the given canvas and attaches to each the component that runs it. The
 * build methods share one order: UIWindowBuilder.Create runs a callback that creates the controls
 * and stores them in locals, then AddComponent passes those locals to the component's Wire. The
 * pop-up channel is fetched once and shared by the three. The name and transfer windows get a
 * display channel in their options, while the class window is shown by its component, because its
 * open event carries a slot number.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Units;

/// <summary>The three character service windows of the world: change class, change name, transfer.</summary>
internal static class CharacterServicesBuilder
{
    /// <summary>
    /// Side of the square picture. The class row hangs below it at y = -320 - 10 = -330, so a
    /// larger picture also pushes the row down towards the confirm button in the 560 high window.
    /// </summary>
    const int PreviewSize = 320;

    public static void Build(UIBuilder canvas, SceneContext context)
    {
        var popUps = context.Channel(UIChannels.PopUp);
        BuildChangeClass(canvas, context, popUps);
        BuildChangeName(canvas, context, popUps);
        BuildTransfer(canvas, context, popUps);
    }

    static UIChangeClass BuildChangeClass(UIBuilder canvas, SceneContext context, PopUpEventChannelSO popUps)
    {
        // The callback below fills these locals. The null! values satisfy the compiler, and
        // nothing may read them before Create has returned.
        UnitPreview preview = null!;
        Text name = null!;
        Button previous = null!, next = null!, ok = null!;
        CanvasGroup okGroup = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Change class", new Vector2(420, 560), c =>
        {
            UnitPreviewBuilder.Build(c, "ChangeClassPreview", PreviewSize, PreviewSize, UIChangeClass.CameraPosition, UIChangeClass.PlayerPosition, out preview)
                .Anchor(UIAnchor.Top).Pos(0, 0);
            // The row's 360 units are used up exactly: the left button covers 0 to 48, the name 52
            // to 308 and the right button 312 to 360, with gaps of 4. Change one width and the
            // others must follow.
            var row = c.Empty("Class").Anchor(UIAnchor.Top).Pos(0, -PreviewSize - 10).Size(360, UITheme.ButtonHeight);
            row.KitButton("Previous", "<").Place(0, 0, 48, UITheme.ButtonHeight).Out(out previous);
            name = row.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Place(52, 0, 256, UITheme.ButtonHeight).Get<Text>();
            row.KitButton("Next", ">").Place(312, 0, 48, UITheme.ButtonHeight).Out(out next);
            // The group sits on a wrapper around the button, so UIChangeClass can switch the
            // button off through the group without holding the button itself.
            var confirm = c.Empty("Confirm").Anchor(UIAnchor.Bottom).Pos(0, 8).Size(UITheme.ButtonWidth, UITheme.ButtonHeight).Group();
            okGroup = confirm.Get<CanvasGroup>();
            confirm.KitButton("Button", "Change", primary: true).Stretch().Out(out ok);
        }, UIWindowOptions.ForScene(context));
        var component = window.GameObject.AddComponent<UIChangeClass>(w => w.Wire(window, popUps,
            context.Channel(CharacterServiceChannels.ChangeClassWindowOpen), name, okGroup, preview));
        // The handlers call the component, so they can be attached only once it exists; false
        // steps back through the classes and true steps forward.
        previous.OnClick.AddListener(() => component.HandleClickChangeClass(false));
        next.OnClick.AddListener(() => component.HandleClickChangeClass(true));
        ok.OnClick.AddListener(component.HandleClickOk);
        return component;
    }

    static UIChangeName BuildChangeName(UIBuilder canvas, SceneContext context, PopUpEventChannelSO popUps)
    {
        Text info = null!;
        InputField name = null!, confirm = null!;
        Button button = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Change name", new Vector2(440, 340), c =>
        {
            c.VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandWidth: false);
            info = c.Body("").Width(380).Get<Text>();
            c.InputField("Name", "New name").Width(300).Out(out name);
            c.InputField("NameConfirm", "Repeat the name").Width(300).Out(out confirm);
            c.KitButton("Change", "Change", primary: true).Out(out button);
        }, UIWindowOptions.ForScene(context) with { DisplayEvent = context.Channel(CharacterServiceChannels.ChangeNameDisplay) });
        // A click disables the button at once, which blocks a second request. UIChangeName must
        // therefore call EnableButton when an attempt is refused, cancelled or answered. It also
        // attaches the click handler itself, so none is added here.
        var extension = button.GameObject.AddComponent<UIButtonExtension>(e => { e.Button = button; e.DisableOnClick = true; });
        return window.GameObject.AddComponent<UIChangeName>(w => w.Wire(window, popUps, info, name, confirm, extension));
    }

    static UICharacterTransfer BuildTransfer(UIBuilder canvas, SceneContext context, PopUpEventChannelSO popUps)
    {
        InputField account = null!;
        Button transfer = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Character transfer", new Vector2(440, 260), c =>
        {
            c.VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandWidth: false);
            c.Caption("Receiving account").Width(300);
            // The largest uint, 4294967295, has ten digits. A ten-digit entry can still be too
            // large, such as 9999999999, and OnClickTransfer drops it when parsing.
            c.InputField("Account", "Account number", ContentType.IntegerNumber, 10).Width(300).Out(out account);
            c.KitButton("Transfer", "Transfer", primary: true).Out(out transfer);
        }, UIWindowOptions.ForScene(context) with { DisplayEvent = context.Channel(CharacterServiceChannels.CharacterTransferDisplay) });
        var component = window.GameObject.AddComponent<UICharacterTransfer>(w => w.Wire(window, popUps, account));
        transfer.OnClick.AddListener(component.OnClickTransfer);
        return component;
    }
}

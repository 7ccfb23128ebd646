/*
 * Builds the info window from top to bottom and attaches the UIVornInfo component that runs it.
 * The rotate and action buttons are created before that component exists, so their callbacks
 * capture the info variable, which is filled at the end. The captions, the click actions and the
 * CanvasGroup array share one order, the values of VornInfoButton, because the panel finds a
 * button by that number.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The companion info panel: the name at the top, the companion's picture with its rotate buttons,
/// its tooltip scrolling under it, and the six action buttons at the bottom.
/// </summary>
internal static class UIVornInfoBuilder
{
    public const string FallbackText = "The companion cannot be shown.";
    const int PictureWidth = 280;
    const int PictureHeight = 220;
    const float ButtonWidth = 134f;
    const float ButtonHeight = 30f;
    static readonly Vector2 Size = new(320, 620);

    /// <summary>
    /// The order must match VornInfoButton and the clicks array below: entry 2 is Repair in all
    /// three. Moving one entry alone would show or run the wrong action.
    /// </summary>
    static readonly (string Name, string Caption)[] Buttons =
        [("Equip", "Equip"), ("Unequip", "Unequip"), ("Repair", "Repair"), ("Upgrade", "Upgrade"), ("Evolve", "Evolve"), ("Destroy", "Destroy")];

    public static UIVornInfo Build(UIBuilder canvas, SceneContext context)
    {
        // Create fills this through its callback, and the next statements already build into it.
        UIBuilder body = null!;
        // At the right edge of the screen, clear of the character window in the middle.
        var window = UIWindowBuilder.Create(canvas, WindowId.VornInfo, "Companion", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(478, 10) });

        var name = body.Label("Name", string.Empty, UITheme.FontSize + 2, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Band(UIAnchor.StretchTop, 28);
        var picture = UnitPreviewBuilder.Build(body, "VornPreview", PictureWidth, PictureHeight, UIVornInfo.CameraPosition, UIVornInfo.ModelPosition,
            out var preview, FallbackText).Anchor(UIAnchor.Top).Pos(0, -32);
        UIVornInfo info = null!;
        UnitPreviewBuilder.RotateButtons(picture, left => info.HandleClickRotate(left));

        // Three rows of 30 with 6 between them and 4 spare give 112. Two buttons need 2 * 134 + 6
        // = 274 of the 320 width, so six buttons take three rows.
        float buttonsHeight = 3 * (ButtonHeight + 6) + 4;
        // The top inset is 36 + 220 + 8 = 264, below the picture that ends at 252; the bottom
        // inset is 112 + 8 = 120, above the buttons.
        var scroll = body.ScrollView("Information", vertical: true, padding: 6).Stretch(0, 0, 36 + PictureHeight + 8, buttonsHeight + 8);
        var tooltip = scroll.ScrollContent.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);

        var row = body.Empty("Buttons").Band(UIAnchor.StretchBottom, buttonsHeight)
            .Grid(new Vector2(ButtonWidth, ButtonHeight), new Vector2(6, 6), 2, 2, TextAnchor.MiddleCenter);
        Action<UIVornInfo>[] clicks =
        [
            p => p.HandleClickEquip(), p => p.HandleClickUnequip(), p => p.HandleClickRepair(),
            p => p.HandleClickUpgrade(), p => p.HandleClickEvolve(), p => p.HandleClickDestroy(),
        ];
        var groups = new CanvasGroup[Buttons.Length];
        for (int i = 0; i < Buttons.Length; i++)
        {
            // A copy for each pass: a lambda using clicks[i] would share the loop's i and read
            // index 6, past the end, when clicked.
            var click = clicks[i];
            // Buttons start inactive; UIVornInfo.Build turns on those that fit the companion.
            groups[i] = row.KitButton(Buttons[i].Name, Buttons[i].Caption, () => click(info)).Group().Active(false).Get<CanvasGroup>();
        }

        info = window.GameObject.AddComponent<UIVornInfo>(p => p.Wire(context.Channel(UIVornBuilder.SelectChannel),
            context.Channel(UIChannels.PopUp), window, name.Get<Text>(), tooltip.Get<Text>(), groups, preview));
        return info;
    }
}

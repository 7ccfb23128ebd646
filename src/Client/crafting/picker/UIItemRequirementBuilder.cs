/*
 * Builds the picker window and its row template and wires both to a UIItemRequirement component on
 * that window. The requirements stand at the top, the list in the middle and the select button at
 * the bottom. Rows report their toggle over the select channel, while crafting windows open the
 * picker over the display channel, so neither needs a reference to the component.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Crafting;

/// <summary>The requirement picker: what the pick asks for at the top, the qualifying items as a list of rows, and the select button.</summary>
internal static class UIItemRequirementBuilder
{
    /// <summary>
    /// Crafting windows look up the same key in their scene context, as UIPetTamerBuilder does.
    /// </summary>
    public static readonly ChannelKey<ObjectEventChannelSO> DisplayChannel = new("ItemRequirementWindowDisplay");
    public static readonly ChannelKey<ObjectEventChannelSO> SelectChannel = new("ItemRequirementSelect");
    public const string EmptyText = "You have no item that fits.";
    static readonly Vector2 Size = new(400, 520);

    public static UIItemRequirement Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Choose an item", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(380, 10) });
        var select = context.Channel(SelectChannel);
        // Filled in at the end of Build; the button's lambda reads it only on a click.
        UIItemRequirement picker = null!;

        var requirements = body.Label("Requirements", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft).Band(UIAnchor.StretchTop, 90);
        // The 96 at the top clears the 90 high requirements, and the 48 at the bottom clears the
        // button, which reaches up to 6 + 34 = 40. The empty text and the spinner use the same
        // margins to lie exactly over the list. A row of 56 holds the 48 slot with 8 to spare.
        var list = body.RecyclingList("Items", Row(select), rowSize: 56, spacing: 4).Stretch(0, 0, 96, 48).Get<UIScrollRect>();
        var empty = body.Body(EmptyText, "Empty", TextAnchor.MiddleCenter).Stretch(0, 0, 96, 48).RaycastTarget(false);
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Stretch(0, 0, 96, 48).RaycastTarget(false).GameObject;
        var button = body.KitButton("Select", "Select", () => picker.HandleClickSelect(), primary: true)
            .Anchor(UIAnchor.Bottom).Pos(0, 6).Size(140, 34).Group();

        picker = window.GameObject.AddComponent<UIItemRequirement>(p => p.Wire(window, requirements.Get<Text>(), list, empty.Get<Text>(), spinner,
            context.Channel(DisplayChannel), select, button.Get<CanvasGroup>()));
        return picker;
    }

    /// <summary>
    /// The texts start at 60, past the slot that ends at 4 + 48 = 52, and stop 120 from the right,
    /// clear of the toggle's 100 + 8. Changing the size of the slot or toggle means changing these
    /// margins as well.
    /// </summary>
    static UITemplate Row(ObjectEventChannelSO select) => UITemplate.Build("ItemRequirementRow", row =>
    {
        row.Add<Image>(i => { i.Sprite = UISprites.White; i.Color = new Color(1, 1, 1, 0.04f); });
        row.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, 48, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
        slot.Preview = true;
        var name = row.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Stretch(60, 120, 0, 18);
        var equipped = row.Label("Equipped", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Stretch(60, 120, 30, 0);
        var toggle = row.Toggle("Choose", "Choose").Anchor(UIAnchor.Right).Pos(-8, 0).Size(100, 28).Get<Toggle>();
        row.Add<UIItemRequirementElement>(e => e.Wire(slot, name.Get<Text>(), equipped.Get<Text>(), select, toggle));
    });
}

/*
 * Assembles the rebirth window and hands its parts to a UIRebirth component on the window's own
 * object. Build lays out the text, the item band and the accept button, and gives the component a
 * pool whose template calls Slot whenever a new item slot has to be made.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>The rebirth window: the conditions text, the items the rebirth takes, and the accept button.</summary>
internal static class UIRebirthBuilder
{
    const float SlotSize = 52f;
    static readonly Vector2 Size = new(460, 400);

    public static UIRebirth Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned by the callback passed to Create, which has to run before the next statement
        // uses it.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Rebirth", Size, c => body = c, UIWindowOptions.ForScene(context));
        var information = body.Label("Information", string.Empty, UITheme.FontSize, Color.White, TextAnchor.UpperLeft).Stretch(8, 8, 8, 150).Get<Text>();
        var area = body.Inset("Items").Band(UIAnchor.StretchBottom, SlotSize + 16);
        // Raising both offsets by 56 lifts the band clear of the accept button and keeps its
        // height of 52 + 16 = 68; the inset of 8 on each side then leaves 52 for a slot.
        area.RectTransform.OffsetMin += new Vector2(0, 56);
        area.RectTransform.OffsetMax += new Vector2(0, 56);
        var items = area.Empty("Slots").Stretch(8, 8, 8, 8)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var accept = body.KitButton("Accept", "Be reborn", primary: true).Anchor(UIAnchor.Bottom).Pos(0, 22).Size(180, UITheme.ButtonHeight).Add<CanvasGroup>();
        var pool = new UIPool { Template = UITemplate.Objects("RebirthItem", Slot) };
        return window.GameObject.AddComponent<UIRebirth>(r => r.Wire(window, context.Channel(UIChannels.PopUp), accept.Get<Button>(),
            accept.Get<CanvasGroup>(), information, area.GameObject, items.RectTransform.Transform, pool));
    }

    static GameObject Slot(Transform? parent)
    {
        // A slot can't be made without a parent, so null throws here.
        var builder = UIBuilder.For(RectTransform.Of((parent ?? throw new ArgumentNullException(nameof(parent))).GameObject), UITheme.Skin);
        builder.ItemSlot("Item", out var slot, StorageType.None, 0, SlotSize, dragAndDrop: false);
        slot.Preview = true;
        return slot.GameObject;
    }
}

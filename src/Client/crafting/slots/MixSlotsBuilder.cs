using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The row templates of the crafting windows' material and result slots.</summary>
internal static class MixSlotsBuilder
{
    public const float SlotSize = 52f;

    /// <summary>A material row: the slot, the frame of an empty selectable slot and the button that takes the chosen item out.</summary>
    public static UITemplate Material(ItemEventChannelSO itemInfo, ObjectEventChannelSO? materialSlotSelect) => UITemplate.Build("MixMaterial", row =>
    {
        row.Size(SlotSize, SlotSize).Add<Image>(i => i.Color = new Color(0, 0, 0, 0));
        var button = row.GameObject.AddComponent<Button>();
        var frame = row.Image("SelectableFrame", WidgetSprites.SlotFrame, Color.White).Stretch(-3, -3, -3, -3).RaycastTarget(false)
            .With<Image>(i => i.Type = ImageType.Sliced);
        row.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Stretch();
        slot.Preview = true;
        // An empty selectable slot is tapped to choose its item.
        slot.m_IsClickCheck = false;
        var unassign = row.Button("Unassign", "x").Anchor(UIAnchor.TopRight).Pos(4, 4).Size(18, 18).Active(false);
        row.GameObject.AddComponent<UIMixMaterialItem>(m => m.Wire(slot, button, itemInfo, frame.Get<Image>(), unassign.Get<Button>(), materialSlotSelect));
    });

    /// <summary>A result row: the slot of an item a recipe makes or made.</summary>
    public static UITemplate Result(ItemEventChannelSO itemInfo) => UITemplate.Build("MixResult", row =>
    {
        row.Size(SlotSize, SlotSize).Add<Image>(i => i.Color = new Color(0, 0, 0, 0));
        var button = row.GameObject.AddComponent<Button>();
        row.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Stretch();
        slot.Preview = true;
        row.GameObject.AddComponent<UIMixResultItem>(r => r.Wire(slot, button, itemInfo));
    });
}

using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Crafting;

/// <summary>The row templates of the crafting windows' material and result slots.</summary>
internal static class MixSlotsBuilder
{
    public const float SlotSize = 52f;

    /// <summary>The scene's shared pools of material and result rows, their templates made by the first window that asks.</summary>
    public static (UIPool Materials, UIPool Results) SharedPools(SceneContext context, ItemEventChannelSO itemInfo)
    {
        var materials = context.Asset<UIPool>(UIMixBuilder.MaterialPool);
        materials.Template ??= Material(itemInfo, null);
        var results = context.Asset<UIPool>(UIMixBuilder.ResultPool);
        results.Template ??= Result(itemInfo);
        return (materials, results);
    }

    /// <summary>Fills a result window's rows with the items an answer lists: a count, then the items.</summary>
    public static void AddResults(UIPool pool, Transform content, Net.InPacket packet)
    {
        int count = packet.GetUInt16();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            if (pool.Get<UIMixResultItem>(content) is not { } row)
                break;
            var item = packet.GetItem();
            item.Convert();
            row.SetData(item, true);
        }
    }

    /// <summary>The entry list at a window's left edge. Rows switch off when they go back to the pool,
    /// so its group lets the last one go.</summary>
    public static UIBuilder EntryList(UIBuilder body, float width, float windowHeight)
    {
        var list = body.ScrollView("Entries", vertical: true, spacing: 4, padding: 4).Anchor(UIAnchor.TopLeft).Pos(0, 0)
            .Size(width, windowHeight - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding);
        list.ScrollContent.Add<ToggleGroup>(g => g.AllowSwitchOff = true);
        return list;
    }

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

    /// <summary>The result window of a crafting NPC: the outcome's line over the items made.</summary>
    public sealed record ResultParts(UIWindow Window, Transform Content, Text Label);

    public static ResultParts ResultWindow(UIBuilder canvas, SceneContext context, string title, Vector2 position)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, title, new Vector2(380, 220), c => body = c,
            UIWindowOptions.ForScene(context) with { Position = position });
        var label = body.Label("Result", string.Empty, UITheme.FontSizeHeading, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold).Band(UIAnchor.StretchTop, 40);
        var content = body.Empty("Items").Stretch(0, 0, 50, 0)
            .Grid(new Vector2(SlotSize, SlotSize), new Vector2(8, 8), 5, 4, TextAnchor.UpperCenter);
        return new ResultParts(window, content.RectTransform.Transform, label.Get<Text>());
    }
}

/*
 * Builds the ground-loot window, the button that opens it and the feed of obtained items. Two
 * channels tie the window's parts together: rows raise the click channel with their item's index
 * and UILoot answers it, while UILoot raises the display channel and UILootButton shows or hides
 * its button. The feed shares no channel with the window; UILootNotification fills it from the
 * server's item packets.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>The world's loot views: the loot window with its HUD button, and the feed of obtained items.</summary>
internal static class LootWindowsBuilder
{
    public static readonly ChannelKey<UintEventChannelSO> LootClickChannel = new("LootClick");
    public static readonly ChannelKey<BoolEventChannelSO> LootButtonDisplayChannel = new("LootButtonDisplay");

    const float RowHeight = 52f, SlotSize = 44f;
    const int FeedRows = 5;
    const float FeedDuration = 4f, FeedFade = 2f;

    static readonly Vector2 Size = new(360, 420);

    public static UILoot Build(UIBuilder canvas, SceneContext context)
    {
        var click = context.Channel(LootClickChannel);
        var display = context.Channel(LootButtonDisplayChannel);
        BuildFeed(canvas);

        // Set by the content callback while the window is created; UILoot and the listener below
        // need it afterwards.
        UIScrollRect list = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Loot", Size, c =>
            list = c.RecyclingList("Items", RowTemplate(click), RowHeight).Stretch().Get<UIScrollRect>(),
            UIWindowOptions.ForScene(context));
        // The button stands beside the window: it must hear the window's first word on the ground.
        var holder = canvas.Empty("LootButton").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(HudCorner.InnerColumn, HudCorner.Row(2)).Size(110, UITheme.ButtonHeight);
        var button = holder.KitButton("Open", "Loot", window.Show).Stretch().GameObject;
        holder.Add<UILootButton>(b => b.Wire(display, button));
        var loot = window.GameObject.AddComponent<UILoot>(l => l.Wire(window, click, display, list));
        // UILoot.Show fills the list only once it is initialised. When the window opens earlier,
        // this listener fills it as soon as the list starts.
        list.StartEvent.AddListener(loot.OnLoadList);
        return loot;
    }

    static UITemplate RowTemplate(UintEventChannelSO click) => UITemplate.Build("LootItem", r =>
    {
        // The click handlers below are made before the row component, so they read this variable
        // at click time; a click before it is set does nothing.
        UILootItem? row = null;
        r.Size(320, RowHeight).Layout(preferredHeight: RowHeight);
        r.Button("Back", null, () => row?.OnClick()).Stretch();
        r.ItemSlot("Slot", out var slot, size: SlotSize, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(6, 0);
        // The slot spans 6 to 50, so a left inset of 44 + 16 = 60 keeps a gap of 10 before the
        // name.
        var name = r.Label("Name", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(SlotSize + 16, 6, 0, 0).RaycastTarget(false).Get<Text>();
        // A click on the slot leads to the same OnClick as one on the row's button.
        slot.onLeftClick.AddListener(_ => row?.OnClick());
        r.Add<UILootItem>(i =>
        {
            row = i;
            i.Wire(click, slot, name);
        });
    });

    static void BuildFeed(UIBuilder canvas)
    {
        var template = UITemplate.Build("LootNotification", r =>
        {
            r.RectTransform.SizeDelta = new Vector2(300, 40);
            // A notice only tells: presses go through it to the world (a fading or hidden notice included).
            r.Add<CanvasGroup>(g => g.BlocksRaycasts = false);
            r.Panel("Back", new Color(0f, 0f, 0f, 0.45f)).Stretch().RaycastTarget(false);
            r.ItemSlot("Slot", out var slot, size: 34, toolTip: false, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
            var name = r.Label("Name", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
                .Stretch(44, 4, 0, 0).RaycastTarget(false).Get<Text>();
            r.Add<UILootNotificationSlot>(s =>
            {
                s.CanvasGroup = r.Get<CanvasGroup>();
                // The slot is given the reciprocal of FeedFade: 1 / 2 = 0.5.
                s.FadeTime = 1f / FeedFade;
                s.Slot = slot;
                s.Name = name;
            });
        });
        canvas.Empty("UILootNotification").Anchor(UIAnchor.Right).Pos(-180, 110).Size(300, 40)
            .Add<UIFixedContent>(f =>
            {
                f.Template = template;
                f.Count = FeedRows;
                f.Space = 4;
                f.Duration = FeedDuration;
            })
            .Out(out UIFixedContent feed)
            .Add<UILootNotification>(n => n.Wire(feed));
    }
}

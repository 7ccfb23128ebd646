/*
 * Builds two windows and a HUD button for rewards. Build makes the paged reward case and also the
 * generic reward window, while HudButton is called separately with the case's window to toggle.
 * The case and the HUD button never refer to each other's components: the row count travels from
 * one to the other over CountChannel, so both must resolve it from a context that gives the same
 * channel.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The reward case with its rows and pager, its HUD button, and the generic reward window.</summary>
internal static class ReliquaryCaseBuilder
{
    /// <summary>
    /// UiReliquaryCase raises the number of rows here and UiButtonReliquaryCase shows or hides its
    /// button by it.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> CountChannel = new("ReliquaryCaseItemCount");
    const float RowHeight = 64f, SlotSize = 52f;
    static readonly Vector2 Size = new(560, 560);
    /// <summary>
    /// Wide enough for four daily-bonus cells with a gap of 10 each, plus padding; further cells
    /// are reached by scrolling sideways.
    /// </summary>
    static readonly Vector2 RewardSize = new(4 * (DailyBonusBuilder.CellWidth + 10) + 2 * UITheme.ContentPadding + 20, UITheme.TitleBarHeight + DailyBonusBuilder.CellHeight + 70);

    public static UiReliquaryCase Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Reward case", Size, c => body = c, UIWindowOptions.ForScene(context));
        // The list leaves ButtonHeight + 8 free for the pager, which is anchored to the bottom
        // edge.
        var list = body.RecyclingList("Rewards", Row(), RowHeight, 4).Stretch(0, 0, 0, UITheme.ButtonHeight + 8).Get<UIScrollRect>();
        body.Pager("Pager", out var pager).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 0);
        // Starts inactive and lets clicks through; the case turns it on while a page is awaited.
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Stretch().RaycastTarget(false).Active(false).GameObject;
        var reliquary = window.GameObject.AddComponent<UiReliquaryCase>(r => r.Wire(window, list, context.Channel(CountChannel), pager, spinner));
        BuildGenericWindow(canvas, context);
        return reliquary;
    }

    /// <summary>
    /// The template the list makes its rows from. The texts start at SlotSize + 20 = 72, clear of
    /// the slot, and their lines end at 24, 42 and 60, inside the row height of 64. A change to
    /// RowHeight or SlotSize has to keep these in step.
    /// </summary>
    static UITemplate Row() => UITemplate.Build("ReliquaryCaseItem", r =>
    {
        r.Size(520, RowHeight).Layout(preferredHeight: RowHeight).Group();
        var back = r.Image("Background", UISprites.White, Color.White).Stretch().RaycastTarget(false);
        r.ItemSlot("Slot", out var slot, size: SlotSize, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(8, 0);
        var name = r.Label("Name", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(SlotSize + 20, 4, 260, 20).RaycastTarget(false);
        var type = r.Label("Type", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(SlotSize + 20, 24, 260, 18).RaycastTarget(false);
        var time = r.Label("Time", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(SlotSize + 20, 42, 300, 18).RaycastTarget(false);
        var take = r.KitButton("Take", "Take", primary: true).Anchor(UIAnchor.Right).Pos(-8 - 50, 0).Size(100, UITheme.ButtonHeight);
        // The row's own CanvasGroup goes in first, then the parts by role; the three texts share a
        // type, so only their order tells name, type and time apart.
        r.Add<UiReliquaryCaseItem>(i => i.Wire(r.Get<CanvasGroup>(), take.Get<Button>(), slot, name.Get<Text>(), type.Get<Text>(), time.Get<Text>(), back.Get<Image>()));
    });

    /// <summary>
    /// Returns nothing, because the window needs no caller: its component registers for the
    /// server's reward packet and opens itself.
    /// </summary>
    static void BuildGenericWindow(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Rewards received", RewardSize, c => body = c, UIWindowOptions.ForScene(context));
        var content = body.ScrollView("Rewards", vertical: false, horizontal: true, spacing: 10).Stretch().ScrollContent;
        // Uses the daily bonus's cell layout, since the window fills its cells as
        // DailyBonusReward.
        var pool = new UIPool { Template = UITemplate.Build("RewardCell", r => DailyBonusBuilder.CellOn(r, 0, false)) };
        window.GameObject.AddComponent<UiGenericWindowReward>(g => g.Wire(window, pool, content.GameObject.Transform));
    }

    /// <summary>The HUD button: shown while the page last drawn holds rewards.</summary>
    public static void HudButton(UIBuilder column, SceneContext context, UIWindow window)
    {
        // The component sits on the holder and switches only the button inside it, so the holder
        // stays active and goes on receiving counts while the button is hidden.
        var holder = column.Empty("ReliquaryCaseButton").Size(RewardHudButtons.Width, UITheme.ButtonHeight).Layout(preferredWidth: RewardHudButtons.Width, preferredHeight: UITheme.ButtonHeight);
        var button = holder.KitButton("Open", "Reward case", window.Toggle).Stretch().GameObject;
        holder.Add<UiButtonReliquaryCase>(b => b.Wire(context.Channel(CountChannel), button));
    }
}

/*
 * Puts together the dailies window and the HUD button that toggles it. Build places the weekly
 * strip, the two task lists, the lock panel and the claim buttons, then passes them in one
 * DailyQuestParts record to UIDailyQuest, which does the work at run time. HudButton is a separate
 * step that takes the finished window. The two sides meet on CountChannel: UIDailyQuest raises the
 * number of claimable tasks there, and the glow and the badge are wired to it.
 */
using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The dailies window (daily and play-time tabs, weekly bar and rewards, block panel) and its HUD button.</summary>
internal static class DailyQuestBuilder
{
    public static readonly ChannelKey<IntEventChannelSO> CountChannel = new("DailiesCount");
    /// <summary>
    /// Task rows are given this channel to ask for a claim, and UIDailyQuest answers by claiming
    /// the whole list.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> ClaimAllChannel = new("DailiesSendClaimAll");
    const float WeeklyHeight = 90f, SlotSize = 44f;
    /// <summary>
    /// The extra 20 makes the content 20 units wider than a task row, since Build takes the padding
    /// off again.
    /// </summary>
    static readonly Vector2 Size = new(TaskRowTemplate.Width + 2 * UITheme.ContentPadding + 20, 700);

    public static UIDailyQuest Build(UIBuilder canvas, SceneContext context)
    {
        var count = context.Channel(CountChannel);
        var claimAll = context.Channel(ClaimAllChannel);
        var itemInfo = context.Channel(UIItemInfoBuilder.ItemInfoChannel);
        UIBuilder body = null!;
        // The callback hands over the content builder, which everything below is placed in.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Daily quests", Size, c => body = c, UIWindowOptions.ForScene(context));
        float width = Size.X - 2 * UITheme.ContentPadding;

        var weekly = body.Empty("Weekly").Place(0, 0, width, WeeklyHeight);
        var points = weekly.Label("Points", string.Empty, UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, width, 22).Get<Text>();
        var barBack = weekly.Panel("WeeklyBar", UITheme.Inset).Place(0, 26, width - 260, 14);
        var bar = barBack.Image("Fill", UISprites.White, UITheme.Accent).Stretch().RaycastTarget(false).Get<Image>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // The bar ends at width - 260 and the rewards begin at width - 250, leaving 10 units. The
        // slots fill heights 22 to 66, where the notice starts, and the notice ends at 88 of
        // WeeklyHeight's 90.
        var weeklyContent = weekly.Empty("WeeklyRewards").Place(width - 250, 22, 250, SlotSize).HorizontalLayout(4);
        var notice = weekly.Label("QuestNotice", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(0, 66, width, 22).Get<Text>();

        // The order of the names fixes the index used for pages, contents and the tab ids in
        // UIDailyQuest: 0 is daily, 1 is play time.
        var lists = TaskLists.Build(body, width, ["Daily quests", "Play time"], withPagers: false, top: WeeklyHeight);
        var playTimeText = lists.Pages[1].Label("PlayTimeNotice", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted,
            TextAnchor.MiddleLeft, wrap: false).Anchor(UIAnchor.StretchBottom).Pos(0, -4).Height(22).Get<Text>();
        // Leaves the weekly strip and the top and bottom rows uncovered, and stays hidden until a
        // list turns out to be locked.
        var block = body.Panel("Block", new Color(0f, 0f, 0f, 0.85f)).Stretch(0, 0, WeeklyHeight + TaskLists.TopRow, TaskLists.BottomRow).Active(false);
        var blockText = block.Label("Text", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter, wrap: true).Stretch(20, 20, 0, 0).Get<Text>();

        // The claim buttons carry a CanvasGroup because UIDailyQuest enables them through the
        // group.
        var questClaim = body.KitButton("ClaimAllQuests", "Claim quests", primary: true).Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(0, 0)
            .Size(UITheme.ButtonWidth + 30, UITheme.ButtonHeight).Group(0.5f, false);
        var playClaim = body.KitButton("ClaimAllPlayTime", "Claim play time", primary: true).Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(0, 0)
            .Size(UITheme.ButtonWidth + 30, UITheme.ButtonHeight).Group(0.5f, false);

        var weeklyPool = new UIPool { Template = WeeklySlot(itemInfo) };
        var parts = new DailyQuestParts(window, lists.Spinner, TaskRowTemplate.Pool(itemInfo, claimAll), weeklyPool, weeklyContent.GameObject.Transform,
            block.GameObject, blockText, lists.Tabs, lists.Contents[0], lists.Contents[1], count, claimAll)
        {
            Points = points, QuestNotice = notice, PlayTimeNotice = playTimeText, WeeklyBar = bar,
            QuestClaimAll = questClaim.Get<Button>(), QuestClaimAllGroup = questClaim.Get<CanvasGroup>(),
            PlayTimeClaimAll = playClaim.Get<Button>(), PlayTimeClaimAllGroup = playClaim.Get<CanvasGroup>(),
        };
        return window.GameObject.AddComponent<UIDailyQuest>(d => d.Wire(parts));
    }

    static UITemplate WeeklySlot(ItemEventChannelSO itemInfo) => UITemplate.Build("WeeklyReward", r =>
    {
        r.Size(SlotSize, SlotSize).Layout(preferredWidth: SlotSize, preferredHeight: SlotSize);
        r.ItemSlot("Slot", out var slot, size: SlotSize, dragAndDrop: false).Stretch();
        var container = r.Panel("Container", new Color(0f, 0f, 0f, 0.25f)).Stretch().RaycastTarget(false);
        var quality = r.Panel("Quality", new Color(0.84f, 0.66f, 0.34f, 0.25f)).Stretch().RaycastTarget(false);
        var check = r.Label("Check", "v", UITheme.FontSizeHeading, UITheme.Positive, TextAnchor.MiddleCenter, wrap: false).Stretch().RaycastTarget(false);
        // A clear button lies over the whole slot to take the tap; the panels and the check mark
        // have raycasts turned off.
        var button = r.Button("Info", null).Stretch().Color(Color.Clear).Get<Button>();
        r.Add<UIItemSlotSimpleWhitCheck>(s =>
        {
            s.Wire(slot, button, itemInfo);
            s.WireMarks(container.Get<Image>(), check.GameObject, quality.GameObject);
        });
    });

    /// <summary>The HUD button: hidden until the server offers the dailies, glowing while tasks wait to be claimed.</summary>
    public static void HudButton(UIBuilder column, SceneContext context, UIWindow window)
    {
        var holder = column.Empty("DailiesButton").Size(RewardHudButtons.Width, UITheme.ButtonHeight).Layout(preferredWidth: RewardHudButtons.Width, preferredHeight: UITheme.ButtonHeight);
        var button = holder.Empty("Button").Stretch();
        // Reaches 4 units past the button on each side; DailiesButton switches this image as its
        // effect.
        var glow = button.Image("Glow", UISprites.White, new Color(1f, 0.8f, 0.3f, 0.45f)).Stretch(-4, -4, -4, -4).RaycastTarget(false).Get<Image>();
        var press = button.KitButton("Open", "Dailies", window.Toggle).Stretch();
        var count = context.Channel(CountChannel);
        button.Add<DailiesButton>(d => d.Wire(glow, press.Get<Image>(), count));
        EventMarksBuilder.CountBadge(press, count);
        // Sits on the holder rather than on the button, so the object it hides is a child and not
        // its own.
        holder.Add<UiDailyButtonState>(s => s.Wire(button.GameObject));
    }
}

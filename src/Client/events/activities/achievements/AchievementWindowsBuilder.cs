/*
 * Builds the achievement window, the toast and the HUD button and connects them. Build creates the
 * frame first, then the lists and controls inside its body, and finally adds the UIAchievement
 * component that drives them. The window and the HUD button meet in CountChannel, so both must be
 * built with the same scene context.
 */
using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The achievement window with its two paged lists, the toast of finished achievements and the HUD button with the claimable count.</summary>
internal static class AchievementWindowsBuilder
{
    public static readonly ChannelKey<IntEventChannelSO> CountChannel = new("AchievementNumberDisplay");
    static readonly Vector2 Size = new(TaskRowTemplate.Width + 2 * UITheme.ContentPadding + 20, 620);

    public static UIAchievement Build(UIBuilder canvas, SceneContext context)
    {
        var count = context.Channel(CountChannel);
        var itemInfo = context.Channel(UIItemInfoBuilder.ItemInfoChannel);
        // Create hands the body over through the callback, so this holds null until that call has
        // run; everything placed in the body has to come after it.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Achievements", Size, c => body = c, UIWindowOptions.ForScene(context));
        // No claim-all channel is given, because achievement rows claim by sending their own id
        // and tier.
        var pool = TaskRowTemplate.Pool(itemInfo, null);
        // The caption order is fixed by UIAchievement, which treats tab 0 as the in-progress list
        // and the other as the completed one; the list and pager pairs wired below follow the same
        // order.
        var lists = TaskLists.Build(body, Size.X - 2 * UITheme.ContentPadding, ["In progress", "Completed"], withPagers: true);
        var points = body.Label("Points", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(0, 0).Size(300, UITheme.ButtonHeight).Get<Text>();
        var claimAll = body.KitButton("ClaimAll", "Claim all", primary: true).Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(0, 0)
            .Size(UITheme.ButtonWidth, UITheme.ButtonHeight).Group();
        var achievement = window.GameObject.AddComponent<UIAchievement>(a => a.Wire(window, lists.Spinner, pool, points, claimAll.Get<Button>(),
            claimAll.Get<CanvasGroup>(), lists.Tabs, (lists.Contents[0], lists.Pagers[0]!), (lists.Contents[1], lists.Pagers[1]!), count));
        BuildToast(canvas);
        return achievement;
    }

    /// <summary>
    /// The lines stack without overlap in a height of 96: title from 6 to 34, tier to 54, spacer to
    /// 56 and name to 92.
    /// </summary>
    static void BuildToast(UIBuilder canvas)
    {
        var toast = canvas.Panel("UIAchievementMessage", new Color(0f, 0f, 0f, 0.7f), UITheme.PanelSprite).Anchor(UIAnchor.Top).Pos(0, -150).Size(460, 96).Group(0f, false, false);
        var title = toast.Label("Title", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Place(10, 6, 440, 28);
        var tier = toast.Label("Tier", string.Empty, UITheme.FontSizeSmall, UITheme.Accent, TextAnchor.MiddleCenter, wrap: false).Place(10, 34, 440, 20);
        var space = toast.Empty("Space").Place(10, 54, 440, 2);
        var name = toast.Label("Name", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter, wrap: true).Place(10, 56, 440, 36);
        toast.Add<UIAchievementMessage>(m => m.Wire(toast.Get<CanvasGroup>(), title.Get<Text>(), name.Get<Text>(), tier.Get<Text>(), space.GameObject));
    }

    /// <summary>The HUD button: shown while achievements wait to be claimed; a press opens the window.</summary>
    public static void HudButton(UIBuilder column, SceneContext context, UIWindow window)
    {
        // The component sits on the holder and the button is its child, so switching the button
        // off leaves the component's own object active.
        var holder = column.Empty("AchievementButton").Size(RewardHudButtons.Width, UITheme.ButtonHeight).Layout(preferredWidth: RewardHudButtons.Width, preferredHeight: UITheme.ButtonHeight);
        var button = holder.KitButton("Open", "Achievements", window.Toggle).Stretch().GameObject;
        holder.Add<UIAchievementNotificationButton>(b => b.Wire(context.Channel(CountChannel), button));
    }
}

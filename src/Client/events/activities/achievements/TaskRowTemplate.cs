/*
 * Builds the pooled template from which task rows are made. Pool first creates a pool of reward
 * slots and hands it to the row template, whose last step wires the finished parts into a
 * UIAchievementItem. The template sets the layout and the starting look, while UIAchievementItem
 * fills in the texts, sprites and states from packets.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The task row's template, shared by the achievement and the dailies windows: icon with tier digits, goal, bar, rewards and claim.</summary>
internal static class TaskRowTemplate
{
    public const float Width = 640f, Height = 84f, SlotSize = 40f;

    /// <summary>
    /// The template captures the one slot pool made here, so rows from the returned pool borrow and
    /// return slots among themselves. sendClaimAll may be null, in which case quest rows have no
    /// channel to claim through.
    /// </summary>
    public static UIPool Pool(ItemEventChannelSO? itemInfo, IntEventChannelSO? sendClaimAll)
    {
        var slots = new UIPool { Template = RewardKit.SimpleSlot("RewardSlot", SlotSize, itemInfo) };
        return new UIPool { Template = Build(slots, sendClaimAll) };
    }

    static UITemplate Build(UIPool slots, IntEventChannelSO? sendClaimAll) => UITemplate.Build("TaskRow", r =>
    {
        r.Size(Width, Height).Layout(preferredWidth: Width, preferredHeight: Height);
        r.Panel("Back", UITheme.Row).Stretch().RaycastTarget(false);
        var claimed = r.Panel("ClaimedFrame", new Color(0.45f, 0.82f, 0.45f, 0.12f)).Stretch().RaycastTarget(false).Active(false);
        var icon = r.Image("Icon", UISprites.White, UITheme.Inset).Place(8, 10, 64, 64).RaycastTarget(false);
        var digit0 = icon.Image("Digit0", null, Color.White).Anchor(UIAnchor.BottomRight).Pos(-12, 12).Size(20, 20).RaycastTarget(false);
        // The second digit has a holder of its own, which the row switches off for tiers below ten
        // and for quests.
        var holder = icon.Empty("SecondDigit").Anchor(UIAnchor.BottomRight).Pos(-32, 12).Size(20, 20);
        var digit1 = holder.Image("Digit1", null, Color.White).Stretch().RaycastTarget(false);
        var name = r.Label("Name", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft, wrap: true).Place(82, 6, 300, 36).RaycastTarget(false);
        var bar = r.Panel("Bar", UITheme.Inset).Place(82, 48, 220, 14).RaycastTarget(false);
        var fill = bar.Image("Fill", UISprites.White, UITheme.Accent).Stretch().RaycastTarget(false).Get<Image>();
        // FillAmount, which the row sets as its progress, takes effect on an image of the Filled
        // type.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var count = r.Label("Count", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(308, 44, 80, 22).RaycastTarget(false);
        var time = r.Label("Time", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(82, 62, 300, 20).RaycastTarget(false);
        var completed = r.Label("Finished", "!", UITheme.FontSizeHeading, UITheme.Positive, TextAnchor.MiddleCenter, wrap: false).Place(62, 4, 20, 24).RaycastTarget(false).Active(false);
        // A width of 150 fits three slots (3 * 40 + 2 * 4 = 128); a fourth would need 172 and run
        // into the claim button.
        var rewards = r.Empty("Rewards").Place(392, (Height - SlotSize) / 2, 150, SlotSize).HorizontalLayout(4);
        var button = r.KitButton("Claim", "Claim", primary: true).Anchor(UIAnchor.Right).Pos(-8 - 45, 0).Size(90, UITheme.ButtonHeight).Group(0.5f, false);
        r.Add<UIAchievementItem>(i => i.Wire(new TaskRowParts(button.Get<Button>(), button.Get<CanvasGroup>(), name.Get<Text>(), bar.GameObject, fill,
            count.Get<Text>(), rewards.GameObject.Transform, slots, time.Get<Text>(), completed.GameObject, claimed.GameObject, icon.Get<Image>(),
            [digit0.Get<Image>(), digit1.Get<Image>()], holder.GameObject, sendClaimAll)));
    });
}

using Client.Core;
using Client.Crafting;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>One reward of a rank: the item as a new one (no repair mark, no repair price) with the
/// rank it is given for; an interactive reward opens the item's information on a tap. The slot, its
/// button and its information channel are the crafting windows' result row.</summary>
internal sealed class UiTournamentRewardItem : Component
{
    [RequiredReference] UIMixResultItem _slot = null!;
    [RequiredReference] Text _rankText = null!;

    public void Wire(UIMixResultItem slot, Text rankText) => (_slot, _rankText) = (slot, rankText);

    public UIItemSlot Slot => _slot.Slot;
    public string RankText => _rankText.Value;
    public bool Interactive => _slot.TapListeners > 0;

    public void SetData(Item item, int rank, bool interactive)
    {
        _rankText.SetTextAndClear(TournamentTexts.General(UiTournamentInfo.RankText, rank));
        _slot.SetData(item, interactive);
    }
}

/// <summary>The reward's look: the result row's slot with the rank's line under it.</summary>
internal static class UiTournamentRewardItemBuilder
{
    public static UITemplate Template(ItemEventChannelSO itemInfo) => UITemplate.Build("TournamentReward", row =>
    {
        float size = MixSlotsBuilder.SlotSize;
        row.Size(size + 40, size + 20);
        var result = MixSlotsBuilder.Result(itemInfo).Instantiate(row.GameObject.Transform);
        UIBuilder.For(RectTransform.Of(result)).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, 0);
        var rank = row.Label("Rank", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Size(size + 40, 18).RaycastTarget(false).Get<Text>();
        row.Add<UiTournamentRewardItem>(r => r.Wire(result.GetComponent<UIMixResultItem>()!, rank));
    });
}

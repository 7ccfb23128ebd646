using Client.Core;
using Client.Data;
using Client.Events.Activities.DataModel;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A rank's rewards: the rank's frame and one read-only slot per item, taken from the row's pool.</summary>
internal sealed class UiTournamentRewardRankItem : UIScrollComponent
{
    [RequiredReference] Image _frame = null!;
    [RequiredReference] Transform _rewardsContent = null!;
    [RequiredReference] UIPool _pool = null!;
    [RequiredReference] Text _rankText = null!;
    TournamentRewardRankModel? _data;

    public void Wire(Image frame, Transform content, UIPool pool, Text rank) => (_frame, _rewardsContent, _pool, _rankText) = (frame, content, pool, rank);

    public int SlotCount => _rewardsContent.Children.Count(c => c.GameObject.ActiveSelf);

    public override void UpdateView(UIScrollViewItem model)
    {
        _pool.AddAll(_rewardsContent);
        if (model is not TournamentRewardRankModel data)
            return;
        _data = data;
        // A rank without a frame in the bundle shows none rather than the loader's error square.
        string frame = "TR" + data.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _frame.SetTournamentRewardIcon(frame, () => _frame.SetAlpha(_frame.Sprite?.Name == frame ? 1f : 0f));
        _rankText.SetTextAndClear(TournamentTexts.General(UiTournamentInfo.RankText, data.ID));
        foreach (var item in data.Items)
        {
            if (_pool.Get<UIItemSlotSimple>(_rewardsContent) is not { } slot)
                break;
            slot.Assign(item, StorageType.None);
        }
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);
}

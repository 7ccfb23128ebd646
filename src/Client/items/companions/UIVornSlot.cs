using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// One companion row: its item slot, the lock over an equipped slot that no owned companion fits,
/// and the markers of a companion ready to evolve and of a running bonus. The character auction
/// house shows its companions in these rows too.
/// </summary>
internal sealed class UIVornSlot : Component
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] GameObject _locked = null!;
    [RequiredReference] GameObject _readyToEvolveImage = null!;
    [RequiredReference] GameObject _bonusImage = null!;

    public void Wire(UIItemSlot slot, CanvasGroup group, GameObject locked, GameObject readyToEvolve, GameObject bonus)
    {
        _slot = slot;
        _canvasGroup = group;
        _locked = locked;
        _readyToEvolveImage = readyToEvolve;
        _bonusImage = bonus;
    }

    public UIItemSlot Slot => _slot;

    public bool IsLocked => _locked.ActiveSelf;
    public bool IsReadyToEvolveShown => _readyToEvolveImage.ActiveSelf;
    public bool IsBonusShown => _bonusImage.ActiveSelf;
    public CanvasGroup Group => _canvasGroup;

    protected override void OnCreated()
    {
        SetReadyToEvolve(false);
        SetBonus(false);
        _slot.onAssign.AddListener(HandleAssign);
        _slot.onUnassign.AddListener(HandleUnassign);
    }

    protected override void OnDestroyed()
    {
        _slot.onAssign.RemoveListener(HandleAssign);
        _slot.onUnassign.RemoveListener(HandleUnassign);
    }

    public void SetLocked(bool value)
    {
        _canvasGroup.SetState(!value, alpha: true);
        _locked.SetActive(value);
    }

    public void SetReadyToEvolve(bool value) => _readyToEvolveImage.SetActive(value);

    public void SetBonus(bool value) => _bonusImage.SetActive(value);

    /// <summary>
    /// A companion that can still evolve is ready once its level reaches its rank; the bonus mark
    /// lasts while the bonus timer runs.
    /// </summary>
    public void UpdateData()
    {
        if (_slot.GetItem() is not { } item || DatabaseManager.GetVornInfo(item.Id) is not { } info)
        {
            SetReadyToEvolve(false);
            SetBonus(false);
            return;
        }
        SetReadyToEvolve(info.EvolutionId != -1 && item.Level >= info.Rank);
        SetBonus(item.GetRemainTimer(ItemTimer.ID.VORN_BONUS) > 0);
    }

    void HandleAssign(UIItemSlot slot) => UpdateData();

    void HandleUnassign(UIItemSlot slot) => UpdateData();
}

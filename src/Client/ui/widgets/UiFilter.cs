using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A filter button with a list of labelled options; choosing one shows its name and reports its id on a channel.</summary>
internal sealed class UiFilter : UIBehaviour
{
    /// <summary>One option: the id reported and the label shown.</summary>
    public sealed record FilterData(uint ID, string NameValue);

    static readonly Vector3 OpenScale = new(1f, 1f, 1f);
    // The arrow points down by mirroring; the depth scale stays 1 so the rectangle can still be hit-tested.
    static readonly Vector3 ClosedScale = new(1f, -1f, 1f);

    [RequiredReference] internal Button _selectFieldButton = null!;
    [RequiredReference] internal Text _selectFieldLabel = null!;
    [RequiredReference] internal RectTransform _arrowTransform = null!;
    [RequiredReference] internal GameObject _selectFieldListGO = null!;
    [RequiredReference] internal Transform _optionContainer = null!;
    [RequiredReference] internal UITemplate _optionTemplate = null!;
    [RequiredReference] public UintEventChannelSO OnClickFilterOptionEvent = null!;
    internal FilterData[] _data = [];

    public IReadOnlyList<FilterData> Data => _data;
    public bool IsOpen => _selectFieldListGO.ActiveSelf;

    public void SetFilterData(FilterData[] data)
    {
        _selectFieldButton.OnClick.RemoveAllListeners();
        _selectFieldButton.OnClick.AddListener(ToggleList);
        _data = data ?? [];
        _optionContainer.DestroyChilds();
        foreach (var entry in _data)
        {
            var option = _optionTemplate.Instantiate(_optionContainer);
            option.GetComponentInChildren<Text>(true)?.SetTextAndClear(entry.NameValue);
            option.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                _selectFieldLabel.SetTextAndClear(entry.NameValue);
                ForceHide();
                OnClickFilterOptionEvent.RaiseEvent(entry.ID);
            });
        }
    }

    public void ForceHide()
    {
        _selectFieldListGO.SetActive(false);
        _arrowTransform.Transform.LocalScale = ClosedScale;
    }

    void ToggleList()
    {
        bool open = !_selectFieldListGO.ActiveSelf;
        _selectFieldListGO.SetActive(open);
        _arrowTransform.Transform.LocalScale = open ? OpenScale : ClosedScale;
    }
}

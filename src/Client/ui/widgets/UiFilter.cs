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

    internal Button? _selectFieldButton;
    internal Text? _selectFieldLabel;
    internal RectTransform? _arrowTransform;
    internal GameObject? _selectFieldListGO;
    internal Transform? _optionContainer;
    internal UITemplate? _optionTemplate;
    public UintEventChannelSO? OnClickFilterOptionEvent;
    internal FilterData[] _data = [];

    public IReadOnlyList<FilterData> Data => _data;
    public bool IsOpen => _selectFieldListGO?.ActiveSelf ?? false;

    protected override void OnCreated()
    {
        base.OnCreated();
        _selectFieldButton ??= GetComponent<Button>();
    }

    public void SetFilterData(FilterData[] data)
    {
        if (_selectFieldButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(ToggleList);
        }
        _data = data ?? [];
        if (_optionContainer is null)
            return;
        _optionContainer.DestroyChilds();
        if (_optionTemplate is null)
            return;
        foreach (var entry in _data)
        {
            var option = _optionTemplate.Instantiate(_optionContainer);
            option.GetComponentInChildren<Text>(true)?.SetTextAndClear(entry.NameValue);
            option.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                _selectFieldLabel?.SetTextAndClear(entry.NameValue);
                ForceHide();
                OnClickFilterOptionEvent?.RaiseEvent(entry.ID);
            });
        }
    }

    public void ForceHide()
    {
        _selectFieldListGO?.SetActive(false);
        if (_arrowTransform is not null)
            _arrowTransform.Transform.LocalScale = ClosedScale;
    }

    void ToggleList()
    {
        if (_selectFieldListGO is null)
            return;
        bool open = !_selectFieldListGO.ActiveSelf;
        _selectFieldListGO.SetActive(open);
        if (_arrowTransform is not null)
            _arrowTransform.Transform.LocalScale = open ? OpenScale : ClosedScale;
    }
}

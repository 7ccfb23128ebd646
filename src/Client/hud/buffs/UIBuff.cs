using Client.Combat;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The own character's active buffs (<see cref="OwnBuffs"/>), one icon per buff id in a grid of at most
/// seven columns, with a collapse button. The bar only shows the record: a bar built after the list
/// arrived shows it at once.
/// </summary>
internal sealed class UIBuff : SingletonSimple<UIBuff>
{
    public const int MaxColumns = 7;
    const float CellSize = 60f;

    [RequiredReference] internal UIPool _pool = null!;
    [RequiredReference] internal GameObject _container = null!;
    [RequiredReference] internal GridLayoutGroup _layout = null!;
    [RequiredReference] internal UIFlippable _buttonArrow = null!;

    readonly SortedDictionary<ushort, UIBuffIcon> _buffs = new();
    bool _hidden;

    public void Wire(UIPool pool, GameObject container, GridLayoutGroup layout, UIFlippable arrow)
    {
        _pool = pool;
        _container = container;
        _layout = layout;
        _buttonArrow = arrow;
    }

    public IReadOnlyDictionary<ushort, UIBuffIcon> Buffs => _buffs;

    public int Columns => _layout.ConstraintCount;

    public bool IsHidden => _hidden;

    protected override void InitInstance()
    {
        foreach (var child in _container.Transform.Children.ToArray())
            Destroy(child.GameObject);
        _buffs.Clear();
        _container.SetActive(!_hidden);
        _layout.CellSize = new System.Numerics.Vector2(CellSize, CellSize);
        OwnBuffs.OnListChanged += ShowList;
        OwnBuffs.OnAdded += Show;
        OwnBuffs.OnRemoved += Hide;
        ShowList();
    }

    protected override void DestroyInstance()
    {
        OwnBuffs.OnListChanged -= ShowList;
        OwnBuffs.OnAdded -= Show;
        OwnBuffs.OnRemoved -= Hide;
    }

    public void OnClickStateButton()
    {
        bool wasHidden = _hidden;
        _hidden = !_hidden;
        if (wasHidden)
            _buttonArrow.vertical = !_buttonArrow.vertical;
        _container.SetActive(!_hidden);
    }

    // The whole list again; the column count stays as it was when it is empty.
    void ShowList()
    {
        foreach (var icon in _buffs.Values)
            _pool.Add(icon);
        _buffs.Clear();
        foreach (var record in OwnBuffs.Active.Values)
            Add(record);
        UpdateLayout();
    }

    // One buff put on, replacing the icon it had.
    void Show(BuffRecord record)
    {
        Remove(record.Id, updateLayout: false);
        Add(record);
        UpdateLayout();
    }

    void Hide(ushort id) => Remove(id);

    void Add(BuffRecord record)
    {
        if (_pool.Get<UIBuffIcon>(_container.Transform) is not { } icon)
            return;
        icon.SetData(record);
        _buffs[record.Id] = icon;
    }

    void Remove(ushort id, bool updateLayout = true)
    {
        if (!_buffs.Remove(id, out var icon))
            return;
        _pool.Add(icon);
        if (updateLayout)
            UpdateLayout();
    }

    void UpdateLayout()
    {
        if (_buffs.Count > 0)
            _layout.ConstraintCount = Math.Min(_buffs.Count, MaxColumns);
    }
}

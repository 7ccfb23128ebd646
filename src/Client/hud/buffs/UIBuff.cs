using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The own character's active buffs, one icon per buff id in a grid of at most seven columns, with a
/// collapse button. It is also the client's record of the own buffs: combat, the skill rules, the
/// skill tooltips and automatic play ask <see cref="HasBuff"/>. The server sends the whole list and
/// single changes; nothing expires on the client.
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

    /// <summary>Whether the own character has the buff; false while there is no bar.</summary>
    public static bool HasBuff(ushort id) => InstanceIfPresent is { } bar && bar._buffs.ContainsKey(id);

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
        NetworkManager.OnDisconnect += OnDisconnect;
        PacketReceiver.RegisterCallback(PacketCode.BUFF_LIST, HandleBuffList);
        PacketReceiver.RegisterCallback(PacketCode.BUFF_UPDATE, HandleBuffUpdate);
    }

    protected override void DestroyInstance()
    {
        NetworkManager.OnDisconnect -= OnDisconnect;
        PacketReceiver.RemoveCallback(PacketCode.BUFF_LIST, HandleBuffList);
        PacketReceiver.RemoveCallback(PacketCode.BUFF_UPDATE, HandleBuffUpdate);
    }

    public void OnClickStateButton()
    {
        bool wasHidden = _hidden;
        _hidden = !_hidden;
        if (wasHidden)
            _buttonArrow.vertical = !_buttonArrow.vertical;
        _container.SetActive(!_hidden);
    }

    void OnDisconnect() => Clear();

    void Clear()
    {
        foreach (var icon in _buffs.Values)
            _pool.Add(icon);
        _buffs.Clear();
    }

    /// <summary>BUFF_LIST: the whole list; the column count stays as it was when it is empty.</summary>
    void HandleBuffList(InPacket packet)
    {
        Clear();
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            ushort id = packet.GetUInt16();
            Add(BuffRecord.Read(id, packet));
        }
    }

    /// <summary>BUFF_UPDATE: one buff removed, or put on (replacing the icon it had).</summary>
    void HandleBuffUpdate(InPacket packet)
    {
        ushort id = packet.GetUInt16();
        bool removed = packet.GetBool();
        Remove(id);
        if (!removed)
            Add(BuffRecord.Read(id, packet));
    }

    void Add(BuffRecord record)
    {
        // The list names an id once; a repeat replaces the earlier icon.
        Remove(record.Id, updateLayout: false);
        if (_pool.Get<UIBuffIcon>(_container.Transform) is not { } icon)
            return;
        icon.SetData(record);
        _buffs[record.Id] = icon;
        UpdateLayout();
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

/*
 * Shows one pentagram socket and reports when it is chosen. Wire supplies the widgets that
 * OnCreated hooks up, so they must be set by then; afterwards Assign fills the socket and Unassign
 * empties it, both using HideRanks to put the markers out. A tap on the slot only switches the
 * toggle on, and the toggle's listener then raises the select event with the slot's number.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>One socket of a pentagram: its vuduvi with a marker per filled rank, or the socket's empty icon, and its lock mark.</summary>
internal sealed class UIPentagramVuduvi : Component
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Image _emptyImage = null!;
    [RequiredReference] Image[] _rankImage = null!;
    [RequiredReference] Image _connectorImage = null!;
    [RequiredReference] GameObject _lock = null!;
    [RequiredReference] ByteEventChannelSO _vuduviSelectEvent = null!;

    public void Wire(UIItemSlot slot, Toggle toggle, Image empty, Image[] ranks, Image connector, GameObject locked, ByteEventChannelSO select)
    {
        (_slot, _toggle, _emptyImage, _rankImage, _connectorImage, _lock, _vuduviSelectEvent) = (slot, toggle, empty, ranks, connector, locked, select);
    }

    protected override void OnCreated()
    {
        _emptyImage.Color = _emptyImage.Color with { A = 0.5f };
        // Only switching on is reported; a socket that is switched off raises nothing.
        _toggle.OnValueChanged.AddListener(on => { if (on) _vuduviSelectEvent.RaiseEvent(_slot.Slot); });
        // The slot lies over the toggle: a tap on it chooses the socket.
        _slot.onLeftClick.AddListener(_ => _toggle.IsOn = true);
    }

    public UIItemSlot Slot => _slot;
    public Toggle Toggle => _toggle;
    public bool IsLocked => _lock.ActiveSelf;
    /// <summary>
    /// HideRanks puts a marker out by setting its alpha to zero, so a lit marker is one whose alpha
    /// is above zero.
    /// </summary>
    public int LitRanks => _rankImage.Count(r => r.Color.A > 0);

    public void SetItem(ushort itemId) => _emptyImage.SetItemIcon(itemId);

    public void SetLocked(bool locked) => _lock.SetActive(locked);

    public void Assign(SortedList<byte, VuduviData> ranks, byte element)
    {
        HideRanks();
        _connectorImage.Color = ItemColorType.GetColor(ItemColorType.LEVEL);
        Item? item = null;
        var grades = new List<GradedOptionData>();
        foreach (var (rank, data) in ranks)
        {
            // Ranks come in ascending order, and the first option with a table row decides the
            // item shown. With ranks 0, 1 and 2 where 1 has no row, markers 0 and 2 light up and
            // the item gets two grades.
            if (DatabaseManager.GetItemVuduvi(data.Option) is not { } row)
                continue;
            item ??= new Item(row.Item);
            grades.Add(new GradedOptionData(row.Option, data.Level));
            if (rank < _rankImage.Length)
                _rankImage[rank].Color = Color.Green;
        }
        if (item is null)
            return;
        item.VuduviOptions = grades;
        item.ElementalAttribute = element;
        _slot.Assign(item);
    }

    public void Unassign()
    {
        _slot.Unassign();
        HideRanks();
        _connectorImage.Color = ItemColorType.GetColor(ItemColorType.DISABLED);
    }

    void HideRanks()
    {
        foreach (var image in _rankImage)
            image.Color = image.Color with { A = 0 };
    }
}

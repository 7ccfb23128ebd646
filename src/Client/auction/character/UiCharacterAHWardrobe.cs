/*
 * Shows a character's worn items in slots and on a preview figure. Show empties the slots, hides
 * those the class or a disabled feature rules out, and creates a new figure; Fill then puts each
 * item of the packet both in its slot and on that figure. The slots' array index is the server's
 * slot number, so their order matters. While the tab exists it also listens for an event that
 * undresses the figure.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Auction;

/// <summary>
/// The inspected character's worn items around its figure: the shared figure preview stands a copy
/// of the player unit of the character's class, dressed in what the server lists, turned by the
/// two arrows.
/// </summary>
internal sealed class UiCharacterAHWardrobe : CharacterAHTab
{
    public const float RotationForce = 10f;
    /// <summary>
    /// These are feature numbers for FeatureManager, not slot indices: feature 16 governs slots 14
    /// and 15, feature 15 governs slot 13.
    /// </summary>
    const int Earrings = 16, Elemental = 15;

    [RequiredReference] UIItemSlot[] _slots = null!;
    [RequiredReference] UnitPreview _preview = null!;
    [RequiredReference] UintEventChannelSO _characterForceCloseEvent = null!;
    /// <summary>
    /// Null until a character is shown, and whenever the preview gives no figure, hence the null
    /// checks at its uses.
    /// </summary>
    WorldPlayer? _player;

    public void Wire(UIItemSlot[] slots, UnitPreview preview, UintEventChannelSO forceClose) =>
        (_slots, _preview, _characterForceCloseEvent) = (slots, preview, forceClose);

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_WARDROBE;

    public WorldPlayer? Player => _player;
    public UnitPreview Preview => _preview;
    public IReadOnlyList<UIItemSlot> Slots => _slots;

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i].m_SlotGroup = StorageType.Wardrobe;
            _slots[i].m_ID = i;
            _slots[i].RealSlot = i;
        }
        _characterForceCloseEvent.OnEventRaised += HandleForceClose;
    }

    protected override void OnDestroyed()
    {
        _characterForceCloseEvent.OnEventRaised -= HandleForceClose;
        base.OnDestroyed();
    }

    /// <summary>
    /// Button 0 turns by +10, any other by -10.
    /// </summary>
    public void Rotate(int button) => _preview.Rotate(button == 0 ? RotationForce : -RotationForce);

    protected override void Show(UiCharacterAH.CharacterData data)
    {
        foreach (var slot in _slots)
            slot.Unassign();
        // These are the slots the class switch below may hide. They are turned on first, or a slot
        // hidden for the last character would stay hidden for the next.
        foreach (int id in new[] { 1, 2, 5 })
            _slots[id].GameObject.SetActive(true);
        // A layout with 15 slots or fewer lacks index 15, so the feature slots are left alone
        // there.
        if (_slots.Length > 15)
        {
            bool earrings = !FeatureManager.IsFeatureDisabled(Earrings), elemental = !FeatureManager.IsFeatureDisabled(Elemental);
            _slots[14].GameObject.SetActive(earrings);
            _slots[15].GameObject.SetActive(earrings);
            _slots[13].GameObject.SetActive(elemental);
        }
        switch (data.baseClass)
        {
            case 13: _slots[1].GameObject.SetActive(false); break;
            case 6: _slots[5].GameObject.SetActive(false); break;
            case 3: _slots[2].GameObject.SetActive(false); break;
        }
        // A new figure of the class each time: the earlier one leaves with all it wore.
        _player = _preview.CreatePlayer(data.classId);
        // The figure wears the own character's PK colours, as every preview does.
        _player?.SetPKLevel(Units.UserManager.Instance.PKLevel);
    }

    protected override void Fill(InPacket packet)
    {
        int count = packet.GetInt32();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            int slot = packet.GetUInt8();
            var item = packet.GetItem();
            if (!item.IsItem())
                continue;
            if (slot < _slots.Length)
            {
                // The same item id in the slot is updated in place; a different id, or an empty
                // slot, takes the new item.
                if (_slots[slot].GetItem() is { } shown && shown.Id == item.Id)
                {
                    shown.Update(item);
                    _slots[slot].UpdateItem();
                }
                else
                    _slots[slot].Assign(item);
            }
            // Outside the slot check, so an item whose number has no slot widget still dresses the
            // figure.
            _player?.CreateEquipment(new EquipmentData { Slot = (byte)slot, ID = item.Id, Attributes = item.GetPreviewAttributes() }, true);
        }
    }

    /// <summary>
    /// Takes off the equipment but keeps the figure, whichever value the event carries.
    /// </summary>
    void HandleForceClose(uint _) => _player?.RemoveEquipment();
}

/*
 * Turns the info panel's buttons into requests about the companion in _slotId. Equip and unequip
 * send a storage move and close the window at once. The paid actions go through BuildPopUp, and
 * destroy raises its own question; accepting either ends in SendRequest, which marks the slot busy
 * and sends the packet. The reply handlers of this class clear that mark again.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Items;

// The buttons: equip and unequip move the companion; repair, upgrade and evolve ask first what they
// cost; destroy asks to be sure. Each request keeps the companion's slot busy until its answer.
internal sealed partial class UIVornInfo
{
    public const int RepairType = 0;
    public const int UpgradeType = 1;
    public const int EvolveType = 2;
    /// <summary>
    /// Both materials are also listed in UIVorn.CurrencyItems, which shows the owned amounts;
    /// change them together.
    /// </summary>
    internal static readonly ushort UpgradeMaterial = Item.Get(13, 240);
    internal static readonly ushort EvolveMaterial = Item.Get(13, 211);
    const int AcceptText = 98;
    const int CancelText = 99;
    const int DestroyTitle = 240;
    const int DestroyText = 400;

    /// <summary>
    /// Read from the storage at each use, so it follows the slot's present content and is null once
    /// that is empty.
    /// </summary>
    Item? ShownItem => VornManager.Instance.GetItem(_slotId);

    public void HandleClickEquip()
    {
        if (DatabaseManager.GetVornInfo(_itemId) is not { } info)
            return;
        UserManager.StorageItemMove(StorageType.Vorn, _slotId, StorageType.Vorn, VornManager.GetEquipmentSlot(info.Type));
        _window.Hide();
    }

    public void HandleClickUnequip()
    {
        UserManager.StorageItemMove(StorageType.Vorn, _slotId, StorageType.Vorn, VornManager.Instance.GetFreeSlot());
        _window.Hide();
    }

    /// <summary>
    /// Currency and price come from the item itself, unlike upgrade and evolve, which ask for one
    /// fixed stone.
    /// </summary>
    public void HandleClickRepair()
    {
        if (ShownItem is { } item)
            BuildPopUp(RepairType, item.RepairCurrency, item.RepairPrice, 372, 382);
    }

    public void HandleClickUpgrade() => BuildPopUp(UpgradeType, UpgradeMaterial, 1, 373, 386);

    public void HandleClickEvolve() => BuildPopUp(EvolveType, EvolveMaterial, 1, 374, 390);

    public void HandleClickDestroy()
    {
        _popUpEvent.RaiseEvent(new PopUpData(DestroyTitle, DestroyText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = _window.Transform,
            OnAccept = () =>
            {
                SendRequest(PacketCode.PET_DESTROY);
                _window.Hide();
            },
        });
    }

    /// <summary>Asks whether to pay <paramref name="amount"/> of an item for the action; accepting sends it.</summary>
    public void BuildPopUp(int type, ushort itemId, long amount, int titleId, int textId)
    {
        var content = TextFormat.Format(TextManager.GetText(textId), Item.GetItemNameWithColor(new Item(itemId)), amount);
        // The packet code is settled when the question opens, but SendRequest reads _slotId only
        // on accepting. A type other than repair or upgrade counts as evolve.
        ushort code = type switch
        {
            RepairType => PacketCode.PET_REPAIR,
            UpgradeType => PacketCode.PET_UPGRADE,
            _ => PacketCode.PET_EVOLVE,
        };
        _popUpEvent.RaiseEvent(new PopUpData(titleId, content)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = AcceptText,
            Cancel = CancelText,
            Source = _window.Transform,
            OnCreate = p => _popUp = p,
            OnAccept = () =>
            {
                _popUp = null;
                SendRequest(code);
            },
            OnCancel = () => _popUp = null,
        });
    }

    /// <summary>A companion already waiting for an answer asks nothing more.</summary>
    public void SendRequest(ushort code)
    {
        // The slot travels as one byte, so anything outside 0 to 255 is refused: cast, 300 would
        // arrive as 44.
        if (_slotId < 0 || _slotId > byte.MaxValue || StorageManager.IsBusy(StorageType.Vorn, _slotId))
            return;
        // Marked before sending, so a second click finds the slot busy and stops above.
        StorageManager.SetBusy(StorageType.Vorn, _slotId, true);
        VornRequests.Send(code, (byte)_slotId);
    }
}

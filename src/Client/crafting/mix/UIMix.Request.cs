/*
 * Carries a mix from picking materials to the server's answer. A tapped material slot asks the
 * requirement picker for an item, and the picker calls back to store the pick in its row;
 * HandleClick then sends the recipe, amount, talisman choice and picks. HandleResult shows the
 * outcome and empties the picks, or opens an error popup. It works on the selected recipe id,
 * recipe list and material rows that the window's selection code fills.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Crafting;

// The picks of the selectable materials, the mix request and the server's answer.
internal sealed partial class UIMix
{
    public const int ErrorTitle = 505;

    /// <summary>Error texts of the results 2 to 11.</summary>
    static readonly int[] ErrorTexts = [843, 844, 845, 846, 847, 848, 849, 850, 851, 2804];

    public bool IsErrorPopUpOpen => _resultPopUp;

    /// <summary>A selectable row was tapped empty (wants the picker) or had its pick removed: [uint8 mix slot, bool unassign].</summary>
    public void HandleMaterialSlotSelect(object? value)
    {
        // The event carries an untyped list, so a wrong count or a wrong element type is ignored
        // here.
        if (value is not IList<object> { Count: 2 } args || args[0] is not byte mixSlot || args[1] is not bool unassign)
            return;
        if (unassign)
        {
            // The rate counts the picks and the button needs every row valid, so both are worked
            // out again after a removal.
            UpdateButton();
            UpdateSuccessRate();
            return;
        }
        // The picker gets the callback together with the recipe and slot, so that its answer can
        // be matched to them.
        _parts.RequirementDisplayEvent.RaiseEvent(new object[] { UIItemRequirement.MixType, (Action<object>)HandleMaterialSlotAcceptItem, _mixId, mixSlot });
    }

    public void HandleMaterialSlotAcceptItem(object value)
    {
        if (value is not ItemRequirementSelectedData { Type: UIItemRequirement.MixType } data)
            return;
        // The recipe id comes before the slot in the packet; reading them the other way round
        // would misread both.
        ushort id = data.Packet.GetUInt16();
        byte mixSlot = data.Packet.GetUInt8();
        // The player may have chosen another recipe while the picker was open; a pick for a recipe
        // no longer selected is dropped.
        if (id != _mixId || GetMixInformation(id) is null || !_mixMaterials.TryGetValue(mixSlot, out var row))
            return;
        row.Assign(data.Item, (byte)data.Storage, data.SlotId, data.SuccessRate);
        // The row needs the current amount before the button is updated, because CanMix asks the
        // row whether it is valid.
        row.UpdateAmount(Amount);
        UpdateButton();
        UpdateSuccessRate();
    }

    public void HandleClick()
    {
        // Only an open window and a selected recipe are checked here; the other conditions are in
        // CanMix, which sets the button's state.
        if (!_parts.Window.IsOpen || Selected is not { } mix)
            return;
        // Stays on until HandleResult turns it off.
        _parts.Spinner.SetActive(true);
        var packet = OutPacket.Create(PacketCode.MIX).AddUInt16(mix.Id).AddUInt16((ushort)Amount).AddBool(_parts.TalismanToggle.IsOn);
        // Unfilled slots are left out, so the count written next matches the three bytes sent for
        // each pick: recipe slot, storage, storage slot.
        var picks = mix.Materials.Where(l => l.Selectable && _mixMaterials.TryGetValue(l.SlotId, out var r) && r.IsValid)
            .Select(l => _mixMaterials[l.SlotId]).ToList();
        packet.AddUInt8((byte)picks.Count);
        foreach (var row in picks)
            packet.AddUInt8(row.MixSlotId).AddUInt8(row.StorageId).AddUInt8(row.SlotId);
        packet.Send();
    }

    /// <summary>193: the mix's outcome, handled whether or not the window is open.</summary>
    public void HandleResult(InPacket packet)
    {
        // Done before the result code is looked at, so the waiting state ends for any code,
        // including those without a case below.
        _parts.Spinner.SetActive(false);
        ushort id = packet.GetUInt16();
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0:
                // The rows of the previous result go back to the pool first, or the new items
                // would be listed after them.
                _parts.ResultPool.AddAll(_parts.ResultContent);
                int count = packet.GetUInt16();
                for (int i = 0; i < count && !packet.IsEmpty; i++)
                {
                    var item = packet.GetItem();
                    item.Convert();
                    _parts.ResultPool.Get<UIMixResultItem>(_parts.ResultContent)?.SetData(item, true);
                }
                ShowResult(true);
                // The cap flag follows the items in the packet. It is copied to every listed
                // recipe, so choosing another one shows the same cap state.
                bool cap = packet.GetBool();
                foreach (var mix in _mixList.Values)
                    mix.RewardPointsCap = cap;
                UpdateRewardPoints();
                UpdateSelectableMaterials(id);
                break;
            case 1:
                _parts.ResultPool.AddAll(_parts.ResultContent);
                ShowResult(false);
                UpdateSelectableMaterials(id);
                break;
            case >= 2 and <= 11:
                // Code 2 is the first entry, index 0, text 843; code 11 is index 9, text 2804. The
                // picks stay in their rows after these errors.
                ResultPopup(ErrorTexts[result - 2]);
                break;
        }
    }

    void ShowResult(bool success)
    {
        CraftingTexts.ShowResult(_parts.ResultText, success);
        _parts.ResultWindow.Show();
    }

    /// <summary>Empties the picks of a recipe after its mix was answered: the picked items are spent or kept by the server.</summary>
    public void UpdateSelectableMaterials(ushort id)
    {
        if (GetMixInformation(id) is not { } mix)
            return;
        foreach (var line in mix.Materials)
            if (line.Selectable && _mixMaterials.TryGetValue(line.SlotId, out var row))
                row.SetData(line);
        UpdateButton();
        UpdateSuccessRate();
    }

    public void ResultPopup(int textId)
    {
        // One error popup at a time: further errors are dropped until accept or cancel clears the
        // flag.
        if (_resultPopUp)
            return;
        _resultPopUp = true;
        UIPopUpManager.Show(new PopUpData(ErrorTitle, textId)
        {
            TypePopUp = PopUpData.PopUpType.ERROR,
            OnAccept = () => _resultPopUp = false,
            OnCancel = () => _resultPopUp = false,
        });
    }
}

/*
 * Drives the register and leave tabs. The register packet names a state, which is the index of the
 * form to show and also decides what else is read and what SendRegister adds to the request. The
 * chosen team id, the currency id and the amount field are shared between filling the form,
 * checking it and sending it. While a request is out, the busy mark is on and the button dimmed;
 * HandleRegister and HandleUnRegister undo both when the reply comes. Leaving goes through a
 * confirmation popup first.
 */
using Client.Core;
using Client.Data;
using Client.Events.Activities.DataModel;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Events.Activities;

internal sealed partial class UiTournamentInfo
{
    public const int CurrencyRegistered = 2617, CurrencyOwned = 2618, PremadeChosen = 2654, PremadeLocked = 2655;
    public const int RegisterSentContent = 2687, LeaveTitle = 2620, LeaveContent = 2609, LeaveAccept = 608, Cancel = 609, LeaveDisclaimer = 506;

    byte _registerState = NoRegisterForm;

    public uint PremadeTeamID => _premadeTeamID;
    public ushort CurrencyId => _currencyId;
    public byte RegisterState => _registerState;

    public void HandleTournamentRegisterTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.RegisterTab))
            return;
        var r = _parts.Register;
        byte state = packet.GetUInt8();
        bool buttonEnabled = packet.GetBool();
        int disclaimer = packet.GetInt32();
        _registerState = state;
        // All are cleared, not just the current one, so no notice from an earlier state stays
        // behind.
        foreach (var label in r.Disclaimers)
            label.Reset();
        // A negative id means no notice, and the length test covers states that have no label of
        // their own.
        if (disclaimer >= 0 && state < r.Disclaimers.Length)
            r.Disclaimers[state].SetTextAndClear(TournamentTexts.Key(disclaimer));
        // The current form is left out because the switch shows it after filling it. A state
        // beyond the array hides every form.
        for (int i = 0; i < r.Groups.Length; i++)
            if (i != state)
                r.Groups[i].Hide();
        switch ((RegisterStates)state)
        {
            // These forms need nothing more from the packet, so showing them is enough.
            case RegisterStates.RegisterSingle or RegisterStates.RegisterTeam or RegisterStates.RegisterDone:
                r.Groups[state].Show();
                break;
            case RegisterStates.RegisterPremade:
                // The ids belong to the list being replaced, so the old pick must not survive into
                // the next request.
                ResetSelectedPremade();
                r.PremadeSelected.Reset();
                r.PremadeList.RemoveItems();
                int n = packet.GetInt32();
                var rows = new List<UIScrollViewItem>();
                for (int i = 0; i < n && !packet.IsEmpty; i++)
                    rows.Add(new TournamentPremadeModel
                    {
                        Id = packet.GetUInt32(), Name = packet.GetString(), Icon = packet.GetArray(Defines.MAX_GUILD_EMBLEM_LENGTH), isLock = packet.GetBool(),
                    });
                r.PremadeList.AddItems(rows);
                r.Groups[state].Show();
                break;
            case RegisterStates.RegisterCurrency:
                // Has to be set before ResetAmount and Owned below, since both look up the
                // holdings of this currency.
                _currencyId = packet.GetUInt16();
                long registered = packet.GetInt64();
                ResetAmount();
                string currency = LanguageManager.GetText(LanguageFile.ItemName, _currencyId);
                r.RegisteredCurrency.SetTextAndClear(TournamentTexts.General(CurrencyRegistered, currency, TournamentTexts.Number(registered)));
                r.CurrencyAmountInventory.SetTextAndClear(TournamentTexts.General(CurrencyOwned, currency, TournamentTexts.Number(Owned())));
                r.Groups[state].Show();
                break;
        }
        if (buttonEnabled)
            r.ButtonGroup.Show();
        else
            r.ButtonGroup.Hide();
        // The new listener captures this packet's state; leaving older ones in place would send
        // one request for each packet received.
        r.Button.OnClick.RemoveAllListeners();
        r.Button.OnClick.AddListener(() => SendRegister(state));
        // On the currency form the amount has the last word on the button. ResetAmount has just
        // put it to 0, so the button starts out dimmed.
        if (state == (byte)RegisterStates.RegisterCurrency)
            UpdateRegisterButtonState();
        Page(TournamentTab.RegisterTab).Spinner.SetActive(false);
        Page(TournamentTab.RegisterTab).Group.Show();
    }

    /// <summary>
    /// Without a chosen currency the inventory is not asked and the amount is 0, which also makes 0
    /// the upper end of the range.
    /// </summary>
    long Owned() => _currencyId == NoCurrency ? 0 : InventoryManager.Instance.GetCurrencyAmount(_currencyId);

    void ResetAmount()
    {
        var amount = _parts.Register.Amount;
        // The range is taken from the inventory at this moment, so it has to be set again when the
        // holdings may have changed.
        amount.SetRange(0, Owned());
        amount.SetValue(0, true, false);
    }

    void SendRegister(byte state)
    {
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_REGISTER).AddUInt32(_tournamentID).AddUInt8(state);
        // Only two states add a field after the state byte: the currency form a 64-bit amount, the
        // premade form a 32-bit team id.
        if (state == (byte)RegisterStates.RegisterCurrency)
            packet.AddInt64(_parts.Register.Amount.Value);
        else if (state == (byte)RegisterStates.RegisterPremade)
            packet.AddUInt32(_premadeTeamID);
        packet.Send();
        // Marks the request as under way; HandleRegister clears the busy mark.
        Page(TournamentTab.RegisterTab).Spinner.SetActive(true);
        _parts.Register.ButtonGroup.Dim();
    }

    public void OnCurrencyValueChange(long value) => UpdateRegisterButtonState();

    public void HandleCurrencyAmountValidate(bool valid) => UpdateRegisterButtonState();

    /// <summary>
    /// Enabled only for a valid amount above 0. It is run on changes of the value as well as of its
    /// validity, since either can flip the outcome.
    /// </summary>
    public void UpdateRegisterButtonState()
    {
        var amount = _parts.Register.Amount;
        if (amount.Value > 0 && amount.IsValid)
            _parts.Register.ButtonGroup.Show();
        else
            _parts.Register.ButtonGroup.Dim();
    }

    public void ResetSelectedPremade() => _premadeTeamID = 0;

    public void HandleOnSelectedPremade(object? value)
    {
        // The payload must be an array of three: uint id, name and lock flag. Anything else is
        // ignored and the earlier pick stays.
        if (value is not object[] { Length: 3 } list || list[0] is not uint id)
            return;
        string name = list[1] as string ?? string.Empty;
        bool locked = list[2] is true;
        _premadeTeamID = id;
        _parts.Register.PremadeSelected.SetTextAndClear(TournamentTexts.General(locked ? PremadeLocked : PremadeChosen, name));
        if (locked)
            _parts.Register.ButtonGroup.Dim();
        else
            _parts.Register.ButtonGroup.Show();
        if (_premadeTeamID != 0)
            _parts.Register.ButtonGroup.Show();
    }

    public void HandleRegister(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result == 1)
        {
            // Result 1 brings its own title and content ids, read in that order; 0 uses the fixed
            // confirmation text.
            int title = packet.GetInt32(), content = packet.GetInt32();
            UIPopUpManager.Show(title, content);
        }
        else if (result == 0)
            UIPopUpManager.Show(ResultTitle, RegisterSentContent);
        // A request may have changed the holdings, so the range is refreshed and the entry
        // cleared, but only once a currency is known.
        if (_currencyId != NoCurrency)
            ResetAmount();
        Page(TournamentTab.RegisterTab).Spinner.SetActive(false);
        _parts.Register.ButtonGroup.Show();
    }

    /// <summary>
    /// Takes no packet: the page consists of fixed texts and a button, so it can be shown at once.
    /// </summary>
    public void HandleLeaveTab()
    {
        var leave = _parts.Leave;
        leave.Disclaimer.SetTextAndClear(TournamentTexts.Key(LeaveDisclaimer));
        leave.ButtonGroup.Show();
        // Cleared first because the tab can be opened repeatedly, and each extra listener would
        // open another popup.
        leave.Button.OnClick.RemoveAllListeners();
        leave.Button.OnClick.AddListener(ConfirmLeave);
        Page(TournamentTab.LeaveTournamentTab).Done();
    }

    void ConfirmLeave() => UIPopUpManager.Show(new PopUpData(LeaveTitle, LeaveContent)
    {
        TypePopUp = PopUpData.PopUpType.CHECKBOX,
        Accept = LeaveAccept,
        Cancel = Cancel,
        OnAccept = () =>
        {
            // Runs only on acceptance. The button stays dimmed and the busy mark on until
            // HandleUnRegister gets the reply.
            OutPacket.Create(PacketCode.TOURNAMENT_UNREGISTER).AddUInt32(_tournamentID).Send();
            _parts.Leave.ButtonGroup.Dim();
            Page(TournamentTab.LeaveTournamentTab).Spinner.SetActive(true);
        },
    });

    public void HandleUnRegister(InPacket packet)
    {
        // Only a refusal carries a message id; the page is made usable again for every result.
        if (packet.GetUInt8() == 1)
            UIPopUpManager.Show(ResultTitle, packet.GetInt32());
        Page(TournamentTab.LeaveTournamentTab).Spinner.SetActive(false);
        _parts.Leave.ButtonGroup.Show();
    }
}

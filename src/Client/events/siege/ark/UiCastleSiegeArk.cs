/*
 * Drives the castle ark's window, whose tabs all follow one cycle: switching a tab on asks the
 * server for its list, reading the list selects the first row, and that selection asks for the
 * details that fill the tab's info area. Items are handled here, while gates, statues and towers
 * are passed to ArkStructureKind objects that call back for the spinner, the details and the
 * upgrade pop-up. Cost rows come from one shared pool and must go back to it before new ones are
 * shown. Wire has to run before OnCreated, which registers the kinds it makes.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// The castle ark's window, opened by the server at the ark NPC: the castle owner's vault of siege
/// resources (deposits and withdrawals), the mercenaries to hire, and the gates, statues and towers to
/// buy, repair and upgrade. Each selection asks the server, whose answer fills the tab's detail area;
/// the vault, the money and the structures change only by the server's answers.
/// </summary>
internal sealed partial class UiCastleSiegeArk : Component
{
    public const byte ItemsTab = 0, GatesTab = 1, StatuesTab = 2, MercenariesTab = 3, TowersTab = 4;
    public const byte Deposit = 0, Withdraw = 1;

    [RequiredReference] UiCastleSiegeArkParts _parts = null!;
    /// <summary>
    /// Held in the order gate, statue, tower, on which the Gates, Statues and Towers properties
    /// rely. These positions are not the tab numbers: towers are at 2 here but are tab 4.
    /// </summary>
    ArkStructureKind[] _kinds = [];
    /// <summary>
    /// Set and cleared together with the pop-up's data; ClickUpgrade needs both to send anything.
    /// </summary>
    ArkStructureKind? _popupKind;
    PopupUpgradeData? _popup;
    ushort _lastSelectedArkItemID = 0xFFFF;
    /// <summary>
    /// The count and limit from the last item answer. They bound deposits and withdrawals until the
    /// next answer replaces them.
    /// </summary>
    long _vaultCount, _vaultMax;

    public void Wire(UiCastleSiegeArkParts parts)
    {
        _parts = parts;
        _kinds = [new(ArkStructureOpcodes.Gate, parts.Gates, this), new(ArkStructureOpcodes.Statue, parts.Statues, this),
            new(ArkStructureOpcodes.Tower, parts.Towers, this)];
    }

    public UiCastleSiegeArkParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public UIPool CurrencyPool => _parts.CurrencyPool;
    public bool IsSpinning => _parts.Spinner.ActiveSelf;
    public ushort LastSelectedArkItemID => _lastSelectedArkItemID;
    public ArkStructureKind Gates => _kinds[0];
    public ArkStructureKind Statues => _kinds[1];
    public ArkStructureKind Towers => _kinds[2];
    public PopupUpgradeData? Popup => _popup;
    public IEnumerable<ArkItemData> Items => _parts.ItemList.Data.OfType<ArkItemData>();

    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.SelectItemEvent.OnEventRaised += HandleSelectItem;
        _parts.SelectMercenaryEvent.OnEventRaised += HandleSelectMercenary;
        for (int i = 0; i < _parts.Tabs.Length; i++)
        {
            // The loop variable is shared by all the lambdas, which would otherwise report the
            // value it has after the loop. The copy gives each handler its own tab number.
            int tab = i;
            _parts.Tabs[i].OnValueChanged.AddListener(on => HandleTab(tab, on));
        }
        foreach (var kind in _kinds)
            kind.Register();
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_ARK_WINDOW_OPEN, HandleWindowOpen);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN, HandleTabOpen);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA, HandleItemData);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION, HandleItemTransaction);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA, HandleMercenaryData);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_TRANSACTION, HandleMercenaryTransaction);
        _parts.Spinner.SetActive(false);
    }

    /// <summary>
    /// The channels and the static PacketReceiver would otherwise keep calling this component after
    /// its end, so whatever is registered there in OnCreated needs its counterpart here, the
    /// structure kinds included.
    /// </summary>
    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.SelectItemEvent.OnEventRaised -= HandleSelectItem;
        _parts.SelectMercenaryEvent.OnEventRaised -= HandleSelectMercenary;
        foreach (var kind in _kinds)
            kind.Unregister();
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_ARK_WINDOW_OPEN, HandleWindowOpen);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN, HandleTabOpen);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA, HandleItemData);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION, HandleItemTransaction);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA, HandleMercenaryData);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_TRANSACTION, HandleMercenaryTransaction);
    }

    public void SetSpinner(bool on) => _parts.Spinner.SetActive(on);

    /// <summary>Every list row and cost row back to its pool.</summary>
    void ReturnRows()
    {
        _parts.ItemList.RemoveItems();
        _parts.MercenaryList.RemoveItems();
        foreach (var kind in _kinds)
            kind.ReturnRows();
        ReturnCostRows();
    }

    /// <summary>
    /// Collects the cost rows of the mercenaries, the upgrade pop-up and the structure kinds in one
    /// go, so a caller need not know which area showed costs last.
    /// </summary>
    public void ReturnCostRows()
    {
        _parts.CurrencyPool.AddAll(_parts.MercenaryCurrencies);
        _parts.CurrencyPool.AddAll(_parts.UpgradeCurrencies);
        foreach (var kind in _kinds)
        {
            _parts.CurrencyPool.AddAll(kind.Parts.BuyCurrencies);
            _parts.CurrencyPool.AddAll(kind.Parts.RepairCurrencies);
        }
    }

    /// <summary>
    /// Shows a tab's info area once its details have arrived; HandleTab hid it when the tab was
    /// switched. A number outside the array is ignored.
    /// </summary>
    public void EnableDetail(int tab)
    {
        if (tab >= 0 && tab < _parts.InfoGroups.Length)
            _parts.InfoGroups[tab].SetState(true, alpha: true);
    }

    void HandleWindowState(bool open)
    {
        // Runs on opening and on closing alike, so rows and pop-up from one visit do not reach the
        // next.
        ReturnRows();
        HideUpgradePopup();
        if (!open)
        {
            NpcManager.CloseInterface();
            return;
        }
        SetSpinner(true);
        // The first tab may still be on from the last visit. Setting it on again would be no
        // change and might raise no event, so its contents are asked for directly; otherwise the
        // switch itself leads to HandleTab.
        if (_parts.Tabs[ItemsTab].IsOn)
            HandleTab(ItemsTab, true);
        else
            _parts.Tabs[ItemsTab].IsOn = true;
    }

    /// <summary>A tab switched: the details clear, and switching one on asks the server for its contents.</summary>
    public void HandleTab(int tab, bool on)
    {
        // Moving from one tab to another raises two calls, one for the tab going off and one for
        // the tab coming on. Both clear the rows, but the second alone sends a request.
        ReturnRows();
        // The info areas are made fully transparent and disabled, so details of the former tab
        // cannot be seen or used while the answer is on its way.
        foreach (var group in _parts.InfoGroups)
            group.SetState(false, alpha: true, minAlpha: 0f);
        if (!on)
            return;
        SetSpinner(true);
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).AddUInt8((byte)tab).Send();
    }

    /// <summary>630: the server opens the ark.</summary>
    public void HandleWindowOpen(InPacket packet)
    {
        // A repeated packet must not disturb a window already in use.
        if (_parts.Window.IsOpen)
            return;
        HideUpgradePopup();
        // Showing the window raises HandleWindowState, which asks for the first tab's contents; no
        // request is needed here.
        _parts.Window.Show();
    }

    /// <summary>631: a tab's contents; ignored while the window is closed.</summary>
    public void HandleTabOpen(InPacket packet)
    {
        // An answer that comes after closing would refill the lists that closing has just emptied.
        if (!_parts.Window.IsOpen)
            return;
        byte tab = packet.GetUInt8();
        switch (tab)
        {
            case ItemsTab: ReadItems(packet); break;
            case MercenariesTab: ReadMercenaries(packet); break;
            default:
                // The structure tabs are found by their opcode set's tab number. An unknown number
                // matches no kind, and its contents are skipped.
                if (_kinds.FirstOrDefault(k => k.Codes.Tab == tab) is { } kind)
                    kind.ReadList(packet);
                break;
        }
        SetSpinner(false);
    }

    void ReadItems(InPacket packet)
    {
        _parts.ItemList.RemoveItems();
        // An item takes two bytes at least (its id).
        int count = packet.GetCount8(2);
        var rows = new List<UIScrollViewItem>(count);
        // Stops early when the packet runs out before the count is reached. The first row is
        // created switched on, to match the selection made below.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            rows.Add(new ArkItemData(packet.GetItem(), i == 0));
        _parts.ItemList.AddItems(rows);
        // Selecting the first row fetches its details without a click. An empty list selects
        // nothing and sends no request.
        if (rows.Count > 0)
            HandleSelectItem(((ArkItemData)rows[0]).ID);
    }

    /// <summary>An item row switched on: the item becomes the chosen one and its vault line is asked for.</summary>
    public void HandleSelectItem(int id)
    {
        _lastSelectedArkItemID = (ushort)id;
        // Rows are refreshed whether or not they match, since the one chosen before has to show
        // that it is now off.
        foreach (var row in Items)
        {
            row.On = row.ID == id;
            _parts.ItemList.UpdateHolder(row);
        }
        RequestItem();
    }

    /// <summary>
    /// Used for a new selection and again after a successful transaction, when the vault's numbers
    /// are out of date.
    /// </summary>
    void RequestItem()
    {
        SetSpinner(true);
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA).AddUInt16(_lastSelectedArkItemID).Send();
    }

    /// <summary>632: the chosen item's count in the vault, the vault's room, and what the owner may do.</summary>
    public void HandleItemData(InPacket packet)
    {
        // ApplyArea adds the validators anew on each answer, so the old ones go first; otherwise
        // they would pile up and run several times per edit.
        _parts.DepositInput.OnEndEdit.RemoveAllListeners();
        _parts.WithdrawInput.OnEndEdit.RemoveAllListeners();
        _parts.DepositInput.SetTextWithoutNotify(string.Empty);
        _parts.WithdrawInput.SetTextWithoutNotify(string.Empty);
        // Taken from the answer, so that a later deposit or withdrawal names the item whose count
        // is on screen, even if another row was clicked meanwhile.
        _lastSelectedArkItemID = packet.GetUInt16();
        _vaultCount = packet.GetInt64();
        _vaultMax = packet.GetInt64();
        _parts.ItemVaultCountText.SetTextAndClear(ArkCosts.OfMax(_vaultCount, _vaultMax));
        // The deposit's state byte comes before the withdrawal's, so these two calls must keep
        // their order.
        ApplyArea(_parts.DepositGroup, _parts.DepositButton, _parts.DepositInput, packet.GetUInt8(), ClickDeposit, ValidateDeposit);
        ApplyArea(_parts.WithdrawGroup, _parts.WithdrawButton, _parts.WithdrawInput, packet.GetUInt8(), ClickWithdraw, ValidateWithdraw);
        EnableDetail(ItemsTab);
        SetSpinner(false);
    }

    /// <summary>
    /// The old click handler is removed in any case, and the new one is added if ArkCosts.Apply
    /// reports the area as usable. An area that may not be used is thus left with a button that
    /// does nothing.
    /// </summary>
    static void ApplyArea(CanvasGroup group, Button button, InputField input, byte state, Action click, Action<string> validate)
    {
        button.OnClick.RemoveAllListeners();
        input.OnEndEdit.AddListener(validate);
        if (ArkCosts.Apply(group, state))
            button.OnClick.AddListener(click);
    }

    /// <summary>
    /// The room left for deposits: 950 of 1000 gives 50. A count above the limit gives 0 instead of
    /// a negative number.
    /// </summary>
    long Free => Math.Max(0, _vaultMax - _vaultCount);

    /// <summary>
    /// Gives null for empty text, for anything that is not a whole number and for one too large for
    /// a long. Callers take null as nothing to do. The invariant culture keeps the result the same
    /// under any system language.
    /// </summary>
    static long? Number(InputField input) =>
        long.TryParse(input.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : null;

    /// <summary>
    /// Depositing is bounded by the vault's free room, withdrawing by the count it holds.
    /// </summary>
    public void ClickDeposit() => Transact(Deposit, _parts.DepositInput, Free);

    public void ClickWithdraw() => Transact(Withdraw, _parts.WithdrawInput, _vaultCount);

    /// <summary>An amount of at least 1, cut to what the vault allows, is asked of the server.</summary>
    void Transact(byte action, InputField input, long limit)
    {
        if (Number(input) is not { } amount || amount < 1)
            return;
        // With room for 50, an entry of 80 becomes 50 in the field and in the request. With no
        // room it becomes 0, which is shown but not sent.
        if (amount > limit)
        {
            amount = limit;
            input.SetTextWithoutNotify(amount.ToString(CultureInfo.InvariantCulture));
            if (amount < 1)
                return;
        }
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION).AddUInt8(action).AddUInt16(_lastSelectedArkItemID).AddInt64(amount).Send();
        SetSpinner(true);
    }

    /// <summary>
    /// The event's text is not used, because Clamp reads the field itself. The limit is worked out
    /// at each edit, so it follows the latest vault numbers.
    /// </summary>
    void ValidateDeposit(string text) => Clamp(_parts.DepositInput, Free);

    void ValidateWithdraw(string text) => Clamp(_parts.WithdrawInput, _vaultCount);

    static void Clamp(InputField input, long limit)
    {
        if (Number(input) is not { } value)
            return;
        // With a limit of 50, -5 becomes 0, 80 becomes 50 and 30 stays. Unlike Transact, this
        // corrects the field and sends nothing.
        long clamped = value < 1 ? 0 : Math.Min(value, limit);
        // Written without notifying and just when the value differs, so the correction does not
        // set off another edit and an accepted entry keeps the form in which it was typed.
        if (clamped != value)
            input.SetTextWithoutNotify(clamped.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>633: a deposit or withdrawal answered; on success the vault line is read again.</summary>
    public void HandleItemTransaction(InPacket packet)
    {
        // A failed transaction leaves the numbers on screen as they were, since the vault changes
        // through a new item answer alone.
        SetSpinner(false);
        if (packet.GetUInt8() == 0)
            RequestItem();
    }

    /// <summary>
    /// Forgetting the kind and data along with hiding makes a late ClickUpgrade do nothing.
    /// </summary>
    public void HideUpgradePopup()
    {
        _popup = null;
        _popupKind = null;
        _parts.UpgradeWindow.Hide();
    }

    /// <summary>The upgrade pop-up of a structure kind: current and next level and the cost.</summary>
    public void SetUpgradePopup(ArkStructureKind kind, PopupUpgradeData data)
    {
        // The costs of an earlier pop-up go back to the pool before new ones are drawn. This also
        // takes back the cost rows shown in the tabs.
        ReturnCostRows();
        (_popupKind, _popup) = (kind, data);
        _parts.UpgradeName.SetTextAndClear(TextFormat.Format("{0} [{1} / {2}]", data.Name, data.CurrentLvl, data.MaxLvl));
        // Level 0 has no current level to describe, and the highest has no next one. At 0 of 3
        // just the next part shows, at 3 of 3 just the current, and in between both.
        _parts.UpgradeCurrent.SetActive(data.CurrentLvl > 0);
        _parts.UpgradeCurrentDesc.SetTextAndClear(data.CurrentDescription);
        _parts.UpgradeNext.SetActive(data.CurrentLvl < data.MaxLvl);
        _parts.UpgradeNextDesc.SetTextAndClear(data.NextDescription);
        ArkCosts.Show(_parts.CurrencyPool, _parts.UpgradeCurrencies, data.CurrencyCost);
        // The same button serves every pop-up, so a handler left from the last one would send the
        // upgrade twice on a click.
        _parts.UpgradeButton.OnClick.RemoveAllListeners();
        // Enabled gets the click handler, Dimmed keeps the content visible but unusable, and
        // Hidden removes the content and fades the group out completely.
        switch (data.Interactable)
        {
            case ArkCosts.Enabled:
                _parts.UpgradeButtonContent.SetActive(true);
                _parts.UpgradeButtonGroup.SetState(true, alpha: true);
                _parts.UpgradeButton.OnClick.AddListener(ClickUpgrade);
                break;
            case ArkCosts.Dimmed:
                _parts.UpgradeButtonContent.SetActive(true);
                _parts.UpgradeButtonGroup.SetState(false, alpha: true);
                break;
            case ArkCosts.Hidden:
                _parts.UpgradeButtonContent.SetActive(false);
                _parts.UpgradeButtonGroup.SetState(false, alpha: true, minAlpha: 0f);
                break;
        }
        _parts.UpgradeWindow.Show();
    }

    /// <summary>
    /// Sends the next level from the data on display, through the kind that opened the pop-up and
    /// so knows its own opcodes. Without an open pop-up nothing is sent.
    /// </summary>
    public void ClickUpgrade()
    {
        if (_popupKind is { } kind && _popup is { } data)
            kind.SendUpgrade(data.NextLvl);
    }
}

/*
 * Shows the tributes a castle holds and lets its owner withdraw an amount of one. HandleList
 * replaces the rows and opens the window; a clicked UITributeItem raises its id on the select
 * channel, and HandleSelect prepares the amount input and shows the panel. ClickTake sends the
 * request and swaps the panel for a spinner until HandleWithdraw brings the answer. The rows'
 * models are shared between the list and the row views, so an amount is changed in the model and
 * its row is then refreshed.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>One tribute the castle holds: a currency item and the amount gathered.</summary>
internal sealed class SV_TributeItem_Model(ushort id, long amount) : UIScrollViewItem
{
    public ushort Id { get; } = id;
    /// <summary>
    /// Can be set so that a withdrawal updates this same object; a new one would no longer match
    /// the row that shows it, since IsView compares references.
    /// </summary>
    public long Amount { get; set; } = amount;
}

/// <summary>The objects of the tribute NPC's window a builder hands it.</summary>
internal sealed class TributeNPCParts
{
    public required UIWindow Window { get; init; }
    public required UIScrollRect List { get; init; }
    public required GameObject WithdrawWindow { get; init; }
    public required Text CurrencyText { get; init; }
    public required Text PriceText { get; init; }
    public required UINumberInput AmountInput { get; init; }
    public required CanvasGroup ButtonGroup { get; init; }
    public required IntEventChannelSO SelectEvent { get; init; }
    public required GameObject Spinner { get; init; }
}

/// <summary>
/// The tribute NPC's window, filled and opened by the server's tribute list: the castle owner takes an
/// amount of a gathered currency. The held amounts change only by the server's answer.
/// </summary>
internal sealed class UITributeNPC : Component
{
    /// <summary>
    /// Stands for no tribute chosen. ClickTake refuses to send it, and a row without data reports
    /// it as its id.
    /// </summary>
    public const ushort None = 0xFFFF;
    public const int AmountLine = 1198, CurrencyLine = 1200, HeldLine = 1201, RefusedText = 1203, EmptyText = 1204;

    [RequiredReference] TributeNPCParts _parts = null!;
    ushort _currentId = None;

    public void Wire(TributeNPCParts parts) => _parts = parts;

    public TributeNPCParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public ushort CurrentId => _currentId;
    public bool IsSpinning => _parts.Spinner.ActiveSelf;
    public bool IsTakeEnabled => _parts.ButtonGroup.Interactable;
    /// <summary>
    /// Reads the list's current data on each enumeration, so it follows HandleList without a copy
    /// to maintain.
    /// </summary>
    public IEnumerable<SV_TributeItem_Model> Tributes => _parts.List.Data.OfType<SV_TributeItem_Model>();

    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.AmountInput.onValueChanged.AddListener(HandleAmount);
        _parts.AmountInput.onEndEdit.AddListener(HandleAmount);
        _parts.AmountInput.onValidate.AddListener(HandleValidate);
        _parts.SelectEvent.OnEventRaised += HandleSelect;
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_TRIBUTE_LIST, HandleList);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW, HandleWithdraw);
    }

    /// <summary>
    /// The select channel and the static PacketReceiver are not owned by this component, so its
    /// handlers must be taken off them when it ends.
    /// </summary>
    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.SelectEvent.OnEventRaised -= HandleSelect;
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_TRIBUTE_LIST, HandleList);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW, HandleWithdraw);
    }

    void HandleWindowState(bool open)
    {
        if (!open)
        {
            NpcManager.CloseInterface();
            return;
        }
        // Opening clears what the last visit left, including a spinner whose answer did not come
        // before the window closed.
        _parts.WithdrawWindow.SetActive(false);
        _parts.Spinner.SetActive(false);
        _parts.CurrencyText.SetTextAndClear(string.Empty);
        _parts.PriceText.SetTextAndClear(string.Empty);
    }

    /// <summary>254: the tributes held, as many entries as the body carries; the window opens.</summary>
    public void HandleList(InPacket packet)
    {
        _parts.List.RemoveItems();
        // The old choice may be missing from the new list, so it is dropped and a row must be
        // clicked again before anything can be taken.
        _currentId = None;
        var rows = new List<UIScrollViewItem>();
        // An entry is a 2-byte id and an 8-byte amount, read in that order. A body of 25 bytes
        // gives two rows, and the 5 bytes left over are ignored.
        while (packet.RemainSize(2 + 8))
            rows.Add(new SV_TributeItem_Model(packet.GetUInt16(), packet.GetInt64()));
        _parts.List.AddItems(rows);
        _parts.Window.Show();
    }

    /// <summary>A row chosen: the withdrawal panel for that currency, starting at 0.</summary>
    public void HandleSelect(int id)
    {
        // An id without a row changes nothing, so the panel keeps its former state.
        if (Tributes.FirstOrDefault(t => t.Id == id) is not { } model)
            return;
        _currentId = model.Id;
        // The held amount is the upper bound, which keeps the request within what the server last
        // reported.
        _parts.AmountInput.SetRange(0, model.Amount);
        _parts.AmountInput.SetValue(0, true, false);
        // The amount starts at 0, which cannot be taken, so the button starts disabled until
        // UpdateButton finds a usable amount.
        _parts.ButtonGroup.SetState(false, alpha: true);
        _parts.CurrencyText.SetTextAndClear(TextFormat.Format(TextManager.GetText(CurrencyLine), LanguageManager.GetText(LanguageFile.ItemName, model.Id)));
        _parts.PriceText.SetTextAndClear(TextFormat.Format(TextManager.GetText(HeldLine), CurrencyConverter.ConvertToString(model.Amount)));
        _parts.WithdrawWindow.SetActive(true);
    }

    /// <summary>
    /// The new value is not needed here, since UpdateButton reads the input itself. That gives the
    /// value and validity events the same result in whichever order they come.
    /// </summary>
    void HandleAmount(long value) => UpdateButton();

    void HandleValidate(bool valid) => UpdateButton();

    /// <summary>
    /// With 500 held, an amount of 200 enables the button and 0 disables it, although 0 lies within
    /// the input's range.
    /// </summary>
    void UpdateButton() => _parts.ButtonGroup.SetState(_parts.AmountInput.IsValid && _parts.AmountInput.Value > 0, alpha: true);

    /// <summary>The take button: the amount of the chosen currency is asked of the server.</summary>
    public void ClickTake()
    {
        // Repeats the button's condition and adds the window and the choice, so a direct call is
        // held to the same rules as a click.
        if (!_parts.Window.IsOpen || _currentId == None || !_parts.AmountInput.IsValid || _parts.AmountInput.Value <= 0)
            return;
        // With the panel gone, the same amount cannot be clicked a second time while the answer is
        // awaited. It returns when a row is chosen, with its range set from the amount then held.
        _parts.WithdrawWindow.SetActive(false);
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW).AddUInt16(_currentId).AddInt64(_parts.AmountInput.Value).Send();
    }

    /// <summary>255: the withdrawal answered; on success the row takes the amount left.</summary>
    public void HandleWithdraw(InPacket packet)
    {
        // Comes before the result is read, so a code without a case below still ends the wait.
        _parts.Spinner.SetActive(false);
        switch (packet.GetUInt8())
        {
            case 0:
                // The id and amount follow in the packet on success alone, so they are read inside
                // this case.
                ushort id = packet.GetUInt16();
                long amount = packet.GetInt64();
                if (Tributes.FirstOrDefault(t => t.Id == id) is { } model)
                {
                    // The server sends what is left, not what was taken: for 500 held and 200
                    // withdrawn it is 300, which replaces the old amount without any subtraction.
                    model.Amount = amount;
                    _parts.List.UpdateHolder(model);
                }
                break;
            case 1 or 2: UIPopUpManager.Show(new PopUpData(string.Empty, RefusedText)); break;
            case 3: UIPopUpManager.Show(new PopUpData(string.Empty, EmptyText)); break;
        }
    }
}

/// <summary>A tribute row: the currency's slot and name and the amount held; a click chooses it.</summary>
internal sealed class UITributeItem : UIScrollComponent
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _amountText = null!;
    [RequiredReference] IntEventChannelSO _selectEvent = null!;
    /// <summary>
    /// Null until the first UpdateView; until then a click raises nothing and Id gives None.
    /// </summary>
    SV_TributeItem_Model? _data;

    public void Wire(UIItemSlot slot, Text name, Text amount, IntEventChannelSO select) => (_slot, _nameText, _amountText, _selectEvent) = (slot, name, amount, select);

    public ushort Id => _data?.Id ?? UITributeNPC.None;
    public string AmountLabel => _amountText.Value;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not SV_TributeItem_Model data)
            return;
        _data = data;
        // The view may still hold the item of the model it showed before, so that one is released
        // before the new one is assigned.
        _slot.Unassign();
        _slot.Assign(new Item(data.Id));
        _nameText.SetTextAndClear(LanguageManager.GetText(LanguageFile.ItemName, data.Id));
        _amountText.SetTextAndClear(TextFormat.Format(TextManager.GetText(UITributeNPC.AmountLine), CurrencyConverter.ConvertToString(data.Amount)));
    }

    /// <summary>
    /// Passes on the id alone; HandleSelect looks the model up again in the current list.
    /// </summary>
    public void Click()
    {
        if (_data is not null)
            _selectEvent.RaiseEvent(_data.Id);
    }

    /// <summary>
    /// Two tributes with equal values are still different rows, so identity decides which view
    /// belongs to a model.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);
}

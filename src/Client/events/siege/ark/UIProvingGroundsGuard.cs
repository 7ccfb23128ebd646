/*
 * Runs the proving grounds guard's window from server packets. HandleState reads which view this
 * player gets and then asks for a plain confirmation, reports that entry is closed, or fills the
 * controls and shows the owner's or the visitor's view. The switch handlers keep the chosen
 * currency and duration in fields, from which ClickSave builds its packet, while ClickEnter asks
 * for entry and hides the window. The two option lists must stay in step with their switches,
 * because a switch reports just an index. Packet callbacks and listeners are held from OnCreated
 * to OnDestroyed.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The objects of the proving grounds guard's window a builder hands it.</summary>
internal sealed class ProvingGroundsParts
{
    public required UIWindow Window { get; init; }
    public required GameObject MasterWindow { get; init; }
    public required GameObject CommonWindow { get; init; }
    public required Toggle EntranceToggle { get; init; }
    public required UISwitchSelect CurrencySwitch { get; init; }
    public required UISwitchSelect TimeSwitch { get; init; }
    public required UINumberInput PriceInput { get; init; }
    public required Text CurrencyText { get; init; }
    public required Text PriceText { get; init; }
    public required Text TimeText { get; init; }
}

/// <summary>
/// The guard at the proving grounds' gate, opened by the server after the talk. The castle's owner
/// sets whether the grounds are open, the fee's currency, the fee and how long an entry lasts; other
/// players see the fee and duration and enter (the server takes the fee), or hear that entry is closed.
/// </summary>
internal sealed class UIProvingGroundsGuard : Component
{
    /// <summary>
    /// The first byte of the state packet. It decides how much more of the packet is read and what
    /// is shown.
    /// </summary>
    public const byte OwnerView = 0, ConfirmOnly = 1, EntryView = 2;
    /// <summary>
    /// Marks that no currency has been set; ReadOptions then replaces it with the first one
    /// offered, if there is one.
    /// </summary>
    public const ushort NoCurrency = 0xFFFF;
    public const int Title = 1183, ConfirmText = 1184, ClosedText = 1181, DeniedText = 1182;
    public const int CurrencyLine = 1186, PriceLine = 1187, TimeLine = 1195;

    [RequiredReference] ProvingGroundsParts _parts = null!;
    byte _entranceType;
    bool _entranceEnabled = true;
    ushort _currency = NoCurrency;
    long _price;
    uint _time;
    /// <summary>
    /// Entry i belongs to option i of the currency switch, so the list and the options are cleared
    /// and filled together. The duration list follows the same rule.
    /// </summary>
    readonly List<ushort> _currencyList = [];
    readonly List<uint> _timeList = [];

    public void Wire(ProvingGroundsParts parts) => _parts = parts;

    public ProvingGroundsParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public byte EntranceType => _entranceType;
    public bool EntranceEnabled => _entranceEnabled;
    public ushort Currency => _currency;
    public long Price => _price;
    public uint Duration => _time;
    public IReadOnlyList<ushort> CurrencyList => _currencyList;
    public IReadOnlyList<uint> TimeList => _timeList;

    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.CurrencySwitch.onChange.AddListener(HandleCurrency);
        _parts.TimeSwitch.onChange.AddListener(HandleTime);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_PVG_STATE, HandleState);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_PVG_ENTER, HandleEnter);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_PVG_SAVE, HandleSave);
    }

    /// <summary>
    /// PacketReceiver is static, so a callback left registered would go on reaching this component
    /// after its end. Whatever OnCreated adds has to be removed here.
    /// </summary>
    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.CurrencySwitch.onChange.RemoveListener(HandleCurrency);
        _parts.TimeSwitch.onChange.RemoveListener(HandleTime);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_PVG_STATE, HandleState);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_PVG_ENTER, HandleEnter);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_PVG_SAVE, HandleSave);
    }

    /// <summary>
    /// Hiding the window by any route, from a button, a cancelled pop-up or a closed entrance, ends
    /// the NPC's interface through this one place.
    /// </summary>
    static void HandleWindowState(bool open)
    {
        if (!open)
            NpcManager.CloseInterface();
    }

    static string ItemName(ushort id) => LanguageManager.GetText(LanguageFile.ItemName, id);

    /// <summary>251: what the guard shows this player.</summary>
    public void HandleState(InPacket packet)
    {
        // The ids go before the options, so a change raised while the options are removed finds no
        // entry and leaves the chosen currency and duration alone.
        _currencyList.Clear();
        _parts.CurrencySwitch.RemoveOptions();
        _timeList.Clear();
        _parts.TimeSwitch.RemoveOptions();
        _entranceEnabled = true;
        _entranceType = packet.GetUInt8();
        // These two views carry the open flag, currency, fee and duration in this order. The
        // confirmation view sends none of them, and the fields other than the open flag keep their
        // former values.
        if (_entranceType is OwnerView or EntryView)
        {
            _entranceEnabled = packet.GetBool();
            _currency = packet.GetUInt16();
            _price = packet.GetInt64();
            _time = packet.GetUInt32();
        }
        // Here the pop-up replaces the window's views. Accepting it goes through ClickEnter like
        // the enter button does, and nothing more is read from the packet.
        if (_entranceType == ConfirmOnly)
        {
            UIPopUpManager.Show(new PopUpData(Title, ConfirmText)
            {
                TypePopUp = PopUpData.PopUpType.FULL, Source = _parts.Window.Transform,
                OnAccept = ClickEnter, OnCancel = _parts.Window.Hide,
            });
            return;
        }
        // The owner's packet goes on with the selectable currencies and durations, which must be
        // read before the duration fallback below. A visitor who meets a closed entrance gets a
        // notification in place of the window.
        if (_entranceType == OwnerView)
            ReadOptions(packet);
        else if (_entranceType == EntryView && !_entranceEnabled)
        {
            UIPopUpManager.ShowNotification(ClosedText);
            _parts.Window.Hide();
            return;
        }
        // A duration of 0 counts as not set. With 3600 and 7200 offered, it becomes 3600 and the
        // switch moves to option 0; a visitor's list is empty, so there the 0 stays.
        if (_time == 0 && _timeList.Count > 0)
        {
            _time = _timeList[0];
            _parts.TimeSwitch.SelectOptionByIndex(0);
        }
        // Set without notifying, since this shows the server's value and is not a choice by the
        // player.
        _parts.EntranceToggle.SetIsOnWithoutNotify(_entranceEnabled);
        _parts.PriceInput.SetRange(0, -1);
        _parts.PriceInput.SetValue(_price, true, false);
        _parts.CurrencyText.SetTextAndClear(TextFormat.Format(TextManager.GetText(CurrencyLine), ItemName(_currency)));
        _parts.PriceText.SetTextAndClear(TextFormat.Format(TextManager.GetText(PriceLine), CurrencyConverter.ConvertToString(_price)));
        _parts.TimeText.SetTextAndClear(TextFormat.Format(TextManager.GetText(TimeLine), MyUtil.SecToString(_time)));
        _parts.Window.Show();
        // The texts and inputs of both views were filled above; this merely picks the one to be
        // seen.
        if (_entranceType == OwnerView)
        {
            _parts.MasterWindow.SetActive(true);
            _parts.CommonWindow.SetActive(false);
        }
        else if (_entranceType == EntryView)
        {
            _parts.MasterWindow.SetActive(false);
            _parts.CommonWindow.SetActive(true);
        }
    }

    /// <summary>
    /// Reads two lists, each a count byte followed by its entries. The loops also stop when the
    /// packet is empty, so a count larger than the content gives a shorter list.
    /// </summary>
    void ReadOptions(InPacket packet)
    {
        int currencies = packet.GetUInt8();
        for (int i = 0; i < currencies && !packet.IsEmpty; i++)
        {
            ushort id = packet.GetUInt16();
            _currencyList.Add(id);
            _parts.CurrencySwitch.AddOption(ItemName(id));
        }
        if (_currency == NoCurrency && _currencyList.Count > 0)
            _currency = _currencyList[0];
        // A currency missing from the list gives -1: the switch is not moved, and the server's
        // value stays in the field until the owner picks another.
        if (_currencyList.IndexOf(_currency) is var at and >= 0)
            _parts.CurrencySwitch.SelectOptionByIndex(at);
        int times = packet.GetUInt8();
        for (int i = 0; i < times && !packet.IsEmpty; i++)
        {
            uint seconds = packet.GetUInt32();
            _timeList.Add(seconds);
            _parts.TimeSwitch.AddOption(MyUtil.SecToString(seconds));
        }
        if (_timeList.IndexOf(_time) is var t and >= 0)
            _parts.TimeSwitch.SelectOptionByIndex(t);
    }

    /// <summary>
    /// Turns the switch's index into an id. With three currencies, index 1 picks the second, while
    /// 3 or -1 sends the switch back to option 0. With an empty list nothing happens.
    /// </summary>
    void HandleCurrency(int index, string text)
    {
        if (index >= 0 && index < _currencyList.Count)
            _currency = _currencyList[index];
        else if (index != 0 && _currencyList.Count > 0)
            _parts.CurrencySwitch.SelectOptionByIndex(0);
    }

    /// <summary>
    /// Works like HandleCurrency, on the durations in seconds.
    /// </summary>
    void HandleTime(int index, string text)
    {
        if (index >= 0 && index < _timeList.Count)
            _time = _timeList[index];
        else if (index != 0 && _timeList.Count > 0)
            _parts.TimeSwitch.SelectOptionByIndex(0);
    }

    /// <summary>The enter button: nothing while entry is closed to this player; otherwise the server is asked and the window hides.</summary>
    public void ClickEnter()
    {
        // The confirmation view passes this check, because the open flag matters to visitors with
        // the entry view alone.
        if (_entranceType == EntryView && !_entranceEnabled)
            return;
        OutPacket.SendSimple(PacketCode.CASTLE_SIEGE_PVG_ENTER);
        // The window does not wait for the answer; a refusal comes later as a pop-up from
        // HandleEnter.
        _parts.Window.Hide();
    }

    /// <summary>The owner's save: entry open, currency, fee (never below 0) and duration.</summary>
    public void ClickSave()
    {
        if (_entranceType != OwnerView)
            return;
        // The open flag and fee are read from the controls at the click, while currency and
        // duration come from the fields the switch handlers keep. A fee of -5 is sent as 0. The
        // server reads by position, so the order of the fields matters.
        OutPacket.Create(PacketCode.CASTLE_SIEGE_PVG_SAVE).AddBool(_parts.EntranceToggle.IsOn).AddUInt16(_currency)
            .AddInt64(Math.Max(0, _parts.PriceInput.Value)).AddUInt32(_time).Send();
    }

    /// <summary>252: the entry answered; 1 and 2 say why it was refused.</summary>
    public static void HandleEnter(InPacket packet)
    {
        // Any other value, 0 included, shows nothing.
        switch (packet.GetUInt8())
        {
            case 1: UIPopUpManager.Show(new PopUpData(Title, ClosedText)); break;
            case 2: UIPopUpManager.Show(new PopUpData(Title, DeniedText)); break;
        }
    }

    /// <summary>253: the settings the server kept.</summary>
    public void HandleSave(InPacket packet)
    {
        // Updates the fields without touching the controls. The answer holds no duration, so the
        // one last chosen stays.
        _entranceEnabled = packet.GetBool();
        _currency = packet.GetUInt16();
        _price = packet.GetInt64();
    }
}

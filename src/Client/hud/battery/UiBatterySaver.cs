/*
 * Escape, a disconnect and the away packet only raise the display channel; OnDisplayEvent answers
 * it and is where the state, the mute, the clock routine and the canvas change. Apart from that,
 * manager events write the text lines whether or not the overlay is visible, so it opens with the
 * latest values received. Wire must run before OnCreated, which uses the channel and the canvas.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The battery saver: a plain overlay with the device clock and a few lines about the character while
/// the player is away. The server's away word, the back key and a lost link all go through the display
/// channel, so the overlay, the cameras, the HUD canvases, the sound and the interface manager agree.
/// </summary>
internal sealed class UiBatterySaver : Component
{
    const int LifeText = 1780, ShieldText = 1781, LevelText = 95, ExperienceText = 1062, DramText = 1063, BagText = 224;
    const ushort Dram = 7183;
    /// <summary>
    /// The label shows whole minutes, so it can trail the device clock by up to about this long.
    /// </summary>
    const double ClockSeconds = 20;

    [RequiredReference] BoolEventChannelSO _batterySaverDisplayEvent = null!;
    [RequiredReference] UICanvas _canvas = null!;
    [RequiredReference] Text _time = null!;
    [RequiredReference] Text _hpText = null!;
    [RequiredReference] Text _spText = null!;
    [RequiredReference] Text _lvlText = null!;
    [RequiredReference] Text _expText = null!;
    [RequiredReference] Text _inventoryText = null!;
    [RequiredReference] Text _dramText = null!;
    /// <summary>
    /// The last state heard on the channel, whoever raised it.
    /// </summary>
    bool _lastState;
    Routine? _clock;

    /// <summary>The device's local clock; a test may give another.</summary>
    internal Func<DateTime> LocalNow = static () => DateTime.Now;

    public void Wire(BoolEventChannelSO display, UICanvas canvas, Text time, Text hp, Text sp, Text level, Text experience, Text inventory, Text dram) =>
        (_batterySaverDisplayEvent, _canvas, _time, _hpText, _spText, _lvlText, _expText, _inventoryText, _dramText) =
        (display, canvas, time, hp, sp, level, experience, inventory, dram);

    public bool IsOn => _lastState;
    public bool Shown => _canvas.Enabled;
    public string Clock => _time.Value;
    /// <summary>
    /// Dram comes before the inventory here, the reverse of their order in Wire.
    /// </summary>
    public IReadOnlyList<string> Lines => [_hpText.Value, _spText.Value, _lvlText.Value, _expText.Value, _dramText.Value, _inventoryText.Value];

    protected override void OnCreated()
    {
        // Each registration here is undone in OnDestroyed; a new one has to be added in both
        // places.
        _batterySaverDisplayEvent.OnEventRaised += OnDisplayEvent;
        NetworkManager.OnDisconnect += OnDisconnectEvent;
        PacketReceiver.RegisterCallback(PacketCode.AFK_MODE, OnServerAfk);
        UserManager.OnUpdatePower += OnUpdatePower;
        CharacterManager.OnUpdateLevel += OnUpdateLevel;
        UserManager.OnUpdateExperience += OnUpdateExperience;
        InventoryManager.OnUpdateCurrency += OnUpdateDram;
        InventoryManager.OnCurrencyList += OnCurrencyList;
        InventoryManager.OnUpdateItems += OnUpdateInventory;
        InventoryManager.OnExpansionUpdate += OnUpdateInventory;
        // Hidden directly, without raising the channel, so other listeners are not told of a
        // change.
        _canvas.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        _batterySaverDisplayEvent.OnEventRaised -= OnDisplayEvent;
        NetworkManager.OnDisconnect -= OnDisconnectEvent;
        PacketReceiver.RemoveCallback(PacketCode.AFK_MODE, OnServerAfk);
        UserManager.OnUpdatePower -= OnUpdatePower;
        CharacterManager.OnUpdateLevel -= OnUpdateLevel;
        UserManager.OnUpdateExperience -= OnUpdateExperience;
        InventoryManager.OnUpdateCurrency -= OnUpdateDram;
        InventoryManager.OnCurrencyList -= OnCurrencyList;
        InventoryManager.OnUpdateItems -= OnUpdateInventory;
        InventoryManager.OnExpansionUpdate -= OnUpdateInventory;
    }

    protected override void OnUpdate()
    {
        // Escape counts only while the saver is on. The state is not changed here but when the
        // raised event comes back to OnDisplayEvent.
        if (_lastState && Input.GetKeyDown(KeyCode.Escape))
            _batterySaverDisplayEvent.RaiseEvent(false);
    }

    void OnDisplayEvent(bool state)
    {
        _lastState = state;
        AudioManager.InstanceIfPresent?.SetFullMute(state);
        if (state)
        {
            // True when there is no routine or it has finished. A second "on" in a row therefore
            // keeps the running clock instead of starting another beside it.
            if (_clock is not { IsDone: false })
                _clock = StartRoutine(ClockRoutine());
            _canvas.Enabled = true;
        }
        else
        {
            StopAllRoutines();
            // Forgetting the stopped routine lets the next "on" start a new one.
            _clock = null;
            _canvas.Enabled = false;
        }
    }

    void OnDisconnectEvent() => _batterySaverDisplayEvent.RaiseEvent(false);

    void OnServerAfk(InPacket packet) => _batterySaverDisplayEvent.RaiseEvent(packet.GetBool());

    IEnumerator<Wait> ClockRoutine()
    {
        // Clears the time left from an earlier showing, so a failed first reading leaves a blank
        // and not an old time.
        _time.SetTextAndClear(string.Empty);
        while (true)
        {
            // The wait stays outside, because C# does not allow a yield return in a try block that
            // has a catch.
            try
            {
                Set(_time, LocalNow().ToString("HH:mm", CultureInfo.InvariantCulture));
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or TimeZoneNotFoundException or InvalidTimeZoneException)
            {
                // The clock could not be read: the label keeps its last time.
            }
            yield return Wait.RealSeconds(ClockSeconds);
        }
    }

    void OnUpdatePower(byte bar, float percent)
    {
        // Only bars 0 and 2 have a line; any other value gives a null label and is ignored below.
        var label = bar switch
        {
            0 => (Text: _hpText, Id: LifeText),
            2 => (Text: _spText, Id: ShieldText),
            _ => (Text: (Text?)null, Id: 0),
        };
        if (label.Text is { } text)
            Set(text, TextManager.GetText(label.Id) + ": " + PercentText.Of(percent));
    }

    void OnUpdateLevel(int level) =>
        Set(_lvlText, string.Format(CultureInfo.InvariantCulture, "{0}: {1}", TextManager.GetText(LevelText), level));

    void OnUpdateExperience(long experience, long required)
    {
        // Without a positive requirement there is no percentage, and 0 would fail as a divisor, so
        // the line is blanked.
        if (required <= 0)
        {
            Set(_expText, string.Empty);
            return;
        }
        // Integer division drops the fraction: 999 of 1000 shows 99%, so 100% appears only once
        // the requirement is met.
        Set(_expText, string.Format(CultureInfo.InvariantCulture, "{0}: {1}%", TextManager.GetText(ExperienceText), experience * 100 / required));
    }

    void OnUpdateDram(InventoryManager.CurrencyData currency)
    {
        if (currency.ID == Dram)
            Set(_dramText, TextManager.GetText(DramText) + ": " + CurrencyConverter.ConvertToString(currency.amount));
    }

    // The list on entering the world carries the dram too: the line is not empty until the first change.
    void OnCurrencyList()
    {
        // If the list holds no dram entry, the line keeps its present text.
        if (InventoryManager.Instance.GetCurrencyDataById(Dram) is { } dram)
            OnUpdateDram(dram);
    }

    void OnUpdateInventory()
    {
        var bag = InventoryManager.Instance;
        // Both numbers are read together, which is why item changes and bag expansions can share
        // this handler.
        var (count, capacity) = bag.GetSlots();
        Set(_inventoryText, string.Format(CultureInfo.InvariantCulture, "{0}: {1}/{2}", TextManager.GetText(BagText), count, capacity));
    }

    static void Set(Text label, string text)
    {
        // Text that has not changed is not set again; the clock, read about three times a minute,
        // mostly ends here.
        if (label.Value != text)
            label.SetTextAndClear(text);
    }
}

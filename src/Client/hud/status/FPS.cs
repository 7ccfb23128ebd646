/*
 * Draws the status corner from two once-a-second routines that run while the component is enabled:
 * one composes the text line, the other reads the battery. The line joins three sources: the frame
 * counter's growth since the last tick, the network ping, and the clock and marker that two packet
 * handlers keep in fields. Between time packets the text routine itself moves the clock on, so
 * each packet only sets a new starting point.
 */
using System.Globalization;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.Platform;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The status corner: once a second the frames drawn in the last second, half the ping's round trip,
/// the server's clock and its kind marker, and beside them the device's battery.
/// </summary>
internal sealed class FPS : Component
{
    const int CornerTextId = 1796;
    const int CornerColorId = 4;
    /// <summary>
    /// A round trip of 0.6 s halves to 300 ms and shows as 250; one of 0.123 s halves to 61.5 and
    /// is floored to 61.
    /// </summary>
    const int MaxDelayMs = 250;
    static readonly Color Green = new(0.3f, 0.85f, 0.35f);
    static readonly Color Red = new(0.9f, 0.25f, 0.2f);

    [RequiredReference] UICanvas _canvas = null!;
    [RequiredReference] public Text CornerFPS = null!;
    [RequiredReference] public GameObject BatteryDisplay = null!;
    [RequiredReference] public UIProgressBar BatteryFill = null!;
    [RequiredReference] public GameObject BatteryCharging = null!;

    /// <summary>
    /// Frame counter at the last tick; the next tick subtracts it to get the frames drawn in
    /// between.
    /// </summary>
    int _frames;
    string _serverType = string.Empty;
    /// <summary>
    /// Only the time of day has meaning here. Until a time packet is accepted it counts up from
    /// midnight, the default value.
    /// </summary>
    DateTime _serverTime;

    /// <summary>Where the battery is read; the device's own unless a test gives another.</summary>
    internal Func<BatteryReading> ReadBattery = DeviceBattery.Read;

    public void Wire(UICanvas canvas, Text label, GameObject batteryDisplay, UIProgressBar batteryFill, GameObject batteryCharging) =>
        (_canvas, CornerFPS, BatteryDisplay, BatteryFill, BatteryCharging) = (canvas, label, batteryDisplay, batteryFill, batteryCharging);

    public string ServerType => _serverType;
    public DateTime ServerTime => _serverTime;

    protected override void OnCreated()
    {
        CornerFPS.SetColorId(CornerColorId);
        BatteryDisplay.SetActive(true);
        _frames = 0;
        // The callbacks last as long as the component exists, not just while it is enabled, so
        // type and time packets are also taken while the corner is disabled. Each one needs its
        // counterpart in OnDestroyed.
        PacketReceiver.RegisterCallback(PacketCode.SERVER_TYPE, HandleServerType);
        PacketReceiver.RegisterCallback(PacketCode.SERVER_TIME, HandleServerTime);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.SERVER_TYPE, HandleServerType);
        PacketReceiver.RemoveCallback(PacketCode.SERVER_TIME, HandleServerTime);
    }

    protected override void OnEnabled()
    {
        StartRoutine(Corner());
        StartRoutine(Battery());
    }

    /// <summary>
    /// Ends both loops, which have no exit of their own. The clock stands still until OnEnabled
    /// starts them again.
    /// </summary>
    protected override void OnDisabled() => StopAllRoutines();

    /// <summary>
    /// One byte picks the marker; a value other than 1 or 2 removes a marker set earlier.
    /// </summary>
    void HandleServerType(InPacket packet) => _serverType = packet.GetUInt8() switch
    {
        1 => "- T",
        2 => "- OT",
        _ => string.Empty,
    };

    // An hour past 23 or a minute or second past 59 is no time of day: the packet is refused and the
    // clock keeps running from its old value.
    void HandleServerTime(InPacket packet)
    {
        // The declarators run left to right, which matches the packet's order of hour, minute,
        // second.
        byte hour = packet.GetUInt8(), minute = packet.GetUInt8(), second = packet.GetUInt8();
        if (hour > 23 || minute > 59 || second > 59)
        {
            PacketRefusal.Log(packet, "not a time of day");
            return;
        }
        // The date is only a carrier for the time. Past 23:59:59 it rolls to the next day, and the
        // line, which prints hours and minutes alone, goes on from 00:00.
        _serverTime = new DateTime(2020, 1, 1, hour, minute, second, DateTimeKind.Unspecified);
    }

    /// <summary>Half the last measured round trip in whole milliseconds, at most 250.</summary>
    internal static int Delay(float pingSeconds) => Math.Min((int)Math.Floor(pingSeconds * 1000f * 0.5f), MaxDelayMs);

    IEnumerator<Wait> Corner()
    {
        // Taking the counter first and waiting a second keeps the first figure from counting the
        // frames drawn before the routine began.
        _frames = (int)Time.FrameCount;
        yield return Wait.RealSeconds(1);
        while (true)
        {
            _serverTime = _serverTime.AddSeconds(1);
            int now = (int)Time.FrameCount;
            int frames = now - _frames;
            if (frames > 0)
                _frames = now;
            StringBuilderManager.AppendFormat(CornerTextId, frames, Delay(NetworkManager.Ping),
                _serverTime.ToString("HH:mm", CultureInfo.InvariantCulture), _serverType);
            var text = StringBuilderManager.ToString(true);
            // The text is assigned only when it differs from what is shown, so a second with the
            // same frames, delay, minute and marker leaves the label alone.
            if (CornerFPS.Value != text)
                CornerFPS.SetTextAndClear(text);
            yield return Wait.RealSeconds(1);
        }
    }

    IEnumerator<Wait> Battery()
    {
        while (true)
        {
            ShowBattery(ReadBattery());
            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>
    /// Shows one reading. On battery power the bar is green above half and red at exactly 0.5 or
    /// below; while charging or full it is green at any level.
    /// </summary>
    internal void ShowBattery(BatteryReading reading)
    {
        switch (reading.Status)
        {
            case BatteryStatus.Discharging or BatteryStatus.NotCharging:
                BatteryCharging.SetActive(false);
                BatteryFill.SetFillColor(reading.Level > 0.5f ? Green : Red);
                break;
            case BatteryStatus.Charging or BatteryStatus.Full:
                BatteryFill.SetFillColor(Green);
                BatteryCharging.SetActive(true);
                break;
            default:
                // An unknown status leaves before the fill is set, so bar, colour and charging
                // mark keep their last state.
                return;
        }
        BatteryFill.fillAmount = reading.Level;
    }
}

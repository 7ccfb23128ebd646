/*
 * Tests the corner's status line and battery gauge, and below them the reader that gets the
 * battery from the Linux power supply folders. The corner is built with ReadBattery replaced by a
 * lambda over a field, so a test changes the battery by assigning that field and letting a second
 * pass. The server's time and kind are fed as packets and show up in the line at its next rewrite.
 * The reader is tested apart from the corner, on a temporary folder.
 */
using Client.Hud;
using Client.Net;
using Client.Tests.Hud.Bars;
using Engine;
using Engine.Platform;

namespace Client.Tests.Hud.Status;

/// <summary>The status corner: the line rewritten each second from frames, half the ping, the server's clock and
/// kind, and the battery gauge that follows the device.</summary>
public sealed class StatusCornerTests : IDisposable
{
    /// <summary>
    /// Text 1796 is the line's format. Bars between the four values, frames, delay, clock and kind,
    /// let the tests split the line and match it exactly.
    /// </summary>
    readonly HudBarsFixture _f = new(null, (1796, "{0}|{1}|{2}|{3}"));
    readonly FPS _corner;
    BatteryReading _battery = new(BatteryStatus.Discharging, 0.8f);

    public StatusCornerTests()
    {
        _corner = FPSBuilder.Build(_f.Kit.Canvas.GameObject.Scene!);
        // The lambda reads the field at every call, so a later assignment is picked up without
        // building the corner again.
        _corner.ReadBattery = () => _battery;
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    string Line => _corner.CornerFPS.Value;

    /// <summary>
    /// The ping is in seconds and the result in milliseconds: 0.120 is 120 ms, half of it 60. 0.5
    /// lands exactly on the limit of 250, and 0.7 would give 350 and is cut.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.120f, 60)]
    [InlineData(0.7f, 250)]
    [InlineData(0.5f, 250)]
    public void The_delay_is_half_the_round_trip_capped_at_250(float ping, int shown) => Assert.Equal(shown, FPS.Delay(ping));

    [Fact]
    public void The_clock_runs_from_midnight_until_the_server_sets_it_and_a_bad_time_is_dropped()
    {
        // Slightly more than a second, so that one rewrite has surely taken place.
        _f.Kit.Host.Advance(1.05);
        Assert.Matches(@"^\d+\|0\|00:00\|$", Line);
        Assert.True(int.Parse(Line.Split('|')[0]) > 0, "frames of the last second");

        // Set to 23:59:30, the clock reads 23:59 a second later. The 30 seconds advanced at the
        // end carry it past midnight to 00:00.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.SERVER_TIME).AddUInt8(23).AddUInt8(59).AddUInt8(30));
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.SERVER_TYPE).AddUInt8(2));
        _f.Kit.Host.Advance(1.0);
        Assert.EndsWith("|23:59|- OT", Line);
        long failed = PacketReceiver.FailedPackets;
        // No time of day: refused by the handler itself, nothing thrown at the dispatcher.
        foreach (var (hour, minute, second) in new (byte, byte, byte)[] { (24, 0, 0), (0, 60, 0), (0, 0, 60), (255, 255, 255) })
            HudBarsFixture.Feed(OutPacket.Create(PacketCode.SERVER_TIME).AddUInt8(hour).AddUInt8(minute).AddUInt8(second));
        // The count must not move for the four bad times. That they did not change the clock
        // either is shown by the roll-over below, which still follows from 23:59:30.
        Assert.Equal(failed, PacketReceiver.FailedPackets);
        _f.Kit.Host.Advance(30.0);
        Assert.EndsWith("|00:00|- OT", Line);
    }

    [Theory]
    [InlineData(1, "- T")]
    [InlineData(2, "- OT")]
    [InlineData(0, "")]
    [InlineData(3, "")]
    public void The_server_kind_sets_or_clears_the_marker(byte kind, string marker)
    {
        // Kind 1 is sent first, so that for 0 and 3 an existing marker has to be cleared and an
        // empty result means something.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.SERVER_TYPE).AddUInt8(1));
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.SERVER_TYPE).AddUInt8(kind));
        Assert.Equal(marker, _corner.ServerType);
    }

    [Fact]
    public void The_gauge_follows_the_battery_and_keeps_its_look_when_the_status_is_unknown()
    {
        _f.Kit.Host.Advance(1.05);
        Assert.Equal((0.8f, false), (_corner.BatteryFill.fillAmount, _corner.BatteryCharging.ActiveSelf));
        var green = _corner.BatteryFill.targetImage!.Color;

        // At half charge without charging, the gauge must change its colour as well as its length.
        _battery = new BatteryReading(BatteryStatus.NotCharging, 0.5f);
        _f.Kit.Host.Advance(1.05);
        Assert.Equal(0.5f, _corner.BatteryFill.fillAmount);
        Assert.NotEqual(green, _corner.BatteryFill.targetImage!.Color);

        _battery = new BatteryReading(BatteryStatus.Charging, 0.3f);
        _f.Kit.Host.Advance(1.0);
        // The level is lower than before, yet the first colour is back: while charging, a low
        // level does not change it.
        Assert.Equal((0.3f, true, green), (_corner.BatteryFill.fillAmount, _corner.BatteryCharging.ActiveSelf, _corner.BatteryFill.targetImage!.Color));

        // Both the new level of 0.9 and the status are ignored, so the gauge keeps 0.3 and the
        // charging sign.
        _battery = new BatteryReading(BatteryStatus.Unknown, 0.9f);
        _f.Kit.Host.Advance(1.0);
        Assert.Equal((0.3f, true), (_corner.BatteryFill.fillAmount, _corner.BatteryCharging.ActiveSelf));
    }

    [Fact]
    public void Disabling_the_corner_stops_its_readings_and_enabling_it_starts_a_full_second_again()
    {
        _f.Kit.Host.Advance(1.05);
        var line = Line;
        _corner.Enabled = false;
        // Fed while the corner is disabled: the line must not change now, but the kind is still
        // taken in and appears after enabling.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.SERVER_TYPE).AddUInt8(1));
        _f.Kit.Host.Advance(3.0);
        Assert.Equal(line, Line);
        _corner.Enabled = true;
        // Half a second after enabling, nothing may be rewritten yet; the further 0.6 makes 1.1
        // and completes the new second.
        _f.Kit.Host.Advance(0.5);
        Assert.Equal(line, Line);
        _f.Kit.Host.Advance(0.6);
        Assert.EndsWith("|- T", Line);
    }
}

/// <summary>The battery as Linux lists it under /sys/class/power_supply, read from a folder laid out the same way.</summary>
public sealed class DeviceBatteryTests : IDisposable
{
    /// <summary>
    /// A new name per test instance keeps tests from sharing a folder. It is not created here, so
    /// the case of a missing folder can be tested.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "battery-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    /// <summary>
    /// Lays out one supply as a folder with a small file per value, each ending in a line break
    /// that the reader has to cope with. A null status or capacity leaves that file out, as for the
    /// mains supply.
    /// </summary>
    void Supply(string name, string type, string? status = null, string? capacity = null)
    {
        var folder = Path.Combine(_root, name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "type"), type + "\n");
        if (status is not null) File.WriteAllText(Path.Combine(folder, "status"), status + "\n");
        if (capacity is not null) File.WriteAllText(Path.Combine(folder, "capacity"), capacity + "\n");
    }

    /// <summary>
    /// The capacity is a percentage turned into a fraction, 57 giving 0.57. Text that is no number
    /// gives 0 and 250 is cut to 1, while the status is still read in both cases.
    /// </summary>
    [Theory]
    [InlineData("Charging", "57", BatteryStatus.Charging, 0.57f)]
    [InlineData("Discharging", "100", BatteryStatus.Discharging, 1f)]
    [InlineData("Not charging", "80", BatteryStatus.NotCharging, 0.8f)]
    [InlineData("Full", "100", BatteryStatus.Full, 1f)]
    [InlineData("Unknown", "40", BatteryStatus.Unknown, 0.4f)]
    [InlineData("Discharging", "garbage", BatteryStatus.Discharging, 0f)]
    [InlineData("Discharging", "250", BatteryStatus.Discharging, 1f)]
    public void A_battery_beside_the_mains_supply_is_read(string status, string capacity, BatteryStatus expected, float level)
    {
        // The mains folder is there so that the reader has to choose by the type file and not take
        // whichever folder it meets first.
        Supply("AC", "Mains");
        Supply("BAT0", "Battery", status, capacity);
        Assert.Equal(new BatteryReading(expected, level), DeviceBattery.Read(_root));
    }

    [Fact]
    public void Without_a_battery_or_the_folder_the_machine_reads_as_mains()
    {
        // At this point the root folder does not exist at all; the second reading finds it with a
        // mains supply and no battery.
        Assert.Equal(BatteryReading.Mains, DeviceBattery.Read(_root));
        Supply("AC", "Mains");
        Assert.Equal(BatteryReading.Mains, DeviceBattery.Read(_root));
    }
}

/*
 * Builds the battery saver into a scene with a camera, a HUD canvas and an audio manager, then
 * turns it on with an AFK_MODE packet and off by packet, Escape or a disconnect. Look gathers the
 * five states that must change together, so one tuple describes the saver before, during and
 * after. The other tests replace the saver's time source to check its clock, and feed character,
 * experience and currency news to check its text lines.
 */
using Client.Core;
using Client.Hud;
using Client.Items;
using Client.Net;
using Client.Tests.Core.Audio;
using Client.Tests.Hud.Bars;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Battery;

/// <summary>The battery saver: the server's away word, the back key and a lost link all go through the
/// display channel, and the world camera, the HUD canvases, the sound and the interface manager follow it.</summary>
public sealed class BatterySaverTests : IDisposable
{
    /// <summary>
    /// The saver sets the camera's mask to 0 and must give back exactly this value, so a mask
    /// restored to some fixed setting would be noticed.
    /// </summary>
    const int WorldMask = 0b1011;
    /// <summary>
    /// The texts given here become the labels that the saver's lines begin with, such as "Life" in
    /// "Life: 93.8%".
    /// </summary>
    readonly HudBarsFixture _f = new(null, (1780, "Life"), (1781, "Shield"), (95, "Level"), (1062, "Experience"), (1063, "Dram"), (224, "Bag"));
    readonly Camera _camera;
    readonly UICanvas _hud;
    readonly AudioManager _audio;
    readonly UiBatterySaver _saver;

    public BatterySaverTests()
    {
        var scene = _f.Kit.Canvas.GameObject.Scene!;
        _audio = _f.Kit.Host.AddAudioManager();
        // The camera and the HUD canvas exist before Build runs and are not wired here, yet Look
        // expects both to follow the saver. A canvas added later, like the loading one below, is
        // wired by hand.
        _camera = scene.CreateObject("Main Camera").AddComponent<Camera>(c => c.CullingMask = WorldMask);
        _hud = UIBuilder.Canvas(scene, "HudCanvas", 4).Get<UICanvas>();
        _saver = UiBatterySaverBuilder.Build(scene, _f.Kit.Context);
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    static void Away(bool away) => HudBarsFixture.Feed(OutPacket.Create(PacketCode.AFK_MODE).AddBool(away));

    (bool Shown, int Mask, bool Hud, bool Muted, bool Manager) Look() =>
        (_saver.Shown, _camera.CullingMask, _hud.Enabled, _audio.IsFullMute, UIManager.Instance.batterySaver);

    [Fact]
    public void The_away_word_stops_camera_hud_and_sound_and_its_end_gives_them_back()
    {
        var loading = UIBuilder.Canvas(_f.Kit.Canvas.GameObject.Scene!, "Loading", 99).Get<UICanvas>();
        loading.GameObject.AddComponent<BatterySaverCanvasController>(c => c.Wire(_f.Kit.Channel(UIChannels.BatterySaverDisplay), loading));
        // Switched off before any event, so that an end which simply enabled the canvas would be
        // caught.
        loading.Enabled = false;
        // A dropped link ends the saver whether it was on or not: an end without a start gives nothing back.
        _f.Kit.Channel(UIChannels.BatterySaverDisplay).RaiseEvent(false);
        Assert.False(loading.Enabled);
        Assert.Equal((false, WorldMask, true, false, false), Look());
        Away(true);
        Assert.Equal((true, 0, false, true, true), Look());
        // A second word the same repeats the effects with still one clock.
        Away(true);
        Assert.Equal((true, 0, false, true, true), Look());
        Away(false);
        Assert.Equal((false, WorldMask, true, false, false), Look());
        // A canvas that was off before the saver stays off after it.
        Assert.False(loading.Enabled);
        // The pop-ups stay on to reach an away player.
        Assert.Null(Find("PopUps").GetComponent<BatterySaverCanvasController>());
    }

    GameObject Find(string name) => _f.Kit.Host.Runtime.Objects.FindObjectsOfType<UICanvas>().Single(c => c.GameObject.Name == name).GameObject;

    [Fact]
    public void Escape_ends_the_saver_only_while_it_is_on_and_does_nothing_else()
    {
        var window = _f.Kit.Window(WindowId.None, "Open");
        _f.Kit.Canvas.GameObject.AddComponent<UIEscapeKey>(k => k.Wire(_f.Kit.Channel(new ChannelKey<VoidEventChannelSO>("NothingToClose"))));
        _f.Kit.Step();
        window.Show();
        Away(true);
        // The window and the saver are both open to this one key press; only the saver may take
        // it. The second press then reaches the window.
        _f.Kit.Key(KeyCode.Escape);
        Assert.Equal((false, WorldMask, true, false, false), Look());
        Assert.True(window.IsOpen, "the key that ended the saver closed a window too");
        _f.Kit.Key(KeyCode.Escape);
        Assert.False(window.IsOpen);
        Assert.False(_saver.Shown);
    }

    [Fact]
    public void A_lost_game_link_ends_the_saver()
    {
        Away(true);
        NetworkManager.RaiseDisconnect();
        Assert.Equal((false, WorldMask, true, false, false), Look());
    }

    [Fact]
    public void The_clock_shows_the_device_time_every_twenty_seconds()
    {
        var now = new DateTime(2026, 5, 1, 7, 5, 0);
        // The lambda reads the local variable anew at each call, so moving now forward also moves
        // the saver's clock source.
        _saver.LocalNow = () => now;
        Away(true);
        _f.Kit.Step();
        Assert.Equal("07:05", _saver.Clock);
        now = now.AddMinutes(1);
        // The source already says 07:06, but only 10 s have passed since the clock was drawn. The
        // next 10.1 s carry it past twenty, and the new minute appears.
        _f.Kit.Host.Advance(10);
        Assert.Equal("07:05", _saver.Clock);
        _f.Kit.Host.Advance(10.1);
        Assert.Equal("07:06", _saver.Clock);
    }

    [Fact]
    public void The_lines_follow_the_character_whether_or_not_the_saver_is_on()
    {
        // Bar 0 feeds the Life line and bar 2 the Shield line; the 10 given to bar 1 must turn up
        // in neither. One decimal is kept at most: 93.81443 shows as 93.8 and 40 as 40.
        UserManager.RaiseUpdatePower(0, 93.81443f);
        UserManager.RaiseUpdatePower(2, 40f);
        UserManager.RaiseUpdatePower(1, 10f);
        CharacterManager.UpdateLevel(41);
        // 1299 of 10000 is 12.99 percent, and the line shows 12: the fraction is cut off, not
        // rounded.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.EXPERIENCE).AddInt64(1299).AddInt64(10000));
        // Two currencies follow the count, each an id and two amounts. The line takes the first
        // amount of id 7183; id 99 is there to show that another currency leaves it alone.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.CURRENCY_LIST).AddUInt8(2).AddUInt16(7183).AddInt64(10).AddInt64(0).AddUInt16(99).AddInt64(5).AddInt64(0));
        Assert.Equal("Dram: 10", _saver.Lines[4]);
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.CURRENCY_UPDATE).AddUInt16(7183).AddInt64(1500).AddInt64(0));
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.CURRENCY_UPDATE).AddUInt16(99).AddInt64(7).AddInt64(0));
        InventoryManager.Instance.UpdateItems();
        var (count, capacity) = InventoryManager.Instance.GetSlots();
        Assert.Equal(["Life: 93.8%", "Shield: 40%", "Level: 41", "Experience: 12%", "Dram: 1.500", $"Bag: {count}/{capacity}"], _saver.Lines);

        // With a maximum of zero there is no percentage to work out, so the line goes blank.
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.EXPERIENCE).AddInt64(5).AddInt64(0));
        Assert.Equal("", _saver.Lines[3]);
    }
}

/*
 * Checks how the own character's state reacts to server packets. A test feeds a packet through
 * OwnStateFixture and then reads UserManager, CharacterManager and the events they raised. Much of
 * that state is static, so each test works inside a fixture of its own. Several tests feed bodies
 * cut short, which must read as zeros and not count as failures. A second class starts the whole
 * client and checks that the packets are routed.
 */
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Tests.Units;

public sealed class UserManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so the fixture is built and
    /// disposed once per case.
    /// </summary>
    readonly OwnStateFixture _f = new();

    public void Dispose() => _f.Dispose();

    UserManager User => _f.User;

    /// <summary>
    /// Nine bytes in all: the bar, then value and maximum with four bytes each.
    /// </summary>
    static OutPacket Powers(byte bar, int value, int max) =>
        OutPacket.Create(PacketCode.CHARACTER_POWERS).AddUInt8(bar).AddInt32(value).AddInt32(max);

    /// <summary>
    /// Warp and respawn share this layout, so only the code differs between them. The defaults
    /// differ from one another, so swapped fields would show in the asserts.
    /// </summary>
    static OutPacket WorldRecord(ushort code, ushort world, float x = 10.5f, float y = 20.25f, float direction = 90f, long stamp = 777, ushort name = 3) =>
        OutPacket.Create(code).AddUInt16(world).AddFloat(x).AddFloat(y).AddFloat(direction).AddInt64(stamp).AddUInt16(name);

    /// <summary>
    /// 150 of 100 gives 100 and -5 gives 0, so the percent stays between 0 and 100. A maximum of
    /// zero or below gives 0 instead of a division.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 50f)]
    [InlineData(150, 100, 100f)]
    [InlineData(-5, 100, 0f)]
    [InlineData(5, 0, 0f)]
    [InlineData(5, -10, 0f)]
    public void A_power_packet_stores_the_bar_and_announces_its_clamped_percent(int value, int max, float percent)
    {
        var heard = new List<(byte, float)>();
        int rechecks = 0;
        UserManager.OnUpdatePower += (bar, p) => heard.Add((bar, p));
        SkillManager.OnSkillBindState += () => rechecks++;

        OwnStateFixture.Feed(Powers(UnitPower.Mana, value, max));

        // Value and maximum are stored as sent and only the percent is clamped: the second row
        // stores 150 and reports 100.
        Assert.Equal(value, User.GetPower(UnitPower.Mana));
        Assert.Equal(max, User.GetPowerMax(UnitPower.Mana));
        Assert.Equal(percent, User.GetPowerPercent(UnitPower.Mana));
        Assert.Equal([(UnitPower.Mana, percent)], heard);
        // One packet leads to exactly one recheck of the skill bindings.
        Assert.Equal(1, rechecks);
    }

    [Fact]
    public void Power_bars_read_zero_until_the_first_packet_and_a_bar_above_stamina_is_dropped()
    {
        var heard = 0;
        UserManager.OnUpdatePower += (_, _) => heard++;
        Assert.Equal(0, User.GetPower(UnitPower.Life));
        // A bar number out of range reads as 0 and does not throw.
        Assert.Equal(0, User.GetPowerMax(9));

        // Bar 4 is the first number past the known bars; the packet raises no event and stores
        // nothing.
        OwnStateFixture.Feed(Powers(4, 9, 9));
        Assert.Equal(0, heard);
        Assert.Equal(0, User.GetPower(4));

        // A cut body reads as zeros: bar 0 (life) with value and maximum 0.
        OwnStateFixture.FeedCut(Powers(UnitPower.Life, 30, 60), 3);
        // Three bytes hold the bar and half of the value. The partial 30 is not used: the whole
        // field reads as 0.
        Assert.Equal((0, 0, 0f), (User.GetPower(0), User.GetPowerMax(0), User.GetPowerPercent(0)));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Experience_packets_are_passed_on_without_being_stored()
    {
        var updates = new List<(long, long)>();
        var gains = new List<long>();
        UserManager.OnUpdateExperience += (e, r) => updates.Add((e, r));
        UserManager.OnAddExperience += gains.Add;

        OwnStateFixture.Feed(OutPacket.Create(PacketCode.EXPERIENCE).AddInt64(500).AddInt64(1000));
        // A gain carries three numbers: the amount, the new total and the requirement. It raises
        // both events, so 25 goes to the gains and (525, 1000) to the updates.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.ADD_EXPERIENCE).AddInt64(25).AddInt64(525).AddInt64(1000));

        Assert.Equal([(500L, 1000L), (525L, 1000L)], updates);
        Assert.Equal([25L], gains);
    }

    [Fact]
    public void Level_and_class_packets_change_the_numbers_only_for_the_own_index()
    {
        User.Index = 7;
        var classes = new List<(byte, byte)>();
        UserManager.OnChangeClass += (c, b) => classes.Add((c, b));
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_CREATE_LIST).AddUInt8(2).AddUInt8(0).AddUInt8(2));

        // Index 8 is somebody else, so the own level keeps -1, its value before any level was
        // received.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_LEVEL).AddUInt32(8).AddInt32(40));
        Assert.Equal(-1, CharacterManager.GetLevel());
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_LEVEL).AddUInt32(7).AddInt32(41));
        Assert.Equal(41, CharacterManager.GetLevel());

        OwnStateFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_CLASS).AddUInt32(8).AddUInt8(0x21).AddBool(true));
        Assert.Equal(0, CharacterManager.Class);
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_CLASS).AddUInt32(7).AddUInt8(0x21).AddBool(true));
        // The same class again changes nothing and raises nothing.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_CLASS).AddUInt32(7).AddUInt8(0x21).AddBool(false));
        // One entry after three class packets: the first was for another index and the third
        // repeated the class. Class 0x21 is announced with base class 2.
        Assert.Equal([((byte)0x21, (byte)2)], classes);
        Assert.Equal(CharacterClass.RankUp.IMPROVED, CharacterManager.RankUp);

        // A finished class quest raises the event even when the class stays.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.JOB_QUEST_COMPLETE).AddUInt32(7).AddUInt8(0x21));
        Assert.Equal(2, classes.Count);
    }

    /// <summary>
    /// A title of -1 marks a result that must show no pop-up. Result 6 still raises the event with
    /// false, so listeners hear of the failure although the player sees nothing.
    /// </summary>
    [Theory]
    [InlineData((byte)0, "After", true, 0, 1245)]
    [InlineData((byte)1, "Before", false, 91, 85)]
    [InlineData((byte)5, "Before", false, 91, 2677)]
    [InlineData((byte)6, "Before", false, -1, -1)]
    public void A_name_change_answer_stores_the_name_only_on_success(byte result, string name, bool success, int title, int content)
    {
        User.Name = "Before";
        var answers = new List<bool>();
        var popUps = new List<(int, int)>();
        UserManager.OnChangeName += answers.Add;
        _f.Host.Channel(UIChannels.PopUp).OnEventRaised += d => popUps.Add((d.Title.TextId, d.Content.TextId));
        var packet = OutPacket.Create(PacketCode.CHANGE_NAME).AddUInt8(result);
        // Only a successful answer carries the new name and its colours; a refusal ends after the
        // result byte.
        if (result == 0) packet.AddString("After").AddUInt8(0).AddString("FFFFFF").AddString("000000");

        OwnStateFixture.Feed(packet);

        Assert.Equal(name, User.Name);
        Assert.Equal([success], answers);
        Assert.Equal(title < 0 ? [] : [(title, content)], popUps);
    }

    [Fact]
    public void A_name_update_is_announced_but_never_renames_the_own_character()
    {
        User.Index = 7;
        User.Name = "Mine";
        var heard = new List<(uint, string)>();
        UserManager.OnUpdateName += (i, n) => heard.Add((i, n));
        // The record is for the own index, so it is the case where a rename would be most likely.
        // The event passes on "Other", yet User.Name keeps its value.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.UPDATE_NAME).AddUInt32(7).AddString("Other").AddUInt8(0).AddString("").AddString(""));
        Assert.Equal([(7u, "Other")], heard);
        Assert.Equal("Mine", User.Name);
    }

    [Fact]
    public void An_automatic_move_sets_or_clears_the_target_and_every_scene_load_clears_it()
    {
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.AUTOMATIC_MOVE).AddUInt8(0).AddFloat(12.5f).AddFloat(30f));
        Assert.Equal((12.5f, 30f), (UserManager.AutomaticMoveX, UserManager.AutomaticMoveY));
        // The first byte picks the action: 0 sets the target, 1 clears it, and 2 is ignored
        // although coordinates follow, so X is still 12.5.
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.AUTOMATIC_MOVE).AddUInt8(2).AddFloat(1f).AddFloat(1f));
        Assert.Equal(12.5f, UserManager.AutomaticMoveX);
        // Clearing needs no coordinates; the body is the single byte 1.
        OwnStateFixture.Feed(PacketCode.AUTOMATIC_MOVE, 1);
        Assert.Equal((0f, 0f), (UserManager.AutomaticMoveX, UserManager.AutomaticMoveY));

        OwnStateFixture.Feed(OutPacket.Create(PacketCode.AUTOMATIC_MOVE).AddUInt8(0).AddFloat(3f).AddFloat(4f));
        _f.LoadScene(SceneIds.Gameplay);
        Assert.Equal((0f, 0f), (UserManager.AutomaticMoveX, UserManager.AutomaticMoveY));
    }

    [Theory]
    [InlineData(PacketCode.WARP, (ushort)5, true)]
    [InlineData(PacketCode.WARP, (ushort)0, false)]
    [InlineData(PacketCode.RESPAWN, (ushort)5, true)]
    public void Respawn_and_warp_move_the_own_character_and_start_a_world_load(ushort code, ushort world, bool changesMap)
    {
        // Needed because both packets are dropped while there is no own unit.
        _f.PlaceOwnUnit();
        // Starting in world 0 makes the second row a warp within the same world: no map change is
        // announced, but the teleport event and the load still happen.
        User.World = 0;
        UserManager.AutomaticMoveX = 4;
        int loads = 0, teleports = 0;
        var maps = new List<ushort>();
        // Replaces the real loading with a counter, so the test sees the request without any scene
        // being loaded.
        UserManager.StartWorldLoading = () => loads++;
        UserManager.OnWorldTeleportEvent += () => teleports++;
        UserManager.OnChangeMap += maps.Add;

        OwnStateFixture.Feed(WorldRecord(code, world));

        Assert.Equal((world, 10.5f, 20.25f, 90f, (ushort)3), (User.World, User.X, User.Y, User.Direction, User.WorldName));
        Assert.Equal(777, UserManager.MapChangeTimestamp);
        Assert.Equal(changesMap ? [world] : [], maps);
        Assert.Equal((1, 1), (teleports, loads));
        Assert.Equal(0f, UserManager.AutomaticMoveX);
        // Only a warp stops automatic play (and tells the server so).
        Assert.Equal(code == PacketCode.WARP ? 1 : 0, _f.SentOf(PacketCode.AUTOATTACK_STATE).Count());
    }

    [Fact]
    public void Respawn_and_warp_without_an_own_unit_or_outside_the_world_are_dropped_unread()
    {
        int loads = 0;
        UserManager.StartWorldLoading = () => loads++;
        // The first drop is for want of an own unit. The second, further down, has a unit but
        // happens in the character selection scene.
        OwnStateFixture.Feed(WorldRecord(PacketCode.WARP, 9));
        Assert.Equal(0, User.World);

        _f.LoadScene(SceneIds.CharacterSelect);
        _f.PlaceOwnUnit();
        OwnStateFixture.Feed(WorldRecord(PacketCode.RESPAWN, 9));
        Assert.Equal(0, User.World);
        Assert.Equal(0, loads);
    }

    [Fact]
    public void A_cut_warp_record_reads_as_zeros_and_still_ends_in_a_world_load()
    {
        _f.PlaceOwnUnit();
        User.World = 4;
        // Set to a value other than zero, so that the 0 read later proves the cut record overwrote
        // it.
        User.X = 99;
        int loads = 0;
        UserManager.StartWorldLoading = () => loads++;
        // Four bytes hold the world, 6, and half of X. X therefore reads as 0, not 50, and the
        // fields behind it are zero as well.
        OwnStateFixture.FeedCut(WorldRecord(PacketCode.WARP, 6, x: 50), 4);
        Assert.Equal((6, 0f, 0f), (User.World, User.X, User.Y));
        Assert.Equal(1, loads);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Entering_the_world_resets_the_record_and_takes_the_list_entry_and_the_server_position()
    {
        User.Index = 7;
        // This line and the next few leave traces of an earlier session: a life bar, the reload
        // flag and a movement serial, all of which entering must clear.
        OwnStateFixture.Feed(Powers(UnitPower.Life, 5, 10));
        AttackManager.IsArrowBoltReload = true;
        UserManager.MovementSerial = 12;
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_CREATE_LIST).AddUInt8(1).AddUInt8(1));

        // World 3 and world name 4 differ on purpose in the asserts below, as do the position and
        // the direction, so a mix-up of entry fields fails the test.
        User.EnterWorld(5001, "Brannoc", 2, 0x13, new CharacterWorldEntry(3, 128.5f, 64.25f, 180f, 4242, 4));

        Assert.Equal((5001u, "Brannoc", (byte)2, (ushort)3, 128.5f, 64.25f, 180f, (ushort)4),
            (User.ID, User.Name, User.PKLevel, User.World, User.X, User.Y, User.Direction, User.WorldName));
        Assert.True(User.IsLoadingWorld);
        Assert.Equal((4242L, 0), (UserManager.MapChangeTimestamp, UserManager.MovementSerial));
        // Class 0x13 belongs to base class 1.
        Assert.Equal(((byte)0x13, (byte)1), (CharacterManager.Class, CharacterManager.BaseClass));
        Assert.Equal(0, User.GetPowerMax(UnitPower.Life));
        Assert.False(AttackManager.IsArrowBoltReload);
        // The index survives because entering takes only the character's own data; the test set it
        // beforehand.
        Assert.Equal(7u, User.Index);
    }

    [Theory]
    [InlineData(SceneIds.CharacterSelect, true)]
    [InlineData(SceneIds.CharacterCreate, true)]
    [InlineData(SceneIds.Gameplay, false)]
    [InlineData(SceneIds.Login, false)]
    public void Only_the_select_and_create_scenes_forget_the_character(int scene, bool forgets)
    {
        User.Index = 7;
        User.EnterWorld(5001, "Brannoc", 2, 0x10, new CharacterWorldEntry(3, 1, 2, 3, 4, 5));
        OwnStateFixture.Feed(Powers(UnitPower.Life, 5, 10));

        _f.LoadScene(scene);

        Assert.Equal(forgets ? "" : "Brannoc", User.Name);
        Assert.Equal(forgets ? (ushort)0 : (ushort)3, User.World);
        Assert.Equal(forgets ? 0u : 5001u, User.ID);
        // A forgotten PK level becomes NoPKLevel, a marker of its own, while id, world and bars go
        // back to zero.
        Assert.Equal(forgets ? UserManager.NoPKLevel : (byte)2, User.PKLevel);
        Assert.Equal(forgets ? 0 : 10, User.GetPowerMax(UnitPower.Life));
        // Holds for all four scenes: even those that forget the character keep the index.
        Assert.Equal(7u, User.Index);
    }

    [Theory]
    [InlineData(PacketCode.LIVE_GAME_SETTINGS)]
    [InlineData(PacketCode.TESTING_DAMAGE)]
    [InlineData(PacketCode.PET_LEVEL_UP)]
    public void Packets_the_client_does_not_read_are_accepted_as_handled(ushort code)
    {
        // The three bytes have no meaning; what counts is that the opcode has a handler, so the
        // unhandled counter stays at 0.
        OwnStateFixture.Feed(code, 1, 2, 3);
        Assert.Equal(0, PacketReceiver.UnhandledPackets);
    }
}

/// <summary>
/// Starts the client through its composition root instead of a fixture, to prove that the wiring
/// itself is in place.
/// </summary>
public sealed class UnitsFeatureInstallTests : IDisposable
{
    // The composition root also points the language and storage hooks somewhere: both are put back.
    readonly Client.Tests.Core.StorageFixture _storage = new();

    public void Dispose()
    {
        _storage.Dispose();
        // This static hook is set by starting the client; clearing it keeps the requirements from
        // reaching tests that run later.
        Client.Data.Item.Character = null;
    }

    [Fact]
    public void The_composition_root_routes_the_own_characters_opcodes_and_hands_over_the_server_index()
    {
        // Cleared first, so that the check for the same object can only pass if the start sets it.
        Client.Data.Item.Character = null;
        TestClient.Start();

        ushort[] routed =
        [
            PacketCode.CHARACTER_POWERS, PacketCode.RESPAWN, PacketCode.WARP, PacketCode.EXPERIENCE, PacketCode.ADD_EXPERIENCE,
            PacketCode.VIEWPORT_LEVEL, PacketCode.VIEWPORT_CLASS, PacketCode.CHANGE_NAME, PacketCode.UPDATE_NAME,
            PacketCode.AUTOMATIC_MOVE, PacketCode.JOB_QUEST_COMPLETE, PacketCode.POTION_BIND, PacketCode.CHARACTER_POINTS,
            PacketCode.CHARACTER_STATS, PacketCode.CHARACTER_DETAILED_STATS, PacketCode.CHARACTER_ELEMENTAL_STATS,
            PacketCode.MESSAGE_ID, PacketCode.STAT_TONIC_DATA, PacketCode.STAT_TONIC, PacketCode.STAT_TRANSFER_DATA,
            PacketCode.WORLD_SPOT, PacketCode.ATTACK_SPEED, PacketCode.RESET_DATA, PacketCode.CHARACTER_CREATE_LIST,
            PacketCode.CHARACTER_STATS_LIST,
        ];
        // The message names the opcode, since a bare failure would not tell which entry of the
        // list lacks a route.
        Assert.All(routed, code => Assert.True(PacketReceiver.IsFixed(code), $"opcode {code} is not routed"));
        Assert.Same(CharacterManager.Requirements, Client.Data.Item.Character);

        using var host = Engine.HeadlessHost.Create();
        // The index follows the first byte as four bytes, lowest first: 9, 0, 0, 0 reads as 9.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.CONNECT_SUCCESS, [1, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        Assert.Equal(9u, UserManager.Instance.Index);
    }
}

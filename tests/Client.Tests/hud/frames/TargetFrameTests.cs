/*
 * Checks the target frame in isolation: units are placed straight into the view, selected by
 * index, and the frame's texts, bar, portrait and menu are read back. Selecting draws the unit,
 * later messages change it in place, and clearing ViewportManager.Target hides the frame again.
 * Menu tests select a player, open the menu with OnClick or a real click, run an entry through
 * Invoke and read the packet or channel event that results. The monster helper uses index 7 and
 * the stranger helper index 201 unless told otherwise.
 */
using System.Numerics;
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Tests.Social.Party;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Hud.Frames;

public sealed class TargetFrameTests : IDisposable
{
    readonly HudFramesFixture _f = new();

    public void Dispose() => _f.Dispose();

    UITargetFrame Frame => _f.Target;

    /// <summary>
    /// The menu keeps a button for each option and switches its game object on or off, so the
    /// active ones are the entries on offer.
    /// </summary>
    IEnumerable<TargetOptions> Entries() =>
        Frame.MenuButtons.Where(e => e.Value.ActiveSelf).Select(e => (TargetOptions)e.Key);

    /// <summary>
    /// Life arrives as a percentage and is capped, so 150 shows as a full bar and "100%". The
    /// second SetHP names unit 8, which is not selected, and must leave the bar of unit 7 alone.
    /// </summary>
    [Theory]
    [InlineData(40, 0.4f, "40%")]
    [InlineData(150, 1f, "100%")]
    [InlineData(0, 0f, "0%")]
    public void Life_fills_the_bar_with_its_percentage_up_to_full(byte percent, float fill, string text)
    {
        _f.Monster();
        _f.Select(7);
        UITargetFrame.SetHP(7, percent);
        UITargetFrame.SetHP(8, 90);
        Assert.Equal(fill, Frame.Power.Fill!.fillAmount, 3);
        Assert.Equal(text, Frame.Power.Text!.Value);
    }

    [Fact]
    public void Selecting_shows_the_unit_once_and_clearing_the_target_hides_the_frame()
    {
        var wolf = _f.Monster(hp: 70);
        _f.Select(7);
        Assert.True(Frame.IsOpen);
        Assert.Equal(("Wolf", "70%"), (Frame.Name.Value, Frame.Power.Text!.Value));

        // The same target again does not draw the unit anew.
        wolf.Name = "Renamed";
        _f.Select(7);
        Assert.Equal("Wolf", Frame.Name.Value);

        _f.Select(ViewportManager.NoTarget);
        Assert.False(Frame.IsOpen);
        Assert.Equal(string.Empty, Frame.Name.Value);
    }

    /// <summary>
    /// The rank word follows the level and a space. A group without a rank, such as 255, therefore
    /// leaves the trailing space in "Level 15 ", and level 0 leaves the whole line empty whatever
    /// the group.
    /// </summary>
    [Theory]
    [InlineData(10, 80, "Level 80 Boss")]
    [InlineData(2, 15, "Level 15 Elite")]
    [InlineData(255, 15, "Level 15 ")]
    [InlineData(4, 0, "")]
    public void The_level_line_carries_the_rank_of_the_monster_group(byte group, int level, string text)
    {
        _f.Monster(group: group, level: level);
        _f.Select(7);
        Assert.Equal(text, Frame.LevelText.Value);
    }

    /// <summary>
    /// Both units are in view but just 7 is selected, so the message for 8 must not touch the line.
    /// The message for 7 changes the unit's stored level as well as the text.
    /// </summary>
    [Fact]
    public void A_level_message_rewrites_the_line_of_the_target_only()
    {
        _f.Monster(level: 20);
        _f.Monster(8, level: 30);
        _f.Select(7);
        HudFramesFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_LEVEL).AddUInt32(8).AddInt32(31));
        Assert.Equal("Level 20 ", Frame.LevelText.Value);
        HudFramesFixture.Feed(OutPacket.Create(PacketCode.VIEWPORT_LEVEL).AddUInt32(7).AddInt32(21));
        Assert.Equal("Level 21 ", Frame.LevelText.Value);
        Assert.Equal(21, ViewportManager.FindUnit(7)!.Level);
    }

    [Fact]
    public void In_the_hidden_name_world_the_name_is_not_shown()
    {
        // The world is set before the selection because the name is written when the unit is
        // selected.
        WorldManager.World = 18;
        _f.Monster();
        _f.Select(7);
        Assert.Equal(string.Empty, Frame.Name.Value);
    }

    /// <summary>
    /// Class type 255 means no class here: the type border stays hidden, and a creature or NPC then
    /// has no portrait either. A player has a portrait even with 255. The close mark stands at x 30
    /// beside a portrait and at -30 without one, and the mask is on for NPCs alone.
    /// </summary>
    [Theory]
    [InlineData(WorldObjectType.Creature, 255, false, -30f)]
    [InlineData(WorldObjectType.Creature, 2, true, 30f)]
    [InlineData(WorldObjectType.NPC, 255, false, -30f)]
    [InlineData(WorldObjectType.Player, 255, true, 30f)]
    public void The_portrait_and_close_mark_follow_the_kind_of_unit(WorldObjectType type, byte classType, bool avatar, float closeX)
    {
        // The stranger takes index 7 too, so the selection below works for either kind of unit.
        if (type == WorldObjectType.Player)
            _f.Stranger(7);
        else
            _f.Monster(classType: classType).Type = type;
        _f.Select(7);
        Assert.Equal(avatar, Frame.Avatar.ActiveSelf);
        Assert.Equal(new Vector2(closeX, 17), Frame._buttonClose.AnchoredPosition);
        Assert.Equal(type == WorldObjectType.NPC, Frame.Mask.Enabled);
        Assert.Equal(classType != 255, Frame.TypeBorderImage.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The menu is for players; a tap on a monster's frame must do nothing.
    /// </summary>
    [Fact]
    public void Tapping_a_monster_frame_opens_no_menu()
    {
        _f.Monster();
        _f.Select(7);
        Frame.OnClick();
        Assert.False(Frame.Menu.Enabled);
    }

    /// <summary>
    /// A plain party member loses the PARTY entry, because inviting is left to the leader or to
    /// someone without a party. The leader keeps it and gains BATTLE_POLO.
    /// </summary>
    public static TheoryData<string, int[]> Menus => new()
    {
        { "alone", [(int)TargetOptions.WHISPER, (int)TargetOptions.PARTY, (int)TargetOptions.TRADE, (int)TargetOptions.ADD_FRIEND, (int)TargetOptions.DUEL, (int)TargetOptions.HUNTING_LOG] },
        { "member", [(int)TargetOptions.WHISPER, (int)TargetOptions.TRADE, (int)TargetOptions.ADD_FRIEND, (int)TargetOptions.DUEL, (int)TargetOptions.HUNTING_LOG] },
        { "leader", [(int)TargetOptions.WHISPER, (int)TargetOptions.PARTY, (int)TargetOptions.TRADE, (int)TargetOptions.ADD_FRIEND, (int)TargetOptions.DUEL, (int)TargetOptions.BATTLE_POLO, (int)TargetOptions.HUNTING_LOG] },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void A_tap_on_a_player_frame_opens_the_entries_the_own_character_may_use(string role, int[] entries)
    {
        // Exactly one of the two entries is leader, depending on the role. The other member has
        // index 300, so the targeted player 201 stays outside the party.
        if (role != "alone")
            PartyFixture.Feed(PartyFixture.Members((1, true, role == "leader", HudFramesFixture.Own, "Me"), (2, false, role != "leader", 300, "Other")));
        _f.Stranger();
        _f.Select(201);
        // This goes through a pointer click in the middle of the name, which also proves that the
        // text does not block the tap. The later direct OnClick shows that a second tap closes the
        // menu.
        _f.Kit.Click(_f.Kit.CentreOf(Frame.Name.RectTransform).X, _f.Kit.CentreOf(Frame.Name.RectTransform).Y);
        Assert.True(Frame.Menu.Enabled);
        // Both sides are sorted, so the order of the buttons is not part of the check.
        Assert.Equal(entries.Order(), Entries().Select(e => (int)e).Order());

        Frame.OnClick();
        Assert.False(Frame.Menu.Enabled);
    }

    /// <summary>
    /// Each request starts with the target's index, 201. The handlers are called directly, so
    /// entries such as GUILD are covered although the menu would not offer them for this stranger.
    /// </summary>
    [Theory]
    [InlineData((int)TargetOptions.PARTY, PacketCode.PARTY_REQUEST)]
    [InlineData((int)TargetOptions.TRADE, PacketCode.TRADE_REQUEST)]
    [InlineData((int)TargetOptions.GUILD, PacketCode.GUILD_JOIN)]
    [InlineData((int)TargetOptions.ALLIANCE, PacketCode.GUILD_ALLIANCE_JOIN)]
    [InlineData((int)TargetOptions.HOSTIL, PacketCode.GUILD_HOSTILE_REQUEST)]
    [InlineData((int)TargetOptions.DUEL, PacketCode.DUEL_REQUEST)]
    [InlineData((int)TargetOptions.BATTLE_POLO, PacketCode.BATTLE_POLO_REQUEST)]
    [InlineData((int)TargetOptions.HUNTING_LOG, PacketCode.HUNTING_LOG)]
    public void A_menu_entry_closes_the_menu_and_sends_its_request_with_the_target(int entry, ushort code)
    {
        _f.Stranger();
        _f.Select(201);
        // Opens the menu first; without this the check that the entry closes it would pass on a
        // menu that was never open.
        Frame.OnClick();
        Invoke((TargetOptions)entry);
        Assert.False(Frame.Menu.Enabled);
        Assert.Equal(201u, Assert.Single(_f.Sent(code)).GetUInt32());
    }

    /// <summary>
    /// Whisper and war leave through channels for other windows to pick up, while the friend
    /// request goes out as a packet. Whisper and friend carry the name, war the index.
    /// </summary>
    [Fact]
    public void Whisper_friend_and_war_carry_the_name_or_the_index()
    {
        var whispers = new List<string>();
        var wars = new List<uint>();
        _f.Kit.Channel(Client.Social.ChatChannels.WhisperRequest).OnEventRaised += whispers.Add;
        _f.Kit.Channel(Client.Social.UIGuildWarSelector.DisplayChannel).OnEventRaised += wars.Add;
        _f.Stranger();
        _f.Select(201);
        Invoke(TargetOptions.WHISPER);
        Invoke(TargetOptions.ADD_FRIEND);
        Invoke(TargetOptions.WAR);
        Assert.Equal(["Aldric"], whispers);
        Assert.Equal([201u], wars);
        Assert.Equal("Aldric", Assert.Single(_f.Sent(PacketCode.SOCIAL_FRIEND_ADD)).GetString());
    }

    [Fact]
    public void A_target_that_leaves_while_its_menu_is_open_takes_the_frame_and_the_requests_with_it()
    {
        _f.Stranger();
        _f.Select(201);
        Frame.OnClick();
        Assert.True(Frame.Menu.Enabled);

        // Gone from view while the index is still selected: the entries only close the menu.
        ViewportManager.m_UnitList.Remove(201);
        Invoke(TargetOptions.PARTY);
        Assert.False(Frame.Menu.Enabled);
        Assert.Empty(_f.Sent(PacketCode.PARTY_REQUEST));

        // Removed by the registry: the selection ends and the frame hides.
        var again = _f.Stranger();
        Frame.OnClick();
        // RemoveUnit ends the selection as well; the step after it gives the frame its chance to
        // hide before it is read.
        ViewportManager.RemoveUnit(201);
        _f.Kit.Step();
        Assert.False(Frame.IsOpen);
        Assert.False(Frame.Menu.Enabled);
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
    }

    /// <summary>
    /// The click goes to the mark itself and has to clear the shared target, not just hide the
    /// frame.
    /// </summary>
    [Fact]
    public void The_close_mark_ends_the_selection()
    {
        _f.Monster();
        _f.Select(7);
        _f.Kit.Click(Frame._buttonClose);
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
        Assert.False(Frame.IsOpen);
    }

    /// <summary>
    /// Calls the handler behind an entry without clicking its button, so the entry need not be
    /// visible. An option without a case does nothing, so a new one needs a line here before a test
    /// can use it.
    /// </summary>
    void Invoke(TargetOptions entry)
    {
        switch (entry)
        {
            case TargetOptions.WHISPER: Frame.OnClickWhisper(); break;
            case TargetOptions.PARTY: Frame.OnClickParty(); break;
            case TargetOptions.TRADE: Frame.OnClickTrade(); break;
            case TargetOptions.ADD_FRIEND: Frame.OnClickAddFriend(); break;
            case TargetOptions.GUILD: Frame.OnClickGuild(); break;
            case TargetOptions.ALLIANCE: Frame.OnClickAlliance(); break;
            case TargetOptions.HOSTIL: Frame.OnClickHostil(); break;
            case TargetOptions.DUEL: Frame.OnClickDuel(); break;
            case TargetOptions.WAR: Frame.OnClickWar(); break;
            case TargetOptions.BATTLE_POLO: Frame.OnClickBattlePolo(); break;
            case TargetOptions.HUNTING_LOG: Frame.OnClickHuntingLog(); break;
        }
    }
}

/*
 * Exercises a player unit on its own: what a server record fills in, how name and guild are
 * coloured, which sounds and animations are chosen, and how companions, equipment and effects are
 * loaded and given back. Records are built by UnitRecords and read by the unit's Load. Models are
 * not loaded at once: the fixture keeps each asset request pending until a test answers it, so a
 * test can change the unit between request and answer. Display settings, world, siege and guilds
 * are shared state outside the unit, and tests set them before the load or update that reads them.
 */
using Client.Core;
using Client.Data;
using Client.Events.Siege;
using Client.Social;
using Client.Units;
using Client.World;
using Engine;
using static Client.Tests.Units.UnitViewFixture;

namespace Client.Tests.Units;

public sealed class PlayerUnitTests : IDisposable
{
    readonly UnitViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Makes a new unit under the given index and lets it read the record as a server packet. The
    /// body model is only requested by this, so a test that needs it must answer the request
    /// afterwards.
    /// </summary>
    WorldPlayer Load(Client.Net.OutPacket record, uint index = 7)
    {
        var player = UnitRecords.Make<WorldPlayer>(UnitTemplates.Player, index);
        player.Load(UnitRecords.Read(record));
        return player;
    }

    [Fact]
    public void A_record_fills_the_unit_shows_its_plate_and_starts_the_body_on_the_player_skeleton()
    {
        var player = Load(UnitRecords.Player(x: 100.5f, y: 90.5f, direction: 45f, hp: 80, level: -3, state: 2, classId: 0x23,
            pk: 1, name: "Aria", speed: 6.5f));

        Assert.True(player.IsLive);
        Assert.Equal(WorldObjectType.Player, player.Type);
        Assert.Equal((100.5f, 90.5f), (player.Transform.Position.X, player.Transform.Position.Z));
        Assert.Equal(45f, player.Direction, 3);
        Assert.Equal((80, -3, 2), (player.HP, player.Level, player.State));
        // The class byte holds two values: in 0x23 the high digit gives base class 2 and the low
        // digit gives rank 3.
        Assert.Equal((0x23, 2, 3), (player.Class, player.BaseClass, player.RankUp));
        Assert.Equal((1, 6.5f), (player.PKLevel, player.MovementSpeed));
        Assert.Equal("Aria", player.Name3D!.NameLine);
        Assert.True(player.IsVisible);
        Assert.True(player.UsingPlayerSkeleton);
        Assert.Contains(_f.Pending, r => r.Asset == "player" && r.Bundle == AssetBundleID.PLAYER);

        _f.AnswerAll();
        // The base attachments exist only once the skeleton's request has been answered, which is
        // why they are checked after AnswerAll.
        Assert.Equal([2, 3, 4, 5, 6], player.GetAttachments(AttachmentType.Base)!.Keys);
        Assert.False(player.InitialSoul!.ActiveSelf);
    }

    [Fact]
    public void Every_truncation_of_a_record_loads_without_failing_and_reads_zeros_for_the_rest()
    {
        var record = UnitRecords.Player(name: "Aria", colorMode: 2, colorA: "#FF0000", colorB: "#00FF00");
        // The bound is inclusive, so the run covers everything from an empty body to the whole
        // record. Each length gets its own index from 100 upwards.
        for (int length = 0; length <= record.Size; length++)
        {
            var player = UnitRecords.Make<WorldPlayer>(UnitTemplates.Player, (uint)(100 + length));
            player.Load(UnitRecords.Cut(record, length));
            Assert.True(player.IsLive);
        }
        // Cut inside the name: no plate, no speed, no server colours; the PK level read so far colours nothing.
        var cut = UnitRecords.Make<WorldPlayer>(UnitTemplates.Player, 99);
        cut.Load(UnitRecords.Cut(UnitRecords.Player(pk: 3, name: "Aria"), 20));
        Assert.Null(cut.Name3D);
        Assert.Equal(0f, cut.MovementSpeed);
        Assert.Equal((Color.White, Color.White), cut.GetNameColor());
    }

    /// <summary>
    /// Levels 0, 2, 4, 5 and 6 have a fixed colour that beats the server's. The other levels listed
    /// use the mode: 0 gives white, 1 gives colour A for both halves, 2 gives A on top and B below,
    /// and white for both if one cannot be read. In world 30 with the siege running the level is
    /// passed over, so level 5 with mode 2 shows A and B; without the siege it stays CC0000.
    /// </summary>
    public static TheoryData<byte, byte, string, string, ushort, bool, string, string> NameColours => new()
    {
        // pk, mode, colour A, colour B, world, siege running -> top, bottom
        { 3, 1, "#FF8800", "", 0, false, "FF8800", "FF8800" },
        { 3, 0, "#FF8800", "#00FF00", 0, false, "FFFFFF", "FFFFFF" },
        { 255, 2, "#FF0000", "#00FF00", 0, false, "FF0000", "00FF00" },
        { 255, 2, "#FF0000", "not a colour", 0, false, "FFFFFF", "FFFFFF" },
        { 0, 2, "#FF0000", "#00FF00", 0, false, "66CCFF", "66CCFF" },
        { 2, 0, "", "", 0, false, "99DDFF", "99DDFF" },
        { 4, 0, "", "", 0, false, "FF9933", "FF9933" },
        { 5, 2, "#FF0000", "#00FF00", 0, false, "CC0000", "CC0000" },
        { 6, 0, "", "", 0, false, "990000", "990000" },
        { 7, 1, "#123456", "", 0, false, "123456", "123456" },
        { 5, 2, "#FF0000", "#00FF00", 30, true, "FF0000", "00FF00" },
        { 5, 0, "", "", 30, true, "FFFFFF", "FFFFFF" },
        { 5, 2, "#FF0000", "#00FF00", 30, false, "CC0000", "CC0000" },
    };

    [Theory]
    [MemberData(nameof(NameColours))]
    public void Name_colours_come_from_the_PK_level_else_the_servers_colours_except_in_the_siege(
        byte pk, byte mode, string a, string b, ushort world, bool siege, string top, string bottom)
    {
        // World and siege must be set before the load, because the plate made during it already
        // takes its colour from them.
        WorldManager.World = world;
        CastleSiege.IsStarted = siege;
        var player = Load(UnitRecords.Player(pk: pk, colorMode: mode, colorA: a, colorB: b));
        var (t, u) = player.GetNameColor();
        Assert.Equal((top, bottom), (SceneGraphExtensions.ToRgbHex(t), SceneGraphExtensions.ToRgbHex(u)));
        // The plate must have been given the same bottom colour that the method returns, with no
        // extra refresh in between.
        Assert.Equal(u, player.Name3D!.NameBottomColor);
    }

    [Fact]
    public void The_own_character_is_always_drawn_and_its_record_ends_a_teleport()
    {
        // This setting hides other players, so unit 8 disappears while unit 7, whose index is the
        // user's, stays visible.
        ViewportManager.UpdatePlayerSoulDisplay(0);
        UserManager.Instance.Index = 7;
        CharacterManager.Instance.IsTeleporting = true;
        var other = Load(UnitRecords.Player(), 8);
        var me = Load(UnitRecords.Player(), 7);
        Assert.False(other.IsVisible);
        Assert.True(me.IsVisible);
        Assert.False(CharacterManager.Instance.IsTeleporting);

        // Only the own character's PK level is announced.
        var heard = new List<byte>();
        _f.Host.Channel(WorldPlayer.PKLevelChannel).OnEventRaised += heard.Add;
        other.SetPKLevel(4);
        me.SetPKLevel(5);
        Assert.Equal([(byte)5], heard);
        // PK level 5 reads 204, 0, 0, the CC0000 of the colour table, so the change of level
        // recolours the name without a new record.
        Assert.Equal(Color.FromBytes(204, 0, 0), me.GetNameColor().Top);
    }

    [Fact]
    public void The_guild_line_shows_the_guild_in_the_own_guilds_colour_and_a_PvP_mark_colours_it_instead()
    {
        // The guild has to be known before the record is loaded, since the unit carries only the
        // id 40 and the name is looked up.
        GuildManager.AddGuildInfo(new GuildInfo { ID = 40, Name = "Wolves" });
        var me = UnitRecords.Make<WorldPlayer>(UnitTemplates.Player, 1);
        me.GuildID = 40;
        // The own unit must be in place first as well: the line takes this colour because both
        // units share guild 40.
        ViewportManager.SetMe(me);
        var player = UnitRecords.Make<WorldPlayer>(UnitTemplates.Player, 7);
        player.GuildID = 40;
        player.GuildAlliance = "North";
        player.Load(UnitRecords.Read(UnitRecords.Player()));
        Assert.Equal("<Wolves - North>", player.Name3D!.GuildLine);
        Assert.Equal(ItemColorType.GetColor(ItemColorType.EXCELLENT), player.Name3D.GuildText!.Color);

        // The own guild now differs, so the shared guild's colour can no longer apply and the red
        // can only come from the mark.
        me.GuildID = 41;
        player.SetPVPMark(true);
        player.SetPVPMarkColor(Color.FromBytes(255, 0, 0));
        player.SetGuildInfo();
        Assert.Equal(Color.FromBytes(255, 0, 0), player.Name3D.GuildText.Color);

        player.DestroyPVPMark();
        // Passing null empties the line even though the unit still has its guild id.
        player.SetGuildInfo(null);
        Assert.Equal("", player.Name3D.GuildLine);
    }

    [Fact]
    public void A_companion_already_loading_only_changes_its_slot_and_one_hidden_by_the_setting_is_remembered()
    {
        var player = Load(UnitRecords.Player(), 8);
        player.SetVorn(Helm, 3);
        var request = _f.PendingFor("Helm01");
        Assert.Equal((AssetBundleID.PET, "Pet/"), (request.Bundle, request.Folder));

        // The same item is still loading, so the second call must only move the slot from 3 to 5.
        // The check counts all requests made so far, not just the pending ones.
        player.SetVorn(Helm, 5);
        Assert.Single(_f.Requests, r => r.Asset == "Helm01");
        Assert.Equal((Helm, 5), (player.LoadingVornID, player.VornSlot));

        var creature = new GameObject("Vorn");
        var vorn = creature.AddComponent<VornItem>();
        _f.Answer(request, creature);
        Assert.Same(vorn, player.Vorn);
        Assert.Same(player, vorn.Player);
        // The creature is placed in the player's own space, 1.5 to the side and 1.5 along z, so
        // the spot turns with the player.
        Assert.Equal(player.Transform.TransformPoint(new System.Numerics.Vector3(-1.5f, 0f, -1.5f)), creature.Transform.Position);

        // Another player's creature under "own only" is kept in mind but not asked for.
        ViewportManager.HandleVornDisplay(1);
        var other = Load(UnitRecords.Player(), 9);
        // Counted after the load, because loading the player makes requests of its own.
        int before = _f.Requests.Count;
        other.SetVorn(Wings, 2);
        Assert.Equal(before, _f.Requests.Count);
        Assert.Equal((Wings, 2), (other.LoadingVornID, other.VornSlot));

        // An item without a row shows nothing and leaves the id alone.
        other.SetVorn(Item.Get(15, 99), 1);
        Assert.Equal(Wings, other.LoadingVornID);
    }

    [Fact]
    public void Companions_and_effects_answered_after_they_stopped_being_wanted_go_back_to_their_pools()
    {
        var player = Load(UnitRecords.Player(), 8);
        _f.AnswerAll();
        player.SetVorn(Helm, 3);
        var vornRequest = _f.PendingFor("Helm01");
        // The companion is taken off while its model is still pending. The late answer must then
        // be returned to the pool instead of being attached, so nothing stays in use.
        player.SetVorn(WorldUnit.NoItem, 0);
        _f.Answer(vornRequest);
        Assert.Null(player.Vorn);
        Assert.Equal(0, _f.InUse("Helm01"));

        VisualEffectManager.UpdateVisualEffectStatus(2);
        player.VisualEffectList.Add(new PlayerVisualEffect(0, 5));
        player.UpdateVisualEffect();
        var body = _f.PendingFor("Effect_0_5");
        Assert.Equal((AssetBundleID.VISUAL_EFFECT, "EffectVisual/"), (body.Bundle, body.Folder));
        // The list is emptied without calling UpdateVisualEffect, so the check has to happen when
        // the answer arrives.
        player.VisualEffectList.Clear();
        _f.Answer(body);
        Assert.Null(player.VisualEffect);
        Assert.Equal(0, _f.InUse("Effect_0_5"));

        // Kept while listed, given back when the list or the setting drops it.
        player.VisualEffectList.Add(new PlayerVisualEffect(0, 5));
        player.UpdateVisualEffect();
        _f.Answer(_f.PendingFor("Effect_0_5"));
        Assert.Equal(5, player.VisualEffect!.Id);
        // A second update with an unchanged list must keep the running effect and ask for nothing.
        int before = _f.Requests.Count;
        player.UpdateVisualEffect();
        Assert.Equal(before, _f.Requests.Count);
        // The effect is still listed here, so it is the setting alone that makes the next update
        // give it back.
        VisualEffectManager.UpdateVisualEffectStatus(0);
        player.UpdateVisualEffect();
        Assert.Null(player.VisualEffect);
        Assert.Equal(0, _f.InUse("Effect_0_5"));
    }

    [Fact]
    public void Weapon_and_wing_effects_go_onto_the_worn_models_only()
    {
        VisualEffectManager.UpdateVisualEffectStatus(2);
        var player = Load(UnitRecords.Player(), 8);
        // The answers come in stages: first the body, then the worn models, then the effects that
        // are put on those models.
        _f.AnswerAll();
        player.CreateEquipment(new EquipmentData { ID = Sword, Slot = 0 }, false);
        player.CreateEquipment(new EquipmentData { ID = Wings, Slot = 7 }, false);
        _f.AnswerAll();
        // The two numbers of an effect form its asset name, so (2, 1) asks for Effect_2_1.
        player.VisualEffectList.AddRange([new PlayerVisualEffect(2, 1), new PlayerVisualEffect(1, 2), new PlayerVisualEffect(3, 4)]);
        player.UpdateVisualEffect();
        var weapon = _f.Pending.Where(r => r.Asset == "Effect_2_1").ToList();
        // Only slot 0 holds a weapon, so there is one request, and it carries that slot for the
        // answer to find the right model. Effect (3, 4) has nothing worn to go on and is not
        // requested.
        Assert.Equal([(byte)0], weapon.Select(r => ((VisualEffectAsync)r.Data).Slot));
        Assert.DoesNotContain(_f.Pending, r => r.Asset == "Effect_3_4");
        _f.AnswerAll();
        Assert.True(player.GetEquipment(0)!.HasVisualEffect(2, 1));
        Assert.True(player.GetEquipment(7)!.HasVisualEffect(1, 2));
    }

    /// <summary>
    /// Classes 0, 1 and 13 pick among Interrupt01 to 03 by the coin, so coin 2 gives Interrupt03.
    /// Classes 2 and 12 give Interrupt04 whatever the coin. World 18 replaces only the die sound,
    /// numbered coin plus one: coin 1 gives eFoeBang2.
    /// </summary>
    public static TheoryData<ushort, byte, int, string, string> Sounds => new()
    {
        // world, base class, coin -> die sound, hit sound
        { 0, 0, 0, "Die01", "Interrupt01" },
        { 0, 13, 2, "Die01", "Interrupt03" },
        { 0, 2, 0, "Die02", "Interrupt04" },
        { 0, 12, 1, "Die02", "Interrupt04" },
        { 0, 4, 1, "Die03", "Interrupt05" },
        { 18, 4, 1, "Monster/eFoeBang2", "Interrupt05" },
        { 18, 1, 0, "Monster/eFoeBang1", "Interrupt01" },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Death_and_hit_cries_follow_the_class_and_the_world(ushort world, byte baseClass, int coin, string die, string hit)
    {
        // The random choice is passed in as a function, so a fixed coin makes the result
        // repeatable.
        var (path, file) = WorldPlayer.DieSound(world, baseClass, _ => coin);
        Assert.Equal(die, path + file);
        Assert.Equal(hit, WorldPlayer.InterruptSound(baseClass, _ => coin));
    }

    [Fact]
    public void Placeholder_actions_map_to_the_units_own_and_walking_or_attacking_stands_it_up()
    {
        var player = Load(UnitRecords.Player(state: 3), 8);
        _f.AnswerAll();
        // Actions 1 and 28 stand for idle and walk and are replaced by the unit's current ones; 70
        // and 277 pass through unchanged.
        Assert.Equal(player.GetIdleAnimtion(), player.ApplyAnimation(1));
        Assert.Equal(player.GetWalkAnimation(), player.ApplyAnimation(28));
        Assert.Equal(277, player.ApplyAnimation(277));
        Assert.Equal(70, player.ApplyAnimation(70));
        // With the book in slot 1, action 277 becomes 398. No answer is given in between, so the
        // change does not wait for the book's model.
        player.CreateEquipment(new EquipmentData { ID = MagicBook, Slot = 1 }, false);
        Assert.Equal(398, player.ApplyAnimation(277));

        // Mapping an action leaves the state from the record alone; only starting an attack or a
        // walk sets it back to 0.
        Assert.Equal(3, player.State);
        player.StartAttack(41);
        Assert.Equal((0, 41), (player.State, player.CurrentAttack));
        player.SetState(2);
        player.PlayWalk();
        Assert.Equal(0, player.State);
    }

    [Fact]
    public void Removal_returns_the_companion_the_mark_and_the_effects()
    {
        VisualEffectManager.UpdateVisualEffectStatus(2);
        var player = Load(UnitRecords.Player(), 8);
        player.SetVorn(Helm, 3);
        var creature = new GameObject("Vorn");
        creature.AddComponent<VornItem>();
        // The companion is answered by hand, because the object needs a VornItem component to be
        // taken as one; AnswerAll below serves the remaining requests.
        _f.Answer(_f.PendingFor("Helm01"), creature);
        player.SetPVPMark(true);
        player.VisualEffectList.Add(new PlayerVisualEffect(0, 5));
        player.UpdateVisualEffect();
        _f.AnswerAll();

        // By now the companion, mark and effect are all in place, so each check below proves that
        // removal cleared something that was there.
        player.OnDestroyObject();
        Assert.Null(player.Vorn);
        // 255 is the slot's value when there is no companion; 0 would not do, as it can be passed
        // as a slot.
        Assert.Equal(255, player.VornSlot);
        Assert.False(player.HasProjector(EntityProjectorId.PvP));
        Assert.Null(player.VisualEffect);
        Assert.Empty(player.VisualEffectList);
        Assert.Equal(0, _f.InUse("Effect_0_5"));
    }
}

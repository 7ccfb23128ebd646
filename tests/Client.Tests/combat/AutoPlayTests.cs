/*
 * Runs automatic play against a simulated world on the host's clock and judges it mostly by the
 * packets it sends. A test sets the static AutoAttack choices, places monsters, items or party
 * members, calls Start, and then lets time pass with RunUntil or Advance. Server messages are
 * imitated by Feed, which hands a packet straight to the receiver. Choices and learned skills have
 * to be in place before Start, as do the worn pet and the home position, which are remembered at
 * that moment.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Events.Activities;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Tests.Data;
using Client.Tests.Items;
using Client.Tests.Net;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content;
using Sandbox.Content.Models;
using Sandbox.Items;
using Sandbox.World.Loot;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat;

/// <summary>Automatic play in the real world scene: what it attacks, casts, picks up and where it walks, on its own timers.</summary>
public sealed class AutoPlayTests : IDisposable
{
    /// <summary>
    /// SelfBuff grants OwnBuff and PartyBuff grants MateBuff through the Skill rows below. A test
    /// marks a buff as present by its buff number, not by the skill's.
    /// </summary>
    const ushort Main = 41, Extra = 42, SelfBuff = 50, OwnBuff = 300;

    /// <summary>A support buff others may carry too.</summary>
    const ushort PartyBuff = 16, MateBuff = 301;

    /// <summary>A scroll whose use grants buff <see cref="ScrollBuff"/>.</summary>
    static readonly ushort Scroll = Item.Get(14, 20);
    /// <summary>
    /// The Buff row ties 310 to item 14, 20, the Scroll. That link lets automatic play see whether
    /// the item's buff is missing.
    /// </summary>
    const ushort ScrollBuff = 310;

    /// <summary>
    /// SelfBuff has target type 2 and works on the own character only; the heal and PartyBuff have
    /// type 1 and may go to others.
    /// </summary>
    readonly OwnAttackFixture _f = new(OwnAttackFixture.Field, () => new TableSet()
        .With("Skill", SkillFixture.Row(Main), SkillFixture.Row(Extra), SkillFixture.Row(SelfBuff, skillType: 1, targetType: 2, buff: OwnBuff),
            SkillFixture.Row(SkillDef.HEAL, skillType: 1, targetType: 1), SkillFixture.Row(PartyBuff, skillType: 1, targetType: 1, buff: MateBuff))
        .With("Buff", $"{ScrollBuff}\t14\t20"));

    readonly List<string> _notices = [];

    public AutoPlayTests()
    {
        // What the start-up's data boot does.
        AutoAttack.Init();
        ChatManager.OnAddEventMessage += (text, _) => _notices.Add(text);
    }

    /// <summary>
    /// The pools filled by LootReady are reached through a static class and would outlast the test,
    /// so they are emptied while the fixture's world still exists.
    /// </summary>
    public void Dispose()
    {
        PoolManager.ClearAllPools();
        _f.Dispose();
    }

    static readonly Vector3 Field = OwnAttackFixture.Field;

    /// <summary>
    /// A skill becomes usable only once learned; its table row alone is not enough. The tests that
    /// cast on the own character pass range 0.
    /// </summary>
    static void Learn(ushort id, int range = 6) => SkillManager.AddSkill(SkillFixture.Learned(id, (RANGE, range)));

    /// <summary>
    /// Counts everything sent since the fixture was built, so a test that wants only later packets
    /// must compare with an earlier count.
    /// </summary>
    int Sent(ushort code) => _f.World.Sent.Packets.Count(p => p.Code == code);

    /// <summary>
    /// The check makes sure play really began; otherwise the tests that expect no attack would pass
    /// for the wrong reason.
    /// </summary>
    void Start()
    {
        AutoAttack.StartStopAutoAttack(true);
        Assert.True(AutoAttack.IsAutoAttack);
    }

    /// <summary>
    /// Returns false when the time runs out instead of throwing, so callers wrap it in an
    /// assertion.
    /// </summary>
    bool RunUntil(Func<bool> condition, double seconds = 10) => _f.Host.RunUntil(condition, seconds);

    [Fact]
    public void With_nothing_set_it_finds_the_nearest_monster_walks_up_and_strikes_it_normally()
    {
        // The farther monster is placed first, so picking by order of arrival would choose 901 and
        // fail.
        _f.Place(901, Field.X + 6f, Field.Z);
        _f.Place(900, Field.X + 4f, Field.Z);
        Start();
        Assert.True(RunUntil(() => _f.Attacks().Count > 0), "no attack was sent");
        var attack = _f.Attacks()[0];
        Assert.Equal((900u, false, (ushort)0), (attack.Target, attack.SkillUsed, attack.Skill));
        Assert.True(Sent(PacketCode.WALK) > 0);
        // The monster stood four cells away, so this distance was reached by walking and not by
        // placement.
        Assert.True(WorldData.DistanceFloor(_f.Me.Transform.Position, ViewportManager.FindUnit(900)!.Transform.Position) <= 1f);
    }

    /// <summary>
    /// The limit lies between the rows: a target 8 away is kept and approached, one 9 away is let
    /// go.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(9f, false)]
    public void The_selected_target_stays_within_the_attack_range_and_is_dropped_beyond(float distance, bool kept)
    {
        _f.Place(900, Field.X, Field.Z + distance);
        // The target is selected before the start, so play meets a choice already made instead of
        // searching for one.
        ViewportManager.Target = 900;
        Start();
        if (kept)
        {
            Assert.True(RunUntil(() => AutoAttackProc.FollowingTargetId == 900), "the target was not walked to");
            return;
        }
        // Nothing else is in range: no walk and no attack, and automatic play keeps waiting.
        _f.Host.Advance(2);
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
        Assert.Equal(0, Sent(PacketCode.WALK));
        Assert.Empty(_f.Attacks());
        Assert.True(AutoAttack.IsAutoAttack);
    }

    [Fact]
    public void An_extra_skill_is_used_only_while_its_monster_count_holds_and_then_waits_out_its_delay()
    {
        Learn(Main);
        Learn(Extra);
        AutoAttack.Skill[0] = Main;
        // SkillData is shifted by one against Skill: entry 0 holds the conditions of Skill[1], and
        // the main skill in Skill[0] has none here.
        AutoAttack.Skill[1] = Extra;
        // Within range, more than two monsters; ten seconds between uses.
        AutoAttack.SkillData[0].BasicCondition = 1;
        AutoAttack.SkillData[0].SubCondition = 2;
        AutoAttack.SkillData[0].Delay = 10;
        _f.Place(900, Field.X + 1f, Field.Z);
        _f.Place(901, Field.X + 2f, Field.Z);
        Start();
        // Two monsters are not more than two, so the condition fails and both first attacks must
        // use the main skill.
        Assert.True(RunUntil(() => _f.Attacks().Count >= 2));
        Assert.All(_f.Attacks(), a => Assert.Equal(Main, a.Skill));

        _f.Place(902, Field.X, Field.Z + 2f);
        Assert.True(RunUntil(() => _f.Attacks().Any(a => a.Skill == Extra)), "three monsters around did not bring the extra skill");
        // Read from the host's clock right after the first extra skill was seen. The limit of 30
        // seconds below leaves room for the delay of ten and a blow under way.
        double used = _f.Host.Runtime.Time.Time;
        Assert.True(RunUntil(() => _f.Attacks().Count(a => a.Skill == Extra) == 2, 30));
        Assert.True(_f.Host.Runtime.Time.Time - used >= 10);
        // The main skill filled the wait.
        var between = _f.Attacks().SkipWhile(a => a.Skill != Extra).Skip(1).TakeWhile(a => a.Skill != Extra).ToList();
        // The list runs from just after the first extra skill to just before the second. It must
        // not be empty, because the check on all its entries would pass on an empty list.
        Assert.NotEmpty(between);
        Assert.All(between, a => Assert.Equal(Main, a.Skill));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Without_a_main_skill_the_normal_attack_follows_the_regular_attack_choice(bool regular, bool attacks)
    {
        AutoAttack.RegularAttack = regular;
        _f.Place(900, Field.X + 1f, Field.Z);
        Start();
        if (attacks)
            Assert.True(RunUntil(() => _f.Attacks().Count > 0));
        else
        {
            _f.Host.Advance(2);
            Assert.Empty(_f.Attacks());
            // The target is taken all the same; switching off the regular attack holds back the
            // blow and not the search.
            Assert.Equal(900u, ViewportManager.Target);
        }
    }

    [Fact]
    public void A_self_only_buff_is_cast_while_the_own_character_lacks_it()
    {
        Learn(SelfBuff, range: 0);
        AutoAttack.Buff[0] = SelfBuff;
        Start();
        Assert.True(RunUntil(() => _f.Attacks().Count > 0));
        // uint.MaxValue stands for no target, which is how a cast on the own character is sent.
        Assert.Equal((uint.MaxValue, true, SelfBuff), (_f.Attacks()[0].Target, _f.Attacks()[0].SkillUsed, _f.Attacks()[0].Skill));

        // Puts the buff on the own character. No monster is near, so any further attack packet
        // could only be another cast, and three seconds without one show that it stopped.
        Hud.Bars.OwnBuffPackets.Put(OwnBuff);
        int casts = _f.Attacks().Count;
        _f.Host.Advance(3);
        Assert.Equal(casts, _f.Attacks().Count);
    }

    [Theory]
    [InlineData(CharacterClass.Ranger, true)]
    [InlineData(CharacterClass.Mystic, true)]
    [InlineData(4, false)]
    public void Low_on_life_only_the_healing_classes_heal_themselves(byte baseClass, bool heals)
    {
        Feed(OutPacket.Create(PacketCode.CHARACTER_CREATE_LIST).AddUInt8(1).AddUInt8(baseClass));
        // The base class sits in the upper four bits of the class byte: base class 4 becomes 4 <<
        // 4 = 64.
        CharacterManager.SetClass((byte)(baseClass << 4));
        Learn(SkillDef.HEAL, range: 0);
        // A tenth of the life left, below the healing threshold of 50 %; the potion step has nothing to drink.
        Feed(OutPacket.Create(PacketCode.CHARACTER_POWERS).AddUInt8(0).AddInt32(10).AddInt32(100));
        // The monster gives a class that cannot heal something to do first, so the test sees a
        // blow at 900 there instead of waiting for nothing.
        _f.Place(900, Field.X + 1f, Field.Z);
        Start();
        Assert.True(RunUntil(() => _f.Attacks().Count > 0));
        var first = _f.Attacks()[0];
        Assert.Equal(heals, first.Skill == SkillDef.HEAL);
        // A heal goes to the own character: no target.
        Assert.Equal(heals ? uint.MaxValue : 900u, first.Target);
    }

    [Fact]
    public void In_a_party_it_buffs_the_member_who_lacks_the_buff_then_heals_the_one_low_on_life()
    {
        const uint Mate = 950;
        Feed(OutPacket.Create(PacketCode.CHARACTER_CREATE_LIST).AddUInt8(1).AddUInt8(CharacterClass.Ranger));
        CharacterManager.SetClass(CharacterClass.Ranger << 4);
        Learn(PartyBuff, range: 6);
        Learn(SkillDef.HEAL, range: 6);
        AutoAttack.Buff[0] = PartyBuff;
        // The own character already has the buff, which leaves the mate as the only one lacking it
        // and so the only right target.
        Hud.Bars.OwnBuffPackets.Put(MateBuff);
        // The mate has to be in view as a unit as well as listed in the party; two cells away is
        // well within the skills' range of 6.
        _f.Place(Mate, Field.X + 2f, Field.Z, WorldObjectType.Player);
        Feed(OutPacket.Create(PacketCode.PARTY_UPDATE_INFO).AddUInt8(2)
            .AddUInt8(1).AddBool(true).AddBool(true).AddBool(false).AddUInt32(_f.Me.ID).AddString("Tovrin")
            .AddUInt8(2).AddBool(false).AddBool(false).AddBool(true).AddUInt32(Mate).AddString("Mate"));
        Assert.True(PartyManager.IsParty);
        Start();
        Assert.True(RunUntil(() => _f.Attacks().Count > 0));
        Assert.Equal((Mate, PartyBuff), (_f.Attacks()[0].Target, _f.Attacks()[0].Skill));

        // Buffed now, and down to a fifth of its life: the heal goes to it.
        ViewportManager.FindUnit(Mate)!.AddBuff(MateBuff, false);
        // The buff was put on the mate before this, so low life is the only need left and the next
        // support cast has to be the heal.
        Feed(OutPacket.Create(PacketCode.PARTY_UPDATE).AddUInt8(2).AddUInt8(1).AddUInt8(0).AddUInt8(20));
        Assert.True(RunUntil(() => _f.Attacks().Any(a => a.Skill == SkillDef.HEAL)), "the member was not healed");
        Assert.Equal(Mate, _f.Attacks().First(a => a.Skill == SkillDef.HEAL).Target);
        // Covers the whole run: once the mate carried the buff, it was not cast a second time.
        Assert.Single(_f.Attacks(), a => a.Skill == PartyBuff);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    // An index the table does not know reads as 0 s, the off choice.
    [InlineData(99, false)]
    public void Away_from_home_past_the_chosen_time_it_walks_back(byte index, bool returns)
    {
        AutoAttack.ReturnToOriginalPositionTime = index;
        Start();
        // Home is wherever the character stands at the start, so Start has to come before the walk
        // away.
        Assert.Equal(Field.X, AutoAttackProc.InitialPosition.X, 3);
        var away = WorldManager.GetHeight(Field.X + 5f, Field.Z);
        Assert.True(_f.Me.FindPath(away, AttackManager.NoPoint, -1));
        // The walk must be over before the return is judged; otherwise the character would still
        // be on its way out.
        Assert.True(RunUntil(() => !_f.Me.IsMove));
        if (returns)
            Assert.True(RunUntil(() => WorldData.DistanceFloor(_f.Me.Transform.Position, Field) == 0 && !_f.Me.IsMove, 20), "it did not walk home");
        else
        {
            // With the choice off there is nothing to wait for, so eight seconds pass and the
            // character has to stand where it stopped.
            _f.Host.Advance(8);
            Assert.Equal(away.X, _f.Me.Transform.Position.X, 1);
        }
    }

    [Fact]
    public void On_safe_ground_it_stops_itself_and_tells_the_server()
    {
        // This second fixture puts the character on the sample map's start point. Everything below
        // must use town and not _f, which has its character in the field and records its own
        // packets.
        using var town = new OwnAttackFixture(new Vector3(SampleMaps.StartX, 0f, SampleMaps.StartZ));
        AutoAttack.IsEnabled = true;
        // A monster in easy reach makes the missing attack meaningful: the ground holds play back,
        // not a lack of targets.
        town.Place(900, SampleMaps.StartX + 1f, SampleMaps.StartZ);
        AutoAttack.StartStopAutoAttack(true);
        Assert.True(town.Host.RunUntil(() => !AutoAttack.IsAutoAttack, 5), "automatic play kept running in town");
        var states = town.World.Sent.Packets.Where(p => p.Code == PacketCode.AUTOATTACK_STATE).Select(p => PacketSinkRecorder.Read(p).GetBool()).ToList();
        // The order matters: the first packet reports the start and the second the stop that play
        // made by itself.
        Assert.Equal([true, false], states);
        Assert.Empty(town.Attacks());
    }

    [Fact]
    public void A_dead_character_neither_hunts_nor_drinks_nor_picks_up()
    {
        // Potions, a monster and a drop are all at hand before the death, so every action has an
        // occasion and only being dead can prevent it.
        Feed(ItemsFixture.Update(StorageType.Inventory, 0, CharacterItems.Stack(CharacterItems.Potion, 3)));
        _f.Place(900, Field.X + 1f, Field.Z);
        LootReady();
        Feed(LootPackets.Enter(new GroundItem(70, 0, Field.X, Field.Z + 1f, CharacterItems.Stack(CharacterItems.Potion, 1), false, 1)));
        _f.Me.Die();
        Start();
        _f.Host.Advance(3);
        // Counts cannot be negative, so a sum of zero means that each of the four is zero.
        Assert.Equal(0, Sent(PacketCode.ATTACK) + Sent(PacketCode.ITEM_USE) + Sent(PacketCode.ITEM_LOOT) + Sent(PacketCode.WALK));

        // Alive again (life at a tenth) it drinks, and picks up.
        _f.Me.IsLive = true;
        _f.Me.PlayIdle();
        // Ten of a hundred life gives the potion step its reason to drink; being alive alone would
        // not.
        Feed(OutPacket.Create(PacketCode.CHARACTER_POWERS).AddUInt8(0).AddInt32(10).AddInt32(100));
        Assert.True(RunUntil(() => Sent(PacketCode.ITEM_USE) > 0 && Sent(PacketCode.ITEM_LOOT) > 0), "the potion or the item was not asked for");
    }

    [Fact]
    public void With_the_bag_full_nothing_is_picked_up_the_notice_shows_once_a_second_and_the_hunt_goes_on()
    {
        // Every slot gets a wearable item and the drop is a different one, so there is neither a
        // free slot nor a stack it could join.
        for (int slot = 0; slot < InventoryManager.Instance.Capacity; slot++)
            Feed(ItemsFixture.Update(StorageType.Inventory, slot, ItemsFixture.Wearable(Item.Get(0, 0), 0)));
        Assert.True(InventoryManager.Instance.IsFull());
        LootReady();
        Feed(LootPackets.Enter(new GroundItem(70, 0, Field.X, Field.Z + 1f, ItemsFixture.Wearable(Item.Get(2, 0), 2), false, 1)));
        _f.Place(900, Field.X + 1f, Field.Z);
        Start();
        string notice = TextManager.GetText(1322);
        Assert.True(RunUntil(() => _notices.Contains(notice)), "the bag's lack of room was not told");
        _f.Host.Advance(4);
        // About one notice a second fits the range for the four seconds and the moment before
        // them; a notice on every step would go far past 6.
        Assert.InRange(_notices.Count(n => n == notice), 1, 6);
        Assert.Equal(0, Sent(PacketCode.ITEM_LOOT));
        Assert.True(_f.Attacks().Count >= 2, "the hunt stopped");
    }

    [Fact]
    public void A_listed_buff_item_is_used_while_its_buff_is_missing_and_an_unknown_item_never()
    {
        Feed(ItemsFixture.Update(StorageType.Inventory, 3, CharacterItems.Stack(Scroll, 5)));
        Feed(ItemsFixture.Update(StorageType.Inventory, 4, CharacterItems.Stack(Item.Get(14, 21), 5)));
        // The item without a Buff row is listed first, so the test also shows that it does not
        // keep the scroll behind it from being used.
        AutoAttack.BuffItem[0] = Item.Get(14, 21);
        AutoAttack.BuffItem[1] = Scroll;
        Start();
        Assert.True(RunUntil(() => Sent(PacketCode.ITEM_USE) > 0, 10), "the scroll was not used");
        var use = PacketSinkRecorder.Read(Assert.Single(_f.World.Sent.Packets, p => p.Code == PacketCode.ITEM_USE));
        // The request names storage and slot: slot 3 is the scroll's, while the unknown item lies
        // in slot 4.
        Assert.Equal(((byte)StorageType.Inventory, (byte)3), (use.GetUInt8(), use.GetUInt8()));

        // Its buff on, the next rounds leave it.
        Hud.Bars.OwnBuffPackets.Put(ScrollBuff);
        _f.Host.Advance(6);
        Assert.Equal(1, Sent(PacketCode.ITEM_USE));
    }

    [Fact]
    public void The_pet_worn_at_the_start_is_put_back_on_once_its_slot_empties()
    {
        const byte Pet = (byte)StorageType.Wardrobe, Bag = (byte)StorageType.Inventory;
        var pet = ItemsFixture.Wearable(Item.Get(13, 0), 8);
        // Has to come before Start, which remembers the worn pet's id as the one to put back.
        Feed(ItemPackets.Update(Pet, 8, pet));
        AutoAttack.AutoPetChange = true;
        Start();
        Assert.Equal(pet.Id, AutoAttackProc.PetId);
        _f.Host.Advance(6);
        // Still worn: nothing to do.
        Assert.Equal(0, Sent(PacketCode.STORAGE_ITEM_MOVE));

        // The pet moves from its slot to bag slot 4, as if it had been taken off. Only now is the
        // slot empty and the remembered item at hand.
        Feed(ItemPackets.Remove(Pet, 8));
        Feed(ItemPackets.Update(Bag, 4, pet));
        Assert.True(RunUntil(() => Sent(PacketCode.STORAGE_ITEM_MOVE) > 0, 10), "the pet was not put back on");
        var move = PacketSinkRecorder.Read(Assert.Single(_f.World.Sent.Packets, p => p.Code == PacketCode.STORAGE_ITEM_MOVE));
        // The packet holds source storage and slot, then target storage and slot. Tuple elements
        // are read from left to right, so their order here must follow the packet.
        Assert.Equal((Bag, 4, Pet, 8), (move.GetUInt8(), move.GetUInt8(), move.GetUInt8(), move.GetUInt8()));
    }

    [Fact]
    public void A_drop_beside_the_character_is_picked_up_in_the_first_pause_between_blows()
    {
        LootReady();
        _f.Place(900, Field.X + 1f, Field.Z);
        Start();
        // Waits for the first blow so that the item falls into a hunt already running, not into
        // the search before it.
        Assert.True(RunUntil(() => _f.Attacks().Count > 0));
        Feed(LootPackets.Enter(new GroundItem(70, 0, Field.X, Field.Z + 1f, CharacterItems.Stack(CharacterItems.Potion, 1), false, 1)));
        double dropped = _f.Host.Runtime.Time.Time;
        Assert.True(RunUntil(() => Sent(PacketCode.ITEM_LOOT) > 0), "the drop was never asked for");
        // Within the loot period and the one blow that may be under way then.
        Assert.InRange(_f.Host.Runtime.Time.Time - dropped, 0, 2.5);
        Assert.True(_f.Attacks().Count > 1, "the hunt did not go on");
    }

    [Fact]
    public void A_ground_item_three_cells_away_is_walked_to_and_asked_for_once()
    {
        // The pools have to exist before the ground item enters, as the item's object is taken
        // from them.
        LootReady();
        Feed(LootPackets.Enter(new GroundItem(70, 0, Field.X + 3f, Field.Z, CharacterItems.Stack(CharacterItems.Potion, 1), false, 1)));
        Start();
        Assert.True(RunUntil(() => Sent(PacketCode.ITEM_LOOT) > 0), "the item was not asked for");
        var request = Assert.Single(_f.World.Sent.Packets, p => p.Code == PacketCode.ITEM_LOOT);
        Assert.Equal(70u, PacketSinkRecorder.Read(request).GetUInt32());
        // The drop lay three cells off, so being within one now proves the walk came before the
        // request.
        Assert.True(WorldData.DistanceFloor(_f.Me.Transform.Position, new Vector3(Field.X + 3f, 0f, Field.Z)) <= 1f);
        Assert.True(Sent(PacketCode.WALK) > 0);
    }

    [Fact]
    public void A_followed_mining_area_is_walked_to_and_mined_once_without_automatic_play()
    {
        var at = WorldManager.GetHeight(Field.X + 5f, Field.Z);
        // The zone with number 5 must be known before its object is loaded: OnAreaLoaded is given
        // the same index and ties the object to it.
        GeodeManager.HandleZone(PacketSinkRecorder.Read(OutPacket.Create(PacketCode.MINING_ZONE).AddBool(false)
            .AddUInt16(5).AddUInt8(1).AddFloat(at.X).AddFloat(at.Z).AddUInt8(0)));
        var area = _f.Host.CreateObject("MiningArea");
        area.AddComponent<GeodeMiningArea>();
        GeodeManager.OnAreaLoaded(area, new GeodeManager.GeodeAsyncData { Index = 5 });
        // Start is not called here; following an area works with automatic play off.
        AutoAttackProc.BeingFollowMiningArea(5, area.Transform, 1f, false);
        Assert.True(RunUntil(() => Sent(PacketCode.MINING_DATA) > 0), "mining was not asked for");
        var request = Assert.Single(_f.World.Sent.Packets, p => p.Code == PacketCode.MINING_DATA);
        Assert.Equal((ushort)5, PacketSinkRecorder.Read(request).GetUInt16());
        Assert.Equal(5, GeodeManager.CurrentMiningArea);
        // It stops about a unit short of the area.
        Assert.True(WorldData.Distance2(_f.Me.Transform.Position, at) <= 2.5f);
        // The followed index is cleared once mining was asked for, so the area is not asked for
        // again on the next round.
        Assert.Equal(AutoAttackProc.NoMiningArea, AutoAttackProc.FollowingMiningAreaIndex);
    }

    /// <summary>
    /// Rereads the built packet as an incoming one and handles it at once, so its effects are there
    /// on the next line.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// The pool names must be folder plus asset, just as written here, since the loot code looks
    /// the templates up by them. Tests with ground items call this before the first item enters.
    /// </summary>
    static void LootReady()
    {
        LootManager.Instance.Init();
        PoolManager.CreatePool(LootContent.Bundle, LootContent.Folder + LootManager.ItemAsset, ObjectTemplate.Parse(LootContent.ItemTemplate), 3, -1);
        PoolManager.CreatePool(LootContent.Bundle, LootContent.Folder + LootManager.DramAsset, ObjectTemplate.Parse(LootContent.DramTemplate), 2, -1);
    }
}

/*
 * Exercises WorldCreature from its spawn record to its removal: identity and name, body model,
 * click collider, effects, attack actions, dialog and death. The constructor registers small
 * monster tables and texts, then Load feeds a record to a new or already visible creature. Asset
 * requests stay pending until a test answers them, so tests can choose what happens between the
 * request and its arrival. The fixture's counts of requests and of pooled objects in use then show
 * whether late or replaced assets were given back.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.Units;

public sealed class CreatureUnitTests : IDisposable
{
    /// <summary>
    /// Holds the asset requests, text tables, map and host that the tests drive by hand.
    /// </summary>
    readonly UnitViewFixture _f = new();
    /// <summary>
    /// Path and file of each sound asked for, in order, filled by the hook the constructor
    /// installs.
    /// </summary>
    readonly List<string> _sounds = [];

    /// <summary>
    /// The bundle and the texts must be in place before Init and LoadDatabase read them. Creature
    /// 14 is drawn with model 2 and scaled by 1.5. Its effect row is keyed by creature id 14, but
    /// the sound row by model id 2, so the two tables must not be keyed alike.
    /// </summary>
    public CreatureUnitTests()
    {
        // The plain monster tables are read from the registered bundle itself.
        var tables = new BundleWriter()
            .Add(FileReader.DatabaseFolder + "MonsterModel.txt", "14\t2\n34\t34\n")
            .Add(FileReader.DatabaseFolder + "MonsterScale.txt", "14\t1.5\n")
            .Add(FileReader.DatabaseFolder + "MonsterEffect.txt", "14\t3\tknife_gdf\t0\t0\t0\n")
            .Add(FileReader.DatabaseFolder + "MonsterSound.txt",
                "2\tIdle\tWolfIdle1\tIdle\tWolfIdle2\tAttack\tWolfBite\tAttack\tWolfClaw\tDie\tWolfDie\tMove\tWolfStep\n")
            .Build();
        AssetManager.AddAssetBundle(FileReader.DatabaseBundle,
            new ContentBundle(FileReader.DatabaseBundle, BundleArchive.Open(new MemoryStream(tables), FileReader.DatabaseBundle)));
        // Text 2 is there as a trap: creature 14 uses model 2, yet its name must come from its
        // creature id and read Dire Wolf, not Wolf.
        _f.Tables.WithTexts(LanguageFile.Monster, (14, "Dire Wolf"), (2, "Wolf"), (300, "Guard"))
            .WithTexts(LanguageFile.Text, (997, "{0} of {1}"), (1748, "Elite"))
            .WithTexts(LanguageFile.NpcDialog, (5, "Welcome, traveller."));
        LanguageManager.LoadDatabase(true);
        MonsterManager.Instance.Init();
        MonsterManager.Instance.PlaySound = (path, file) => _sounds.Add(path + file);
    }

    /// <summary>
    /// The table bundle was registered by this class and not by the fixture, so it is unloaded
    /// here, before the fixture goes.
    /// </summary>
    public void Dispose()
    {
        AssetManager.UnloadAssetBundle(FileReader.DatabaseBundle, true);
        _f.Dispose();
    }

    /// <summary>
    /// A second call with the same index loads into the creature already in view, as a repeated
    /// record would. Tests that need separate creatures must pass different indexes.
    /// </summary>
    WorldCreature Load(OutPacket record, uint index = 50)
    {
        var creature = ViewportManager.FindCreature(index) ?? UnitRecords.Make<WorldCreature>(UnitTemplates.Monster, index);
        creature.Load(UnitRecords.Read(record));
        return creature;
    }

    /// <summary>
    /// The record's scale of 2 goes to the body container as it is, while _itemScale also takes the
    /// table's factor: 2 x 1.5 = 3. The body asset is named after the model, Monster2, not after
    /// the creature id.
    /// </summary>
    [Fact]
    public void A_record_fills_the_creature_and_builds_its_model_from_the_monster_tables()
    {
        var wolf = Load(UnitRecords.Creature(creatureId: 14, scale: 2f, level: -1, group: ItemColorType.EXCELLENT, idle: "Idle02"));
        Assert.Equal((WorldObjectType.Creature, (ushort)14, (ushort)2), (wolf.Type, wolf.CreatureId, wolf.ModelId));
        Assert.Equal((100, -1, 3f), (wolf.HP, wolf.Level, wolf.MovementSpeed));
        Assert.Equal(new Vector3(2f), wolf.BodyContainer!.LocalScale);
        Assert.Equal(3f, wolf._itemScale);
        Assert.Equal(90f, wolf.Direction, 3);
        Assert.Equal("Dire Wolf", wolf.Name3D!.NameLine);
        var green = ItemColorType.GetColor(ItemColorType.EXCELLENT);
        Assert.Equal((green, green), wolf.GetNameColor());
        var body = _f.PendingFor("Monster2");
        Assert.Equal(AssetBundleID.GetMonsterBundle(2), body.Bundle);

        // Until the body request is answered the creature has no model; its arrival brings the
        // animator and hides the initial soul.
        _f.AnswerAll();
        Assert.NotNull(wolf.Animator);
        Assert.False(wolf.InitialSoul!.ActiveSelf);
        // The body's node carries the table's effect; the sound rows are the model's.
        Assert.Contains(_f.Requests, r => r.Asset == "Effect_3" && r.Bundle == AssetBundleID.EFFECT_MONSTER && r.Folder == "EffectMonster/");
        wolf.PlayDieSound();
        // Filtered, because the idle or step sounds of the same row may have been recorded too.
        Assert.Equal(["Monster/WolfDie"], _sounds.Where(s => s.Contains("Die")));
    }

    /// <summary>
    /// Columns are kind byte, flags, resulting type, and whether the cell is blocked. Flag 1 marks
    /// a static creature, but an NPC blocks its cell even without it. Kind 7 matches no other type
    /// and falls back to Creature.
    /// </summary>
    public static TheoryData<byte, byte, WorldObjectType, bool> Kinds => new()
    {
        { 2, 0, WorldObjectType.Creature, false },
        { 2, 1, WorldObjectType.Creature, true },
        { 4, 0, WorldObjectType.NPC, true },
        { 8, 1, WorldObjectType.Misc, true },
        { 128, 0, WorldObjectType.Misc, false },
        { 7, 0, WorldObjectType.Creature, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_kind_byte_chooses_the_object_kind_and_a_static_creature_holds_its_cell_until_it_leaves(byte kind, byte flags,
        WorldObjectType type, bool occupies)
    {
        var map = _f.SafeMap(0, 0, 0, 0);
        var creature = Load(UnitRecords.Creature(creatureId: 300, kind: kind, flags: flags, x: 40.5f, y: 60.5f));
        Assert.Equal(type, creature.Type);
        Assert.Equal(occupies, (map.GetAttribute(40.5f, 60.5f) & TileType.NotWalk) != 0);
        // Misc objects get no name over them at all.
        Assert.Equal(type != WorldObjectType.Misc, creature.Name3D is not null);
        if (type == WorldObjectType.NPC)
            Assert.Equal(Color.FromBytes(255, 204, 26), creature.GetNameColor().Top);

        // Moved off and removed: the cell it stands on now is freed.
        creature.Transform.Position = new Vector3(41.5f, 0f, 60.5f);
        // Setting the transform directly does not move the block, so the new cell is marked by
        // hand. Removal must then free the cell under the current position, not the one from the
        // record.
        map.UpdateAttribute(41.5f, 60.5f, TileType.NotWalk, occupies);
        creature.OnDestroyObject();
        Assert.Equal(0, map.GetAttribute(41.5f, 60.5f) & TileType.NotWalk);
    }

    /// <summary>
    /// A summon with an empty master name keeps the plain name. After a language change a creature
    /// that is both summoned and elite shows only the summoned form, which is why the fifth row
    /// loses its Elite prefix.
    /// </summary>
    public static TheoryData<bool, string, bool, string, string> Names => new()
    {
        // summoned, master, elite -> after the record, after a language change
        { false, "", false, "Dire Wolf", "Loup" },
        { true, "Bob", false, "Dire Wolf of Bob", "Loup de Bob" },
        { true, "", false, "Dire Wolf", "Loup" },
        { false, "", true, "(Elite) Dire Wolf", "(Elite) Loup" },
        { true, "Bob", true, "(Elite) Dire Wolf of Bob", "Loup de Bob" },
        { true, "", true, "(Elite) Dire Wolf", "(Elite) Loup" },
    };

    /// <summary>
    /// Guards against subscribing to the language event just once for all creatures: if the
    /// listeners are wiped, a creature loaded afterwards must still hear the change.
    /// </summary>
    [Fact]
    public void A_creature_follows_a_language_change_after_the_languages_listeners_were_reset_elsewhere()
    {
        var first = Load(UnitRecords.Creature(creatureId: 14));
        Assert.Equal("Dire Wolf", first.Name3D!.NameLine);
        first.OnDestroyObject();
        // What a test fixture's fresh start does to the language's listeners.
        var languageState = typeof(LanguageManager).GetProperty("S",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!;
        // An event cannot be assigned from outside its class, so the field behind it is cleared
        // through reflection. This depends on the state object being held in a non-public static
        // property S and on the field sharing the event's name.
        languageState.GetType().GetField(nameof(LanguageManager.OnChangeLanguage))!.SetValue(languageState, null);
        // A new index makes a new creature, whose load has to subscribe again.
        var creature = Load(UnitRecords.Creature(creatureId: 14), index: 51);
        Assert.Equal("Dire Wolf", creature.Name3D!.NameLine);
        _f.Tables.WithTexts(LanguageFile.Monster, (14, "Loup"));
        // The language is the same one as before; the call still reads the tables again and
        // notifies listeners, and that is how the replaced text reaches the name.
        LanguageManager.ChangeLanguage(LanguageManager.CurrentSystemLanguage, false);
        Assert.Equal("Loup", creature.Name3D!.NameLine);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Summoned_and_elite_creatures_name_their_conjurer_and_rank_and_a_language_change_keeps_one_form(
        bool summoned, string master, bool elite, string loaded, string changed)
    {
        var creature = Load(UnitRecords.Creature(creatureId: 14, summoned: summoned, master: master, elite: elite));
        Assert.Equal(loaded, creature.Name3D!.NameLine);
        // The record carries master index 77 for a summon; any other creature must report
        // NoMaster.
        Assert.Equal(summoned ? 77u : WorldCreature.NoMaster, creature.MasterIndex);

        _f.Tables.WithTexts(LanguageFile.Monster, (14, "Loup")).WithTexts(LanguageFile.Text, (997, "{0} de {1}"), (1748, "Elite"));
        LanguageManager.ChangeLanguage(LanguageManager.CurrentSystemLanguage, false);
        Assert.Equal(changed, creature.Name3D!.NameLine);

        // Gone from the view, it no longer follows the language.
        creature.OnDestroyObject();
        _f.Tables.WithTexts(LanguageFile.Monster, (14, "Wolf again"));
        LanguageManager.ChangeLanguage(LanguageManager.CurrentSystemLanguage, false);
        Assert.Null(creature.Name3D);
    }

    /// <summary>
    /// The pattern asks for argument 2 while only the name and the master are supplied, so
    /// formatting throws. The load must survive that and fall back to the unformatted name.
    /// </summary>
    [Fact]
    public void A_summon_pattern_that_does_not_format_leaves_the_plain_name()
    {
        _f.Tables.WithTexts(LanguageFile.Text, (997, "{0} of {2}"), (1748, "Elite"));
        LanguageManager.LoadDatabase(false);
        var creature = Load(UnitRecords.Creature(creatureId: 14, summoned: true, master: "Bob"));
        Assert.Equal("Dire Wolf", creature.Name3D!.NameLine);
    }

    /// <summary>
    /// Writes the collider part of a record: type, centre, then the sizes. Only type 0, the
    /// capsule, has a direction integer before its sizes, and 2 stands for the Z axis. Leaving it
    /// out would shift every field that follows.
    /// </summary>
    static Action<OutPacket> Shape(byte type, params float[] shape) => p =>
    {
        p.AddUInt8(type).AddFloat(0.1f).AddFloat(0.2f).AddFloat(0.3f);
        if (type == 0)
            p.AddInt32(2);
        foreach (var f in shape)
            p.AddFloat(f);
    };

    /// <summary>
    /// Each shape has a different length on the wire, so a wrong size for one of them would misread
    /// the group byte after it.
    /// </summary>
    [Fact]
    public void The_records_collider_shape_becomes_the_click_collider_once_the_body_is_in_place()
    {
        var capsule = Load(UnitRecords.Creature(collider: Shape(0, 0.8f, 2.5f), group: 4), 51);
        var sphere = Load(UnitRecords.Creature(collider: Shape(1, 1.2f), group: 4), 52);
        var box = Load(UnitRecords.Creature(collider: Shape(2, 1f, 2f, 3f), group: 4), 53);
        var other = Load(UnitRecords.Creature(collider: Shape(3), group: 4), 54);
        var none = Load(UnitRecords.Creature(group: 4), 55);
        _f.AnswerAll();

        // The bytes after every shape are read in their place: the group byte colours each name.
        Assert.All(new[] { capsule, sphere, box, other, none }, c => Assert.Equal(4, c.GroupType));
        var centre = new Vector3(0.1f, 0.2f, 0.3f);
        var c0 = capsule.Collider!;
        Assert.Equal((WorldObjectCollider.Capsule, CapsuleDirection.Z, centre, 0.8f, 2.5f),
            (c0.ColliderType, c0.CapsuleCollider!.Direction, c0.CapsuleCollider.Center, c0.CapsuleCollider.Radius, c0.CapsuleCollider.Height));
        Assert.True(c0.CapsuleCollider.Enabled);
        Assert.Equal((WorldObjectCollider.Sphere, centre, 1.2f), (sphere.Collider!.ColliderType, sphere.Collider.SphereCollider!.Center,
            sphere.Collider.SphereCollider.Radius));
        Assert.True(sphere.Collider.SphereCollider.Enabled);
        // The template comes with a capsule, which has to be switched off when another shape takes
        // over, or both would catch clicks.
        Assert.False(sphere.Collider.CapsuleCollider!.Enabled);
        Assert.Equal((WorldObjectCollider.Box, new Vector3(1f, 2f, 3f)), (box.Collider!.ColliderType, box.Collider.BoxCollider!.Size));
        // Type 3 and 255 keep the template's shape, still clickable; a world object never is.
        Assert.Equal(3, other.monster_collider!.Type);
        Assert.Equal(WorldObjectCollider.Capsule, other.Collider!.ColliderType);
        Assert.Null(none.monster_collider);
        Assert.True(none.Collider!.CapsuleCollider!.Enabled);
        // Kind 8 is a world object, so even a valid sphere in its record must leave both colliders
        // disabled.
        var prop = Load(UnitRecords.Creature(kind: 8, collider: Shape(1, 1.2f)), 56);
        _f.AnswerAll();
        Assert.False(prop.Collider!.CapsuleCollider!.Enabled || prop.Collider.SphereCollider!.Enabled);
    }

    /// <summary>
    /// The rule takes a model id, not a creature id: model 14 uses the player skeleton, although
    /// creature 14 does not, since it is drawn with model 2. NoModel means the skeleton is used
    /// without a body model of its own, while 14 and 769 use the skeleton and keep theirs.
    /// </summary>
    public static TheoryData<ushort, bool, ushort, float> ModelRules => new()
    {
        // model -> player skeleton, body model, body height
        { 200, false, 200, 0.5f },
        { 216, false, 216, 1.5f },
        { 735, false, 735, 1.5f },
        { 14, true, 14, 0f },
        { 769, true, 769, 0f },
        { 34, true, WorldUnit.NoModel, 0f },
        { 536, true, WorldUnit.NoModel, 0f },
        { 917, true, WorldUnit.NoModel, 0f },
        { 2, false, 2, 0f },
        { 540, false, 540, 0f },
    };

    [Theory]
    [MemberData(nameof(ModelRules))]
    public void The_model_id_chooses_skeleton_body_and_height(ushort model, bool playerSkeleton, ushort body, float height)
    {
        var rule = CreatureModelRule.For(model);
        Assert.Equal((playerSkeleton, body, new Vector3(0f, height, 0f)), (rule.PlayerSkeleton, rule.BodyModel, rule.BodyOffset));
    }

    [Fact]
    public void A_figure_built_like_a_player_starts_with_the_skeleton_and_shadows_and_flying_follow_the_model()
    {
        var figure = Load(UnitRecords.Creature(creatureId: 34));
        Assert.True(figure.UsingPlayerSkeleton);
        Assert.Equal(WorldUnit.NoModel, figure.BodyModelId);
        // With no body model to fetch, the player skeleton is the only request made.
        Assert.Equal(["player"], _f.Pending.Select(r => r.Asset));
        Assert.True(figure.IsShadow());
        Assert.False(figure.IsAlwaysFlying());
        Assert.False(CreatureModelRule.HasShadow(205));
        Assert.False(Load(UnitRecords.Creature(creatureId: 300, kind: 8), 60).IsShadow());
        Assert.True(Load(UnitRecords.Creature(creatureId: 257), 61).IsAlwaysFlying());
    }

    /// <summary>
    /// A record can end at any byte, so each length from empty to complete is tried, every one on a
    /// fresh creature. Missing bytes read as zero, which gives creature id 0, type Creature and no
    /// summoner.
    /// </summary>
    [Fact]
    public void Every_truncation_of_a_record_loads_without_failing()
    {
        var record = UnitRecords.Creature(creatureId: 14, summoned: true, master: "Bob", elite: true, collider: Shape(2, 1f, 2f, 3f), idle: "Idle02");
        for (int length = 0; length <= record.Size; length++)
        {
            var creature = UnitRecords.Make<WorldCreature>(UnitTemplates.Monster, (uint)(200 + length));
            creature.Load(UnitRecords.Cut(record, length));
            Assert.True(creature.IsLive);
        }
        var empty = UnitRecords.Make<WorldCreature>(UnitTemplates.Monster, 199);
        empty.Load(UnitRecords.Cut(record, 0));
        Assert.Equal((0, WorldObjectType.Creature, false), (empty.CreatureId, empty.Type, empty.IsSummoned));
        // A zero type byte is a capsule of no size, not "no collider".
        Assert.Equal(0, empty.monster_collider!.Type);
    }

    /// <summary>
    /// An asset can arrive after the reason for it has gone. It must then go back to its pool and
    /// not be attached, which the InUse counts reveal.
    /// </summary>
    [Fact]
    public void Elite_marks_and_node_effects_answered_after_they_stopped_being_wanted_go_back_to_their_pools()
    {
        var elite = Load(UnitRecords.Creature(creatureId: 14, elite: true), 70);
        var mark = _f.PendingFor("Elite");
        Assert.Equal((AssetBundleID.EFFECT, "Effect/"), (mark.Bundle, mark.Folder));
        _f.Answer(mark);
        Assert.Same(elite.Transform, elite.EliteEffect!.Transform.Parent);
        // Asking again while the mark is already shown must not start a second request.
        elite.CreateEliteMark();
        Assert.Single(_f.Requests, r => r.Asset == "Elite");

        // Loaded again as a plain monster before its mark arrived.
        var demoted = Load(UnitRecords.Creature(creatureId: 14, elite: true), 71);
        var late = _f.PendingFor("Elite");
        Load(UnitRecords.Creature(creatureId: 14, elite: false), 71);
        _f.Answer(late);
        Assert.Null(demoted.EliteEffect);
        // The one mark still in use belongs to creature 70; the late one for 71 was returned.
        Assert.Equal(1, _f.InUse("Elite"));

        // The body arrives, its node effect is asked for, and the creature leaves first.
        _f.Answer(_f.PendingFor("Monster2"));
        var effect = _f.PendingFor("Effect_3");
        // The unit is removed and a frame runs while the effect is still pending, so the answer
        // finds its creature gone.
        UnitRegistry.Remove(71);
        _f.Host.Step();
        _f.Answer(effect);
        Assert.Equal(0, _f.InUse("Effect_3"));

        elite.OnDestroyObject();
        Assert.Equal(0, _f.InUse("Elite"));
    }

    /// <summary>
    /// Each load asks for the effect again, so without a clean-up every repeated record would stack
    /// one more copy on the body.
    /// </summary>
    [Fact]
    public void A_repeated_record_replaces_the_node_effects_instead_of_adding_to_them()
    {
        var wolf = Load(UnitRecords.Creature(creatureId: 14), 90);
        _f.AnswerAll();
        Assert.Single(wolf.ModelEffects);
        var early = _f.Requests.Count(r => r.Asset == "Effect_3");

        // The same record again over the shown body: one effect still, the first back in its pool.
        Load(UnitRecords.Creature(creatureId: 14), 90);
        var again = _f.PendingFor("Effect_3");
        // This load makes the request held in again out of date before it is answered. Its effect
        // must be returned when it arrives, and only the newest request may attach.
        Load(UnitRecords.Creature(creatureId: 14), 90);
        _f.Answer(again);
        _f.AnswerAll();
        // Two repeated loads make two further requests, yet one effect remains attached and one in
        // use.
        Assert.Equal(early + 2, _f.Requests.Count(r => r.Asset == "Effect_3"));
        Assert.Single(wolf.ModelEffects);
        Assert.Equal(1, _f.InUse("Effect_3"));

        wolf.OnDestroyObject();
        Assert.Empty(wolf.ModelEffects);
        Assert.Equal(0, _f.InUse("Effect_3"));
    }

    /// <summary>
    /// Attack indexes 0 and 1 play actions 4 and 5 with the first and second Attack sound of the
    /// model's row. The third call plays action 103 and adds no sound, so the list stays at two
    /// entries.
    /// </summary>
    [Fact]
    public void Monster_attacks_play_their_action_and_the_models_sound()
    {
        var wolf = Load(UnitRecords.Creature(creatureId: 14));
        _f.AnswerAll();
        _sounds.Clear();
        wolf.Attack(WorldUnit.NoTarget, 0, 0, 0f, 0f, 180f, 0);
        Assert.Equal((4, 4), (wolf.CurrentAction, wolf.CurrentAttackAction));
        wolf.Attack(WorldUnit.NoTarget, 1, 0, 0f, 0f, 180f, 0);
        Assert.Equal(5, wolf.CurrentAction);
        wolf.Attack(WorldUnit.NoTarget, 2, 3, 0f, 0f, 180f, 0);
        Assert.Equal((103, 103), (wolf.CurrentAction, wolf.CurrentAttackAction));
        Assert.Equal(["Monster/WolfBite", "Monster/WolfClaw"], _sounds);
        Assert.Equal(180f, wolf.Direction, 3);

        wolf.PlayInterrupt();
        Assert.Equal(6, wolf.CurrentAction);
        // A creature that is not live ignores attacks, so the action stays at 6 from the
        // interrupt.
        wolf.IsLive = false;
        wolf.Attack(WorldUnit.NoTarget, 0, 0, 0f, 0f, 0f, 0);
        Assert.Equal(6, wolf.CurrentAction);
    }

    /// <summary>
    /// The id is looked up in the NpcDialog texts. With -1 nothing is shown, and sending it after a
    /// real line also sets DialogId back to -1.
    /// </summary>
    [Fact]
    public void An_npc_says_its_line_over_its_head_and_minus_one_says_nothing()
    {
        var npc = Load(UnitRecords.Creature(creatureId: 300, kind: 4));
        npc.SetDialogId(-1, 5);
        Assert.False(npc.Name3D!.IsDialogShown);
        npc.SetDialogId(5, 5);
        Assert.Equal((5, true, "Welcome, traveller."), (npc.DialogId, npc.Name3D.IsDialogShown, npc.Name3D.DialogText!.Text));
        npc.SetDialogId(-1, 5);
        Assert.Equal(-1, npc.DialogId);
    }

    /// <summary>
    /// One frame after dying the creature is still registered, so its death can be seen. The wait
    /// is for a condition with a limit, not a fixed number of frames, because part of the delay
    /// runs on real time. Leaving the view also deactivates the object and returns its body to the
    /// pool.
    /// </summary>
    [Fact]
    public void A_dead_creature_leaves_the_view_after_its_death_has_played_and_a_second_of_real_time()
    {
        var wolf = Load(UnitRecords.Creature(creatureId: 14), 80);
        _f.AnswerAll();
        wolf.Die();
        _f.Host.Step();
        Assert.Same(wolf, ViewportManager.FindUnit(80));
        Assert.True(_f.Host.RunUntil(() => ViewportManager.FindUnit(80) is null, 10));
        Assert.False(wolf.GameObject.ActiveInHierarchy);
        Assert.Equal(0, _f.InUse("Monster2"));
    }
}

/*
 * Checks that a pooled unit object carries nothing from one life into the next. Records go in
 * through the dispatcher, LiveALife loads the unit with extra state, a remove packet sends it to
 * the pool, and the next entry of its template gets the same object back. One test compares that
 * object with a newly built one by reflection and hierarchy, one answers stale loads, one follows
 * the pool across scene loads, and one runs random steps against a small model of who is in view.
 * Registry and pool are static, so state carries on from step to step.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Client.Core;
using Client.Net;
using Client.Units;
using Client.World;
using CsCheck;
using Engine;
using Sandbox.World.Sim;

namespace Client.Tests.World.Viewport;

/// <summary>
/// Unit objects that left the view are lent out again for the next entry of their template: a
/// lent unit must be indistinguishable from one built new for the same record.
/// </summary>
public sealed class UnitReuseTests : IDisposable
{
    readonly RegistryFixture _f = new();

    /// <summary>
    /// The own unit 100 is in the registry before any test body runs; the counts of live units and
    /// the random test's key list include it.
    /// </summary>
    public UnitReuseTests() => _f.CreateMe(index: 100);

    public void Dispose() => _f.Dispose();

    static OutPacket PlainPlayer(uint index) => new PlayerRecord { X = 20.5f, Y = 20.5f, Class = 0x10, Name = "Plain" }.Write(index);

    static OutPacket PlainCreature(uint index) => new CreatureRecord { X = 20.5f, Y = 20.5f, CreatureId = 2 }.Write(index);

    public static TheoryData<bool> Kinds => [true, false];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_lent_unit_equals_a_new_one_of_the_same_record_whatever_its_last_life_carried(bool player)
    {
        // The first life differs from the plain records in nearly every value, for example scale
        // 2.5 and a master for the creature, so a value that is not reset shows up in the
        // comparison.
        var first = player
            ? Enter(new PlayerRecord { X = 12.5f, Y = 14.5f, Class = 0x31, Name = "Marked", State = 2, PKLevel = 6, ColorMode = 2, ColorA = "#FF0000", ColorB = "#00FF00" }.Write(1), 1)
            : Enter(new CreatureRecord { X = 12.5f, Y = 14.5f, CreatureId = 3, Scale = 2.5f, Elite = true, MasterIndex = 7, MasterName = "Conjurer",
                ColliderType = CreatureRecord.Sphere, ColliderSize = new Vector3(3f, 0f, 0f), Flags = CreatureRecord.StaticFlag, IdleAnimation = "Sleep" }.Write(1), 1);
        LiveALife(first);
        _f.Host.Step();

        RegistryFixture.Feed(ViewportPackets.Remove(1));
        // Order matters: the first entry after the leave takes the idle object, which empties the
        // pool for this template, so the entry of 3 has to build a new one to compare with.
        var lent = Enter(player ? PlainPlayer(2) : PlainCreature(2), 2);
        var fresh = Enter(player ? PlainPlayer(3) : PlainCreature(3), 3);

        Assert.Same(first, lent);
        Assert.NotSame(lent, fresh);
        _f.Host.Step();
        // The two objects may need several steps to settle into the same hierarchy, so the shapes
        // are polled; on failure both trees are printed.
        Assert.True(_f.Host.RunUntil(() => Shape(lent.GameObject) == Shape(fresh.GameObject), 3), Shape(lent.GameObject) + "\n---\n" + Shape(fresh.GameObject));
        AssertSame(fresh, lent);
        Assert.Equal(fresh.Name3D is null, lent.Name3D is null);
        if (fresh.Name3D is { } plate)
            AssertSame(plate, lent.Name3D!);
        // LiveALife hung a target mark on this object, and the new life was not targeted.
        Assert.False(ViewportManager.FindUnit(2)!.HasProjector(EntityProjectorId.Target));
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
    }

    [Fact]
    public void A_load_answer_asked_for_in_the_last_life_is_not_taken_by_the_next()
    {
        var requests = new List<(Action<GameObject?, AsyncData?> Callback, AsyncData? Data)>();
        // Captures the callbacks instead of loading, so the test decides when an answer arrives.
        UnitModelSource.Load = (_, _, _, callback, data) => requests.Add((callback, data));
        var first = Enter(PlainPlayer(1), 1);
        // A snapshot, because the second entry adds its own requests to the list and only those of
        // the first life are to be answered late.
        var old = requests.ToArray();
        Assert.NotEmpty(old);

        RegistryFixture.Feed(ViewportPackets.Remove(1));
        var lent = Enter(PlainPlayer(2), 2);
        Assert.Same(first, lent);
        var answers = old.Select(_ => _f.Host.CreateObject("Answer")).ToArray();
        for (int i = 0; i < old.Length; i++)
            old[i].Callback(answers[i], old[i].Data);

        Assert.Null(lent._skeleton);
        // Looks two levels up, where a part hung under a direct child of the unit would have the
        // unit as grandparent. An answer without a parent gives null and passes.
        Assert.All(answers, a => Assert.NotSame(lent.Transform, a.Transform.Parent?.Parent));
        Assert.All(answers, a => Assert.False(a.IsAlive));
    }

    [Fact]
    public void Idle_objects_stay_switched_off_outside_the_registry_root_across_scene_loads()
    {
        for (uint i = 1; i <= 5; i++)
            Enter(PlainCreature(i), i);
        // Kept from before the leave: the same reference later stands for a unit that is gone and
        // then for the one lent again.
        var left = ViewportManager.FindUnit(4)!;
        RegistryFixture.Feed(ViewportPackets.Remove(4));
        RegistryFixture.Feed(ViewportPackets.Remove(5));
        _f.Host.Step();

        // Effects and companions that still hold a unit that left see it gone.
        Assert.False(Client.Combat.EffectUnits.Exists(left));
        Assert.False(CompanionMath.IsAlive(left));
        Assert.Null(WorldUnit.Asker(new AsyncData { Unit = left }));

        // Five entered and two left, so two are idle, and three creatures plus the own unit make
        // four live objects.
        Assert.Equal(2, UnitPool.IdleCount(UnitTemplates.Monster));
        Assert.Equal(4, RegistryFixture.LiveUnitObjects());
        Assert.Equal(ViewportManager.m_UnitList.Count, RegistryFixture.LiveUnitObjects());

        // With true the own unit goes as well, hence zero live objects; the three remaining
        // creatures join the two idle ones.
        ViewportManager.RemoveAllUnits(true);
        _f.Host.Step();
        Assert.Equal(0, RegistryFixture.LiveUnitObjects());
        Assert.Equal(5, UnitPool.IdleCount(UnitTemplates.Monster));

        _f.LoadScene(SceneIds.CharacterSelect);
        _f.LoadScene(SceneIds.Gameplay);
        var again = Enter(PlainCreature(9), 9);
        // Of the five idle objects, the one that left first is lent first, and the scene loads
        // have not destroyed it.
        Assert.Same(left, again);
        Assert.True(Client.Combat.EffectUnits.Exists(again));
        Assert.Equal(4, UnitPool.IdleCount(UnitTemplates.Monster));
    }

    enum Op { EnterPlayer, EnterCreature, Leave, Decorate, Target, Flood }

    /// <summary>
    /// One random action. Variant feeds the record's fields for entries and the number of units for
    /// a flood; the other operations ignore it.
    /// </summary>
    sealed record Step(Op Op, uint Index, int Variant);

    // The record a unit entered with last, and whether features decorated it in this life.
    sealed class Life(object record)
    {
        /// <summary>
        /// Held as object because its runtime type, PlayerRecord or CreatureRecord, tells which
        /// kind of unit occupies the index.
        /// </summary>
        public object Record { get; set; } = record;
        public bool Decorated { get; set; }
    }

    /// <summary>
    /// Ten indexes over up to 50 steps make entries, leaves and decorations meet on the same unit
    /// often. The range stays clear of the own unit at 100 and of the flood's indexes from 1000 up.
    /// </summary>
    static readonly Gen<Step> StepGen =
        Gen.Select(Gen.Enum<Op>(), Gen.UInt[1, 10], Gen.Int[0, 7], (op, index, variant) => new Step(op, index, variant));

    [Fact]
    public void Random_lives_leave_nothing_on_the_objects_that_are_lent_again()
    {
        // The samples share one world, so objects idle after one sample are lent in the next. A
        // single thread is needed because the steps change static managers.
        StepGen.Array[1, 50].Sample(steps =>
        {
            // The expected view, updated beside the packets and compared with the registry once
            // all steps have run.
            var lives = new Dictionary<uint, Life>();
            foreach (var step in steps)
                Apply(step, lives);
            _f.Host.Step();

            Assert.Equal(lives.Keys.Append(100u).Order(), ViewportManager.m_UnitList.Keys);
            foreach (var (index, life) in lives)
                AssertShows(ViewportManager.FindUnit(index)!, life);
            Assert.Equal(0, PacketReceiver.FailedPackets);

            // False keeps the own unit, which is the one live object left, and returns the others
            // before the next sample starts with an empty model.
            ViewportManager.RemoveAllUnits(false);
            _f.Host.Step();
            Assert.Equal(1, RegistryFixture.LiveUnitObjects());
        }, iter: 40, threads: 1);
    }

    /// <summary>
    /// Carries out one step on the client and on the model together. A step whose guard fails
    /// matches no case and changes neither.
    /// </summary>
    static void Apply(Step step, Dictionary<uint, Life> lives)
    {
        switch (step.Op)
        {
            // An index held by a creature is not entered as a player; a free index is a new entry,
            // and one already held by a player gets a second record.
            case Op.EnterPlayer when !lives.TryGetValue(step.Index, out var held) || held.Record is PlayerRecord:
                var player = new PlayerRecord { X = 10.5f + step.Index, Y = 12.5f, Class = (byte)(step.Variant << 4), Name = "P" + step.Index + "v" + step.Variant };
                RegistryFixture.Feed(player.Write(step.Index));
                Enter(lives, step.Index, player);
                break;
            case Op.EnterCreature when !lives.TryGetValue(step.Index, out var held) || held.Record is CreatureRecord:
                // Variant 5, for example, gives creature 4, scale 6, elite, master 50 and collider
                // type 2; variant 3 gives creature 2, scale 4, elite, no master and collider type
                // 0.
                var creature = new CreatureRecord
                {
                    X = 10.5f + step.Index, Y = 14.5f, CreatureId = (ushort)(2 + step.Variant % 3), Scale = 1f + step.Variant,
                    Elite = step.Variant % 2 == 1, MasterIndex = step.Variant % 3 == 2 ? 50u : null, MasterName = "M" + step.Variant,
                    ColliderType = (byte)(step.Variant % 3), ColliderSize = new Vector3(1f + step.Variant, 2f, 1f),
                };
                RegistryFixture.Feed(creature.Write(step.Index));
                Enter(lives, step.Index, creature);
                break;
            // Sent even when nobody holds the index; then both the registry and the model have to
            // stay as they are.
            case Op.Leave:
                RegistryFixture.Feed(ViewportPackets.Remove(step.Index));
                lives.Remove(step.Index);
                break;
            // A unit found under 1 to 10 has an entry in the model, so the lookup two lines down
            // finds its key.
            case Op.Decorate when ViewportManager.FindUnit(step.Index) is { } unit:
                LiveALife(unit);
                lives[step.Index].Decorated = true;
                break;
            case Op.Target when ViewportManager.FindUnit(step.Index) is not null:
                ViewportManager.Target = step.Index;
                break;
            case Op.Flood:
                // Variant 0 sends none and variant 7 sends 35. Each unit leaves before the next
                // one enters, so decorated objects go round through the pool within a single step.
                for (uint i = 0; i < step.Variant * 5; i++)
                {
                    RegistryFixture.Feed(PlainCreature(1000 + i));
                    LiveALife(ViewportManager.FindUnit(1000 + i)!);
                    RegistryFixture.Feed(ViewportPackets.Remove(1000 + i));
                }
                break;
        }
    }

    static void Enter(Dictionary<uint, Life> lives, uint index, object record)
    {
        // A second record for a unit in view replaces what it should show but keeps the same life,
        // so Decorated stays true: extras hung on it are not expected to vanish.
        if (lives.TryGetValue(index, out var life))
            life.Record = record;
        else
            lives[index] = new Life(record);
    }

    // What the last record shows, and, unless features decorated this life, nothing more.
    static void AssertShows(WorldUnit unit, Life life)
    {
        // Idle objects are switched off, so a lent one has to be switched on again.
        Assert.True(unit.GameObject.ActiveInHierarchy);
        if (!life.Decorated)
        {
            Assert.Empty(unit.BuffIds);
            // Compares both ways: the targeted unit must have the mark, and any other undecorated
            // unit must not.
            Assert.Equal(ViewportManager.Target == unit.ID, unit.HasProjector(EntityProjectorId.Target));
            Assert.DoesNotContain(unit.Transform.Children, t => t.GameObject.Name == "Hung");
            Assert.Null(unit.GetComponent<Follow>());
            Assert.False(unit is WorldPlayer { IsPvP: true });
        }
        switch (life.Record)
        {
            case PlayerRecord p:
                var player = Assert.IsType<WorldPlayer>(unit);
                Assert.Equal(p.Name, player.Name);
                Assert.Equal(p.Class, player.Class);
                Assert.Equal(Vector3.One, unit.BodyContainer!.LocalScale);
                break;
            case CreatureRecord c:
                var creature = Assert.IsType<WorldCreature>(unit);
                Assert.Equal(c.CreatureId, creature.CreatureId);
                Assert.Equal(c.Elite, creature.IsElite);
                Assert.Equal(c.MasterIndex is not null, creature.IsSummoned);
                // Without a master in the record the unit must report NoMaster, not the 50 of an
                // earlier life.
                Assert.Equal(c.MasterIndex is { } master ? master : WorldCreature.NoMaster, creature.MasterIndex);
                // The record's scale is applied to the body container, so that is where a leftover
                // scale would show.
                Assert.Equal(new Vector3(c.Scale), unit.BodyContainer!.LocalScale);
                Assert.Equal(c.ColliderType, creature.monster_collider!.Type);
                break;
        }
    }

    // Buffs, a target mark, a title on the plate, an elemental effect, a companion and a mount, a
    // child and a component features hung on it, and a subscriber to its events.
    static void LiveALife(WorldUnit unit)
    {
        unit.AddBuff(61, true);
        unit.AddBuff(278, false);
        unit.SetTitle(4, "Elder of the Vale");
        unit.UpdateElementalAttribute(3);
        unit.UpdateHP(7);
        unit.CreateTargetMark();
        // A subscriber that stays on the event turns the field's description from "none" into
        // "subscribers" in the reflection check.
        unit.OnUpdateSafeZone += _ => { };
        unit.PathList.Add(Vector3.One);
        unit.SetMovementSpeed(11f);
        if (unit is WorldPlayer player)
        {
            player.SetPvP(true);
            player.GuildID = 12;
            player.GuildAlliance = "Allies";
            player.SetVorn(Client.Tests.Units.UnitViewFixture.Helm, 3);
            player.SetMountId(13 * 512 + 4);
            player.LoadMount();
        }
        // One child goes on the unit itself and one inside its body container, as leftovers in
        // either place must be cleared.
        var hung = new GameObject("Hung");
        hung.Transform.SetParent(unit.Transform, keepWorld: false);
        new GameObject("Hung").Transform.SetParent(unit.BodyContainer!, keepWorld: false);
        // A unit can be decorated more than once in one life, and a second Follow is not added.
        if (unit.GetComponent<Follow>() is null)
            unit.GameObject.AddComponent<Follow>();
    }

    static WorldUnit Enter(OutPacket record, uint index)
    {
        RegistryFixture.Feed(record);
        return ViewportManager.FindUnit(index) ?? throw new InvalidOperationException($"unit {index} did not enter");
    }

    // The hierarchy as names, switches and component kinds.
    static string Shape(GameObject go)
    {
        var text = new System.Text.StringBuilder();
        void Walk(GameObject node, int depth)
        {
            // Destroyed nodes are left out, as are destroyed components below; those merely
            // switched off are printed as such and so count as a difference.
            if (!node.IsAlive)
                return;
            text.Append(' ', depth * 2).Append(node.Name).Append(node.ActiveSelf ? " on" : " off").Append(" [");
            foreach (var c in node.Components.Where(c => c.IsAlive))
                text.Append(c.GetType().Name).Append(c.Enabled ? "" : "(off)").Append(' ');
            text.Append("]\n");
            foreach (var child in node.Transform.Children)
                Walk(child.GameObject, depth + 1);
        }
        Walk(go, 0);
        return text.ToString();
    }

    // The object's own state (everything below the engine's component) but its index, its lives, the
    // idle action a creature draws at random and the plate's material caches; objects by kind and
    // presence, collections by size.
    static readonly HashSet<string> Identity =
    [
        "<ID>k__BackingField", "<Life>k__BackingField", "_effectRound", "<CurrentAction>k__BackingField",
        "_hpMaterial", "_guildMaterial", "_elementalMaterial",
    ];

    static void AssertSame(Component expected, Component actual)
    {
        var differences = Differences(expected, actual);
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    static List<string> Differences(Component expected, Component actual)
    {
        var differences = new List<string>();
        // Climbs from the concrete type to just below Component. DeclaredOnly reads each field at
        // the type that declares it, which also reaches the private fields of base types.
        for (var type = expected.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (Identity.Contains(field.Name))
                    continue;
                // Two units own different objects, so descriptions are compared instead of
                // references.
                var (e, a) = (Describe(field.GetValue(expected)), Describe(field.GetValue(actual)));
                if (e != a)
                    differences.Add($"{type.Name}.{field.Name}: {a} where a new one has {e}");
            }
        }
        return differences;
    }

    /// <summary>
    /// Arm order matters: a string is also an IEnumerable and must be caught before the collection
    /// arm. Collections compare by count, so two lists of equal length but different content look
    /// the same.
    /// </summary>
    static string Describe(object? value) => value switch
    {
        null => "none",
        GameObject go => "object " + go.Name,
        Component c => "component " + c.GetType().Name,
        Transform t => "transform " + t.GameObject.Name,
        Delegate => "subscribers",
        Routine => "routine",
        string s => '"' + s + '"',
        IEnumerable e => "collection of " + e.Cast<object>().Count(),
        _ when value.GetType().IsValueType || value.GetType().GetMethod("Equals", [value.GetType()]) is not null => value.ToString()!,
        _ => "reference " + value.GetType().Name,
    };
}

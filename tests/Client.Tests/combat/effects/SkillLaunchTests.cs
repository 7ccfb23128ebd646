/*
 * Follows a cast through SkillManager: a launch picks the start and aim points, requests the asset
 * named Skill_ plus the id, and on the answer places the effect, hands it the cast's data and runs
 * it. The fixture holds each request until the test answers it, which lets a test change the world
 * in between or answer with null. Effect builds the pooled object used as the answer, with a
 * SkillTemplate tuned by the test. Pieces the effect spawns show up either as further requests or
 * as children.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Tests.Combat.Effects;

public sealed class SkillLaunchTests : IDisposable
{
    // 11, 64 and 7 have their own spots; 900 follows its row (target type 0); 901 has no row.
    readonly EffectsFixture _f = new(EffectsFixture.SkillRow(11), EffectsFixture.SkillRow(64), EffectsFixture.SkillRow(7),
        EffectsFixture.SkillRow(900, targetType: 0), EffectsFixture.SkillRow(5));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Three different points, so that a result tells which of them it came from.
    /// </summary>
    static readonly Vector3 Caster = new(1, 0, 1), Monster = new(5, 0, 1), Aim = new(9, 0, 9);

    /// <summary>
    /// Each row gives a skill, its start and its aim afterwards. S is the caster's position, B its
    /// root bone, A the monster, A+1 one unit above the monster, and TP the aim point as passed in.
    /// Skill 11, for example, starts at (1, 0, 1) and moves the aim from (9, 0, 9) to (5, 0, 1).
    /// </summary>
    public static TheoryData<ushort, string, string> Spots => new()
    {
        { 11, "S", "A" },
        { 64, "B", "B" },
        { 7, "A", "A+1" },
        { 900, "B", "A" },
        { 901, "S", "TP" },
        { 5, "TP", "TP" },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void An_effect_starts_at_its_skills_spot_and_may_take_a_new_aim_point(ushort skill, string spawn, string aim)
    {
        var caster = _f.Unit(1, Caster, me: true);
        var root = EffectsFixture.RootBone(caster, 1.2f).Position;
        var monster = _f.Unit(2, Monster, type: Client.Units.WorldObjectType.Creature);
        Vector3 Point(string name) => name switch
        {
            "S" => Caster, "A" => Monster, "A+1" => Monster + Vector3.UnitY, "B" => root, _ => Aim,
        };

        // Passed by reference, because the method may replace the aim; a copy keeps the shared Aim
        // point as it is.
        var target = Aim;
        var at = SkillManager.GetStartingSkillPosition(skill, caster, monster, ref target);

        Assert.Equal(Point(spawn), at);
        Assert.Equal(Point(aim), target);
    }

    GameObject Effect(Action<SkillTemplate>? set = null) =>
        _f.Pooled("Skill", g =>
        {
            var effect = g.AddComponent<SkillTemplate>();
            set?.Invoke(effect);
        });

    [Fact]
    public void A_loaded_effect_is_placed_handed_its_cast_and_run_and_faces_its_aim_point()
    {
        var caster = _f.Unit(1, Caster, me: true);
        var monster = _f.Unit(2, Monster);

        SkillManager.LaunchSkill(11, caster, monster, Aim, data: 7);
        var request = _f.Single("Skill_11");
        Assert.Equal((AssetBundleID.SKILLS, "Skills/"), (request.Bundle, request.Folder));
        // Duration 0 keeps the effect from returning to its pool, which would clear the fields
        // checked below.
        var go = Effect(t => t.duration = 0f);
        request.Answer(go);

        var effect = go.GetComponent<SkillTemplate>()!;
        Assert.Equal(Caster, go.Transform.Position);
        // The launch passed Aim, but skill 11 aims at its target, so the monster's position is
        // expected.
        Assert.Equal(Monster, effect.target_location);
        Assert.Same(caster, effect.source);
        Assert.Same(monster, effect.target);
        // The indices are the ids of the two units, 7 is the launch data, and Initial is false
        // because LaunchSkill is the echo path.
        Assert.Equal((1, 2, 7, false), (effect.source_index, effect.target_index, effect._data, effect.Initial));
        // From (1, 0, 1) to (5, 0, 1) the direction is +X, so a forward vector turned to the aim
        // has a dot product near 1 with it.
        Assert.True(Vector3.Dot(go.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void Nothing_happens_without_an_instance_or_when_the_caster_left_while_it_loaded()
    {
        var caster = _f.Unit(1, Caster);
        // Two equal launches give two separate requests: the first is answered with null, the
        // second after the caster is gone.
        SkillManager.LaunchSkillInitial(11, caster, null, Aim);
        SkillManager.LaunchSkillInitial(11, caster, null, Aim);
        var requests = _f.For("Skill_11").ToList();

        requests[0].Answer(null);
        EngineObject.Destroy(caster.GameObject);
        // The frame runs between Destroy and the answer, so the answer meets a caster that has
        // already left.
        _f.Host.Step();
        var go = Effect();
        var before = go.Transform.Position;
        requests[1].Answer(go);

        Assert.Null(go.GetComponent<SkillTemplate>()!.source);
        Assert.Equal(before, go.Transform.Position);
    }

    // The own cast shows from its initial launch, everybody else's from the echo.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void An_effect_that_checks_the_initial_flag_shows_each_cast_once(bool mine, bool initial, bool shows)
    {
        var caster = _f.Unit(1, Caster, me: mine);
        if (initial)
            SkillManager.LaunchSkillInitial(11, caster, null, Aim);
        else
            SkillManager.LaunchSkill(11, caster, null, Aim, 0);

        _f.Single("Skill_11").Answer(Effect(t =>
        {
            t.CheckInitial = true;
            // With AsyncSpawn and no template the piece goes out as a named request, so whether
            // the effect shows can be read from the recorded requests.
            t.AsyncSpawn = true;
            t.Spawn.Add(("Sparks", null));
        }));

        Assert.Equal(shows, _f.For("Sparks").Any());
    }

    [Fact]
    public void Spawns_wait_for_their_delay_and_copies_sit_under_the_effect()
    {
        var caster = _f.Unit(1, Caster);
        var piece = ObjectTemplate.Parse("""{ "name": "Piece" }""");
        SkillManager.LaunchSkill(11, caster, null, Aim, 0);
        // The piece carries its own template and AsyncSpawn is not set, so it is copied under the
        // effect instead of requested. Duration 0 keeps the effect out until the 0.5 second delay
        // has passed.
        var go = Effect(t =>
        {
            t.SpawnTime = 0.5f;
            t.duration = 0f;
            t.Spawn.Add(("Piece", piece));
        });
        _f.Single("Skill_11").Answer(go);

        Assert.Null(go.Transform.Find("Piece"));
        Assert.True(_f.Host.RunUntil(() => go.Transform.Find("Piece") is not null));
        Assert.True(_f.Host.Time.Time >= 0.5);
    }

    [Fact]
    public void An_effect_returns_to_its_pool_after_its_duration_and_comes_back_cleared_while_duration_zero_stays()
    {
        var caster = _f.Unit(1, Caster);
        SkillManager.LaunchSkill(11, caster, null, Aim, 3);
        SkillManager.LaunchSkill(11, caster, null, Aim, 3);
        var requests = _f.For("Skill_11").ToList();
        var timed = Effect(t => t.duration = 0.5f);
        var lasting = Effect(t => t.duration = 0f);
        requests[0].Answer(timed);
        requests[1].Answer(lasting);

        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(timed)));
        var cleared = timed.GetComponent<SkillTemplate>()!;
        // Pooled objects are reused, so nothing of the old cast may remain: both indices go back
        // to -1, the data from 3 to 0 and the source to null.
        Assert.Equal((-1, -1, 0, null as WorldUnit), (cleared.source_index, cleared.target_index, cleared._data, cleared.source));
        // Three more seconds is six times the other effect's duration, and the one with duration 0
        // must still be out.
        _f.Host.Advance(3);
        Assert.True(lasting.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_caster_placed_effect_rides_on_the_caster_and_a_hand_falls_back_to_the_root_bone(int placement)
    {
        var type = (SKType)placement;
        var caster = _f.Unit(1, Caster);
        // Only a root bone is set up here, so a right hand placement finds no hand and uses the
        // root. Reparented is expected for that placement alone.
        var root = EffectsFixture.RootBone(caster, 1f);
        SkillManager.LaunchSkill(11, caster, null, Aim, 0);
        var go = Effect(t => t.type = type);
        _f.Single("Skill_11").Answer(go);

        var effect = go.GetComponent<SkillTemplate>()!;
        Assert.Same(type == SKType.Source ? caster.Transform : root, go.Transform.Parent);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(type == SKType.RightHand, effect.Reparented);
    }

    [Theory]
    [InlineData(1, 3.5f, 1f, 3)]
    [InlineData(2, 4.0f, 0.5f, 6)]
    [InlineData(9, 1.5f, 1f, 3)]
    public void Skill_284_tunes_its_particles_by_the_echo_data(int data, float lifetime, float velocity, int cycles)
    {
        var go = _f.Host.CreateObject("Skill_284");
        var particles = go.AddComponent<ParticleEmitter>();
        var tuning = go.AddComponent<SkillEffect_284>(t =>
        {
            // The arrays run in parallel, one slot per emitter, and the null slot must be passed
            // over. From a base of 1.5, (1, 1, 1) and 3, data 1 lengthens only the lifetime to
            // 3.5; data 2 gives 4.0, half the velocity and twice the cycles; data 9 changes
            // nothing.
            t._particles = [particles, null];
            t._duration = [1.5f, 9f];
            t._velocity = [Vector3.One, Vector3.One];
            t._cycles = [3, 0];
        });

        tuning.SetData(data);

        Assert.Equal(lifetime, particles.Lifetime, 3);
        Assert.Equal(new Vector3(velocity), tuning.Velocity[0]);
        Assert.Equal(cycles, tuning.Cycles[0]);
    }
}

/*
 * Runs effect components that move, draw a line or play sounds on a simulated clock, then checks
 * where they end up and how often they act. Effect supplies a placed object, a test adds the
 * component to it, and the fixture's host moves time on, either with RunUntil up to a condition or
 * with Advance for a fixed span. Bursts are read from the load requests that the fixture records,
 * so a burst counts as soon as it is asked for and needs no instance. Where a component draws
 * random values, a static delegate is replaced before the component is added, which makes the
 * outcome predictable.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Tests.Core.Audio;
using Engine;

namespace Client.Tests.Combat.Effects;

public sealed class EffectMotionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so units, requests and clock
    /// start afresh each time.
    /// </summary>
    readonly EffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The position is set before a caller adds a component, so a component that remembers its
    /// starting point finds the right one, as the spirit's StartPosition shows.
    /// </summary>
    GameObject Effect(string name, Vector3 at)
    {
        var go = _f.Host.CreateObject(name);
        go.Transform.Position = at;
        return go;
    }

    [Fact]
    public void A_flying_summon_reaches_its_goal_and_bursts_only_once()
    {
        var go = Effect("Summon", Vector3.Zero);
        var summon = go.AddComponent<SkillExplosion>();
        summon.SetData(new Vector3(0, 0, -4));

        // Arrival alone would not reveal a repeated burst, so another second runs before the
        // requests are counted.
        Assert.True(_f.Host.RunUntil(() => summon.IsReached));
        _f.Host.Advance(1);

        Assert.Equal(new Vector3(0, 0, -4), go.Transform.Position);
        Assert.Single(_f.For(SkillExplosion.Burst));
    }

    /// <summary>
    /// Both spins get the same aim point and burst name and differ only in the target unit. Single
    /// on "Burst" therefore also proves that the idle one asked for nothing.
    /// </summary>
    [Fact]
    public void A_spin_without_a_target_unit_stays_and_one_with_a_target_bursts_on_it()
    {
        var target = _f.Unit(2, new Vector3(3, 0, 0));
        var idle = Effect("Idle", Vector3.Zero).AddComponent<SkillFirebirdShotSpin>(s => s.BurstEffect = "Burst");
        var spin = Effect("Spin", Vector3.Zero).AddComponent<SkillFirebirdShotSpin>(s => s.BurstEffect = "Burst");
        idle.SetData(new Vector3(3, 0, 0), null);
        spin.SetData(new Vector3(3, 0, 0), target);

        Assert.True(_f.Host.RunUntil(() => _f.For("Burst").Any()));
        _f.Host.Advance(0.5);

        Assert.Equal(Vector3.Zero, idle.Transform.Position);
        var burst = _f.Single("Burst");
        Assert.Same(target.Transform, burst.Data.Parent);
        Assert.True(burst.Data.Follow);
    }

    [Fact]
    public void A_wandering_spirit_never_strays_far_from_where_it_appeared()
    {
        // Drawing the maximum each time pushes the spirit outwards as hard as possible, which
        // makes this the worst case for the limit.
        EffectRandom.Range = static (_, max) => max;
        var spirit = Effect("Spirit", new Vector3(2, 0, 2)).AddComponent<SkillWraithSwarmSingle>();
        float step = SkillWraithSwarmSingle.POSITION_SPEED * _f.Host.Time.FixedDeltaTime;
        float farthest = 0f;

        _f.Host.RunUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(spirit.Transform.Position, new Vector3(2, 0, 2)));
            return _f.Host.Time.Time >= 5;
        });

        Assert.Equal(new Vector3(2, 0, 2), spirit.StartPosition);
        // The lower bound matters as much as the upper one: a spirit that hardly moved would fail.
        // The slack is counted in physics steps, since the position changes by up to one step at a
        // time.
        Assert.InRange(farthest, SkillWraithSwarmSingle.Range - step, SkillWraithSwarmSingle.Range + 2 * step);
    }

    [Fact]
    public void A_circling_cloud_keeps_its_turn_for_ten_steps_after_a_reversal()
    {
        EffectRandom.Int = static (_, _) => 1;
        var cloud = Effect("Cloud", Vector3.Zero).AddComponent<SkillMiasma>();
        // A frame is shorter than a physics step, so a run of steps is at least as many frames.
        var signs = new List<float>();
        // The sign of the rotation is sampled at each check of the condition, and the turn
        // direction is read from that sign afterwards.
        _f.Host.RunUntil(() =>
        {
            signs.Add(MathF.Sign(cloud.Rotation));
            return _f.Host.Time.Time >= 3.5;
        });

        var runs = new List<int>();
        int run = 0;
        for (int i = 1; i < signs.Count; i++)
        {
            // A change away from zero is the start of turning and not a reversal, so it closes no
            // run. For the signs 0, +, +, +, − the loop records one run of 3 and starts the next
            // at 1.
            if (signs[i] != signs[i - 1] && signs[i - 1] != 0)
            {
                runs.Add(run);
                run = 0;
            }
            run++;
        }
        Assert.NotEmpty(runs);
        // The first run begins with the effect itself and not with a reversal, so it is left out.
        // The run still going when time ends is never added to the list.
        Assert.All(runs.Skip(1), r => Assert.True(r >= SkillMiasma.RotationLoop, $"run of {r} frames"));
        Assert.True(Vector3.Distance(cloud.Transform.Position, Vector3.Zero) < SkillMiasma.Range + 1f);
    }

    /// <summary>
    /// The scale of 0.5 by 0.125 means 2 columns and 8 rows, hence 16 tiles. Tile 5 lies in column
    /// 5 % 2 = 1 and row 5 / 2 = 2, which gives the offset (1 × 0.5, 2 × 0.125) = (0.5, 0.25).
    /// </summary>
    [Fact]
    public void A_bolt_of_two_points_is_straight_and_its_sheet_has_columns_times_rows_tiles()
    {
        var end = Effect("End", new Vector3(6, 2, 0));
        var bolt = Effect("Bolt", Vector3.Zero).AddComponent<LighteningScript>(b =>
        {
            b.points = 2;
            b.mat = new Material("Particles/Additive") { MainTexture = new Texture("Bolt", 16, 16) };
        });
        bolt.target = end.Transform;

        bolt.StartProcess();

        var line = bolt.Line!;
        Assert.Equal(2, line.PositionCount);
        Assert.Equal((Vector3.Zero, new Vector3(6, 2, 0)), (line.GetPosition(0), line.GetPosition(1)));
        Assert.Equal(16, bolt.TileCount);
        Assert.Equal(new Vector2(0.5f, 0.25f), bolt.TileOffset(5));
        // The tiling is written to a copy, so other users of the same material keep theirs.
        Assert.NotSame(bolt.mat, bolt.MaterialCopy);
        Assert.Equal(new Vector2(0.5f, 0.125f), TextureTiling.GetScale(bolt.MaterialCopy!, LighteningScript.MainTexture));
        // The set ignores order and repeats; it reaches 16 only when each tile index has been
        // shown.
        var seen = new HashSet<int>();
        Assert.True(_f.Host.RunUntil(() =>
        {
            seen.Add(bolt.TileIndex);
            return seen.Count == 16;
        }));
    }

    [Fact]
    public void A_bolt_whose_target_goes_away_turns_its_line_off_and_stops()
    {
        var end = Effect("End", new Vector3(6, 0, 0));
        var bolt = Effect("Bolt", Vector3.Zero).AddComponent<LighteningScript>();
        var child = new GameObject("Branch");
        child.Transform.SetParent(bolt.Transform);
        var branch = child.AddComponent<LighteningScript>();
        // The main bolt hands its target to the child bolts when it starts, so the branch must be
        // parented before StartProcess is called.
        bolt.Main = true;
        bolt.target = end.Transform;
        bolt.StartProcess();
        Assert.Same(end.Transform, branch.target);
        Assert.True(branch.Line!.Enabled);

        EngineObject.Destroy(end);
        Assert.True(_f.Host.RunUntil(() => !bolt.Line!.Enabled && !branch.Line!.Enabled));
        // An unchanged tile index over a full second shows that the animation has stopped too, not
        // just that the line is hidden.
        int index = bolt.TileIndex;
        _f.Host.Advance(1);
        Assert.Equal(index, bolt.TileIndex);
    }

    [Fact]
    public void An_arc_redraws_only_with_both_ends_and_at_most_twenty_times_a_second()
    {
        var a = Effect("A", Vector3.Zero);
        var b = Effect("B", new Vector3(4, 0, 0));
        Electric Arc(Transform? end)
        {
            var go = Effect("Arc", Vector3.Zero);
            go.AddComponent<LineRenderer>();
            return go.AddComponent<Electric>(e =>
            {
                e.transformPointA = a.Transform;
                e.transformPointB = end;
            });
        }
        var open = Arc(null);
        var closed = Arc(b.Transform);

        _f.Host.Advance(1);

        Assert.Equal(0, open.Refreshes);
        // Twenty a second means at least 0.05 s between redraws. A redraw has to wait for a frame,
        // so the real count can fall below 20.
        Assert.InRange(closed.Refreshes, 10, 20);
        var line = closed.GetComponent<LineRenderer>()!;
        // Points 0 and 4 sit exactly on the two ends, so the arc stays attached whatever the
        // points between them do.
        Assert.Equal((Vector3.Zero, new Vector3(4, 0, 0)), (line.GetPosition(0), line.GetPosition(4)));
    }

    [Theory]
    [InlineData(3, "Swing", 3)]
    [InlineData(0, "Swing", 0)]
    [InlineData(3, "", 0)]
    public void A_repeating_sound_plays_its_count_of_times(int count, string asset, int plays)
    {
        var channel = _f.Host.Channel(ServiceChannels.PlayClip);
        var played = new List<AudioEventData>();
        _f.Host.AddAudioManager();
        channel.OnEventRaised += played.Add;

        Effect("Sound", Vector3.Zero).AddComponent<SoundRepeat>(s =>
        {
            s.Count = count;
            s._assetName = asset;
            s.RepeatFrequency = 0.2f;
            s.Delay = 0.1f;
        });
        // Three plays 0.2 s apart after a delay of 0.1 s are over well within two seconds, which
        // leaves time for a surplus play to show up.
        _f.Host.Advance(2);

        Assert.Equal(plays, played.Count);
        Assert.All(played, p => Assert.Equal(("Attack/", "Swing", true), (p.Path, p.Asset, p.Force)));
    }

    [Fact]
    public void An_effect_plays_one_of_its_start_sounds_from_the_attack_folder()
    {
        var audio = _f.Host.AddAudioManager();
        // Index 1 picks the second of the two clips, so the expected key is the folder followed by
        // "Cast1".
        SkillTemplate.RandomIndex = static _ => 1;
        var caster = _f.Unit(1, me: true);
        var go = _f.Pooled("Skill", g => g.AddComponent<SkillTemplate>(t => t._startAudioClipAssets.AddRange(["Cast0", "Cast1"])));
        var effect = go.GetComponent<SkillTemplate>()!;
        effect.Set(caster, null);
        effect.Initial = true;

        effect.Run();

        Assert.Equal(["Attack/Cast1"], audio.AudioDataList.Keys);
    }
}

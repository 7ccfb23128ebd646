/*
 * Runs a Sandbox world through SimWorldFixture with connected players and checks combat from two
 * sides: the world's own objects, such as attack reports, monsters and characters, and the packets
 * a player received. NextToAWolf sets the scene and Attack sends requests and returns their
 * reports. Tests wait with RunUntil for a condition rather than for a fixed time. Cooldowns last a
 * number of ticks, so some tests wait them out between blows.
 */
using Client.Net;
using Client.Tests.SimWorld;
using Sandbox.World;
using Sandbox.World.Combat;
using Sandbox.World.Sim;

namespace Client.Tests.Combat;

/// <summary>The Sandbox's combat over real connections: checked requests, blows both ways, deaths, respawns and experience.</summary>
public sealed class SandboxCombatTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test method runs; World cannot be
    /// read before that.
    /// </summary>
    SimWorldFixture _fixture = null!;

    SandboxWorld World => _fixture.World;

    public async Task InitializeAsync()
    {
        _fixture = await SimWorldFixture.StartAsync();
        World.Combat.Log = _ => { };
    }

    public async Task DisposeAsync() => await _fixture.DisposeAsync();

    /// <summary>
    /// Places the wolf the given distance from the player along Z: 2 is within a normal attack's
    /// reach, 5 is not. It returns once the wolf is in view, since a blow at an unseen target is
    /// refused.
    /// </summary>
    async Task<(SimWorldFixture.Player Player, SimMonster Wolf)> NextToAWolf(float distance = 2f)
    {
        // The western pack: far from the hunters' posts, so only the test fights here.
        var player = (await _fixture.ConnectAsync(1001)).Enter(96.5f, 128.5f);
        var wolf = World.Population.Monsters.First(m => m.Spawn.X == 88.5f && m.Spawn.Z == 128.5f);
        Pin(wolf, 96.5f, 128.5f + distance);
        // Enough life to outlast a few blows.
        wolf.Life = wolf.MaxLife = 1000;
        _fixture.RunUntil(() => World.Viewport.Sees(player.Session, wolf.Index), "the wolf is not in view");
        return (player, wolf);
    }

    // Held where the test wants it: a monster with no target wanders only after its rest.
    static void Pin(SimMonster monster, float x, float z)
    {
        (monster.X, monster.Z, monster.Walk, monster.RestUntil) = (x, z, null, long.MaxValue);
    }

    /// <summary>
    /// The fields follow the order in which an ATTACK packet is read: own index, target, skill
    /// flag, skill, point, direction, two times, speed, animation time and a closing 64-bit number.
    /// Skill 0 stands for a normal attack and clears the flag.
    /// </summary>
    static OutPacket Request(SimWorldFixture.Player player, uint target, ushort skill) =>
        OutPacket.Create(PacketCode.ATTACK).AddUInt32(player.Index).AddUInt32(target).AddBool(skill != 0).AddUInt16(skill)
            .AddFloat(0f).AddFloat(0f).AddFloat(90f).AddFloat(1f).AddFloat(1f).AddInt32(100).AddFloat(0.5f).AddInt64(0);

    /// <summary>Sends the requests; the world's next tick judges them together.</summary>
    List<AttackReport> Attack(SimWorldFixture.Player player, uint target, ushort skill = 0, int times = 1)
    {
        // Reports from earlier calls stay in the list, so the count taken before sending marks
        // where the new ones begin.
        int before = World.Combat.Attacks.Count;
        for (int i = 0; i < times; i++)
            player.Client.Send(Request(player, target, skill));
        _fixture.RunUntil(() => World.Combat.Attacks.Count >= before + times, "the attack was not judged");
        return [.. World.Combat.Attacks.Skip(before)];
    }

    [Fact]
    public void The_rules_hold_their_bounds()
    {
        var strong = new FighterStats(30, 100, 10);
        var weak = new FighterStats(1, 10, 2);
        // The pair 30 against 1 gives 98 one way and 60 the other, while equal fighters get 90.
        Assert.Equal((98, 60, 90), (CombatFormulas.HitChance(strong, weak), CombatFormulas.HitChance(weak, strong), CombatFormulas.HitChance(weak, weak)));
        Assert.Equal(new FighterStats(3, 13, 6), CombatFormulas.Monster(3));
        Assert.Equal(45, CombatFormulas.Experience(3, 150));

        // The fixed seed repeats the same rolls on each run.
        var random = new Random(3);
        var hits = Enumerable.Range(0, 2000).Select(_ => CombatFormulas.Roll(strong, weak, false, random)).ToList();
        // A chance of 98 misses about 2 in 100, or 40 of 2000 rolls; the bounds leave room on both
        // sides.
        Assert.InRange(hits.Count(h => h.Missed), 10, 120);
        Assert.All(hits.Where(h => !h.Missed), h => Assert.InRange(h.Damage, 75, 185));
        Assert.All(hits.Where(h => h.Flags != 0), h => Assert.Equal(CombatFormulas.Interrupt, h.Flags & CombatFormulas.Interrupt));
        // The low four bits hold the type of the blow, so the mask of 15 is applied before
        // comparing.
        Assert.Contains(hits, h => (h.Flags & 15) == CombatFormulas.TypeCritical);
        Assert.Contains(hits, h => (h.Flags & 15) == CombatFormulas.TypeExcellent);
        // An attack of 10 against a defence of 500 still does 1 damage when it hits; damage never
        // drops to 0 here.
        Assert.All(Enumerable.Range(0, 200).Select(_ => CombatFormulas.Roll(weak, new FighterStats(1, 1, 500), false, random)), h => Assert.True(h.Missed || h.Damage == 1));
    }

    [Fact]
    public async Task A_blow_in_reach_is_echoed_and_shown_to_the_attacker_and_the_wolf_turns_on_it()
    {
        var (player, wolf) = await NextToAWolf();
        int life = wolf.Life;

        var reports = Attack(player, wolf.Index, times: 2);
        var report = reports[0];

        Assert.True(report.Accepted, report.Refusal);
        // Both requests fall into the same tick, so the first starts the cooldown that refuses the
        // second. The Single calls below also show that the refused blow sent no packets.
        Assert.Equal("cooldown", reports[1].Refusal);
        var echo = player.About(PacketCode.ATTACK, player.Index).Single();
        Assert.Equal((0, (ushort)0, wolf.Index), (echo.GetUInt8(), echo.GetUInt16(), echo.GetUInt32()));
        var damage = player.About(PacketCode.DAMAGE, wolf.Index).Single();
        Assert.Equal((report.Hit.Damage, 0, report.Hit.Flags), (damage.GetInt32(), damage.GetInt32(), damage.GetUInt32()));
        Assert.Equal(life - report.Hit.Damage, wolf.Life);
        Assert.Equal(wolf.HpPercent, player.About(PacketCode.HP, wolf.Index).Single().GetUInt8());
        Assert.Equal(player.Index, wolf.Target);
    }

    [Fact]
    public async Task Blows_out_of_reach_out_of_view_or_at_nothing_are_refused_and_show_nothing()
    {
        var (player, wolf) = await NextToAWolf(distance: 5f);
        var far = World.Population.Monsters.First(m => m.World == 1);

        Assert.Equal("out of range", Attack(player, wolf.Index)[0].Refusal);
        // Skill 12 reaches the 5 cells that a normal attack could not. Being accepted, it also
        // starts the cooldown waited out below; without that wait, the next request could be
        // refused for the cooldown instead.
        Assert.True(Attack(player, wolf.Index, skill: 12)[0].Accepted);
        _fixture.RunUntil(() => World.Tick > World.Combat.Attacks[^1].Tick + CombatFormulas.SkillCooldown, "the cooldown did not pass");
        Assert.Equal("the target is not in view", Attack(player, far.Index)[0].Refusal);
        Assert.Equal("no target", Attack(player, 0xFFFFFFFF)[0].Refusal);
        // Power[0] is the character's life, so 0 makes it dead without a fight.
        player.Character.Power[0] = 0;
        Assert.Equal("the attacker is dead", Attack(player, wolf.Index)[0].Refusal);
        // The accepted skill blow is the one echo; the four refusals left none.
        Assert.Single(player.About(PacketCode.ATTACK, player.Index));
    }

    [Theory]
    // Beside the step's start, where a client still on its way stands; out of reach of the step's end.
    [InlineData(96.5f, true)]
    // Out of reach of every point of the step.
    [InlineData(92.5f, false)]
    public async Task A_blow_struck_on_the_way_is_measured_from_the_nearest_point_of_the_last_step(float wolfX, bool accepted)
    {
        var (player, wolf) = await NextToAWolf();
        // The step runs from X 97.5 to 101.5, with the wolf 2 cells off its line. At 96.5 the wolf
        // is 1 cell across from the start but 5 from the end, so the start must count; at 92.5 it
        // is 5 from the start and farther from the rest.
        Pin(wolf, wolfX, 128.5f + 2f);
        player.WalkTo(97.5f, 128.5f);
        for (int i = 0; i < 5; i++) _fixture.Step();
        // One step of four cells, reported as it starts.
        player.Step(101.5f, 128.5f);
        // The world puts the character at the step's end as soon as it takes the step, while the
        // client would still be walking.
        _fixture.RunUntil(() => player.Character.X == 101.5f, "the step was not taken");

        var report = Attack(player, wolf.Index)[0];

        Assert.Equal(accepted, report.Accepted);
        if (!accepted) Assert.Equal("out of range", report.Refusal);
    }

    [Fact]
    public async Task A_struck_wolf_chases_and_bites_back_until_the_character_falls_and_stands_up_in_town()
    {
        var (player, wolf) = await NextToAWolf(distance: 3.5f);
        // Skill 12 carries over the 3.5 cells and gives the wolf a target, which sets it moving
        // despite being pinned.
        Attack(player, wolf.Index, skill: 12);
        // With 1 life left, the first bite that does damage kills.
        player.Character.Power[0] = 1;

        _fixture.RunUntil(() => player.About(PacketCode.DAMAGE, player.Index).Any(d => d.GetInt32() > 0), "the wolf never bit");
        Assert.NotEmpty(player.About(PacketCode.ATTACK, wolf.Index));
        Assert.NotEmpty(player.About(PacketCode.WALK, wolf.Index));
        Assert.True(wolf.DistanceTo(player.Character.X, player.Character.Y) <= 1.5f);
        Assert.Equal(0, player.Character.Power[0]);
        // A DIE packet is about the one who fell and carries the index of the killer.
        Assert.Equal(wolf.Index, player.About(PacketCode.DIE, player.Index).Single().GetUInt32());
        Assert.Null(wolf.Target);

        _fixture.RunUntil(() => player.Session.SentOf(PacketCode.RESPAWN).Any(), "the character never stood up");
        Assert.Equal(player.Character.PowerMax[0], player.Character.Power[0]);
        // Character.Y holds the map's second coordinate, hence the comparison with SquareZ.
        Assert.Equal((TownPeople.SquareX, TownPeople.SquareZ), (player.Character.X, player.Character.Y));
        var respawn = player.Session.SentOf(PacketCode.RESPAWN).Single().Reader();
        Assert.Equal(0, respawn.GetUInt16());
    }

    [Fact]
    public async Task A_kill_gives_experience_and_the_spot_gets_a_new_wolf_after_its_wait()
    {
        var (player, wolf) = await NextToAWolf();
        // Any hit now kills, but a blow can miss, so the loop strikes until the wolf is dead.
        wolf.Life = 1;
        int wolves = World.Population.Monsters.Count(m => m.Spawn == wolf.Spawn);
        while (wolf.IsAlive)
        {
            // Waits out the cooldown since the last judged attack; with no attack recorded yet, it
            // goes straight on.
            _fixture.RunUntil(() => !World.Combat.Attacks.Any() || World.Tick >= World.Combat.Attacks[^1].Tick + CombatFormulas.AttackCooldown, "cooldown");
            Attack(player, wolf.Index);
        }

        Assert.Equal(player.Index, player.About(PacketCode.DIE, wolf.Index).Single().GetUInt32());
        var gain = player.Session.SentOf(PacketCode.ADD_EXPERIENCE).Single().Reader();
        // The reward is worked out from MaxLife, which NextToAWolf set to 1000, so lowering Life
        // to 1 does not shrink it. The second number in the packet is the character's new total.
        Assert.Equal(CombatFormulas.Experience(wolf.Level, wolf.MaxLife), gain.GetInt64());
        Assert.Equal(player.Character.Experience, gain.GetInt64());

        _fixture.RunUntil(() => World.Population.Find(wolf.Index) is null, "the dead wolf stayed");
        // The count is unchanged because a replacement has joined. It is a new monster with a
        // higher index, not the old one revived.
        Assert.Equal(wolves, World.Population.Monsters.Count(m => m.Spawn == wolf.Spawn));
        Assert.Contains(World.Population.Monsters, m => m.Spawn == wolf.Spawn && m.Index > wolf.Index && m.IsAlive);
    }

    [Fact]
    public async Task Hunters_post_themselves_when_someone_comes_near_and_their_blows_reach_the_viewers()
    {
        var player = (await _fixture.ConnectAsync(1001)).Enter(128.5f, 150.5f);
        // Hunters take their posts when a player is near, so the list may be read by index only
        // after this wait.
        _fixture.RunUntil(() => World.Combat.Hunters.All.Count > 0, "no hunter took its post");
        var hunter = World.Combat.Hunters.All[0];
        var wolf = World.Population.Monsters.First(m => m.Spawn.X == 128.5f && m.Spawn.Z == 170.5f);
        // Moves the wolf 2 cells from the hunter and holds it there, so the fight does not depend
        // on where it wandered.
        Pin(wolf, hunter.X, hunter.Z + 2f);

        _fixture.RunUntil(() => player.About(PacketCode.ATTACK, hunter.Index).Count > 0, "the hunter never struck");
        _fixture.RunUntil(() => player.About(PacketCode.DAMAGE, wolf.Index).Count > 0, "the hunter's blow was not shown");
        Assert.Equal(hunter.Index, wolf.Target);
        Assert.Contains(hunter.Index, World.Viewport.Seen(player.Session));
    }
}

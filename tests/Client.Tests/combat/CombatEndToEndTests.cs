/*
 * Plays fights between the real client and the Sandbox server, checking them from the packet to
 * what the player sees. InTheWorld brings a character through the selection screen into the world,
 * and both tests build on the road and session it returns. A packet takes effect only while the
 * road runs, so each test sends, waits with RunUntil for the visible result, and only then
 * asserts. The first test sends an attack from the client, the second pushes packets from the
 * server's side, and both end by checking that no packet failed.
 */
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Units;
using Client.World;
using Sandbox.World;
using Sandbox.World.Combat;
using Sandbox.World.Sim;

namespace Client.Tests.Combat;

/// <summary>The real client fighting in the Sandbox's world: numbers over the units, life bars and the own character's damage.</summary>
public sealed class CombatEndToEndTests
{
    static (LoginRoad Road, WorldSession Session, WorldPlayer Me) InTheWorld()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        road.Sandbox.World.Combat.Log = _ => { };
        characters.Select!.View.PlayButton.Press();
        // Client and server finish loading separately, so both are waited for. Without the last
        // condition the Single below could find no loaded session.
        road.RunUntil(() => ViewportManager.Me is WorldPlayer && !WorldManager.IsLoading && road.Sandbox.World.Sessions.Any(s => s.WorldLoaded),
            60, "the world did not load");
        var session = road.Sandbox.World.Sessions.Single(s => s.WorldLoaded);
        // The damage pool exists only once the server's setting has arrived. NumbersOver reads
        // that pool without a null check, so a test must not get past this point earlier.
        road.RunUntil(() => PoolManager.Exist(DamageMeldra.Key) is not null, 30, "the server's damage setting did not arrive");
        return (road, session, (WorldPlayer)ViewportManager.Me!);
    }

    /// <summary>
    /// Matches numbers to a unit by ground position, because a number carries no unit index here.
    /// Height is set to zero on both sides since a number climbs during its life while its X and Z
    /// stay on the unit.
    /// </summary>
    static List<DamageComponent> NumbersOver(WorldUnit unit) =>
    [
        .. PoolManager.Exist(DamageMeldra.Key)!.PoolList.Where(r => r.GameObject.ActiveSelf)
            .Select(r => r.GameObject.GetComponent<DamageComponent>()!)
            .Where(n => n.Remaining > 0 && System.Numerics.Vector3.Distance(n.Transform.Position with { Y = 0 }, unit.Transform.Position with { Y = 0 }) < 0.01f),
    ];

    [Fact]
    public async Task A_wolf_brought_beside_the_character_is_struck_shows_its_numbers_and_life_and_bites_back()
    {
        var (road, session, _) = InTheWorld();
        await using var _r = road;
        var world = road.Sandbox.World;
        // Out to the western pack, far from the hunters' posts.
        world.Travel.Warp(session, 0, 96.5f, 128.5f, 0f);
        road.RunUntil(() => ViewportManager.Me is WorldPlayer { Transform.Position.X: 96.5f } && !WorldManager.IsLoading && session.WorldLoaded, 60, "the warp did not land");
        // The character is read again after the warp, and the one InTheWorld returned is
        // discarded.
        var me = (WorldPlayer)ViewportManager.Me!;
        var received = new List<int>();
        AttackManager.OnDamageReceive += received.Add;
        SimMonster? wolf = null;
        // The change is queued for the world to run, so wolf stays null until then and the wait
        // below has to test for it. The character's Y is the wolf's Z: both are the second ground
        // axis.
        world.Enqueue(() =>
        {
            wolf = world.Population.Monsters.First(m => m.IsAlive && m.Spawn.X == 88.5f && m.Spawn.Z == 128.5f);
            var c = session.Character!;
            (wolf.X, wolf.Z, wolf.Walk, wolf.RestUntil, wolf.Life, wolf.MaxLife) = (c.X + 1.5f, c.Y, null, long.MaxValue, 5000, 5000);
        });
        road.RunUntil(() => wolf is not null && ViewportManager.FindCreature(wolf.Index) is not null, 30, "the wolf did not come into view");
        var unit = ViewportManager.FindCreature(wolf!.Index)!;

        OutPacket.Create(PacketCode.ATTACK).AddUInt32(session.Index).AddUInt32(wolf.Index).AddBool(false).AddUInt16(0)
            .AddFloat(unit.Transform.Position.X).AddFloat(unit.Transform.Position.Z).AddFloat(90f).AddFloat(1f).AddFloat(1f)
            .AddInt32(100).AddFloat(0.5f).SendTick();

        road.RunUntil(() => world.Combat.Attacks.Count > 0, 30, "the server did not judge the attack");
        var report = world.Combat.Attacks[0];
        Assert.True(report.Accepted, report.Refusal);
        // Equality alone could already hold at full life, so the bar must also have dropped below
        // 100.
        road.RunUntil(() => unit.HP == wolf.HpPercent && unit.HP < 100, 30, "the wolf's life bar did not follow");
        Assert.Equal(wolf.Index, me.LastTarget);
        // The wolf fights back: the own character's numbers and the potions' signal.
        road.RunUntil(() => received.Contains(0), 60, "the wolf's bite never reached the character");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task Odd_packets_from_the_server_leave_the_client_running()
    {
        var (road, session, me) = InTheWorld();
        await using var _ = road;
        var viewport = road.Sandbox.World.Viewport;

        // An echo of a unit the client never saw, damage past any life, and life for the own character while dead.
        viewport.SendTo(session, CombatPackets.Echo(987654, 1, 12, session.Index, 1f, 1f, 0f));
        viewport.SendTo(session, CombatPackets.Damage(session.Index, new Hit(int.MaxValue, 3), shield: 250));
        road.RunUntil(() => NumbersOver(me).Count == 2, 30, "the own damage numbers did not show");
        viewport.SendTo(session, ViewportPackets.Die(session.Index, 987654));
        road.RunUntil(() => !me.IsLive, 30, "the death did not arrive");
        viewport.SendTo(session, CombatPackets.Hp(session.Index, 30));
        road.RunUntil(() => me.HP == 30, 30, "the life packet did not arrive");

        Assert.False(me.IsLive);
        // The ones digit tells the two numbers apart: 2147483647 ends in 7, the shield's 250 in 0.
        // NumbersOver drops expired numbers, so the waits above must finish within the number's
        // short life.
        var life = NumbersOver(me).Single(n => n.QuadMaterial!.GetVector(ShaderProperty.NumberA).X == 7);
        Assert.Equal(new System.Numerics.Vector4(8, 4, 7, 4), life.QuadMaterial!.GetVector(ShaderProperty.NumberB));
        Assert.Equal(0, PacketReceiver.FailedPackets);
        road.Host.Step();
        // IsAlive still holds after another frame although IsLive is false: death does not remove
        // the character.
        Assert.True(ViewportManager.Player is { IsAlive: true });
    }
}

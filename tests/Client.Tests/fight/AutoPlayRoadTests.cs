using System.Diagnostics;
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Content;
using Sandbox.Items;
using Sandbox.World;
using Sandbox.World.Sim;

namespace Client.Tests.Fight;

/// <summary>
/// Automatic play as a player has it: the real client walks the sample character out of the town,
/// the HUD button starts automatic play, and it hunts the western pack by itself (finds a wolf,
/// walks to it, strikes until it dies, picks up the drop, goes for the next) until the button stops it.
/// </summary>
public sealed class AutoPlayRoadTests
{
    const float WestGate = SampleMaps.WallMin - 4.5f;

    [Fact]
    public async Task The_hud_button_starts_automatic_play_which_kills_wolves_and_loots_by_itself_until_stopped()
    {
        var characters = await CharacterRoad.StartAsync();
        var road = characters.Road;
        await using var _ = road;
        var world = road.Sandbox.World;
        world.Combat.Log = _ => { };
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var session = road.Session();
        var me = (WorldPlayer)ViewportManager.Me!;
        var toggle = road.Host.Runtime.Objects.FindObjectOfType<UIAutoPlayToggle>()!;
        road.RunUntil(() => WorldManager.IsSafe && !toggle._body!.ActiveSelf, 10, "the button shows on safe ground");

        WalkTo(road, me, new Vector3(WestGate, 0f, SampleMaps.StartZ));
        WalkTo(road, me, new Vector3(WestGate - 6f, 0f, SampleMaps.StartZ));
        Assert.True(toggle._body!.ActiveSelf);
        long dram = Dram(world, session);

        road.Click(toggle._body.GetComponent<RectTransform>()!);
        Assert.True(AutoAttack.IsAutoAttack);
        Assert.True(toggle.State);
        var home = AutoAttackProc.InitialPosition;

        // Two wolves killed by the character's own blows and something picked up, with no hand on the controls.
        // The wolves live on the server's clock (its ticks run in real time): the wait is on the wall clock.
        var clock = Stopwatch.StartNew();
        while ((Kills(world, session).Count < 2 || Dram(world, session) <= dram) && clock.Elapsed < TimeSpan.FromSeconds(120))
        {
            road.Host.Step();
            Thread.Sleep(5);
        }
        Assert.True(Kills(world, session).Count >= 2, $"automatic play killed {Kills(world, session).Count} wolves in two minutes");
        Assert.True(Dram(world, session) > dram, "automatic play picked up no drop");
        Assert.True(AutoAttack.IsAutoAttack, "automatic play stopped by itself");
        Assert.True(me.IsLive);
        // It hunts around where it was started.
        Assert.True(WorldData.Distance2(me.Transform.Position, home) < 20f, $"the character wandered off to {me.Transform.Position}");

        road.Click(toggle._body.GetComponent<RectTransform>()!);
        Assert.False(AutoAttack.IsAutoAttack);
        Assert.False(toggle.State);
        int attacks = world.Combat.Attacks.Count(a => a.Attacker == session.Index);
        road.RunUntil(() => !me.IsMove, 20, "the character kept walking after the stop");
        road.Host.Step(30);
        Assert.Equal(attacks, world.Combat.Attacks.Count(a => a.Attacker == session.Index));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    // The monsters the character struck that are dead or already replaced by their spot.
    static List<uint> Kills(SandboxWorld world, WorldSession session) =>
    [
        .. world.Combat.Attacks.Where(a => a.Attacker == session.Index && a.Refusal is null).Select(a => a.Target).Distinct()
            .Where(t => world.Population.Find(t) is not SimMonster { IsAlive: true }),
    ];

    static long Dram(SandboxWorld world, WorldSession session) =>
        world.Items.Of(session.Character!).Currencies.Where(c => c.Id == CharacterItems.Dram).Sum(c => c.Amount);

    static void WalkTo(LoginRoad road, WorldPlayer me, Vector3 target)
    {
        road.Host.Channel<Vector3EventChannelSO>(MovementChannels.TerrainClick).RaiseEvent(target);
        road.RunUntil(() => !me.IsMove && Vector2.Distance(new(me.Transform.Position.X, me.Transform.Position.Z), new(target.X, target.Z)) < 0.01f,
            60, $"the walk to {target} did not end there (at {me.Transform.Position})");
    }
}

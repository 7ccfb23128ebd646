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
    [Fact]
    public async Task The_hud_button_starts_automatic_play_which_kills_wolves_and_loots_by_itself_until_stopped()
    {
        var road = FieldRoad.Play();
        await using var _ = road;
        var world = road.Sandbox.World;
        var session = road.Session();
        var me = (WorldPlayer)ViewportManager.Me!;
        var toggle = road.Host.Runtime.Objects.FindObjectOfType<UIAutoAttackButton>()!;
        var press = toggle.Button.GetComponent<RectTransform>()!;

        FieldRoad.WalkOutWest(road, me);
        long dram = road.Read(() => Dram(world, session));

        road.Click(press);
        Assert.True(AutoAttack.IsAutoAttack);
        Assert.True(toggle.State);
        var home = AutoAttackProc.InitialPosition;

        // Two wolves killed by the character's own blows and something picked up, with no hand on the controls.
        RunFor(road, 120, () => Kills(world, session).Count >= 2 && Dram(world, session) > dram);
        int kills = road.Read(() => Kills(world, session).Count);
        Assert.True(kills >= 2, $"automatic play killed {kills} wolves in two minutes");
        Assert.True(road.Read(() => Dram(world, session)) > dram, "automatic play picked up no drop");
        Assert.True(AutoAttack.IsAutoAttack, "automatic play stopped by itself");
        Assert.True(me.IsLive);
        // It hunts around where it was started.
        Assert.True(WorldData.Distance2(me.Transform.Position, home) < 20f, $"the character wandered off to {me.Transform.Position}");

        road.Click(press);
        Assert.False(AutoAttack.IsAutoAttack);
        Assert.False(toggle.State);
        road.RunUntil(() => !me.IsMove, 20, "the character kept walking after the stop");
        // What was sent before the stop reaches the server on its next ticks; after that nothing more comes.
        RunFor(road, 0.5);
        int attacks = world.Combat.Attacks.Count(a => a.Attacker == session.Index);
        RunFor(road, 1.5);
        Assert.Equal(attacks, world.Combat.Attacks.Count(a => a.Attacker == session.Index));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    // Frames for that many seconds, or until the condition holds.
    static void RunFor(LoginRoad road, double seconds, Func<bool>? until = null) =>
        road.Host.RunUntil(() => until is not null && road.Read(until), seconds);

    // The monsters the character struck that are dead or already replaced by their spot.
    static List<uint> Kills(SandboxWorld world, WorldSession session) =>
    [
        .. world.Combat.Attacks.Where(a => a.Attacker == session.Index && a.Refusal is null).Select(a => a.Target).Distinct()
            .Where(t => world.Population.Find(t) is not SimMonster { IsAlive: true }),
    ];

    static long Dram(SandboxWorld world, WorldSession session) =>
        world.Items.Of(session.Character!).Currencies.Where(c => c.Id == CharacterItems.Dram).Sum(c => c.Amount);
}

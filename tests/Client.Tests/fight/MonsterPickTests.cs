using System.Numerics;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content;
using Sandbox.World;
using Sandbox.World.Sim;

namespace Client.Tests.Fight;

/// <summary>
/// A click anywhere on a monster as it is drawn reaches it: on the head, the legs, the tail, for the
/// small beasts and for the queen drawn more than twice their size.
/// </summary>
public sealed class MonsterPickTests
{
    [Fact]
    public async Task Clicks_on_the_head_legs_and_tail_of_a_wolf_a_dire_wolf_and_the_spider_queen_reach_the_monster()
    {
        var road = FieldRoad.Play();
        await using var _road = road;
        var world = road.Sandbox.World;
        var session = road.Session();
        // Out in the west, away from the packs' hunters.
        world.Travel.Warp(session, 0, 96.5f, 128.5f, 0f);
        road.RunUntil(() => ViewportManager.Me is WorldPlayer { Transform.Position.X: 96.5f } && !WorldManager.IsLoading && session.WorldLoaded, 60,
            "the warp did not land");

        foreach (var creature in new[] { SampleMonsters.Wolf, SampleMonsters.DireWolf, SampleMonsters.SpiderQueen })
        {
            var unit = StandBeside(road, session, creature);
            var camera = CameraManager.Camera!;
            var shape = unit.Collider!.Collider!;
            var parts = Bones(unit).ToList();
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                var at = camera.WorldToScreenPoint(part.Position);
                Assert.True(shape.Raycast(camera.ScreenPointToRay(new Vector2(at.X, at.Y)), out _, float.PositiveInfinity),
                    $"a click on the {part.GameObject.Name} of creature {creature} missed it");
            }
        }
    }

    // A monster of the kind, brought to stand still a few steps in front of the own character, in
    // view with its model drawn.
    static WorldUnit StandBeside(LoginRoad road, WorldSession session, ushort creature)
    {
        var world = road.Sandbox.World;
        SimMonster? monster = null;
        world.Enqueue(() =>
        {
            monster = world.Population.Monsters.First(m => m.IsAlive && m.CreatureId == creature);
            var c = session.Character!;
            (monster.X, monster.Z, monster.Walk, monster.RestUntil) = (c.X + 3f, c.Y, null, long.MaxValue);
        });
        WorldUnit? unit = null;
        bool drawn = road.Host.RunUntil(() => road.Read(() => monster is not null && ViewportManager.FindCreature(monster.Index) is { } u
            && (unit = u).IsLive && Bones(u).Any() && Math.Abs(u.Transform.Position.X - monster.X) < 0.01f), 60);
        Assert.True(drawn, $"creature {creature} did not come into view drawn ({monster}; {(unit is null ? "not in view" : $"shown at {unit.Transform.Position}")})");
        return unit!;
    }

    // The joints of the sample beast and spider models.
    static IEnumerable<Transform> Bones(WorldUnit unit) =>
        unit.BodyContainer is { } body
            ? Descendants(body).Where(t => t.GameObject.Name is var n
                && (n.StartsWith("Bip01 ", StringComparison.Ordinal) || n.StartsWith("Leg", StringComparison.Ordinal)
                    || n.StartsWith("Tail", StringComparison.Ordinal) || n is "Abdomen" or "Jaw"))
            : [];

    static IEnumerable<Transform> Descendants(Transform node) => node.Children.SelectMany(c => Descendants(c).Prepend(c));
}

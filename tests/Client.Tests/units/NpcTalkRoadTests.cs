using System.Collections.Concurrent;
using System.Numerics;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Sandbox.World.Sim;

namespace Client.Tests.Units;

/// <summary>Every NPC by the town square is talked to with one click from the square, through the real client and the Sandbox.</summary>
public sealed class NpcTalkRoadTests
{
    [Fact]
    public async Task One_click_from_the_square_on_each_npc_walks_up_and_talks_to_it()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        var talked = new ConcurrentQueue<uint>();
        world.Travel.Talked += (_, npc) => talked.Enqueue(npc);
        var square = new Vector3(TownPeople.SquareX, 0f, TownPeople.SquareZ);
        var missed = new List<string>();
        foreach (var npc in world.Population.Standing)
        {
            var me = ViewportManager.GetPlayerMine()!;
            road.RunUntil(() =>
            {
                if (!me.IsMove) me.FindPath(square, new Vector3(-1f), -1);
                return WorldData.Distance2(me.Transform.Position, square) < 1f;
            }, 30, "the character did not walk back to the square");
            road.RunUntil(() => ViewportManager.FindUnit(npc.Index) is { IsLive: true }, 30, $"{npc} is not in view");
            ViewportManager.ClickOnTarget(ViewportManager.FindUnit(npc.Index)!);
            if (!road.Host.RunUntil(() => talked.Contains(npc.Index), 30))
                missed.Add($"{npc} (the character at {me.Transform.Position})");
            // The answer opens the NPC's window a moment later; it is closed before the next walk.
            road.Host.Step(10);
            for (int i = 0; i < 10 && UIWindow.ActiveWindows.Count > 0; i++)
                UIWindow.CloseTopOnEscape(false);
            road.Host.Step(3);
        }
        Assert.True(missed.Count == 0, "not talked to with one click: " + string.Join(", ", missed));
    }
}

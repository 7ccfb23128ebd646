using System.Numerics;
using Client.Login;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Sandbox.World.Gates;

namespace Client.Tests.World.Gates;

/// <summary>The gates between the two sample maps through the real client: the list is shown as
/// gate objects, a tap and a yes carry the character into the other world and another gate back;
/// a gate to a world without a map is refused and the character stays.</summary>
public sealed class GateRoadTests
{
    [Fact]
    public async Task A_gate_leads_into_the_second_map_and_another_back_and_one_to_nowhere_is_refused()
    {
        await using var road = WorldRoad.Enter();
        var messages = new List<string>();
        ChatManager.OnAddEventMessage += (text, _) => messages.Add(text);

        Travel(road, WorldGates.ToWaste, 1);
        Travel(road, WorldGates.ToVale, 0);

        Shown(road, WorldGates.ToNowhere);
        StandBy(road, WorldGates.ToNowhere);
        Tap(road, WorldGates.ToNowhere);
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => messages.Contains(Client.Data.TextManager.GetText(2440)), what: "the refusal was not told");
        Assert.Equal(0, UserManager.Instance.World);
        Assert.False(GateManager.IsGateRequest);
    }

    // The arrival's announcements may still come up over the world; the player closes them and taps again.
    // Gate objects are pooled: a new list may hand the same object to another gate, so it is looked up by id each time.
    // The own unit is put back beside the gate before each try: a correction from the server may move it meanwhile.
    static void Tap(LoginRoad road, SandboxGate gate) => road.RunUntil(() =>
    {
        foreach (var notice in Client.UI.UIWindow.ActiveWindows.Where(w => w.GameObject.Name == "News").ToList())
            notice.Hide();
        if (road.PopUps.Count == 0 && ViewportManager.Me is { } me)
        {
            me.Transform.Position = new Vector3(gate.X + 1f, me.Transform.Position.Y, gate.Z);
            GateManager.Gates.FirstOrDefault(g => g.ID == gate.Id && g.GameObject.ActiveInHierarchy)?.OnTap();
        }
        return road.PopUps.Count > 0;
    }, what: $"a tap on gate {gate.Id} asked nothing: open windows {string.Join(", ", Client.UI.UIWindow.ActiveWindows.Select(w => w.GameObject.Name))}");

    static GateObject Shown(LoginRoad road, SandboxGate gate)
    {
        road.RunUntil(() => GateManager.Gates.Any(g => g.ID == gate.Id && g.GameObject.ActiveInHierarchy), 60, $"gate {gate.Id} was not shown");
        return GateManager.Gates.First(g => g.ID == gate.Id);
    }

    // Where a walk would have brought the character, on both sides.
    static void StandBy(LoginRoad road, SandboxGate gate)
    {
        var character = road.SampleCharacter();
        road.Sandbox.World.Enqueue(() => (character.X, character.Y) = (gate.X + 1f, gate.Z));
        road.RunUntil(() => character.X == gate.X + 1f, what: "the server did not move the character");
        var me = ViewportManager.Me!;
        me.Transform.Position = new Vector3(gate.X + 1f, me.Transform.Position.Y, gate.Z);
    }

    static void Travel(LoginRoad road, SandboxGate gate, ushort world)
    {
        var shown = Shown(road, gate);
        Assert.Equal(Client.Data.DatabaseManager.GetMapName(gate.TargetWorld), shown.LabelText);
        StandBy(road, gate);
        Tap(road, gate);
        Assert.Contains(Client.Data.DatabaseManager.GetMapName(gate.TargetWorld), road.AnswerPopUp(accept: true));
        road.RunUntil(() => UserManager.Instance.World == world, 60, $"the gate did not lead to world {world}: uses={road.Read(() => string.Join(";", road.Sandbox.World.Gates.Uses))} server={road.SampleCharacter().World} pending={GateManager.IsGateRequest}");
        road.WaitInWorld($"world {world} did not load");
    }
}

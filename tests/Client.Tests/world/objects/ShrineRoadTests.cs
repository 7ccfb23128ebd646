/*
 * Follows one use of the shrine through client and server in turn: it is shown, tapped, asked
 * about, accepted, used and put to rest. The character has to stand beside it on both sides before
 * the tap, and each RunUntil waits for the other side to catch up before the next step.
 */
using System.Numerics;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Sandbox.World.Objects;

namespace Client.Tests.World.Objects;

/// <summary>The town's shrine through the real client: shown from the effect bundle, a tap beside
/// it brings the server's question, the yes uses it and it rests.</summary>
public sealed class ShrineRoadTests
{
    [Fact]
    public async Task A_tap_on_the_shrine_asks_and_the_yes_uses_it()
    {
        await using var road = WorldRoad.Enter();
        var shrine = WorldObjects.Shrine;
        road.RunUntil(() => ObjectInteractable.GetObjectData(shrine.Index)?.Object is { IsInteractable: true }, what: "the shrine was not shown");
        var shown = ObjectInteractable.GetObjectData(shrine.Index)!.Object!;
        var character = road.SampleCharacter();
        road.Sandbox.World.Enqueue(() => (character.X, character.Y) = (shrine.X + 1f, shrine.Z));
        road.RunUntil(() => character.X == shrine.X + 1f, what: "the server did not move the character");
        var me = ViewportManager.Me!;
        // The tap measures distance from the client's own character, which the server-side move
        // above does not place, so it is set here as well.
        me.Transform.Position = new Vector3(shrine.X + 1f, me.Transform.Position.Y, shrine.Z);
        // Clears earlier pop-ups, so that the count of one below, and the first entry, can only be
        // the shrine's question.
        road.CloseNotices();

        shown.OnTap();
        road.RunUntil(() => road.PopUps.Count == 1, what: "the shrine asked nothing");
        Assert.Contains("shrine", road.PopUpText(road.PopUps[0]));
        road.AnswerPopUp(accept: true);

        road.RunUntil(() => road.Sandbox.World.Objects.Uses == 1, what: "the yes did not use the shrine");
        road.RunUntil(() => !shown.IsInteractable && shown.Collider is { Enabled: false }, what: "the resting shrine still takes taps");
        Assert.Equal(ObjectInteractable.NoIndex, ObjectInteractable.InteractIndex);
    }
}

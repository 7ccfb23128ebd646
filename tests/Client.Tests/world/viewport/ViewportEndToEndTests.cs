/*
 * Plays a logged-in client against the sandbox server and compares two views of the same world:
 * the client's unit registry, and the set worked out from the packets the server's session has
 * sent. InTheWorld must come first, as it brings both sides to a loaded world. The test then sends
 * a walk and a leave of its own to one unit.
 */
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Units;
using Client.World;
using Sandbox.World;
using SandboxPackets = Sandbox.World.Sim.ViewportPackets;

namespace Client.Tests.World.Viewport;

/// <summary>The real client in the Sandbox's world: its registry holds what the server showed it, and nothing else.</summary>
public sealed class ViewportEndToEndTests
{
    /// <summary>
    /// Goes from character selection into the world. The wait asks both sides, since client and
    /// server need not finish loading at the same moment; Single then insists on exactly one loaded
    /// session.
    /// </summary>
    static (LoginRoad Road, WorldSession Session) InTheWorld()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        characters.Select!.View.PlayButton.Press();
        road.RunUntil(() => ViewportManager.Me is WorldPlayer && !WorldManager.IsLoading && road.Sandbox.World.Sessions.Any(s => s.WorldLoaded),
            60, "the world did not load");
        return (road, road.Sandbox.World.Sessions.Single(s => s.WorldLoaded));
    }

    // What the server's packets leave in view: entries add, leaves of units remove, the own unit stays.
    static SortedSet<uint> ShownBy(WorldSession session)
    {
        // Replays the whole log on every call, so the last packet for an index decides: enter,
        // leave, enter ends as shown.
        var shown = new SortedSet<uint> { session.Index };
        foreach (var packet in session.Sent)
        {
            var r = packet.Reader();
            switch (packet.Code)
            {
                case PacketCode.VIEWPORT_PLAYER or PacketCode.VIEWPORT_CREATURE:
                    shown.Add(r.GetUInt32());
                    break;
                // The leading byte is a kind, and only kind 0 is counted as a unit leaving; the
                // index follows it.
                case PacketCode.VIEWPORT_REMOVE when r.GetUInt8() == 0:
                    uint index = r.GetUInt32();
                    if (index != session.Index)
                        shown.Remove(index);
                    break;
            }
        }
        return shown;
    }

    [Fact]
    public async Task The_registry_follows_the_units_the_server_shows_and_the_own_body_is_assembled()
    {
        var (road, session) = InTheWorld();
        await using var _ = road;
        road.RunUntil(() => ShownBy(session).Count > 1, 30, "the server showed no unit around the character");
        // Both sets are read anew on each poll. The message is built after the wait ends, so it
        // lists the final state of both.
        Assert.True(road.Host.RunUntil(() => ShownBy(session).SetEquals(ViewportManager.m_UnitList.Keys), 30),
            $"the registry holds {string.Join(",", ViewportManager.m_UnitList.Keys)}, the server showed {string.Join(",", ShownBy(session))}");

        var me = ViewportManager.GetPlayerMine()!;
        Assert.Equal(session.Index, me.ID);
        // Every body slot (helm to boots) shows either the class's own part or the worn piece.
        road.RunUntil(() => me.Animator is not null && Enumerable.Range(2, 5).All(slot =>
            me.GetAttachment(AttachmentType.Base, slot) is not null || me.GetAttachment(AttachmentType.Equipment, slot) is not null),
            30, "the own body was not assembled");
        Assert.Contains(ViewportManager.m_UnitList.Values, u => u.ToCreature is not null);

        // A scripted walk and leave reach the unit they name.
        var other = ViewportManager.m_UnitList.Values.First(u => u != me);
        var target = other.Transform.Position with { X = other.Transform.Position.X + 1f };
        road.Sandbox.World.Viewport.SendTo(session, SandboxPackets.WalkTo(other.ID, target.X, target.Z));
        // Either sign is enough, because a walk of one unit may already be over when the condition
        // is checked.
        road.RunUntil(() => other.IsMove || other.MovementTarget.X == target.X, 10, "the walk did not reach the unit");
        road.Sandbox.World.Viewport.SendTo(session, SandboxPackets.Remove(other.ID));
        road.RunUntil(() => ViewportManager.FindUnit(other.ID) is null, 10, "the leave did not remove the unit");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}

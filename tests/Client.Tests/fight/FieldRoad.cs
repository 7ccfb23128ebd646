using System.Numerics;
using Client.Core;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Sandbox.Content;

namespace Client.Tests.Fight;

/// <summary>The way to the fields: the real client plays the sample character, and clicks on the ground walk it out of the town.</summary>
internal static class FieldRoad
{
    public const float WestGate = SampleMaps.WallMin - 4.5f;

    /// <summary>In the world with the sample character, the announcements closed and the server's fight log quiet.</summary>
    public static LoginRoad Play()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        try
        {
            road.Sandbox.World.Combat.Log = _ => { };
            characters.Select!.View.PlayButton.Press();
            road.WaitInWorld("the world did not load");
            road.CloseNotices();
            return road;
        }
        catch
        {
            road.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>Out through the west gate and a few steps on, towards the western pack.</summary>
    public static void WalkOutWest(LoginRoad road, WorldPlayer me)
    {
        WalkTo(road, me, new Vector3(WestGate, 0f, SampleMaps.StartZ));
        WalkTo(road, me, new Vector3(WestGate - 6f, 0f, SampleMaps.StartZ));
    }

    public static void WalkTo(LoginRoad road, WorldPlayer me, Vector3 target)
    {
        road.Host.Channel(MoveInputChannels.TerrainClick).RaiseEvent(target);
        road.RunUntil(() => !me.IsMove && Vector2.Distance(new(me.Transform.Position.X, me.Transform.Position.Z), new(target.X, target.Z)) < 0.01f,
            60, $"the walk to {target} did not end there (at {me.Transform.Position})");
    }
}

using Client.Core;
using Client.Net;
using Client.World;

namespace Client.Units;

// Units walk, glide, turn, act and die as the server reports; the own character's actions go out.
internal static partial class ViewportManager
{
    public const byte WalkStop = 0, WalkToPoint = 1, WalkPath = 2;
    public const int MiningAnimation = 338;

    /// <summary>Opcode 29: a unit stops, walks to a point or walks along a path.</summary>
    public static void HandleObjectWalk(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint index = packet.GetUInt32();
        if (FindUnit(index) is not { } unit)
            return;
        byte mode = packet.GetUInt8();
        if (mode == WalkStop)
        {
            unit.SetMoving(false);
            return;
        }
        if (unit == Player || unit.IsMe)
            return;
        unit.IsUsingPath = false;
        if (mode == WalkToPoint)
        {
            float x = packet.GetFloat(), z = packet.GetFloat();
            unit.SetMoving(true);
            unit.UpdatePosition(x, z, unit.Direction, 4);
        }
        else if (mode == WalkPath)
        {
            int n = packet.GetInt32();
            // A count the packet does not carry would walk the unit to the origin for every missing point.
            n = Math.Min(n, (packet.Length - packet.ReadOffset) / 8);
            if (n <= 0)
            {
                unit.SetMoving(false);
                return;
            }
            unit.ClearPath();
            unit.MovementTarget = unit.Transform.Position;
            for (int i = 0; i < n; i++)
            {
                float x = packet.GetFloat(), z = packet.GetFloat();
                unit.AddPath(WorldManager.GetHeight(x, z));
            }
            unit.SetMoving(true);
            unit.IsUsingPath = true;
        }
    }

    /// <summary>Opcode 30: a live unit glides to a position and turns there smoothly.</summary>
    public static void HandleObjectPosition(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint index = packet.GetUInt32();
        float x = packet.GetFloat(), z = packet.GetFloat(), direction = packet.GetFloat();
        if (FindUnit(index) is { IsLive: true } unit)
            unit.UpdatePosition(x, z, direction, 2);
    }

    /// <summary>Opcode 31 in: a unit turns; a player also mines or takes a rest posture.</summary>
    public static void HandleObjectAction(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint index = packet.GetUInt32();
        ushort action = packet.GetUInt16();
        float direction = packet.GetFloat();
        packet.GetUInt32();
        if (FindUnit(index) is not { IsLive: true } unit)
            return;
        unit.SetDirection(direction, false);
        if (unit.ToPlayer is not { } player)
            return;
        switch (action)
        {
            case 1:
                player.SetMoving(false);
                player.PlayAnimation(MiningAnimation, false);
                break;
            case >= 2 and <= 5:
                player.SetState((byte)action);
                player.PlayIdle();
                break;
        }
    }

    /// <summary>Opcode 31 out: the own character's action (turn, mining, rest posture), in the world only.</summary>
    public static void SendAction(ushort action, float direction, uint target)
    {
        if (!SceneLoader.IsGameplay || Player is not { } me)
            return;
        OutPacket.Create(PacketCode.ACTION).AddUInt32(me.ID).AddUInt16(action).AddFloat(direction).AddUInt32(target).Send();
    }

    /// <summary>Opcode 33: a unit died. It stays registered; its marker and the target go at once.</summary>
    public static void HandleObjectDie(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint index = packet.GetUInt32();
        packet.GetUInt32();
        if (FindUnit(index) is { IsLive: true } unit)
        {
            bool own = unit == Player;
            if (own)
                AutomaticPlay.StopAutoPlay();
            unit.Die();
            S.OnUnitDie?.Invoke(unit);
            if (own)
                OwnDeath.Tell();
        }
        MiniMapManager.RemoveUnit(index);
        RemoveTarget(index);
    }
}

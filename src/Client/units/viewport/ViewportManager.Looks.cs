using Client.Net;
using Engine;

namespace Client.Units;

// What a visible unit shows: buffs, effects, PK level, body model, animations, element, title,
// speed, event team and NPC speech.
internal static partial class ViewportManager
{
    public const int TeamEmblemSize = 64;

    /// <summary>Opcode 52: the unit's whole buff list, as it enters the view.</summary>
    public static void HandleViewportBuffList(InPacket packet)
    {
        if (FindUnit(packet.GetUInt32()) is not { } unit)
            return;
        byte n = packet.GetUInt8();
        unit.InitBuff();
        for (int i = 0; i < n; i++)
            unit.AddBuff(packet.GetUInt16(), true);
    }

    /// <summary>Opcode 53: one buff added or removed.</summary>
    public static void HandleViewportBuffUpdate(InPacket packet)
    {
        if (FindUnit(packet.GetUInt32()) is not { } unit)
            return;
        ushort id = packet.GetUInt16();
        if (packet.GetBool())
            unit.RemoveBuff(id);
        else
            unit.AddBuff(id, false);
    }

    /// <summary>Opcode 54: a one-off effect on the unit.</summary>
    public static void HandleEffect(InPacket packet)
    {
        uint index = packet.GetUInt32();
        ushort effect = packet.GetUInt16();
        FindUnit(index)?.PlayEffect(effect);
    }

    /// <summary>Opcode 76: a player's PK level.</summary>
    public static void HandlePK(InPacket packet)
    {
        uint index = packet.GetUInt32();
        byte level = packet.GetUInt8();
        FindPlayer(index)?.SetPKLevel(level);
    }

    /// <summary>Opcode 78: a player takes a body model (or 0xFFFF, its class body again).</summary>
    public static void HandleSkin(InPacket packet)
    {
        uint index = packet.GetUInt32();
        ushort model = packet.GetUInt16();
        if (FindPlayer(index) is not { } player)
            return;
        player.SetBodyModel(model);
        player.LoadModel();
    }

    /// <summary>Opcode 200: a named action played once, and the idle the unit goes back to.</summary>
    public static void HandleAnimation(InPacket packet)
    {
        if (FindUnit(packet.GetUInt32()) is not { } unit)
            return;
        string action = packet.GetString();
        string idle = packet.GetString();
        bool once = action.Length > 0;
        if (once)
            unit.PlayAnimation(Animator.StringToHash(action), false);
        unit.SetIdleAnimation(idle, !once);
    }

    /// <summary>Opcode 357: the unit's elemental attribute.</summary>
    public static void HandleElementalAttribute(InPacket packet)
    {
        if (FindUnit(packet.GetUInt32()) is not { } unit)
            return;
        unit.UpdateElementalAttribute(packet.GetUInt8());
    }

    /// <summary>Opcode 403: the unit's title line; the id and text are read only when it has one.</summary>
    public static void HandleTitle(InPacket packet)
    {
        if (FindUnit(packet.GetUInt32()) is not { } unit)
            return;
        if (!packet.GetBool())
        {
            unit.RemoveTitle();
            return;
        }
        uint id = packet.GetUInt32();
        unit.SetTitle(id, packet.GetString());
    }

    /// <summary>Opcode 531: the unit's movement speed.</summary>
    public static void HandleMovementSpeedViewport(InPacket packet)
    {
        uint index = packet.GetUInt32();
        float speed = packet.GetFloat();
        FindUnit(index)?.SetMovementSpeed(speed);
    }

    /// <summary>Opcode 576: a player's event team (an empty name removes the line).</summary>
    public static void HandleTournamentTeamViewport(InPacket packet)
    {
        if (FindPlayer(packet.GetUInt32()) is not { } player)
            return;
        string name = packet.GetString();
        string colorText = packet.GetString();
        byte[] emblem = packet.GetArray(TeamEmblemSize);
        player.SetTeam(ParseTeamColor(colorText), name, emblem);
    }

    /// <summary>An html colour text ("#rrggbb" or "#rrggbbaa"); white when it cannot be read.</summary>
    internal static Color ParseTeamColor(string text) =>
        Color.TryParseHex(text.AsSpan().Trim(), out var color) ? color : Color.White;

    /// <summary>Opcode 620: an NPC says its dialog line for a while.</summary>
    public static void HandleNPCDialog(InPacket packet)
    {
        uint index = packet.GetUInt32();
        int dialog = packet.GetInt32();
        int duration = packet.GetInt32();
        FindCreature(index)?.SetDialogId(dialog, duration);
    }
}

using System.Globalization;
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.UI;
using Client.Units;
using Client.World;

namespace Client.Events.Siege;

// The siege broadcasts, routed by the dispatcher's fixed table. Each is read whole and acts only in
// the world (and, where the HUD is named, while the siege HUD exists).
internal static partial class CastleSiege
{
    public const int MoveRefusedText = 1413;

    static bool InWorld => SceneLoader.IsGameplay;

    // A line about the crown or the switches that comes after the siege ended (or before it began)
    // would stand on the stopped panel until the next siege: the panel takes them only while it runs.
    static UICastleSiege? RunningHud => UICastleSiege.InstanceIfPresent is { IsStarted: true } hud ? hud : null;

    /// <summary>236: {uint8 started}.</summary>
    public static void HandleState(InPacket packet)
    {
        bool started = packet.GetUInt8() != 0;
        if (InWorld)
            SetStarted(started);
    }

    /// <summary>237: {uint8 hour, uint8 minute}, shown as "h:m" in the upper timer on the siege map.</summary>
    public static void HandleRemainTime(InPacket packet)
    {
        byte hour = packet.GetUInt8();
        byte minute = packet.GetUInt8();
        if (!InWorld || WorldManager.World != World)
            return;
        var s = S;
        if (hour == s.Hour && minute == s.Minute)
            return;
        s.Hour = hour;
        s.Minute = minute;
        UIUpperTimer.InstanceIfPresent?.UpdateTime(hour.ToString(CultureInfo.InvariantCulture) + ":" + minute.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>238: {uint8 state, string guild}.</summary>
    public static void HandleProgress(InPacket packet)
    {
        byte state = packet.GetUInt8();
        string guild = packet.GetString();
        if (InWorld)
            RunningHud?.UpdateProgress(state, guild);
    }

    /// <summary>239: {uint32 player, uint8 side}: the player's plate is drawn anew for its side.</summary>
    public static void HandleSide(InPacket packet)
    {
        uint index = packet.GetUInt32();
        packet.GetUInt8();
        if (!InWorld || WorldManager.World != World || ViewportManager.FindPlayer(index) is not { } player)
            return;
        player.SetGuildInfo();
        player.UpdateNameColor();
    }

    /// <summary>240, 248, 249: nothing to show.</summary>
    public static void HandleMessage(InPacket packet)
    {
    }

    public static void HandleHuntNPC(InPacket packet)
    {
    }

    public static void HandleHuntEnabled(InPacket packet)
    {
    }

    /// <summary>241: {uint8 switch, uint8 state, string name, string guild}.</summary>
    public static void HandleSwitch(InPacket packet)
    {
        byte id = packet.GetUInt8();
        byte state = packet.GetUInt8();
        string name = packet.GetString();
        string guild = packet.GetString();
        if (InWorld)
            RunningHud?.UpdateSwitch(id, state, name, guild);
    }

    /// <summary>242: {uint8 state}.</summary>
    public static void HandleCrown(InPacket packet)
    {
        byte state = packet.GetUInt8();
        if (InWorld)
            RunningHud?.UpdateCrown(state);
    }

    /// <summary>243: {uint8 state, int32 seconds}.</summary>
    public static void HandleCrownTime(InPacket packet)
    {
        byte state = packet.GetUInt8();
        int time = packet.GetInt32();
        if (InWorld)
            RunningHud?.UpdateCrownTime(state, time);
    }

    /// <summary>244: {uint8 value}; 0 raises the shield.</summary>
    public static void HandleCrownShield(InPacket packet)
    {
        byte value = packet.GetUInt8();
        if (!InWorld)
            return;
        S.IsCrownShield = value == 0;
        AI_CastleSiegeManager.UpdateShield();
    }

    /// <summary>247: 64 emblem colour indices. A short packet reads as empty cells.</summary>
    public static void HandleEmblem(InPacket packet)
    {
        var cells = packet.GetArray(64);
        if (!InWorld)
            return;
        S.EmblemTexture = BuildEmblemTexture(cells);
        AI_CastleSiegeManager.UpdateFlag();
    }

    /// <summary>250: {uint32 tower, uint32 target}: the tower's shot flies when both are in view.</summary>
    public static void HandleTowerAttack(InPacket packet)
    {
        uint towerIndex = packet.GetUInt32();
        uint targetIndex = packet.GetUInt32();
        if (!InWorld || ViewportManager.FindCreature(towerIndex) is not { } tower || ViewportManager.FindUnit(targetIndex) is not { } target)
            return;
        if (tower.GameObject.GetComponentInChildren<CastleSiegeTower>(includeInactive: true) is { } shooter)
            shooter.Attack(target);
    }

    /// <summary>256: {uint8 result}, the answer to the siege NPC's move request; 1 is a refusal.</summary>
    public static void HandleEnter(InPacket packet)
    {
        if (packet.GetUInt8() == 1)
            UIPopUpManager.ShowError(MoveRefusedText);
    }
}

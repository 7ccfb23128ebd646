using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

// What the world, the map, clicks, the guild and the camera effects ask of the registry.
internal static partial class ViewportManager
{
    /// <summary>Leaving the world for the login, select or create scene empties the registry.</summary>
    public static void HandleLoadScene(int sceneId)
    {
        if (sceneId is SceneIds.Login or SceneIds.CharacterSelect or SceneIds.CharacterCreate)
            RemoveAllUnits(true);
    }

    /// <summary>A terrain chunk was shown: the units standing on it are put on its ground.</summary>
    public static void HandleLoadChunk(int x1, int z1, int x2, int z2)
    {
        foreach (var unit in m_UnitList.Values)
        {
            var p = unit.Transform.Position;
            if (x1 <= p.X && p.X <= x2 && z1 <= p.Z && p.Z <= z2)
                unit.Transform.Position = WorldManager.GetHeight(p.X, p.Z);
        }
    }

    /// <summary>After a world load every unit stands on the new ground and shows its weapons and mount by the new map.</summary>
    public static void UpdateUnitOnWorldChange()
    {
        bool tarsic = EngineRuntime.Current?.App.ProductName == GameType.Tarsic;
        foreach (var unit in m_UnitList.Values)
        {
            if (!unit.IsMove)
            {
                var p = unit.Transform.Position;
                unit.Transform.Position = WorldManager.GetHeight(p.X, p.Z);
            }
            unit.UpdateWeaponsOut(true);
            if (tarsic)
                unit.DisplayMount(!unit.IsSafe);
        }
    }

    static WorldUnit? LiveMe => Player is { IsLive: true } me ? me : null;

    /// <summary>A unit's click collider made it the target: an NPC near enough is talked to, a farther
    /// one with a clear line is walked to first.</summary>
    public static void ClickOnTarget(ObjectBase obj)
    {
        if (LiveMe is not { } me || obj is null || obj.Type != WorldObjectType.NPC)
            return;
        int d = WorldData.DistanceToInt(me.Transform.Position, obj.Transform.Position);
        bool wall = WorldManager.IsWall(me, obj);
        if (d > 1 && !wall)
        {
            AutomaticPlay.FollowNPC(obj.ID, obj.Transform, 1f);
            return;
        }
        if (d > 2)
            return;
        TalkTo(me, obj);
    }

    /// <summary>Automatic play reached a followed NPC.</summary>
    public static void NpcTalk(uint index)
    {
        if (LiveMe is not { } me || FindCreature(index) is not { Type: WorldObjectType.NPC } npc)
            return;
        TalkTo(me, npc);
    }

    static void TalkTo(WorldUnit me, ObjectBase npc)
    {
        me.SetMoving(false);
        me.SetDirection(npc.Transform.Position, false);
        NpcManager.NpcTalk(npc);
    }

    /// <summary>The own character takes a rest spot: it stops, takes the spot's posture and facing,
    /// and tells the server the action its idle then shows.</summary>
    public static void OnClickRest(AI_Rest? rest)
    {
        if (rest is null || LiveMe is not WorldPlayer me || CharacterManager.Instance.IsTeleporting)
            return;
        me.SetMoving(false);
        float yaw = rest.Transform.EulerAngles.Y;
        switch (rest.Type)
        {
            case RestType.Sit:
                me.SetState(2);
                break;
            case RestType.SitChair:
                me.SetState(3);
                me.SetDirection(yaw, false);
                break;
            case RestType.Float:
                me.SetState(4);
                break;
            case RestType.Lean:
                me.SetState(5);
                me.SetDirection(yaw, false);
                break;
        }
        me.PlayIdle();
        if (RestAction(me.CurrentAction) is { } action)
            SendAction(action, me.LootAtDirection, NoTarget);
    }

    /// <summary>The action packet's posture for the rest idle a unit plays; none for other actions.</summary>
    internal static ushort? RestAction(int currentAction) => currentAction switch
    {
        325 or 327 => 2,
        326 or 328 => 3,
        329 or 330 => 4,
        331 or 332 => 5,
        _ => null,
    };

    /// <summary>Guild data arrived: the players of that guild take the record.</summary>
    public static void SetGuildInfo(IGuildRecord info)
    {
        foreach (var unit in m_UnitList.Values)
            if (unit.ToPlayer is { } player && player.GuildID == info.ID)
                player.SetGuildInfo(info);
    }

    /// <summary>A guild is gone: its players lose their guild line.</summary>
    public static void ClearGuildInfo(uint id)
    {
        foreach (var unit in m_UnitList.Values)
        {
            if (unit.ToPlayer is not { } player || player.GuildID != id)
                continue;
            player.GuildID = 0;
            player.GuildRanking = 255;
            if (player == Player)
                SocialHooks.NotifyPlayerGuildIDChanged();
        }
    }

    public static void ShakeCamera() => CameraEffects.ShakeCamera();

    public static void BeatCamera(bool continuous, bool cancel) => CameraEffects.BeatCamera(continuous, cancel);
}

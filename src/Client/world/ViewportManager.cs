using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.World;

/// <summary>
/// The registry of the world units the server reports as visible. So far it holds the own
/// character's unit, the target and the display levels the gameplay settings push into it; the
/// other units and their packets come with the registry itself.
/// </summary>
internal static partial class ViewportManager
{
    static ViewportManager() => ClientState.Register(typeof(ViewportManager), Reset);

    /// <summary>The own character's unit, or none before it exists.</summary>
    public static WorldUnit? Player { get; set; }

    /// <summary>The own unit while it is alive.</summary>
    public static WorldUnit? Me => Player is { IsAlive: true } me ? me : null;

    /// <summary>The name plates of the world's units.</summary>
    public static UIPool NamePool { get; private set; } = Name3DBuilder.CreatePool();

    /// <summary>The own unit was made; its look (models) is given by whoever listens.</summary>
    public static event Action<WorldUnit>? OnCreateMe;

    /// <summary>The selected target's server index; 0xFFFFFFFF for none.</summary>
    public static uint TargetIndex { get; set; } = uint.MaxValue;

    public static bool IsManualTarget { get; set; }

    /// <summary>Whether the castle-siege rule lets this object be clicked (the siege answers once it exists).</summary>
    public static Func<ObjectBase, bool> IsCrownAvailable { get; set; } = static _ => true;

    /// <summary>A unit was clicked: NPCs are talked to.</summary>
    public static void ClickOnTarget(ObjectBase target)
    {
        if (target.Type == WorldObjectType.NPC)
            NpcManager.NpcTalk(target);
    }

    /// <summary>The rest spot the own character took last; the rest action itself comes with the unit actions.</summary>
    internal static AI_Rest? RestSpot { get; private set; }

    /// <summary>The own character takes a rest spot it stands on: it stops there.</summary>
    internal static void OnClickRest(AI_Rest rest)
    {
        if (Me is not { } me)
            return;
        me.MovementTarget = me.Transform.Position;
        RestSpot = rest;
    }

    public static bool DialogStatus { get; private set; } = true;
    public static int HPDisplayStatus { get; private set; } = 3;
    public static int NameDisplayStatus { get; private set; } = 3;
    public static int ShadowStatus { get; private set; } = 3;
    public static int PlayerSoulDisplay { get; private set; } = 100;
    public static int MonsterSoulDisplay { get; private set; } = 100;

    /// <summary>Companion-creature, equipment and mount display levels: 0 none, 1 own only, 2 all.</summary>
    public static int VornDisplay { get; private set; } = 2;
    public static int EquipmentDisplay { get; private set; } = 2;
    public static int MountDisplay { get; private set; } = 2;

    /// <summary>Which deaths play their animation: 0 every unit, 1 players only, 2 creatures only.</summary>
    public static int DieAnimationStatus { get; private set; }

    public static void UpdateDieAnimationStatus(int value) => DieAnimationStatus = value;

    public static void UpdateDialogStatus(bool value) => DialogStatus = value;
    public static void UpdateHPDisplayStatus(int value) => HPDisplayStatus = value;
    public static void UpdateNameDisplayStatus(int value) => NameDisplayStatus = value;
    public static void UpdateShadowStatus(int value) => ShadowStatus = value;
    public static void UpdatePlayerSoulDisplay(int percent) => PlayerSoulDisplay = percent;
    public static void UpdateMonsterSoulDisplay(int percent) => MonsterSoulDisplay = percent;
    public static void HandleVornDisplay(int value) => VornDisplay = value;
    public static void HandleEquipmentDisplay(int value) => EquipmentDisplay = value;
    public static void HandleMountDisplay(int value) => MountDisplay = value;

    /// <summary>Makes the own unit at the server's position, or switches it on again there and tells
    /// the server the world is shown (opcode 40).</summary>
    public static void CreateMe()
    {
        var user = UserManager.Instance!;
        if (Me is { } existing)
        {
            existing.GameObject.SetActive(true);
            existing.UpdatePosition(user.X, user.Y, user.Direction, 1);
            WorldManager.ChangeCoordinate(existing.Transform.Position.X, existing.Transform.Position.Z);
            OutPacket.SendSimple(PacketCode.WORLD_LOADED);
            return;
        }
        var go = new GameObject("Me");
        var me = go.AddComponent<WorldPlayer>(u => u.Wire(NamePool, null));
        me.Type = WorldObjectType.Player;
        me.Create(user.Index);
        me.Init();
        Player = me;
        me.UpdatePosition(user.X, user.Y, user.Direction, 1);
        me.SetName(user.Name);
        OnCreateMe?.Invoke(me);
        // The map shows its chunks from the first cell the own unit reports.
        WorldManager.ChangeCoordinate(me.Transform.Position.X, me.Transform.Position.Z);
    }

    /// <summary>After a world change every unit stands on the new ground.</summary>
    public static void UpdateUnitOnWorldChange()
    {
        if (Me is { } me)
        {
            var p = me.Transform.Position;
            me.Transform.Position = WorldManager.GetHeight(p.X, p.Z);
        }
    }

    internal static void Reset()
    {
        Player = null;
        m_UnitList.Clear();
        RestSpot = null;
        OnCreateMe = null;
        NamePool = Name3DBuilder.CreatePool();
        TargetIndex = uint.MaxValue;
        IsManualTarget = false;
        IsCrownAvailable = static _ => true;
        DialogStatus = true;
        HPDisplayStatus = NameDisplayStatus = ShadowStatus = 3;
        PlayerSoulDisplay = MonsterSoulDisplay = 100;
        VornDisplay = EquipmentDisplay = MountDisplay = 2;
        DieAnimationStatus = 0;
    }
}

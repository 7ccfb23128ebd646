using Client.Core;
using Client.Net;
using Client.UI;
using Client.World;

namespace Client.Units;

// The game server's packets that change the own character's state.
public sealed partial class UserManager
{
    const int NameChangedText = 1245;
    const int NameChangeErrorTitle = 91;
    static readonly int[] NameChangeErrorTexts = [85, 1248, 1247, 1246, 2677];

    /// <summary>CHARACTER_POWERS: one bar's value and maximum; a bar above stamina is read and dropped.</summary>
    public void UpdatePowers(InPacket packet)
    {
        m_Power ??= new int[UnitPower.Max];
        m_PowerMax ??= new int[UnitPower.Max];
        byte bar = packet.GetUInt8();
        int value = packet.GetInt32();
        int max = packet.GetInt32();
        if (bar >= UnitPower.Max) return;
        m_Power[bar] = value;
        m_PowerMax[bar] = max;
        CombatHooks.SkillBindState();
        S.OnUpdatePower?.Invoke(bar, GetPowerPercent(bar));
    }

    /// <summary>RESPAWN: the own character comes back to life at a server-given spot.</summary>
    public void HandleRespawn(InPacket packet) => Teleport(packet, warp: false);

    /// <summary>WARP: the server moves the own character, maybe to another world.</summary>
    public void HandleWarp(InPacket packet) => Teleport(packet, warp: true);

    // Outside the world, or before the own unit exists, there is nothing to move: the record is not read.
    void Teleport(InPacket packet, bool warp)
    {
        if (!SceneLoader.IsGameplay || !HasOwnUnit) return;
        if (warp)
        {
            AutomaticPlay.StopAutoPlay();
        }
        ushort world = packet.GetUInt16();
        if (world != World) S.OnChangeMap?.Invoke(world);
        RaiseWorldTeleport();
        ClearAutomaticMove();
        World = world;
        X = Finite.Or(packet.GetFloat(), X);
        Y = Finite.Or(packet.GetFloat(), Y);
        Direction = Finite.Or(packet.GetFloat(), Direction);
        MapChangeTimestamp = packet.GetInt64();
        WorldName = packet.GetUInt16();
        if (warp)
        {
            ViewportManager.RemoveAllUnits(false);
            LootManager.Instance.RemoveAllLoot();
        }
        StartWorldLoading();
    }

    /// <summary>EXPERIENCE: current and required experience; nothing is stored.</summary>
    public void HandleExperience(InPacket packet)
    {
        long experience = packet.GetInt64();
        long required = packet.GetInt64();
        S.OnUpdateExperience?.Invoke(experience, required);
    }

    /// <summary>ADD_EXPERIENCE: a gain, then current and required experience.</summary>
    public void HandleAddExperience(InPacket packet)
    {
        long gained = packet.GetInt64();
        long experience = packet.GetInt64();
        long required = packet.GetInt64();
        S.OnAddExperience?.Invoke(gained);
        S.OnUpdateExperience?.Invoke(experience, required);
    }

    /// <summary>VIEWPORT_LEVEL: a unit's level; the own one goes to the character's numbers.</summary>
    public void HandleLevel(InPacket packet)
    {
        uint index = packet.GetUInt32();
        int level = packet.GetInt32();
        if (index == Index) CharacterManager.UpdateLevel(level);
        if (ViewportManager.FindUnit(index) is { } unit) unit.Level = level;
        S.OnUpdateLevel?.Invoke(index, level);
    }

    /// <summary>VIEWPORT_CLASS: a unit's class changed; the own one only when it really differs.</summary>
    public void HandleClass(InPacket packet)
    {
        uint index = packet.GetUInt32();
        byte classId = packet.GetUInt8();
        packet.GetBool();
        if (index == Index && classId != CharacterManager.Class) ChangeOwnClass(classId);
    }

    /// <summary>JOB_QUEST_COMPLETE: a class quest ended; the own class events come even when the class stays.</summary>
    public void HandleJobQuestComplete(InPacket packet)
    {
        uint index = packet.GetUInt32();
        byte classId = packet.GetUInt8();
        if (index == Index) ChangeOwnClass(classId);
    }

    static void ChangeOwnClass(byte classId)
    {
        CharacterManager.SetClass(classId);
        S.OnChangeClass?.Invoke(CharacterManager.Class, CharacterManager.BaseClass);
        CombatHooks.SkillBindState();
    }

    /// <summary>CHANGE_NAME: the answer to the own name change.</summary>
    public void HandleChangeName(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            Name = packet.GetString();
            _popUpEvent?.RaiseEvent(new PopUpData(0, NameChangedText));
            S.OnChangeName?.Invoke(true);
            return;
        }
        if (result <= NameChangeErrorTexts.Length)
            _popUpEvent?.RaiseEvent(new PopUpData(NameChangeErrorTitle, NameChangeErrorTexts[result - 1]));
        S.OnChangeName?.Invoke(false);
    }

    /// <summary>UPDATE_NAME: a player's new name; the own <see cref="Name"/> changes only through CHANGE_NAME.</summary>
    public void HandleUpdateName(InPacket packet)
    {
        uint index = packet.GetUInt32();
        string name = packet.GetString();
        S.OnUpdateName?.Invoke(index, name);
    }

    /// <summary>AUTOMATIC_MOVE: mode 0 sets the target of a server-ordered walk, which the own unit walks
    /// (no ground marker, automatic play's home point stays); mode 1 clears it.</summary>
    public void HandleAutomaticMove(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case 0:
                float x = packet.GetFloat(), y = packet.GetFloat();
                if (!Finite.All(x, y))
                    break;
                AutomaticMoveX = x;
                AutomaticMoveY = y;
                if (ViewportManager.Me?.ToPlayer is { } me)
                    me.FindPath(new System.Numerics.Vector3(x, me.Transform.Position.Y, y), NoMarker, -1);
                break;
            case 1:
                ClearAutomaticMove();
                break;
        }
    }

    /// <summary>Packets the client accepts and does not read (live settings echo, test damage, pet level-up).</summary>
    static readonly System.Numerics.Vector3 NoMarker = new(-1f, -1f, -1f);

    public static void HandleIgnored(InPacket packet)
    {
    }
}

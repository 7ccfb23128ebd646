namespace Client.Units;

/// <summary>A state change with no arguments.</summary>
public delegate void DelegateSimpleUpdate();

/// <summary>Experience gained.</summary>
public delegate void DelegateAddExperience(long gained);

// The events through which the rest of the client follows the own character.
public sealed partial class UserManager
{
    /// <summary>A respawn, warp or rejoin goes to another world (the new world id).</summary>
    public static event Action<ushort>? OnChangeMap { add => S.OnChangeMap += value; remove => S.OnChangeMap -= value; }

    /// <summary>The own unit entered another map cell.</summary>
    public static event DelegateSimpleUpdate? OnChangeCoordinateEvent { add => S.OnChangeCoordinateEvent += value; remove => S.OnChangeCoordinateEvent -= value; }

    /// <summary>The answer to the own name change: true when it was made.</summary>
    public static event Action<bool>? OnChangeName { add => S.OnChangeName += value; remove => S.OnChangeName -= value; }

    /// <summary>A player's name changed: server index, new name.</summary>
    public static event Action<uint, string>? OnUpdateName { add => S.OnUpdateName += value; remove => S.OnUpdateName -= value; }

    /// <summary>A visible unit's level (the unit's index, the level); the target frame follows.</summary>
    public static event Action<uint, int>? OnUpdateLevel { add => S.OnUpdateLevel += value; remove => S.OnUpdateLevel -= value; }

    /// <summary>Experience and the experience the next level needs.</summary>
    public static event Action<long, long>? OnUpdateExperience { add => S.OnUpdateExperience += value; remove => S.OnUpdateExperience -= value; }

    public static event DelegateAddExperience? OnAddExperience { add => S.OnAddExperience += value; remove => S.OnAddExperience -= value; }

    /// <summary>The own class changed: class id, base class.</summary>
    public static event Action<byte, byte>? OnChangeClass { add => S.OnChangeClass += value; remove => S.OnChangeClass -= value; }

    /// <summary>A visible unit's class changed: server index, class id, base class.</summary>
    public static event Action<uint, byte, byte>? OnChangeClassOther { add => S.OnChangeClassOther += value; remove => S.OnChangeClassOther -= value; }

    /// <summary>One of the own character's four power bars changed: bar id (0 is life) and percent of its maximum.</summary>
    public static event Action<byte, float>? OnUpdatePower { add => S.OnUpdatePower += value; remove => S.OnUpdatePower -= value; }

    internal static void RaiseUpdatePower(byte bar, float percent) => S.OnUpdatePower?.Invoke(bar, percent);

    internal static void RaiseChangeMap(ushort world) => S.OnChangeMap?.Invoke(world);

    /// <summary>For the visible-unit registry, which owns the other units' classes.</summary>
    internal static void RaiseChangeClassOther(uint index, byte classId, byte baseClass) =>
        S.OnChangeClassOther?.Invoke(index, classId, baseClass);
}

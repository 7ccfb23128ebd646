namespace Client.Units;

// A character chosen on the character list enters the world.
public sealed partial class UserManager
{
    /// <summary>
    /// Makes the chosen character the own one: the attack settings and any follow are dropped, the
    /// record starts afresh from the list entry (id, name, PK level, class) and the server's world
    /// entry, the walk serial restarts, and the next world load reports itself to the server.
    /// The caller then loads the gameplay scene.
    /// </summary>
    public void EnterWorld(uint characterId, string name, byte pkLevel, byte classId, CharacterWorldEntry entry)
    {
        CombatHooks.ForgetAttack();
        InitCharacter();
        ID = characterId;
        CharacterManager.SetClass(classId);
        World = entry.World;
        X = entry.X;
        Y = entry.Y;
        Direction = entry.Direction;
        Name = name ?? string.Empty;
        PKLevel = pkLevel;
        IsLoadingWorld = true;
        MapChangeTimestamp = entry.MapChangeTimestamp;
        MovementSerial = 0;
        WorldName = entry.WorldName;
    }
}

namespace Client.Events.Siege;

// Each instanced event names the same five states of the shared event-state message its own way.

internal enum RezivIzazerState : byte { NONE = 0, OPEN = 1, STANDBY = 2, PLAYING = 3, PLAYEND = 4 }

internal enum EmberPitState : byte { NONE = 0, OPEN = 1, STANDBY = 2, PLAYING = 3, PLAYEND = 4 }

internal enum RezivAdodorState : byte { NONE = 0, OPEN = 1, STANDBY = 2, PLAYING = 3, PLAYEND = 4 }

/// <summary>The stages of a reziv izazer run while it is played.</summary>
internal enum RezivIzazerSubState : byte
{
    NONE = 0,
    MONSTER_KILL = 1,
    DOOR_STANDBY = 2,
    DOOR_KILL = 3,
    BOSS_KILL = 4,
    STATUE_KILL = 5,
    DELIVER_WEAPON = 6,
    WEAPON_DELIVERED = 7,
    COMPLETE = 8,
}

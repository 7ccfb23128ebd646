namespace Client.Hud;

/// <summary>The entries of the player-action menus, in the order the menus lay them out.</summary>
internal enum TargetOptions
{
    WHISPER = 0,
    PARTY = 1,
    TRADE = 2,
    ADD_FRIEND = 3,
    GUILD = 4,
    ALLIANCE = 5,
    HOSTIL = 6,
    DUEL = 7,
    WAR = 8,
    BATTLE_POLO = 9,
    HUNTING_LOG = 10,
}

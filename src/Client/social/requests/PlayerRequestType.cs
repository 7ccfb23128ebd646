namespace Client.Social;

/// <summary>The kinds of request another player can make of the own character.</summary>
internal enum PlayerRequestType
{
    Guild = 0,
    GuildHostile = 1,
    GuildWar = 2,
    Duel = 3,
    GuildAlliance = 4,
    BattlePolo = 5,
}

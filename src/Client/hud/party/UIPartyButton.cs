namespace Client.Hud;

/// <summary>The party frame's member menu entries, in the order of the menu's children.</summary>
internal static class UIPartyButton
{
    public const int ASSIGN_LEADER = 0;
    public const int MOVE = 1;
    public const int SUMMON = 2;
    public const int KICK = 3;
    public const int LEAVE = 4;
}

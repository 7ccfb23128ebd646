using Client.Units;

namespace Client.Events.Siege;

/// <summary>
/// The reziv-izazer event of world 11. So far no player carries its event weapon (the event's
/// packets come with the siege and war events), so a player handed to it keeps its look.
/// </summary>
internal static class RezivIzazer
{
    /// <summary>Shows the carried-weapon effect on a player holding the event weapon.</summary>
    public static void SetWeapon(WorldPlayer player)
    {
    }
}

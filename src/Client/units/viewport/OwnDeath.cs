using Client.UI;

namespace Client.Units;

/// <summary>
/// What the player sees when the own character dies: the target is let go (the fight is over) and
/// a line says what happened and what comes next, since the server brings the character back in
/// town by itself a few seconds later.
/// </summary>
internal static class OwnDeath
{
    public const string Message = "You have fallen. You will rise again in town in a moment.";

    public static void Tell()
    {
        ViewportManager.Target = ViewportManager.NoTarget;
        UIPopUpManager.ShowNotification(Message);
    }
}

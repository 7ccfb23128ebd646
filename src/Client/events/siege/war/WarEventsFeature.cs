using Client.Combat;

namespace Client.Events.Siege;

/// <summary>What the wars contribute when the client is put together: combat asks whether the dado
/// war runs.</summary>
internal static class WarEventsFeature
{
    public static void Install()
    {
        AttackManager.IsDadoWarRunning = static () => DadoWar.IsRunning;
    }
}

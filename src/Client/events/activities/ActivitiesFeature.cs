using Client.Combat;

namespace Client.Events.Activities;

/// <summary>What the activities contribute when the client is put together: automatic play asks the
/// mining areas it walks to for their state.</summary>
internal static class ActivitiesFeature
{
    public static void Install() => AutoAttackProc.RequestMiningArea = GeodeManager.RequestData;
}

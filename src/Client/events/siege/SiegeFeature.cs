namespace Client.Events.Siege;

/// <summary>What the siege and war events contribute when the client is put together: the castle
/// siege, the instanced events and the wars each install their own part.</summary>
internal static class SiegeFeature
{
    public static void Install()
    {
        CastleFeature.Install();
        InstancedEventsFeature.Install();
        WarEventsFeature.Install();
        ArkFeature.Install();
    }
}

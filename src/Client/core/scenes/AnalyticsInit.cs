using Engine;

namespace Client.Core;

/// <summary>Holds the analytics service's start-up objects; kept across scene loads except in the
/// edition that runs without it.</summary>
internal sealed class AnalyticsInit : Component
{
    protected override void OnCreated()
    {
        if (Runtime.App.ProductName != GameType.Tarsic)
            GameObject.KeepAcrossSceneLoads();
    }
}

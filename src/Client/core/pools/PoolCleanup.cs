using Engine;

namespace Client.Core;

/// <summary>Runs the pools' periodic clean-up once a frame (it checks at most every 30 seconds).</summary>
internal sealed class PoolCleanup : Component
{
    protected override void OnUpdate() => PoolManager.CleanUnusedPool();
}

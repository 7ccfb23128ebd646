using Client.Core;

namespace Client.Tests.Core;

/// <summary>Puts back the state start-up changes, so other test classes see a fresh run's.</summary>
public sealed class StartupHooksGuard : IDisposable
{
    public void Dispose() => ClientState.ResetAll();
}

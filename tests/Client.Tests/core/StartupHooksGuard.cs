using Client.Core;
using Client.Data;

namespace Client.Tests.Core;

/// <summary>Puts back the hooks that start-up points at the core, so other test classes see their defaults.</summary>
public sealed class StartupHooksGuard : IDisposable
{
    readonly Func<LanguageRegistry?> _load = LanguageHost.LoadRegistry;
    readonly Action<LanguageRegistry> _save = LanguageHost.SaveRegistry;
    readonly Func<string?> _tenant = LanguageHost.TenantName;
    readonly Func<string> _product = LanguageHost.ProductName;

    public void Dispose()
    {
        LanguageHost.LoadRegistry = _load;
        LanguageHost.SaveRegistry = _save;
        LanguageHost.TenantName = _tenant;
        LanguageHost.ProductName = _product;
        BundleSwitches.Reset();
        GameDefines.Reset();
    }
}

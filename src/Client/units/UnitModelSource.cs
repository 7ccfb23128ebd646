using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// Where unit views ask for their model objects: the asset loader, unless a test puts in a source
/// whose answers it releases in an order of its choosing.
/// </summary>
internal static class UnitModelSource
{
    static UnitModelSource() => ClientState.Register(typeof(UnitModelSource), Reset);

    public delegate void Request(string bundle, string folder, string asset, Action<GameObject?, AsyncData?> callback, AsyncData data);

    [OptionalHook("the asset loader is the real source; tests put in one that answers out of order")]
    public static Request Load { get; set; } = RCManagerAsync.LoadObjectAsset;

    internal static void Reset() => Load = RCManagerAsync.LoadObjectAsset;
}

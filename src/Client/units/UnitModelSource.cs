using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// Where unit views ask for their model objects: the asset loader, unless a test puts in a source
/// whose answers it releases in an order of its choosing.
/// </summary>
internal static class UnitModelSource
{
    public delegate void Request(string bundle, string folder, string asset, Action<GameObject?, AsyncData?> callback, AsyncData data);

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Request Load = RCManagerAsync.LoadObjectAsset;
    }

    static State S => ClientContext.Current.Get<State>();

    [OptionalHook("the asset loader is the real source; tests put in one that answers out of order")]
    public static Request Load { get => S.Load; set => S.Load = value; }
}

using Client.Data;
using Client.Core;
using Engine;

namespace Client.Items;

/// <summary>
/// Frees busy marks that no answer cleared: a request the server never answered (or whose link
/// dropped) would otherwise grey its slot out for the rest of the run. Counted in real time, so a
/// paused game still frees them.
/// </summary>
internal sealed class StorageBusyWatch : Singleton<StorageBusyWatch>
{
    /// <summary>Seconds a slot stays busy without an answer.</summary>
    public const double Timeout = 10;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<(StorageType Storage, int Slot), double> Deadlines = new();
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Slots still marked by a request in flight.</summary>
    public static int Pending => S.Deadlines.Count;

    static double Now => EngineRuntime.Current?.Time.RealTime ?? 0;

    internal static void Track(StorageType storage, int slot, bool busy)
    {
        var deadlines = S.Deadlines;
        if (!busy)
        {
            deadlines.Remove((storage, slot));
            return;
        }
        deadlines[(storage, slot)] = Now + Timeout;
        // Made on the first mark: nothing to watch before.
        _ = Instance;
    }

    protected override void OnUpdate() => Sweep(Now);

    internal static void Sweep(double now)
    {
        var deadlines = S.Deadlines;
        if (deadlines.Count == 0)
            return;
        foreach (var (key, deadline) in deadlines.ToArray())
            if (deadline <= now)
            {
                deadlines.Remove(key);
                StorageManager.SetBusy(key.Storage, key.Slot, false);
            }
    }
}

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
    static StorageBusyWatch() => ClientState.Register(typeof(StorageBusyWatch), Reset);

    /// <summary>Seconds a slot stays busy without an answer.</summary>
    public const double Timeout = 10;

    static readonly Dictionary<(StorageType Storage, int Slot), double> _deadlines = new();

    /// <summary>Slots still marked by a request in flight.</summary>
    public static int Pending => _deadlines.Count;

    static double Now => EngineRuntime.Current?.Time.RealTime ?? 0;

    internal static void Track(StorageType storage, int slot, bool busy)
    {
        if (!busy)
        {
            _deadlines.Remove((storage, slot));
            return;
        }
        _deadlines[(storage, slot)] = Now + Timeout;
        // Made on the first mark: nothing to watch before.
        _ = Instance;
    }

    protected override void OnUpdate() => Sweep(Now);

    internal static void Sweep(double now)
    {
        if (_deadlines.Count == 0)
            return;
        foreach (var (key, deadline) in _deadlines.ToArray())
            if (deadline <= now)
            {
                _deadlines.Remove(key);
                StorageManager.SetBusy(key.Storage, key.Slot, false);
            }
    }

    internal static void Reset() => _deadlines.Clear();
}

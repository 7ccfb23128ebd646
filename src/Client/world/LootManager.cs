using Client.Core;

namespace Client.World;

/// <summary>
/// The ground loot of the map. So far it holds the two display switches the gameplay settings push
/// into it and the removal the viewport asks for; the world subsystem adds the loot and its name labels.
/// </summary>
internal sealed class LootManager : SingletonScriptable<LootManager>
{
    /// <summary>Whether dram pick-ups are announced.</summary>
    public bool IsDisplayDram { get; set; } = true;

    /// <summary>Whether items on the ground show their names.</summary>
    public bool IsDisplayName { get; private set; } = true;

    /// <summary>A ground item left (raised also for an index that was not shown).</summary>
    public event Action<uint>? LootRemoveEvent;

    public void UpdateDisplayNameStatus(bool value) => IsDisplayName = value;

    /// <summary>The ground item of <paramref name="index"/> is gone; no ground item is shown yet, so
    /// only the listeners hear of it.</summary>
    public void RemoveLoot(uint index) => LootRemoveEvent?.Invoke(index);
}

using Client.Core;

namespace Client.World;

/// <summary>
/// The ground loot of the map. So far it holds the two display switches the gameplay settings push
/// into it; the world subsystem adds the loot and its name labels.
/// </summary>
internal sealed class LootManager : SingletonScriptable<LootManager>
{
    /// <summary>Whether dram pick-ups are announced.</summary>
    public bool IsDisplayDram { get; set; } = true;

    /// <summary>Whether items on the ground show their names.</summary>
    public bool IsDisplayName { get; private set; } = true;

    public void UpdateDisplayNameStatus(bool value) => IsDisplayName = value;
}

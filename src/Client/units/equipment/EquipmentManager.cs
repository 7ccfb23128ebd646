using Client.Core;

namespace Client.Units;

/// <summary>Whether item effects (the glow objects on item nodes) are shown, for every worn model at once.</summary>
public static class EquipmentManager
{
    static readonly SceneLoadSubscription _sceneLoad = new(static _ => IsVisualEffect = true);

    static EquipmentManager()
    {
        ClientState.Register(typeof(EquipmentManager), Reset);
        _sceneLoad.Start();
    }

    public static bool IsVisualEffect { get; private set; } = true;

    /// <summary>
    /// Raised after the setting changed and every model was switched: the unit views refresh their
    /// level and set-level effects on it.
    /// </summary>
    public static event Action<bool>? OnVisualEffectChanged;

    public static void UpdateVisualEffect(bool value)
    {
        if (value == IsVisualEffect)
            return;
        IsVisualEffect = value;
        foreach (var equipment in Equipment.Live.ToArray())
        {
            if (!equipment.IsAlive)
                continue;
            if (value)
                equipment.CreateEffects();
            else
                equipment.RemoveEffects();
        }
        OnVisualEffectChanged?.Invoke(value);
    }

    internal static void Reset()
    {
        IsVisualEffect = true;
        OnVisualEffectChanged = null;
        Equipment.ForgetAll();
        _sceneLoad.Start();
    }
}

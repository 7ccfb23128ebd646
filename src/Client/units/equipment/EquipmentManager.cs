using Client.Core;

namespace Client.Units;

/// <summary>Whether item effects (the glow objects on item nodes) are shown, for every worn model at once.</summary>
internal static class EquipmentManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool IsVisualEffect = true;
        public Action<bool>? OnVisualEffectChanged;

        // Every scene load of the run turns item effects back on.
        public State() => new SceneLoadSubscription(static _ => EquipmentManager.IsVisualEffect = true).Start();
    }

    static State S => ClientContext.Current.Get<State>();

    public static bool IsVisualEffect { get => S.IsVisualEffect; private set => S.IsVisualEffect = value; }

    /// <summary>
    /// Raised after the setting changed and every model was switched: the unit views refresh their
    /// level and set-level effects on it.
    /// </summary>
    public static event Action<bool>? OnVisualEffectChanged { add => S.OnVisualEffectChanged += value; remove => S.OnVisualEffectChanged -= value; }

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
        S.OnVisualEffectChanged?.Invoke(value);
    }
}

using Client.Core;

namespace Client.Units;

/// <summary>The players' cosmetic effects. The display level the gameplay settings choose decides whose effects are shown.</summary>
internal static partial class VisualEffectManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public int Status;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>0 none, 1 own character only, 2 all players; 0 until the setting applies.</summary>
    public static int Status { get => S.Status; private set => S.Status = value; }

    public static void UpdateVisualEffectStatus(int value)
    {
        if (value == Status)
            return;
        Status = value;
        ReconcileAll();
    }
}

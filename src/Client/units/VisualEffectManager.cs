using Client.Core;

namespace Client.Units;

/// <summary>The players' cosmetic effects. The display level the gameplay settings choose decides whose effects are shown.</summary>
internal static partial class VisualEffectManager
{
    static VisualEffectManager() => ClientState.Register(typeof(VisualEffectManager), Reset);

    /// <summary>0 none, 1 own character only, 2 all players; 0 until the setting applies.</summary>
    public static int Status { get; private set; }

    public static void UpdateVisualEffectStatus(int value)
    {
        if (value == Status)
            return;
        Status = value;
        ReconcileAll();
    }

    internal static void Reset() => Status = 0;
}

using Client.Core;

namespace Client.Hud;

/// <summary>
/// The target frame of the HUD. So far it holds which unit it is told to show and passes that on;
/// the frame's window comes with the HUD.
/// </summary>
internal static class UITargetFrame
{
    static UITargetFrame() => ClientState.Register(typeof(UITargetFrame), Reset);

    /// <summary>The index of the unit shown; 0xFFFFFFFF for none.</summary>
    public static uint Index { get; private set; } = 0xFFFFFFFF;

    /// <summary>The unit to show changed (also when it is told the same one again).</summary>
    public static event Action<uint>? OnSetTarget;

    public static void SetTarget(uint index)
    {
        Index = index;
        OnSetTarget?.Invoke(index);
    }

    internal static void Reset()
    {
        Index = 0xFFFFFFFF;
        OnSetTarget = null;
    }
}

using Client.Core;
using Client.Hud;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// What the war hands the HUD's right side area when the client is put together: the war's panel of
/// the world scene now loaded (each world scene builds its own before the HUD's).
/// </summary>
internal sealed class DadoWarPanelSlot : IRightSidePanel
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public UIDadoWarInformation? Panel;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The world scene's panel, while it exists.</summary>
    public static UIDadoWarInformation? Panel
    {
        get => S.Panel is { IsDestroyed: false } panel ? panel : null;
        set => S.Panel = value;
    }

    public GameObject? Root => Panel?.GameObject;
}

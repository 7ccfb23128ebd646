using Client.Core;
using Engine;

namespace Client.Hud;

/// <summary>One information panel of the right side area. The area only decides when a panel shows;
/// the panel itself belongs to the timed event that fills it, which puts it here when installed.</summary>
internal interface IRightSidePanel
{
    /// <summary>The panel's root object, parented into the area's slot; null while the scene that
    /// builds the panel is not loaded.</summary>
    GameObject? Root { get; }
}

/// <summary>The simulacrum's panel: the area clears it and starts its clock when the event counts down.</summary>
internal interface ISimulacrumPanel : IRightSidePanel
{
    /// <summary>Whether the panel's clock runs; the area clears it when the event stops.</summary>
    bool IsStarted { get; set; }

    void ClearUiData();

    void StartTime(uint seconds);
}

/// <summary>
/// Where the events hand their right side panels to the HUD, which sits below them and may not name
/// their types: the dado war and the simulacrum put their panels in, and the dado war reports its
/// state here; the right side area listens.
/// </summary>
internal static class RightSidePanels
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public IRightSidePanel? DadoWar;
        public ISimulacrumPanel? Simulacrum;
        public Action<byte, uint>? OnDadoWarState;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The dado war's information panel, once the war is installed.</summary>
    public static IRightSidePanel? DadoWar { get => S.DadoWar; set => S.DadoWar = value; }

    /// <summary>The simulacrum's information panel, once that event is installed.</summary>
    public static ISimulacrumPanel? Simulacrum { get => S.Simulacrum; set => S.Simulacrum = value; }

    /// <summary>The dado war's state changed (state, remaining seconds).</summary>
    public static event Action<byte, uint>? OnDadoWarState { add => S.OnDadoWarState += value; remove => S.OnDadoWarState -= value; }

    public static void RaiseDadoWarState(byte state, uint seconds) => S.OnDadoWarState?.Invoke(state, seconds);
}

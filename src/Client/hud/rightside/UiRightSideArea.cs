using Client.Core;
using Client.Net;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The slot at the right of the world's screen where two timed events show their panels: the dado
/// war's while the war stands by or plays, the simulacrum's while it counts down. The area only
/// decides when each shows; the events hand their panels over when they are installed, and a panel
/// not handed over yet simply has nothing to show.
/// </summary>
internal sealed class UiRightSideArea : Component
{
    const byte SimulacrumCounting = 2;

    [RequiredReference] RectTransform _slot = null!;

    public void Wire(RectTransform slot) => _slot = slot;

    IRightSidePanel? _uiDadoWar => Take(RightSidePanels.DadoWar);

    ISimulacrumPanel? _uiSimulacrum => Take(RightSidePanels.Simulacrum);

    public bool DadoWarShown => RightSidePanels.DadoWar?.Root?.ActiveSelf == true;

    public bool SimulacrumShown => RightSidePanels.Simulacrum?.Root?.ActiveSelf == true;

    protected override void OnCreated()
    {
        RightSidePanels.OnDadoWarState += HandleDadoWarState;
        UserManager.OnChangeMap += HandleChangeMap;
        PacketReceiver.RegisterCallback(PacketCode.SIMULACRUM_STATE, HandleSimulacrumState);
        // Made active once, so the panels' own creation runs before they are hidden at start.
        Show(_uiDadoWar, true);
        Show(_uiSimulacrum, true);
    }

    protected override void OnDestroyed()
    {
        RightSidePanels.OnDadoWarState -= HandleDadoWarState;
        UserManager.OnChangeMap -= HandleChangeMap;
        PacketReceiver.RemoveCallback(PacketCode.SIMULACRUM_STATE, HandleSimulacrumState);
    }

    protected override void OnStart() => HideAll();

    void HandleDadoWarState(byte state, uint seconds) =>
        Show(_uiDadoWar, state is DadoWarState.STANDBY or DadoWarState.PLAYING);

    void HandleChangeMap(ushort world) => HideAll();

    void HandleSimulacrumState(InPacket packet)
    {
        byte state = packet.GetUInt8();
        var panel = _uiSimulacrum;
        switch (state)
        {
            case SimulacrumCounting:
                uint seconds = packet.GetUInt32();
                if (panel is null)
                    return;
                panel.ClearUiData();
                Show(panel, true);
                panel.StartTime(seconds);
                break;
            case 3 or 4 or 5:
                if (panel is null)
                    return;
                panel.IsStarted = false;
                Show(panel, false);
                break;
        }
    }

    void HideAll()
    {
        Show(_uiDadoWar, false);
        Show(_uiSimulacrum, false);
    }

    static void Show(IRightSidePanel? panel, bool on) => panel?.Root?.SetActive(on);

    // A panel handed over after the area was made moves into the slot the first time it is asked for.
    T? Take<T>(T? panel) where T : class, IRightSidePanel
    {
        if (panel?.Root is { } root && root.Transform.Parent != _slot.Transform)
            root.Transform.SetParent(_slot.Transform);
        return panel;
    }
}

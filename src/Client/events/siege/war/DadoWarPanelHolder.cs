using Client.Core;
using Client.Hud;
using Client.Net;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// Where the war's panel stands until the right side area takes it: at the right edge, shown while the
/// war stands by or is fought, as the area shows it. Once the panel has another parent this does nothing.
/// </summary>
internal sealed class DadoWarPanelHolder : Component
{
    [RequiredReference] internal GameObject _shown = null!;
    [RequiredReference] internal UIDadoWarInformation _panel = null!;

    public bool HoldsPanel => !_panel.IsDestroyed && _panel.Transform.Parent == _shown.Transform;

    protected override void OnCreated()
    {
        RightSidePanels.OnDadoWarState += HandleState;
        Show(DadoWar.WarState);
    }

    protected override void OnDestroyed() => RightSidePanels.OnDadoWarState -= HandleState;

    void HandleState(byte state, uint seconds) => Show(state);

    void Show(byte state)
    {
        if (HoldsPanel)
            _shown.SetActive(state is DadoWarState.STANDBY or DadoWarState.PLAYING);
    }
}

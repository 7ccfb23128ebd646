/*
 * Switches a canvas group between usable and dimmed from the single flag in each
 * TOURNAMENT_BUTTON_STATE packet. It starts in the usable state until the first packet arrives,
 * and listens from creation to destruction, even while disabled.
 */
using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The HUD's tournament button: usable or dimmed as the server says.</summary>
internal sealed class TournamentButton : Component
{
    [RequiredReference] CanvasGroup _canvasGroup = null!;

    public void Wire(CanvasGroup group) => _canvasGroup = group;

    public CanvasGroup Group => _canvasGroup;

    protected override void OnCreated()
    {
        _canvasGroup.SetState(true);
        PacketReceiver.RegisterCallback(PacketCode.TOURNAMENT_BUTTON_STATE, HandleTournamentState);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.TOURNAMENT_BUTTON_STATE, HandleTournamentState);

    public void HandleTournamentState(InPacket packet) => _canvasGroup.SetState(packet.GetBool(), true);
}

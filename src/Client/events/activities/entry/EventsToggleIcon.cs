using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A HUD icon the server shows or hides with its event-icon state; the state is passed on to
/// the icons that reflect it.</summary>
internal sealed class EventsToggleIcon : Component
{
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    BoolEventChannelSO? _reflectBoolEventChannelSo;

    public void Wire(CanvasGroup group, BoolEventChannelSO? reflect) => (_canvasGroup, _reflectBoolEventChannelSo) = (group, reflect);

    public bool IsShown => _canvasGroup.Interactable && _canvasGroup.Alpha > 0f;

    protected override void OnCreated()
    {
        _canvasGroup.SetState(false, true, 1f, 0f);
        PacketReceiver.RegisterCallback(PacketCode.NEW_EVENT_ICON_STATE, HandleState);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.NEW_EVENT_ICON_STATE, HandleState);

    public void HandleState(InPacket packet)
    {
        bool state = packet.GetBool();
        _canvasGroup.SetState(state, true, 1f, 0f);
        _reflectBoolEventChannelSo?.RaiseEvent(state);
    }
}

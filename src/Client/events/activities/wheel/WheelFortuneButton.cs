/*
 * Shows or hides the HUD button on the server's word, and sends a request when it is pressed. Both
 * directions use WHEEL_FORTUNE_OPEN: incoming it carries a bool for availability, outgoing it has
 * no body. The window itself is opened by WheelFortune when the wheel's data arrives, not by the
 * press.
 */
using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The HUD's wheel button: hidden until the server says the wheel is on.</summary>
internal sealed class WheelFortuneButton : Component
{
    public BoolEventChannelSO? _reflectBoolEventChannelSo;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.WHEEL_FORTUNE_OPEN, SetState);
        // Hidden only after the callback is registered; SetState is what brings the button back.
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.WHEEL_FORTUNE_OPEN, SetState);

    public void SetState(InPacket packet)
    {
        bool available = packet.GetBool();
        _reflectBoolEventChannelSo?.RaiseEvent(available);
        GameObject.SetActive(available);
    }
}

/// <summary>The wheel button's press: asks the server for the wheel.</summary>
internal sealed class WheelFortuneSend : Component
{
    [RequiredReference] Button _button = null!;

    public void Wire(Button button) => _button = button;

    protected override void OnCreated() => _button.OnClick.AddListener(Send);

    protected override void OnDestroyed() => _button.OnClick.RemoveAllListeners();

    static void Send() => OutPacket.SendSimple(PacketCode.WHEEL_FORTUNE_OPEN);
}

using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The HUD's daily-bonus button: visible while the server offers the bonus.</summary>
internal sealed class DailyBonusButton : Component
{
    [RequiredReference] GameObject _button = null!;
    BoolEventChannelSO? _reflectBoolEventChannelSo;

    public void Wire(GameObject button, BoolEventChannelSO? reflect) => (_button, _reflectBoolEventChannelSo) = (button, reflect);

    protected override void OnCreated()
    {
        _button.SetActive(false);
        PacketReceiver.RegisterCallback(PacketCode.DAILY_BONUS_OPEN, SetState);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.DAILY_BONUS_OPEN, SetState);

    void SetState(InPacket packet)
    {
        bool offered = packet.GetBool();
        _reflectBoolEventChannelSo?.RaiseEvent(offered);
        _button.SetActive(offered);
    }
}

/// <summary>A button that asks the server for the bonus; its answer fills and opens the window.</summary>
internal sealed class DailyBonusButtonSend : Component
{
    [RequiredReference] Button _button = null!;

    public void Wire(Button button) => _button = button;

    protected override void OnCreated() => _button.OnClick.AddListener(() => OutPacket.SendSimple(PacketCode.DAILY_BONUS_DATA));
}

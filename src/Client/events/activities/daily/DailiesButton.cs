/*
 * Drives the HUD's dailies button with two components: DailiesButton follows the count channel and
 * switches the glow, while UiDailyButtonState follows a server packet and switches the whole
 * button on or off.
 */
using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The HUD's dailies button lights up while finished tasks wait to be claimed.</summary>
internal sealed class DailiesButton : Component
{
    [RequiredReference] Component _effect = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] IntEventChannelSO _dailiesCountEvent = null!;

    public void Wire(Component effect, Image image, IntEventChannelSO countEvent) => (_effect, _image, _dailiesCountEvent) = (effect, image, countEvent);

    public bool IsLit => _effect.Enabled;

    protected override void OnCreated()
    {
        // Gives a defined unlit state before the first count arrives.
        Apply(0);
        _dailiesCountEvent.OnEventRaised += Apply;
    }

    protected override void OnDestroyed() => _dailiesCountEvent.OnEventRaised -= Apply;

    void Apply(int count)
    {
        _effect.Enabled = count > 0;
        // A positive count leaves the image's colour as it is; zero or less restores white.
        if (count <= 0)
            _image.Color = Color.White;
    }
}

/// <summary>Shows or hides the dailies button on the server's word.</summary>
internal sealed class UiDailyButtonState : Component
{
    [RequiredReference] GameObject _button = null!;

    public void Wire(GameObject button) => _button = button;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.DAILY_STATUS, HandleStatus);
        // Hidden until a status packet carries true.
        _button.SetActive(false);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.DAILY_STATUS, HandleStatus);

    void HandleStatus(InPacket packet) => _button.SetActive(packet.GetBool());
}

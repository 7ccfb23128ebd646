using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// A castle gate's switch: the server opens it when the player uses the switch, it shows whether
/// the gate stands open or closed, and its button operates the gate. One request at a time: the
/// button waits for the answer. Closing it ends the talk.
/// </summary>
internal sealed class UICastleSiegeGateSwitch : Component
{
    public const int OpenGateText = 1104, CloseGateText = 1105;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal CanvasGroup[] _canvasGroups = null!;
    [RequiredReference] internal Button _button = null!;
    [RequiredReference] internal Text _buttonText = null!;

    public void Wire(UIWindow window, CanvasGroup[] groups, Button button, Text buttonText) =>
        (_window, _canvasGroups, _button, _buttonText) = (window, groups, button, buttonText);

    public UIWindow Window => _window;
    public bool IsOpenShown => _canvasGroups[0].Alpha > 0;
    public bool IsClosedShown => _canvasGroups[1].Alpha > 0;
    public bool IsButtonInteractable => _button.Interactable;
    public string ButtonLabel => _buttonText.Value;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_window);
        _button.OnClick.AddListener(HandleClickOperate);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE, HandleOperate);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_window);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE, HandleOperate);
    }

    void HandleWindowState(bool open)
    {
        if (!open)
            NpcManager.CloseInterface();
    }

    /// <summary>245: {bool open, bool gate state when open}.</summary>
    public void HandleOpen(InPacket packet)
    {
        foreach (var group in _canvasGroups)
            group.SetState(false, alpha: true, 1f, 0f);
        if (!packet.GetBool())
        {
            _window.Hide();
            return;
        }
        SetGateState(packet.GetBool());
        _window.Show();
    }

    /// <summary>246: {bool gate state}, also while the window is hidden.</summary>
    public void HandleOperate(InPacket packet) => SetGateState(packet.GetBool());

    public void SetGateState(bool state)
    {
        _canvasGroups[0].SetState(state, alpha: true, 1f, 0f);
        _canvasGroups[1].SetState(!state, alpha: true, 1f, 0f);
        _buttonText.SetTextAndClear(TextManager.GetText(state ? CloseGateText : OpenGateText));
        _button.Interactable = true;
    }

    public void HandleClickOperate()
    {
        if (!_button.Interactable)
            return;
        _button.Interactable = false;
        OutPacket.SendSimple(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE);
    }
}

using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The HUD line with the duel's score: shown with each score text, gone when the duel ends or the scene changes.</summary>
internal sealed class UIDuelScore : Component
{
    [RequiredReference] internal StringEventChannelSO _updateTextEvent = null!;
    [RequiredReference] internal Text _text = null!;
    [RequiredReference] internal GameObject _view = null!;

    public bool IsShown => _view.ActiveSelf;
    public string Text => _text.Value;

    protected override void OnCreated()
    {
        _updateTextEvent.OnEventRaised += HandleText;
        PacketReceiver.RegisterCallback(PacketCode.DUEL_END, HandleEnd);
        _view.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _updateTextEvent.OnEventRaised -= HandleText;
        PacketReceiver.RemoveCallback(PacketCode.DUEL_END, HandleEnd);
    }

    void HandleText(string text)
    {
        _text.Value = text;
        _view.SetActive(true);
    }

    void HandleEnd(InPacket packet) => _view.SetActive(false);
}

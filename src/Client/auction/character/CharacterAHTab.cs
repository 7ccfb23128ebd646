using Client.Core;
using Client.Net;
using Engine;

namespace Client.Auction;

/// <summary>A tab of the inspection window that shows a waiting mark until its details arrive.</summary>
internal interface ISpinner
{
    void SetSpinnerState(bool on);
}

/// <summary>
/// Whether the details arriving now belong to the character on show: the server answers the
/// inspection requests in order, so while an earlier request is still unanswered the details that
/// come are that earlier character's, and after a refused request none are the shown one's.
/// </summary>
internal sealed class CharacterDetailGate
{
    int _unanswered;
    bool _accepted;

    public bool Accepts => _unanswered == 0 && _accepted;

    public void Requested()
    {
        _unanswered++;
        _accepted = false;
    }

    public void Answered(bool accepted)
    {
        _unanswered = Math.Max(0, _unanswered - 1);
        _accepted = _unanswered == 0 && accepted;
    }
}

/// <summary>
/// The shape of every inspection tab: it resets itself when a character is shown and fills itself
/// from its one pushed message, then hides its waiting mark.
/// </summary>
internal abstract class CharacterAHTab : Component, ISpinner
{
    [RequiredReference] protected CharacterDataAHEventChannelSO _showCharacterInfo = null!;
    [RequiredReference] protected CharacterDetailGate _gate = null!;
    protected Engine.GameObject? _spinner;

    public void WireTab(CharacterDataAHEventChannelSO show, CharacterDetailGate gate, Engine.GameObject? spinner) =>
        (_showCharacterInfo, _gate, _spinner) = (show, gate, spinner);

    protected abstract ushort Opcode { get; }

    public bool IsSpinnerShown => _spinner?.ActiveSelf == true;

    protected override void OnCreated()
    {
        _showCharacterInfo.OnEventRaised += Show;
        PacketReceiver.RegisterCallback(Opcode, HandlePacket);
    }

    protected override void OnDestroyed()
    {
        _showCharacterInfo.OnEventRaised -= Show;
        PacketReceiver.RemoveCallback(Opcode, HandlePacket);
    }

    public void SetSpinnerState(bool on) => _spinner?.SetActive(on);

    protected abstract void Show(UiCharacterAH.CharacterData data);

    protected abstract void Fill(InPacket packet);

    void HandlePacket(InPacket packet)
    {
        if (!_gate.Accepts)
            return;
        Fill(packet);
        SetSpinnerState(false);
    }
}

using Client.Core;
using Client.Data;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A window's help button: asks the server for the tutorial page of its help id and part, and
/// stays non-interactive until the page arrives so that one press sends one request.
/// </summary>
internal sealed class UIHelp : Component
{
    internal int _helpID = -1;
    [RequiredReference] internal Button _helpButton = null!;
    [RequiredReference] internal IntEventChannelSO _OnTutorialShow = null!;

    int _helpPartID;
    bool _state;

    public int HelpPartID => _helpPartID;

    protected override void OnCreated()
    {
        _state = DatabaseManager.GetTutorialState(_helpID);
        _helpButton.GameObject.SetActive(_state);
        if (_state)
            _helpButton.OnClick.AddListener(SendHelp);
        _OnTutorialShow.OnEventRaised += HelpReceived;
    }

    protected override void OnDestroyed()
    {
        _helpButton.OnClick.RemoveAllListeners();
        _OnTutorialShow.OnEventRaised -= HelpReceived;
    }

    public void SetPartID(int id)
    {
        _helpPartID = Math.Max(0, id);
        _helpButton.GameObject.SetActive(_state && id > 0);
    }

    public void SendHelp()
    {
        if (_helpID < 0)
            return;
        _helpButton.Interactable = false;
        OutPacket.Create(PacketCode.TUTORIAL_DATA).AddInt32(_helpID).AddInt32(_helpPartID).Send();
    }

    public void HelpReceived(int page) => _helpButton.Interactable = true;
}

/*
 * Runs the inspection window from choosing a listing to the answer about its purchase. The show
 * channel delivers the listing; the window then turns on the spinners, tells the gate that a
 * request is under way, asks the server and opens. The first answer settles whether the gate lets
 * details through, which the tabs receive themselves. Buying is passed on to the auction house
 * over a channel, while the server's answer to it is handled here.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// The inspection of a listed character: it asks the server for the details, which come as one
/// message per tab (inventory, equipment with the figure, stats, skills and both skill trees), and
/// offers the purchase. A listing that goes while it is shown closes it.
/// </summary>
internal sealed class UiCharacterAHInfo : Component
{
    /// <summary>
    /// Maps a result byte to its message and to whether the window closes. Results 4 and 9 are
    /// absent because they carry a number, which HandleBuy reads; a byte found in neither place is
    /// ignored.
    /// </summary>
    static readonly Dictionary<byte, (int Text, bool Hide)> BuyResults = new()
    {
        [0] = (2293, true), [1] = (2279, true), [2] = (1907, false), [3] = (2280, false), [5] = (2284, true), [6] = (2285, false),
        [7] = (2286, false), [8] = (2287, false),
    };

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Toggle _baseToggle = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] CharacterDataAHEventChannelSO _showCharacterInfo = null!;
    [RequiredReference] CharacterDataAHEventChannelSO _characterBuyEvent = null!;
    [RequiredReference] UintEventChannelSO _characterForceCloseEvent = null!;
    [RequiredReference] CharacterDetailGate _gate = null!;
    /// <summary>
    /// Collected on the first show, when all tabs exist, and kept for later ones.
    /// </summary>
    ISpinner[]? _spinners;
    /// <summary>
    /// Starts as an empty listing; id 0 stands for nothing chosen, which OnClickButtonBuy checks.
    /// </summary>
    UiCharacterAH.CharacterData _characterData = new();

    public void Wire(UIWindow window, Toggle baseToggle, PopUpEventChannelSO popup, CharacterDataAHEventChannelSO show, CharacterDataAHEventChannelSO buy,
        UintEventChannelSO forceClose, CharacterDetailGate gate) =>
        (_window, _baseToggle, _popupEvent, _showCharacterInfo, _characterBuyEvent, _characterForceCloseEvent, _gate) =
        (window, baseToggle, popup, show, buy, forceClose, gate);

    public UIWindow Window => _window;
    public UiCharacterAH.CharacterData Shown => _characterData;
    public bool AcceptsDetails => _gate.Accepts;

    protected override void OnCreated()
    {
        _showCharacterInfo.OnEventRaised += OnShowCharacterInfo;
        _characterForceCloseEvent.OnEventRaised += OnCloseForce;
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_ACTION_HOUSE_INFO_REQUEST, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_AUCTION_HOUSE_BUY, HandleBuy);
    }

    protected override void OnDestroyed()
    {
        _showCharacterInfo.OnEventRaised -= OnShowCharacterInfo;
        _characterForceCloseEvent.OnEventRaised -= OnCloseForce;
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_ACTION_HOUSE_INFO_REQUEST, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_AUCTION_HOUSE_BUY, HandleBuy);
    }

    /// <summary>
    /// The gate is told before the request leaves, so that it is ready for the answer. The listing
    /// is replaced first, as the purchase and the forced close go by its id.
    /// </summary>
    void OnShowCharacterInfo(UiCharacterAH.CharacterData data)
    {
        _characterData = data;
        // Inactive objects are included because the pages of unselected tabs are switched off.
        _spinners ??= [.. GameObject.GetComponentsInChildren<Component>(includeInactive: true).OfType<ISpinner>()];
        foreach (var spinner in _spinners)
            spinner.SetSpinnerState(true);
        _baseToggle.IsOn = true;
        _gate.Requested();
        OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_REQUEST).AddUInt32(data.Id).Send();
        _window.Show();
    }

    void HandleOpen(InPacket packet)
    {
        byte result = packet.GetUInt8();
        // The gate is informed before the window check, so that it stays in step with the server
        // even when the player has already closed the window.
        _gate.Answered(result == 0);
        if (!_window.IsOpen)
            return;
        if (result is 1 or 2)
        {
            _popupEvent.RaiseEvent(new PopUpData(UiCharacterAH.Title, result == 1 ? 2279 : 2294));
            _window.Hide();
        }
    }

    public void OnClickButtonBuy()
    {
        // Sends nothing itself; the auction house hears the event and takes over.
        if (_characterData.Id != 0)
            _characterBuyEvent.RaiseEvent(_characterData);
    }

    void HandleBuy(InPacket packet)
    {
        byte result = packet.GetUInt8();
        // The extra value is read in this branch and the next alone: an Int32 for result 4, an
        // Int64 of seconds for result 9.
        if (result == 4)
            _popupEvent.RaiseEvent(new PopUpData(UiCharacterAH.Title, TextFormat.Format(TextManager.GetText(2281), packet.GetInt32())));
        else if (result == 9)
            _popupEvent.RaiseEvent(new PopUpData(UiCharacterAH.Title, TextFormat.Format(TextManager.GetText(2308), MyUtil.SecToString(packet.GetInt64(), true))));
        else if (BuyResults.TryGetValue(result, out var answer))
        {
            _popupEvent.RaiseEvent(new PopUpData(UiCharacterAH.Title, answer.Text));
            if (answer.Hide)
                _window.Hide();
        }
    }

    void OnCloseForce(uint id)
    {
        // The event names a listing by id, so one that concerns another character leaves this
        // window open.
        if (!_window.IsOpen || _characterData.Id != id)
            return;
        _popupEvent.RaiseEvent(new PopUpData(UiCharacterAH.Title, 2294));
        _window.Hide();
    }
}

/*
 * Takes an account number, asks for confirmation and sends one transfer request at a time. _status
 * guards the flow: a request starts from Idle, accepting the pop-up moves to Waiting, and the
 * server's reply leads to Done or back to Idle. The window hides as the request goes out, so the
 * reply is handled while it is closed.
 */
using System.Globalization;
using Client.Core;
using Client.Net;
using Client.UI;
using Client.World;
using Engine;
using Engine.UI;
using Texts = Client.Units.CharacterServiceTexts;

namespace Client.Units;

/// <summary>
/// The character-transfer window: the receiving account's id, a confirmation, one request; a
/// transfer that the server accepted is the last of this scene.
/// </summary>
internal sealed class UICharacterTransfer : Component
{
    /// <summary>
    /// Clicking and accepting both require Idle, so neither Waiting nor Done lets another request
    /// out.
    /// </summary>
    public const int Idle = 0, Waiting = 1, Done = 2;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] internal InputField Account = null!;
    int _status;
    uint _newAccountId;

    public void Wire(UIWindow window, PopUpEventChannelSO popUps, InputField account)
    {
        _window = window;
        _popUpEvent = popUps;
        Account = account;
    }

    internal int Status => _status;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_TRANSFER, HandleTransfer);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.CHARACTER_TRANSFER, HandleTransfer);

    void HandleWindowState(bool shown)
    {
        if (!shown || _status != Idle)
            return;
        // A missing own unit is treated like one outside the safe zone: the notice is raised and
        // the field is not cleared.
        if (ViewportManager.Me is { } me && me.IsSafe)
        {
            _newAccountId = 0;
            Account.Text = string.Empty;
        }
        else
            _popUpEvent.RaiseEvent(new PopUpData(0, Texts.TransferOutsideSafeZone) { Source = _window.Transform });
    }

    public void OnClickTransfer()
    {
        if (Account.Text.Length == 0 || _status != Idle)
            return;
        // Only a whole unsigned number names an account; anything else is never sent.
        if (!uint.TryParse(Account.Text, NumberStyles.None, CultureInfo.InvariantCulture, out uint account))
            return;
        _popUpEvent.RaiseEvent(new PopUpData(string.Empty, Texts.TransferQuestion)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = Texts.TransferAccept,
            Cancel = Texts.TransferCancel,
            Source = _window.Transform,
            OnAccept = () =>
            {
                // Checked again because the window may have closed, or another request may have
                // started, while the pop-up was open.
                if (!_window.IsOpen || _status != Idle)
                    return;
                // The status and account are stored before sending: SendTransfer reads the account
                // from the field, not from the input.
                _status = Waiting;
                _newAccountId = account;
                _window.Hide();
                SendTransfer();
            },
        });
    }

    public void SendTransfer() => OutPacket.Create(PacketCode.CHARACTER_TRANSFER).AddUInt32(_newAccountId).Send();

    void HandleTransfer(InPacket packet)
    {
        byte result = packet.GetUInt8();
        // Result 0 ends in Done and any other value allows a new attempt. Result 3 also shows the
        // refusal, while 1, for example, returns to Idle without a message.
        _status = result == 0 ? Done : Idle;
        if (result == 3)
            _popUpEvent.RaiseEvent(new PopUpData(0, Texts.TransferRefused));
    }
}

using Client.Core;
using Client.Login;
using Client.Net;
using Client.Units;
using Engine;
using Sandbox.World;

namespace Demos.Demo;

/// <summary>
/// The login road of the world demo, on the wire as the login and character-select scenes would
/// walk it: the sample account on the Sandbox's connect server, the game link with its login, the
/// character list and the select; on the server's yes the character enters the gameplay scene. The
/// game link is then real, so dropping it brings up the reconnect window.
/// </summary>
internal sealed class WorldDemoLogin : Component
{
    string _address = "";
    ushort _connectPort;
    ushort _gamePort;
    SandboxCharacter? _character;
    Action<string>? _status;

    public void Wire(string address, ushort connectPort, ushort gamePort, SandboxCharacter character, Action<string> status) =>
        (_address, _connectPort, _gamePort, _character, _status) = (address, connectPort, gamePort, character, status);

    protected override void OnCreated()
    {
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.NORMAL_LOGIN, HandleConnectLogin);
        PacketReceiver.RegisterCallback(PacketCode.LOGIN, HandleGameLogin);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_LIST, HandleList);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_SELECT, HandleSelect);
    }

    protected override void OnStart()
    {
        _status?.Invoke("Logging in to the Sandbox's connect server…");
        NetworkManagerCSS.StartConnection(_address, _connectPort);
        OutPacket.Create(PacketCodeCSS.NORMAL_LOGIN).AddString(LoginData.Account).AddString(LoginData.Password).AddBool(false).SendCSS();
    }

    protected override void OnDestroyed()
    {
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.NORMAL_LOGIN, HandleConnectLogin);
        PacketReceiver.RemoveCallback(PacketCode.LOGIN, HandleGameLogin);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_LIST, HandleList);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_SELECT, HandleSelect);
    }

    void HandleConnectLogin(InPacket packet)
    {
        if (packet.GetUInt8() != 0)
        {
            _status?.Invoke("The Sandbox refused the sample account.");
            return;
        }
        LoginData.AccountID = packet.GetUInt32();
        LoginData.AccountData = packet.GetString();
        LoginData.IsAuth = packet.GetBool();
        LoginData.JWT = packet.GetString();
        _status?.Invoke("Connecting to the game server…");
        NetworkManager.Connect(_address, _gamePort);
    }

    void HandleGameLogin(InPacket packet)
    {
        NetworkManager.AbortAuthThread();
        if (packet.GetUInt8() == 0) Sender.SendCharacterList();
        else _status?.Invoke("The game server refused the login.");
    }

    void HandleList(InPacket packet) => OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt32(_character!.Id).Send();

    void HandleSelect(InPacket packet)
    {
        if (packet.GetUInt8() != 0)
        {
            _status?.Invoke("The game server refused the character.");
            return;
        }
        var c = _character!;
        UserManager.Instance.EnterWorld(c.Id, c.Name, c.PKLevel, c.Class, CharacterWorldEntry.Read(packet));
        // This scene has no loader of its own: the engine loads the gameplay scene directly.
        Runtime.Scenes.LoadScene(SceneIds.Gameplay);
    }
}

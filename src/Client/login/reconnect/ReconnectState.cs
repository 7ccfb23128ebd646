namespace Client.Login;

/// <summary>Where a reconnect after a dropped game link stands; each step is entered once its predecessor succeeded.</summary>
internal enum ReconnectState : byte
{
    None = 0,
    ConnectServer = 1,
    Login = 2,
    GameServer = 3,
    GameServerLogin = 4,
    CharacterList = 5,
    CharacterSelect = 6,
    Cancel = 7,
}

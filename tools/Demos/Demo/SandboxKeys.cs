using Client.Core;
using Client.Login;
using Engine;
using Sandbox.Login;

namespace Demos.Demo;

/// <summary>
/// Keys that make the in-process Sandbox misbehave or speak, so a person can try the client's
/// answers: F8 closes the game link from the server's side, F9 lets it go silent, F5, F6 and F7 ask
/// to quit, to return to character select and to change account, F4 pushes announcements.
/// </summary>
internal sealed class SandboxKeys : Component
{
    LoginSandbox? _sandbox;
    IntEventChannelSO? _logout;

    public const string Help = "F8 drop the game link · F9 silence it · F5 quit · F6 character select · F7 change account · F4 news";

    public void Wire(LoginSandbox sandbox, IntEventChannelSO logout) => (_sandbox, _logout) = (sandbox, logout);

    protected override void OnCreated() => GameObject.KeepAcrossSceneLoads();

    protected override void OnUpdate()
    {
        if (_sandbox is not { } sandbox) return;
        if (Input.GetKeyDown(KeyCode.F8))
            foreach (var session in sandbox.World.Sessions) session.Connection.Close();
        if (Input.GetKeyDown(KeyCode.F9))
            foreach (var session in sandbox.World.Sessions) session.Connection.Muted = true;
        if (Input.GetKeyDown(KeyCode.F5)) _logout!.RaiseEvent(LogoutType.Quit);
        if (Input.GetKeyDown(KeyCode.F6)) _logout!.RaiseEvent(LogoutType.CharacterSelect);
        if (Input.GetKeyDown(KeyCode.F7)) _logout!.RaiseEvent(LogoutType.Login);
        if (Input.GetKeyDown(KeyCode.F4))
            sandbox.Notices.Push((5, sandbox.Notices.PictureUrl(5)), (6, sandbox.Notices.PictureUrl(6)), (7, sandbox.Notices.MissingUrl));
    }
}

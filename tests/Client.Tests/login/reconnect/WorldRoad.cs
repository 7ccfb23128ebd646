using Client.Core;
using Client.Login;
using Client.Net;
using Client.Units;
using Client.World;
using Sandbox.Login;
using Sandbox.World;

namespace Client.Tests.Login.Reconnect;

/// <summary>
/// The real client through the Sandbox's login road into its map, then the gameplay scene's login
/// windows (reconnect, logout countdown) as the scene builder makes them.
/// </summary>
internal static class WorldRoad
{
    public static LoginRoad Enter(Action<Sandbox.Login.LoginSandbox>? script = null)
    {
        var road = ReachCharacterSelect(script);
        SelectOnce(road, road.SampleCharacter());
        road.WaitInWorld("the world did not load");
        return road;
    }

    /// <summary>Logged in with the sample account on the first channel, in scene 2.</summary>
    public static LoginRoad ReachCharacterSelect(Action<Sandbox.Login.LoginSandbox>? script = null)
    {
        var road = LoginRoad.Start(script);
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "scene 2 did not load");
        return road;
    }

    public static SandboxCharacter SampleCharacter(this LoginRoad road) =>
        road.Sandbox.World.Characters.Of(road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id)[0];

    /// <summary>The session of the sample character on the game server.</summary>
    public static WorldSession Session(this LoginRoad road)
    {
        road.RunUntil(() => road.Sandbox.World.SessionPlaying(road.SampleCharacter().Name) is { IsOpen: true }, what: "no game session plays the character");
        return road.Sandbox.World.SessionPlaying(road.SampleCharacter().Name)!;
    }

    public static UIReconnect Reconnect(this LoginRoad road) => road.Find<UIReconnect>() ?? throw new InvalidOperationException("no reconnect window");

    public static UIQuitTimer QuitTimer(this LoginRoad road) => road.Find<UIQuitTimer>() ?? throw new InvalidOperationException("no countdown window");

    /// <summary>
    /// The announcements come up on arrival; the player closes them first. They come from the connect
    /// server some time after the world has loaded, and a window opened after this would cover the
    /// middle of the screen for the rest of the test: the wait is for the world's own list to have
    /// arrived (the window opens with it, and the list stays after it is closed; a second arrival while
    /// it is open is added to its end).
    /// </summary>
    public static void CloseNotices(this LoginRoad road)
    {
        var notice = road.Find<UINotice>() ?? throw new InvalidOperationException("no notice window");
        if (road.Sandbox.Notices.Scenes.TryGetValue(SceneIds.Gameplay, out var expected) && expected.Length > 0)
            road.RunUntil(() => notice.Notices.Select(n => n.Id).TakeLast(expected.Length).SequenceEqual(expected.Select(e => e.Id)),
                what: "the world's announcements did not come");
        foreach (var window in Client.UI.UIWindow.ActiveWindows.Where(w => w.GameObject.Name == "News").ToList())
            window.Hide();
    }

    public static void WaitInWorld(this LoginRoad road, string what) =>
        road.RunUntil(() => road.CurrentScene == SceneIds.Gameplay && !WorldManager.IsLoading && ViewportManager.Me is not null
            && UserManager.Instance.IsLoadingWorld == false, 60, what);

    /// <summary>What the character-select scene does, once: the select, and on yes the world.</summary>
    public static void SelectOnce(LoginRoad road, SandboxCharacter character)
    {
        void Answer(InPacket packet)
        {
            PacketReceiver.RemoveCallback(PacketCode.CHARACTER_SELECT, Answer);
            if (packet.GetUInt8() != 0) return;
            UserManager.Instance.EnterWorld(character.Id, character.Name, character.PKLevel, character.Class, CharacterWorldEntry.Read(packet));
            SceneLoader.LoadScene(SceneIds.Gameplay);
        }
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_SELECT, Answer);
        OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt32(character.Id).Send();
    }
}

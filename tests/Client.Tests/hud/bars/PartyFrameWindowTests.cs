using Client.Net;
using Sandbox.Login;
using Sandbox.World.Party;

namespace Client.Tests.Hud.Bars;

/// <summary>
/// The party frame under the real pointer: the client in its window against the Sandbox, played from
/// the download question to the party that Corvin asks it into. What the server received is what the
/// test reads back.
/// </summary>
[Collection(XServer.Collection)]
public sealed class PartyFrameWindowTests
{
    const int Width = 1280, Height = 720;

    // The interface is laid out for 1920 x 1080 and scaled to the window.
    const double Scale = Height / 1080.0;
    static readonly TimeSpan Long = TimeSpan.FromSeconds(180), Short = TimeSpan.FromSeconds(45);

    // The party frame in interface units: its first row's centre, the member menu's first entry
    // (open under the first row) and the call-for-help button.
    static readonly (double X, double Y) FirstRow = (179, 215), FirstEntry = (158, 275), Assist = (34, 232);

    static void ClickUnits(GameProcess.Running window, (double X, double Y) at) => Click(window, at.X * Scale, at.Y * Scale);

    // Move, press, release, as a mouse does.
    static void Click(GameProcess.Running window, double x, double y) => window.Input.Click(x, y, restMs: 60, holdMs: 60);

    // The road's controls are found where the game's state file says they are shown: a button by its text.
    static void ClickShown(GameProcess.Running window, string button)
    {
        if (window.State() is { } state && GameState.Button(state, button) is { } at)
            Click(window, at.X, at.Y);
    }

    static void ClickField(GameProcess.Running window, string name)
    {
        var at = window.WaitForState(s => GameState.Centre(GameState.Field(s, name)), Short, $"the {name} field");
        Click(window, at.X, at.Y);
    }

    // Typed one key at a time, as a person does.
    static void Type(GameProcess.Running window, string text) => window.Input.Type(text, 120);

    static void Require(GameProcess.Running window, bool done, string what)
    {
        if (!done)
            Assert.Fail(what + ":\n" + window.Tail());
    }

    [XDoFact]
    public async Task A_tap_on_the_first_row_as_the_list_arrives_opens_its_menu_and_the_entries_reach_the_server()
    {
        var options = new Sandbox.SandboxOptions { ContentCache = Sandbox.Content.ContentCache.DefaultRoot() };
        await using var sandbox = await LoginSandbox.StartAsync(options);
        sandbox.World.Party.StandInInviteDelaySeconds = 1;
        var server = sandbox.World.Server;
        using var x = XServer.Start($"{Width}x{Height}x24");
        using var window = GameProcess.Running.Start(["--sandbox", sandbox.AccountServiceUrl, "--silent"], x.Environment(), stateDump: true);

        Require(window, Repeat(window, () => ClickShown(window, "Yes"), () => window.Log().Contains("Login form usable"), Long), "no login form");
        ClickField(window, "Account");
        Type(window, "tester");
        ClickField(window, "Password");
        Type(window, "tester123");
        // The form's button, the channel list's and character select's: each is pressed again until
        // the character is in the world (a press while its screen slides in may miss).
        Require(window, Repeat(window, () =>
        {
            ClickShown(window, "Log in");
            ClickShown(window, "Select");
            ClickShown(window, "Play");
        }, () => sandbox.World.Sessions.Any(s => s.Character is not null), Long), "never entered the world");
        Require(window, Repeat(window, () => ClickShown(window, "Join"), () => server.ReceivedOf(PacketCode.PARTY_ANSWER).Any(), Long), "Corvin's invitation was never answered");

        // The list goes out as the answer is handled: the first tap follows it at once. Corvin, the
        // first row, leads: his menu offers the move to him, its first entry.
        byte corvin = 1;
        Require(window, Repeat(window, () =>
        {
            ClickUnits(window, FirstRow);
            ClickUnits(window, FirstEntry);
        }, () => server.ReceivedOf(PacketCode.PARTY_MOVE).Any(), Short), "the first row's menu never sent a move");
        var move = server.ReceivedOf(PacketCode.PARTY_MOVE).First().Reader();
        Assert.Equal(corvin, move.GetUInt8());
        Assert.Equal(WorldParty.InvitingStandIn, sandbox.World.Party.PartyOf(sandbox.World.Sessions.First(s => s.Character is not null).Index)!.Get(corvin)!.Name);

        Require(window, Repeat(window, () => ClickUnits(window, Assist), () => server.ReceivedOf(PacketCode.PARTY_ASSIST).Any(), Short),
            "the call for help was never sent");
        Assert.Empty(server.ReceivedOf(PacketCode.PARTY_ASSIST).First().Body);
    }

    // Some steps show no sign to the server until they are done; their click is repeated, a few
    // seconds apart, until the sign comes (a click on a control not up yet lands where it does no harm).
    static bool Repeat(GameProcess.Running window, Action act, Func<bool> done, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            act();
            if (window.WaitUntil(done, TimeSpan.FromSeconds(3)))
                return true;
        }
        return false;
    }
}

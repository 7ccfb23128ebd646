using System.Diagnostics;
using Client.Core;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.World.Chat;

namespace Client.Tests.Social.Chat;

/// <summary>
/// The chat as a player has it against the Sandbox, through the composition root: the filter bits go
/// out with the selection, the server's welcome and lifetime arrive, a line typed into the panel
/// reaches the world and a stand-in answers it, a whisper is answered, a whisper to a name not
/// online gets the server's answer, and a kill notice is filed with its texts.
/// </summary>
public sealed class ChatRoadTests
{
    [Fact]
    public async Task The_player_talks_and_whispers_with_the_stand_ins_through_the_chat_panel()
    {
        await using var road = LoginRoad.Start();
        var character = WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var world = road.Sandbox.World;
        var session = road.Session();
        var chat = road.Find<UIChat>()!;
        Assert.Equal(UIChat.ChatState.Maximized, chat.State);

        // The selection sent the stored bits; the world scene's arrival brought the welcome and the lifetime.
        road.RunUntil(() => world.Chat.FlagsOf(session) == 0u, what: "the chat filter bits never reached the server");
        road.RunUntil(() => Lines(ChatType.System).Any(l => l.Message.StartsWith("Welcome")), what: "no welcome line");
        Assert.Equal(WorldChat.LineLifetimeSeconds, ChatManager.MessageDuration);
        Assert.True(chat._tabEffects![(int)ChatType.System].IsGlowing);

        // Enter, type, Enter: the line goes out, comes back from the server and a stand-in in the square answers.
        var input = road.Host.Input;
        Key(road, KeyCode.Return);
        input.AddTypedText("Hello Aldric, <b>how</b> are you?");
        road.Host.Step();
        Key(road, KeyCode.Return);
        road.RunUntil(() => Lines(ChatType.Normal).Any(l => l.Name != character.Name), what: "nobody answered in the square");
        var mine = Lines(ChatType.Normal).First();
        Assert.Equal((character.Name, "Hello Aldric, <b>how</b> are you?"), (mine.Name, mine.Message));
        Assert.Contains(road.Read(() => world.Chat.Said.ToList()), s => s.Name == character.Name && s.Type == ChatType.Normal);
        road.Host.Step();
        var shown = road.Host.Runtime.Objects.FindObjectsOfType<UIChatMessage>().Where(r => r.GameObject.ActiveInHierarchy)
            .Select(r => r.Message!.Value).ToList();
        Assert.Contains(shown, t => t.Contains(Text.EscapeRichText(mine.Message)) && t.Contains("[Normal]"));

        // The target frame's whisper entry fills the chat's name field with the targeted player.
        road.RunUntil(() => ViewportManager.m_UnitList.Values.Any(u => u.Type == WorldObjectType.Player && u.ID != ViewportManager.Me!.ID),
            60, "no other player came into view");
        var other = ViewportManager.m_UnitList.Values.First(u => u.Type == WorldObjectType.Player && u.ID != ViewportManager.Me!.ID);
        Client.Hud.UITargetFrame.SetTarget(other.ID);
        road.Find<Client.Hud.UITargetFrame>()!.OnClickWhisper();
        road.Host.Step();
        Assert.Equal((other.Name, ChatType.Whisper), (chat.NameInput!.Text, chat.CurrentType));
        Key(road, KeyCode.Escape);

        // A whisper to a stand-in, picked through the whisper request, is echoed and answered.
        road.Host.Channel(ChatChannels.WhisperRequest).RaiseEvent("Brenna");
        road.Host.Step();
        input.AddTypedText("meet me by the gate");
        road.Host.Step();
        Key(road, KeyCode.Return);
        road.RunUntil(() => Lines(ChatType.Whisper).Any(l => l.Name == "Brenna"), what: "Brenna never whispered back");
        Assert.Equal(character.Name, Lines(ChatType.Whisper)[0].Name);

        // A name nobody plays: the server's "not online" line.
        chat.NameInput!.Text = "Nobody";
        Key(road, KeyCode.Return);
        input.AddTypedText("are you there?");
        road.Host.Step();
        Key(road, KeyCode.Return);
        road.RunUntil(() => Lines(ChatType.Whisper).Any(l => l.Message == "That character is not online."), what: "no answer for a name not online");

        // A kill notice, with the monster's and the map's names from the language texts.
        world.Viewport.SendTo(session, ChatPackets.KillNotice("Dagna", Sandbox.Content.SampleMonsters.SpiderQueen, 0));
        road.RunUntil(() => Lines(ChatType.System).Any(l => Client.Tests.UI.ShownText.Of(l.Message) == "Dagna has slain the Spider Queen in Ashvale Plains!"), what: "the kill notice was not filed");
    }

    static List<ChatManager.MessageData> Lines(ChatType type) => [.. ChatManager.MessageDataList.Values.Where(l => l.RealType == type)];

    static void Key(LoginRoad road, KeyCode key)
    {
        road.Host.Input.SetKey(key, true);
        road.Host.Step();
        road.Host.Input.SetKey(key, false);
        road.Host.Step();
    }

}

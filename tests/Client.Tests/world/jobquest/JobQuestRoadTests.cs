/*
 * Plays one job quest from offer to hand-in against a running sandbox world, then feeds hand-made
 * packets into the same client for cases that the played quest does not reach. The steps share one
 * road and depend on their order: the trainer must be in view before the talk, the offer must show
 * before its button is pressed, and the window must be open before the accept. RunUntil waits
 * wherever the server has to answer, while a plain assert checks what the client does at once.
 */
using Client.Net;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.Units;
using Client.World;
using Sandbox.World.Objects;
using Sandbox.World.Sim;

namespace Client.Tests.World.JobQuest;

/// <summary>The trainer's job quest through the real client: talking offers it, the button asks
/// for it, the window accepts it, and the second button hands it in.</summary>
public sealed class JobQuestRoadTests
{
    /// <summary>
    /// Goes past the server: the packet is read back and handed to the client's receiver directly,
    /// so the next line can assert its effect without RunUntil.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    [Fact]
    public async Task The_trainer_offers_the_quest_the_window_takes_it_and_the_button_hands_it_in()
    {
        await using var road = WorldRoad.Enter();
        var buttons = road.Find<ButtonQuest>()!;
        var window = road.Find<QuestWindow>()!;
        Assert.False(buttons.AvailableButton!.GameObject.ActiveSelf);
        Assert.False(buttons.CompletedButton!.GameObject.ActiveSelf);
        Assert.False(window.AcceptButton!.Interactable);
        uint trainer = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Trainer).Index;
        road.RunUntil(() => ViewportManager.FindCreature(trainer) is not null, what: "the trainer was not in view");

        NpcManager.NpcTalk(ViewportManager.FindCreature(trainer));
        road.RunUntil(() => buttons.AvailableButton.GameObject.ActiveSelf, what: "talking to the trainer offered nothing");
        buttons.AvailableButton.Press();
        road.RunUntil(() => window.Window!.IsOpen, what: "the quest window did not open");
        Assert.Equal("The Warden's Trial", window.Title);
        Assert.StartsWith("Prove your worth", window.Description);
        Assert.True(window.AcceptButton.Interactable);

        // Set before the accept is pressed, so the value is in place when the server gets the
        // request and the wait for the completed button stays short.
        road.Sandbox.World.JobQuests.WorkTicks = 0;
        window.AcceptButton.Press();
        // No frames run between the press and this check, so the window closes on the press itself
        // and not on the server's answer.
        Assert.False(window.Window!.IsOpen);
        road.RunUntil(() => !buttons.AvailableButton.GameObject.ActiveSelf && buttons.CompletedButton.GameObject.ActiveSelf, what: "the quest was not done");
        buttons.CompletedButton.Press();
        // Waits for both ends: the server has counted the hand-in, and its answer has reached the
        // client and hidden the button.
        road.RunUntil(() => road.Sandbox.World.JobQuests.Completed == 1 && !buttons.CompletedButton.GameObject.ActiveSelf, what: "the quest was not handed in");

        // An id the data does not know still opens the window, empty but acceptable.
        Feed(OutPacket.Create(PacketCode.JOB_QUEST_DIALOG).AddUInt8(250));
        Assert.True(window.Window.IsOpen);
        Assert.Equal(("", ""), (window.Title, window.Description));
        Assert.True(window.AcceptButton.Interactable);
        // Closed, then opened by hand: nothing to accept.
        window.Window.Hide();
        window.Window.Show();
        Assert.Equal(("", ""), (window.Title, window.Description));
        Assert.False(window.AcceptButton.Interactable);
        window.Window.Hide();

        Feed(OutPacket.Create(PacketCode.JOB_QUEST_AVAILABLE).AddBool(false));
        Feed(OutPacket.Create(PacketCode.JOB_QUEST_COMPLETED).AddBool(true));
        Assert.Equal((false, true), (buttons.AvailableButton.GameObject.ActiveSelf, buttons.CompletedButton.GameObject.ActiveSelf));
    }
}

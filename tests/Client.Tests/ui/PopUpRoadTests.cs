/*
 * Plays pop-ups inside a running game world, where other windows and the chat line compete for
 * clicks and keys. Each test brings up a world, waits until a pop-up appears, answers it with real
 * pointer or key input, and then checks the effect on the party or the chat.
 */
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Sandbox.World.Party;

namespace Client.Tests.UI;

/// <summary>Pop-ups in the world as the player meets them: above the windows open at the time, and answered from the keyboard.</summary>
public sealed class PopUpRoadTests
{
    [Fact]
    public async Task An_invitation_that_comes_while_the_news_is_open_shows_above_it_and_its_join_button_takes_the_click()
    {
        await using var characters = CharacterRoad.Start(script: s => s.World.Party.StandInInviteDelaySeconds = 3);
        var road = characters.Road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        var news = road.Find<Client.Login.UINotice>()!;
        // The news has to be open first, so that the invitation arrives on top of a window already
        // there.
        road.RunUntil(() => news.IsOpen, 30, "the news did not come up");

        UIPopUp? invitation = null;
        // The condition also keeps the pop-up it finds, so the click below goes to the very one
        // that matched.
        road.RunUntil(() => (invitation = road.PopUps.FirstOrDefault(p => road.PopUpText(p).Contains(WorldParty.InvitingStandIn))) is not null,
            30, "the stand-in's invitation did not come up");
        Assert.True(news.IsOpen);
        // The click goes through the pointer, so a window lying above the button would take it and
        // the party would never form.
        road.Click(invitation!.AcceptButton!.RectTransform);
        road.RunUntil(() => PartyManager.IsParty, 30, "the click on Join did not reach the invitation");
    }

    [Fact]
    public async Task Return_on_a_pop_up_confirms_it_and_leaves_the_chat_line_as_it_was()
    {
        await using var road = WorldRoadSteps.Play();
        var chat = road.Find<UIChat>()!;
        road.Host.Step();
        // Return is also a key that chat might react to, so its state is noted before the press
        // and compared after it.
        var (inputs, focused) = (chat.ChatInputs.ActiveSelf, chat.Input.IsFocused);
        var accepted = 0;
        UIPopUpManager.Show(new PopUpData("Warehouse", "You do not have that much dram.") { OnAccept = () => accepted++ });
        road.RunUntil(() => road.PopUps.Count == 1, 5, "the pop-up did not come up");

        road.Key(KeyCode.Return);
        Assert.Empty(road.PopUps);
        Assert.Equal(1, accepted);
        Assert.Equal((inputs, focused), (chat.ChatInputs.ActiveSelf, chat.Input.IsFocused));
    }
}

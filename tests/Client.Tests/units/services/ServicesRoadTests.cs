/*
 * Runs a name change, five refused ones and a class change from the client's windows to the
 * Sandbox and back, checking the state on both sides. Answers take frames to arrive, so each step
 * waits with RunUntil. Those waits ask only for some pop-up to be present, so each pop-up must be
 * answered before the next is awaited.
 */
using Client.Core;
using Client.Net;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units.Services;

/// <summary>The character services in the world against the Sandbox.</summary>
public sealed class ServicesRoadTests
{
    [Fact]
    public async Task A_new_name_and_a_new_class_are_taken_by_the_server_and_every_refusal_of_a_name_is_shown()
    {
        await using var road = WorldRoad.Enter();
        var character = road.SampleCharacter();
        var channels = road.Host;

        // The name: typed twice, confirmed, answered; the window closes.
        var name = road.Find<UIChangeName>()!;
        channels.Channel(CharacterServiceChannels.ChangeNameDisplay).RaiseEvent();
        name.NameInput.Text = name.NameConfirmInput.Text = "Brannoc";
        name.ButtonExtension.OnClick();
        road.RunUntil(() => road.PopUps.Count > 0, what: "no confirmation");
        road.AnswerPopUp(accept: true);
        // The client's own name and the server's character must both change; either alone would
        // leave the two sides apart.
        road.RunUntil(() => UserManager.Instance.Name == "Brannoc" && character.Name == "Brannoc", what: "the name was not changed");
        road.RunUntil(() => road.PopUps.Count > 0, what: "the change was not announced");
        road.AnswerPopUp();

        // Each refusal of the server shows its own text.
        int[] texts = [85, 1248, 1247, 1246, 2677];
        // Result codes start at 1 because 0 means the name was taken, hence the index result - 1:
        // code 1 expects text 85, code 5 text 2677.
        for (byte result = 1; result <= texts.Length; result++)
        {
            // Must be set before the request goes out, as it decides the server's answer to it.
            road.Sandbox.World.Services.ForcedNameResult = result;
            channels.Channel(CharacterServiceChannels.ChangeNameDisplay).RaiseEvent();
            // Both entries match and the length is fine, so the refusal comes from the server and
            // not from the window's own checks.
            name.NameInput.Text = name.NameConfirmInput.Text = "Corrin";
            name.ButtonExtension.OnClick();
            road.RunUntil(() => road.PopUps.Count > 0, what: "no confirmation");
            road.AnswerPopUp(accept: true);
            road.RunUntil(() => road.PopUps.Count > 0, what: $"refusal {result} was not shown");
            Assert.Equal(Client.Data.TextManager.GetText(texts[result - 1]), road.AnswerPopUp());
            Assert.True(name.ButtonExtension.Button!.Interactable);
        }

        // The class: the ticket's slot opens the window; the next class is chosen and confirmed.
        var change = road.Find<UIChangeClass>()!;
        byte before = CharacterManager.BaseClass;
        channels.Channel(CharacterServiceChannels.ChangeClassWindowOpen).RaiseEvent(5);
        change.HandleClickChangeClass(true);
        int chosen = change.SelectedBaseClass;
        Assert.NotEqual(before, chosen);
        change.HandleClickOk();
        road.RunUntil(() => road.PopUps.Count > 0, what: "no class confirmation");
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => CharacterManager.BaseClass == chosen && character.BaseClass == chosen, what: "the class was not changed");
        // The unit in view carries the class shifted up by four bits, so 0x20 is base class 2. It
        // must follow the change too.
        Assert.Equal(chosen, ViewportManager.Me!.Class >> 4);
    }
}

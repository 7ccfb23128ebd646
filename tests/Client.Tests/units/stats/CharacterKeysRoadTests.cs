/*
 * Presses the character window's tab keys in the running client and checks the open state and
 * shown tab after each one. Each press acts on what the press before it left, so the order of the
 * steps is part of the test.
 */
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;

namespace Client.Tests.Units.Stats;

/// <summary>The character window's three keys in the running client: each picks its tab, and closes the window only from its own tab.</summary>
public sealed class CharacterKeysRoadTests
{
    [Fact]
    public async Task With_the_window_open_a_key_of_another_tab_switches_to_it_and_the_key_of_the_shown_tab_closes_it()
    {
        await using var road = WorldRoadSteps.Play();
        var character = road.Find<UICharacter>()!;

        road.Key(UICharacterBuilder.EquipmentKey);
        Assert.Equal((true, UICharacter.EquipmentTab), (character.Window.IsOpen, character.ShownTab));
        road.Key(UICharacterBuilder.VornKey);
        Assert.Equal((true, UICharacter.VornTab), (character.Window.IsOpen, character.ShownTab));
        road.Key(UICharacterBuilder.StatisticsKey);
        Assert.Equal((true, UICharacter.MainStatisticsTab), (character.Window.IsOpen, character.ShownTab));
        road.Key(UICharacterBuilder.StatisticsKey);
        Assert.False(character.Window.IsOpen);

        // The window was last closed on the statistics tab, so opening it with this key must also
        // change the tab, not just bring back the last one.
        road.Key(UICharacterBuilder.VornKey);
        Assert.Equal((true, UICharacter.VornTab), (character.Window.IsOpen, character.ShownTab));
        road.Key(UICharacterBuilder.VornKey);
        Assert.False(UIWindow.IsWindowOpen(WindowId.Character));
    }
}

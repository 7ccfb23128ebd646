/*
 * Checks how the character window picks its tab and help part when it is opened by a hot key, by a
 * state channel or by a click on a tab. Two of the tests use the whole equipment fixture and
 * compare the shown tab and help part after each input. The last builds a small window by hand and
 * wires the frame with no companion tab, to show that the matching key and channel then leave the
 * tab alone.
 */
using System.Numerics;
using Client.Core;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.Items.Equipment;

public sealed class UICharacterFrameTests
{
    /// <summary>
    /// The last value is the help part expected for the tab. The key must both open the window on
    /// its tab and, pressed again there, close it.
    /// </summary>
    [Theory]
    [InlineData(UICharacterBuilder.EquipmentKey, UICharacter.EquipmentTab, 1)]
    [InlineData(UICharacterBuilder.VornKey, UICharacter.VornTab, 2)]
    [InlineData(UICharacterBuilder.StatisticsKey, UICharacter.MainStatisticsTab, 3)]
    public void Each_hot_key_opens_the_window_on_its_tab_with_the_help_on_that_part(KeyCode key, int tab, int help)
    {
        using var f = new EquipmentFixture();
        // Shown once on another tab, then closed: the key still picks its own.
        f.Host.Channel(UICharacterBuilder.VornWindowStateChannel).RaiseEvent(true);
        // Raised after the Vorn channel, so the window closes on the main statistics tab. The
        // equipment and Vorn keys then have to change the tab, not just reopen the window.
        f.Host.Channel(StatsChannels.MainStatisticsWindowState).RaiseEvent(true);
        f.Character.Window.Hide();
        f.Bag.Step();

        f.Bag.Key(key);
        Assert.True(f.Character.Window.IsOpen);
        Assert.Equal((tab, help), (f.Character.ShownTab, f.Character.HelpPart));
        f.Bag.Key(key);
        Assert.False(f.Character.Window.IsOpen);
    }

    [Fact]
    public void The_channels_open_the_window_on_their_tab_a_false_value_does_nothing_and_a_fourth_tab_hides_the_help()
    {
        using var f = new EquipmentFixture();
        var equipment = f.Host.Channel(UICharacterBuilder.EquipmentWindowStateChannel);
        var vorn = f.Host.Channel(UICharacterBuilder.VornWindowStateChannel);
        // The channels carry a bool, but only true is a request here: false does not open the
        // closed window.
        equipment.RaiseEvent(false);
        Assert.False(f.Character.Window.IsOpen);

        vorn.RaiseEvent(true);
        f.Bag.Step();
        Assert.True(f.Character.Window.IsOpen);
        Assert.Equal((UICharacter.VornTab, 2), (f.Character.ShownTab, f.Character.HelpPart));
        var place = f.Character.Transform.Find("Content")!.Find("Body")!.Find(UICharacterBuilder.VornPage)!;
        // ActiveInHierarchy also needs the parents to be active, so this proves that the page is
        // really on show and not merely switched on inside a hidden one.
        Assert.True(place.GameObject.ActiveInHierarchy);
        var help = f.Character.Transform.Find("Content")!.Find("Help")!.GameObject;
        Assert.True(help.ActiveSelf);

        // The window is already open, so this shows that the channel changes the tab without a
        // close in between.
        equipment.RaiseEvent(true);
        Assert.Equal((UICharacter.EquipmentTab, 1), (f.Character.ShownTab, f.Character.HelpPart));

        f.Bag.Click(Tab(f.Character, "StatisticsTab"));
        Assert.Equal(3, f.Character.ShownTab);
        // Help part 0 means that the tab has no help, which is why the help object is hidden until
        // a tab with a part is shown again.
        Assert.Equal(0, f.Character.HelpPart);
        Assert.False(help.ActiveSelf);
        f.Bag.Click(Tab(f.Character, "EquipmentTab"));
        Assert.True(help.ActiveSelf);
    }

    /// <summary>
    /// Looks the tab up by its path below the window. A name that is not there ends in a null
    /// reference, so renaming a tab object breaks the tests that click it.
    /// </summary>
    static RectTransform Tab(UICharacter window, string name) =>
        window.Transform.Find("Content")!.Find("Tabs")!.Find(name)!.GameObject.GetComponent<RectTransform>()!;

    [Fact]
    public void Without_a_companion_tab_the_companion_key_and_channel_leave_the_tab_as_it_is()
    {
        using var kit = new KitFixture();
        // Assigned inside the build callback. The null start values are needed because the
        // compiler cannot tell that the callback runs before the variables are used.
        UITab equipment = null!, main = null!, details = null!, elemental = null!;
        UIHelp help = null!;
        var window = UIWindowBuilder.Create(kit.Canvas, WindowId.Character, "Character", new Vector2(600, 300), c =>
        {
            var group = c.Add<ToggleGroup>().Get<ToggleGroup>();
            c.Tab("Equipment", "Equipment", group, null, out equipment, isOn: true);
            c.Tab("Stats", "Stats", group, null, out main);
            c.Tab("Details", "Details", group, null, out details);
            c.Tab("Elemental", "Elemental", group, null, out elemental);
            var helpButton = c.KitButton("Help", "?").Get<Button>();
            c.Add<UIHelp>(h => (h._helpButton, h._OnTutorialShow) = (helpButton, kit.Channel(new ChannelKey<IntEventChannelSO>("TestTutorial")))).Out(out help);
        }, kit.Options);
        var vorn = kit.Channel(new ChannelKey<BoolEventChannelSO>("TestVorn"));
        // The null after the equipment tab is the missing companion tab, and the closing list
        // holds just the four tabs that exist. Position in that list is the tab number, so
        // equipment is 0.
        var frame = window.GameObject.AddComponent<UICharacter>(w => w.Wire(window,
            new UICharacter.Channels(kit.Channel(new ChannelKey<BoolEventChannelSO>("TestEquipment")), vorn, kit.Channel(new ChannelKey<BoolEventChannelSO>("TestStats"))),
            new UICharacter.Keys(KeyCode.F7, KeyCode.F8, KeyCode.F9), equipment, null, main, details, elemental, help,
            [equipment, main, details, elemental]));
        // F8 is also the second of the frame's keys, the companion one. This object toggles the
        // window itself, so the window opens even though the frame has no tab to show for the key.
        kit.Canvas.Empty("Key").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = KeyCode.F8).onButtonDown.AddListener(window.Toggle);
        kit.Step();

        kit.Key(KeyCode.F8);
        Assert.True(window.IsOpen);
        Assert.Equal(0, frame.ShownTab);
        window.Hide();
        vorn.RaiseEvent(true);
        // No toggle object listens to the channel, so without a companion tab the event leaves the
        // window closed.
        Assert.False(window.IsOpen);
    }
}

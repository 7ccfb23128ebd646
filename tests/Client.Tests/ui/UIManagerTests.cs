/*
 * Drives the interface manager through a kit fixture: tests step frames, advance time, move the
 * pointer, raise channels and feed packets in, then read the manager's answers, the pop-ups and
 * the packets sent. Much of what they touch is static, such as the ChatUpdate and IsDraggingSlot
 * hooks, the key bindings and the pools, so the constructor starts the client for each test and
 * Dispose clears the pools before the fixture. Pointer moves and destroyed objects need a Step
 * before the result is read.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class UIManagerTests : IDisposable
{
    readonly KitFixture _kit = new();

    // The manager asks the slots about drags and the chat about its expiry through start-up's hooks.
    public UIManagerTests() => TestClient.Start();

    public void Dispose()
    {
        // The pools hang on a static class, so a pool made by one test would otherwise still be
        // there for the next.
        PoolManager.ClearAllPools();
        _kit.Dispose();
    }

    /// <summary>
    /// Reads Instance anew on each use, because a scene change replaces the manager and a stored
    /// reference would then point at the destroyed one.
    /// </summary>
    UIManager Manager => UIManager.Instance;

    [Fact]
    public void A_cinematic_pauses_the_chat_expiry_and_the_pool_cleaning()
    {
        int chat = 0;
        UIManager.ChatUpdate = () => chat++;
        PoolManager.CreatePool("test", "Spark", ObjectTemplate.Parse("{ \"name\": \"Spark\" }"), 1, -1);
        // The same channel carries both directions: true starts the pause, false ends it.
        var cinematic = _kit.Channel(ServiceChannels.CinematicState);
        cinematic.RaiseEvent(true);
        _kit.Host.Advance(100);
        Assert.Equal(0, chat);
        // Idle far longer than a minute, yet nobody looked.
        Assert.NotNull(PoolManager.Exist("Spark"));

        cinematic.RaiseEvent(false);
        // With the cinematic over, 31 seconds are enough for a cleaning pass to find the idle pool
        // and drop it, and for the chat hook to be called again.
        _kit.Host.Advance(31);
        Assert.Null(PoolManager.Exist("Spark"));
        Assert.True(chat > 0);
    }

    [Fact]
    public void Terrain_clicks_are_refused_over_the_interface_during_slot_drags_and_while_a_registered_window_is_open()
    {
        // The Inventory window is registered but still hidden. The loose one is visible under
        // WindowId.None, so it can cover the pointer without counting as an open registered
        // window.
        var window = _kit.Window(WindowId.Inventory);
        var loose = _kit.Window(WindowId.None, state: UIWindow.VisualState.Shown);
        _kit.Step();
        var overLoose = _kit.CentreOf(loose.RectTransform);
        var empty = new Vector2(10, 1070);

        _kit.Input.SetMousePosition(empty);
        _kit.Step();
        Assert.True(UIManager.IsAllowedToClickObject);
        Assert.True(UIManager.IsTerrainClickAllowed(false));

        _kit.Input.SetMousePosition(overLoose);
        _kit.Step();
        Assert.False(UIManager.IsAllowedToClickObject);
        Assert.False(UIManager.IsTerrainClickAllowed(false));
        // A tap does not ask about the pointer; the joystick starts over the interface.
        Assert.True(UIManager.IsTerrainClickAllowed(true));

        // The tap was allowed a moment ago with the same pointer and windows, so the refusal can
        // come only from the drag hook.
        UIManager.IsDraggingSlot = () => true;
        Assert.False(UIManager.IsTerrainClickAllowed(true));
        // The hook goes back to the real slot check before the next part, so that the refusal
        // there is due to the open window alone.
        UIManager.IsDraggingSlot = static () => UISlotBase.IsDraggingSlot;

        _kit.Input.SetMousePosition(empty);
        _kit.Step();
        // An open registered window refuses terrain clicks even for a tap, while object clicks ask
        // only about the pointer, which is over empty space again.
        window.Show();
        Assert.False(UIManager.IsTerrainClickAllowed(true));
        Assert.True(UIManager.IsAllowedToClickObject);
    }

    [Fact]
    public void The_first_binding_of_a_key_and_modifier_stays()
    {
        var a = _kit.Window(WindowId.Inventory);
        var b = _kit.Window(WindowId.Warehouse);
        var bind = _kit.Canvas.Empty("Bind").Add<UIKeyBind>(k => { k._window = a; k._key = KeyCode.I; k._keyMod = KeyCode.None; });
        UIManager.RegisterKeyBind(KeyCode.I, KeyCode.None, b);
        UIManager.RegisterKeyBind(KeyCode.None, KeyCode.None, b);
        UIManager.RegisterKeyBind(KeyCode.J, KeyCode.None, null);
        Assert.Same(a, UIManager.KeyBindings[KeyCode.I][KeyCode.None]);
        Assert.False(UIManager.KeyBindings.ContainsKey(KeyCode.None));
        Assert.False(UIManager.KeyBindings.ContainsKey(KeyCode.J));

        // The binding leaves with its component. It was the only modifier entry under I, and the
        // key's own entry goes too, so no empty map stays behind.
        EngineObject.Destroy(bind.GameObject);
        _kit.Step();
        Assert.False(UIManager.KeyBindings.ContainsKey(KeyCode.I));
    }

    [Fact]
    public void A_scene_load_clears_the_input_lock()
    {
        Manager.DisableInput();
        Assert.True(Manager.InputDisabled);
        // The scene load alone must release the lock, as EnableInput has not been called yet. The
        // lines after it check the explicit release.
        _kit.RaiseSceneLoad(4);
        Assert.False(Manager.InputDisabled);
        Manager.DisableInput();
        Manager.EnableInput();
        Assert.False(Manager.InputDisabled);
    }

    [Fact]
    public void The_manager_is_the_scenes_single_instance_and_leaves_with_its_scene()
    {
        var first = Manager;
        // The newcomer gives way: its whole game object is destroyed, not just the component, and
        // the first manager stays in place.
        var copy = _kit.Canvas.Empty("Second manager").Add<UIManager>().GameObject;
        _kit.Step();
        Assert.Same(first, UIManager.Instance);
        Assert.True(copy.IsDestroyed);
        _kit.ChangeScene();
        Assert.NotSame(first, UIManager.Instance);
        Assert.True(first.IsDestroyed);
        // The new scene's manager took over the packet handlers: one pop-up per message box.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.MESSAGE_BOX, [0, 0]));
        Assert.Single(_kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>());
    }

    [Fact]
    public void An_input_field_counts_as_focused_only_while_selected_and_taking_input()
    {
        var field = _kit.Canvas.InputField("Name").Get<InputField>();
        Assert.False(UIManager.IsInputFieldFocused);
        field.Select();
        Assert.True(UIManager.IsInputFieldFocused);
        field.ReadOnly = true;
        Assert.False(UIManager.IsInputFieldFocused);
    }

    [Fact]
    public void Server_message_boxes_show_simple_pop_ups_with_literal_or_language_texts()
    {
        // Texts 20 and 21 have to be loaded before the ID packet is handled, because its two
        // integers are looked up as title and content.
        var tables = new TableSet().WithTexts(LanguageFile.Text, (20, "Notice"), (21, "Server restarts soon")).Load();
        // This packet serves only to encode the payload, title first. Its bytes are then wrapped
        // under the real code as an incoming packet.
        var body = OutPacket.Create(0).AddString("Hello").AddString("World");
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.MESSAGE_BOX, body.Body.ToArray()));
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.MESSAGE_BOX_ID, OutPacket.Create(0).AddInt32(20).AddInt32(21).Body.ToArray()));
        // Too short: the texts read as empty and the pop-up still shows.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.MESSAGE_BOX_ID, [7]));

        var shown = _kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>()
            .Select(p => (p.TitleText!.Value, p.ContentText!.Value, p.CancelButton!.GameObject.ActiveSelf)).ToList();
        Assert.Equal([("Hello", "World", false), ("Notice", "Server restarts soon", false), ("", "", false)], shown);
    }

    [Fact]
    public void The_help_button_sends_one_request_until_the_tutorial_page_arrives()
    {
        var tutorial = _kit.Channel(UIChannels.TutorialShow);
        var button = _kit.Canvas.Button("Help", "?").Get<Button>();
        // Each call adds a new UIHelp to the same button. The tutorial row is checked as the
        // component starts, so a second one is needed once the table is loaded.
        UIHelp Help() => _kit.Canvas.Empty("HelpOwner").Add<UIHelp>(h =>
        {
            h._helpID = 12;
            h._helpButton = button;
            h._OnTutorialShow = tutorial;
        }).Get<UIHelp>();
        Help();
        // Help 12 has no tutorial row: the button hides and nothing is sent.
        Assert.False(button.GameObject.ActiveSelf);

        var tables = new TableSet().With("TutorialState", "12\t1").Load();
        var enabled = Help();
        Assert.True(button.GameObject.ActiveSelf);
        // A negative part is stored as 0 and hides the button; part 2 brings it back and is what
        // the request below carries.
        enabled.SetPartID(-3);
        Assert.Equal(0, enabled.HelpPartID);
        Assert.False(button.GameObject.ActiveSelf);
        enabled.SetPartID(2);
        Assert.True(button.GameObject.ActiveSelf);

        // The first press sends help ID 12 and part 2, then blocks further requests, so the second
        // press adds no packet.
        button.Press();
        button.Press();
        var sent = Assert.Single(_kit.Sent.Packets);
        var reader = PacketSinkRecorder.Read(sent);
        Assert.Equal((PacketCode.TUTORIAL_DATA, 12, 2), (sent.Code, reader.GetInt32(), reader.GetInt32()));

        // The page's arrival for help 12 lifts the block, and the third press sends the second
        // packet.
        tutorial.RaiseEvent(12);
        button.Press();
        Assert.Equal(2, _kit.Sent.Packets.Count);
    }
}

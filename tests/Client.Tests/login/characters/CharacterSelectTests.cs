/*
 * Checks the character-select scene against the characters the world holds, from the first list to
 * the ways out into the game or back to the login. Each test starts its own CharacterRoad, some
 * with a replaced roster or a scripted sandbox. Where both sides matter, the scene's entry in
 * select.Characters, with its row and figure, is set beside the world's object from road.Owned.
 * The two can differ until a packet has gone across, so changes asked of the server are waited for
 * with RunUntil, while Advance moves the client's own clocks.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Units;
using Engine.UI;
using Sandbox.World;
using static Client.Login.CharacterSelectRules;
using static Client.Tests.Login.Characters.CharacterRoad;

namespace Client.Tests.Login.Characters;

/// <summary>The character-select scene against the Sandbox's world, through the executable's scenes.</summary>
public sealed class CharacterSelectTests
{
    [Fact]
    public async Task The_list_shows_every_character_with_its_figure_and_play_enters_the_world()
    {
        await using var road = Start();
        var select = road.Select!;
        var owned = road.Owned;

        Assert.Equal(owned.Select(c => c.Name), select.Characters.Select(c => c.Name));
        // The world and the client keep their own name limits; if they differed, one side would
        // refuse names the other lets through.
        Assert.Equal((CharacterSelectHandlers.NameLengthMin, CharacterSelectHandlers.NameLengthMax), (GameDefines.NameLenghtMin, GameDefines.NameLenghtMax));
        Assert.True(GCX_CharacterSelect.HasCharacters);
        Assert.False(select.View.Spinner.ActiveSelf);
        Assert.NotNull(select.Platform);
        // In front of the lit valley: the ground textured from the sample content, fog on, a camera and light.
        var backdrop = road.Road.Find<LoginBackdrop>()!;
        Assert.All(Engine.MaterialSurface.SplatLayers.Take(LoginBackdrop.GroundLayers.Length), layer => Assert.NotNull(backdrop.Ground!.Material!.GetTexture(layer)));
        Assert.True(Engine.RenderRegistry.For(road.Road.Host.Runtime).Fog.Enabled);
        // Every character has its figure; only the selected one, the first, stands on the platform.
        Assert.All(select.Characters, c => Assert.Equal(c.Class, c.Player!.Class));
        Assert.Equal(owned[0].Id, select.SelectedId);
        Assert.Equal([true, false], select.Characters.Select(c => c.Player!.GameObject.ActiveSelf));
        Assert.Equal(GCX_CharacterSelect.PlayerPosition, select.Characters[0].Player!.Transform.Position);
        // Each figure is the player unit, in its PK colour and the items of its list entry.
        foreach (var (c, sent) in select.Characters.Zip(owned))
        {
            Assert.Equal(sent.PKLevel, c.Player!.PKLevel);
            // Assert.All passes on an empty sequence, so without this a character with nothing
            // worn would prove nothing.
            Assert.NotEmpty(sent.Worn);
            Assert.All(sent.Worn, w => Assert.Equal(w.ItemId, c.Player.GetEquipmentID(w.Slot)));
        }
        var first = select.Characters[0].Player!;
        // The item id can be read from the figure before its model has loaded, so the weapon
        // object is waited for and must not be a destroyed one.
        road.RunUntil(() => first.GetEquipment(owned[0].Worn[0].Slot) is { IsDestroyed: false }, what: "the figure's weapon did not load");
        Assert.True(select.Rows[owned[0].Id].IsOn);
        Assert.True(select.Rows[owned[0].Id].View.AvatarBorder.ActiveSelf);
        Assert.Equal(owned[0].Name, select.View.NameLabel.Value);
        Assert.Equal(owned[0].Stats, select.View.Radar.Stats);
        // Compares two conditions: with a LevelAndClass text present the row must contain the
        // level, and with an empty text it must not, so the test holds with or without that text.
        Assert.Equal(Text(CharacterTextId.LevelAndClass).Length > 0, select.Rows[owned[0].Id].View.DataLabel.Value.Contains(owned[0].Level.ToString()));

        // Choosing the second row swaps the figures.
        road.Road.Click(select.Rows[owned[1].Id].View.Toggle.RectTransform);
        road.RunUntil(() => select.SelectedId == owned[1].Id, what: "the click did not select the second character");
        Assert.Equal([false, true], select.Characters.Select(c => c.Player!.GameObject.ActiveSelf));
        Assert.False(select.Rows[owned[0].Id].IsOn);

        select.View.PlayButton.Press();
        road.RunUntil(() => road.Road.CurrentScene == SceneIds.Gameplay, what: "Play did not lead into the world");
        var user = UserManager.Instance;
        var expected = owned[1];
        Assert.True(user.IsLoadingWorld);
        Assert.Equal((expected.Id, expected.Name, expected.PKLevel, expected.World, expected.X, expected.Y),
            (user.ID, user.Name, user.PKLevel, user.World, user.X, user.Y));
        Assert.Equal(expected.Class, CharacterManager.Class);
        Assert.Single(road.World.Sessions, s => s.Character == expected);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task An_empty_account_opens_the_create_scene_at_once_and_offers_only_the_account_change()
    {
        // The empty roster replaces the sample characters before the login, so Start returns in
        // the create scene.
        await using var road = Start(_ => []);

        // Start returns as soon as the scene number changes; the classes may arrive later.
        road.RunUntil(() => road.Create is { Classes.Count: > 0 } c && c.View.DataCanvas.ActiveSelf, what: "the create scene did not come");
        Assert.False(GCX_CharacterSelect.HasCharacters);
        var create = road.Create!;
        Assert.False(create.View.BackButton.GameObject.ActiveSelf);
        Assert.True(create.View.ChangeAccountButton.GameObject.ActiveSelf);
        // The way back is hidden, so the handler is called directly: with no characters it must
        // stay in the scene, and the half second leaves time for a wrong change to happen.
        create.OnClickCharacterList();
        road.Road.Advance(0.5);
        Assert.Equal(SceneIds.CharacterCreate, road.Road.CurrentScene);
    }

    [Fact]
    public async Task More_characters_than_the_list_shows_scroll_and_each_keeps_its_figure()
    {
        string[] names = ["Alder", "Bryony", "Cedric", "Dorian", "Elspeth", "Fenwick", "Gideon", "Hollis", "Isolde"];
        // Each also lists a pet (slot 8), which a figure never shows.
        var pet = new Sandbox.World.Sim.WornItem(8, Client.Data.Item.Get(13, 0), 0);
        await using var road = Start(roster => names.Select((n, i) =>
        {
            var c = Character(roster, n, (byte)(i % 14));
            c.Worn.AddRange([new Sandbox.World.Sim.WornItem(0, Sandbox.Content.Models.EquipmentSample.Sword.Id, 3), pet]);
            return c;
        }));
        var select = road.Select!;
        // The pet is in the character's worn items, yet slot 8 of the figure must read NoItem,
        // while the sword in slot 0 comes through.
        Assert.All(select.Characters, c => Assert.Equal((Sandbox.Content.Models.EquipmentSample.Sword.Id, WorldUnit.NoItem),
            (c.Player!.GetEquipmentID(0), c.Player.GetEquipmentID(8))));

        Assert.Equal(names, select.Characters.Select(c => c.Name));
        Assert.Equal(names.Length, select.Rows.Count);
        Assert.All(select.Characters, c => Assert.NotNull(c.Player));
        UISystem.For(road.Road.Host.Runtime).Refresh();
        var content = select.View.ListContent;
        var viewport = (RectTransform)content.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        Assert.True(content.Rect.Height > viewport.Rect.Height, "the rows should overflow the list and scroll");
    }

    [Fact]
    public async Task Delete_waits_in_the_recover_state_and_recover_brings_the_character_back()
    {
        await using var road = Start();
        var select = road.Select!;
        var first = road.Owned[0];
        // The row is fetched once and used through both changes, so delete and recover must update
        // this row and not put a new one in its place.
        var row = select.Rows[first.Id];

        row.View.DeleteButton.Press();
        Assert.Equal(Text(CharacterTextId.DeleteContent), road.AnswerPopUp());
        road.RunUntil(() => select.GetCharacter(first.Id)!.State == StateDeleted, what: "the delete was not applied");
        // Here first is the world's own object, so this shows that the server changed the state
        // too and not just the scene's entry.
        Assert.Equal(StateDeleted, first.State);
        // Deleted: only recover, Play off, the info panel counts down.
        Assert.Equal((false, true, false), (row.View.DeleteButton.GameObject.ActiveSelf, row.View.RecoverButton.GameObject.ActiveSelf,
            row.View.CancelListingButton.GameObject.ActiveSelf));
        Assert.Equal(Text(CharacterTextId.StateDeleted), row.View.StateLabel.Value);
        Assert.False(select.View.PlayButton.Interactable);
        Assert.True(select.View.InfoPanel.ActiveSelf);
        // The time left fills the placeholder and keeps changing, so the part before the first
        // brace is compared: a text such as "Gone in {0}" would leave "Gone in ".
        Assert.StartsWith(Text(CharacterTextId.InfoDeleted).Split('{')[0], select.View.InfoText.Value);
        int before = select.GetCharacter(first.Id)!.StateTime;
        road.Road.Advance(2.5);
        // Two whole seconds fit into 2.5, so 100 must have become 98 or less; a third tick may or
        // may not have fallen in that span.
        Assert.True(select.GetCharacter(first.Id)!.StateTime <= before - 2);

        row.View.RecoverButton.Press();
        Assert.Equal(Text(CharacterTextId.RecoverContent), road.AnswerPopUp());
        road.RunUntil(() => select.GetCharacter(first.Id)!.State == StatePlayable, what: "the recover was not applied");
        Assert.True(select.View.PlayButton.Interactable);
        Assert.False(select.View.InfoPanel.ActiveSelf);
        Assert.True(row.View.DeleteButton.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_deleted_character_whose_time_runs_out_is_removed_and_the_first_remaining_one_selected()
    {
        await using var road = Start(script: s => s.World.CharacterList.DeleteRecoverSeconds = 1);
        var select = road.Select!;
        // Taken before the delete, as Owned asks the world anew at each use and its first entry
        // would later be the second character.
        var (first, second) = (road.Owned[0], road.Owned[1]);

        select.Rows[first.Id].View.DeleteButton.Press();
        road.AnswerPopUp();
        // The world counts in real seconds, the client's clock in steps: wait long enough in steps.
        road.RunUntil(() => select.GetCharacter(first.Id) is null, 600, "the removal push did not come");
        Assert.False(select.Rows.ContainsKey(first.Id));
        Assert.Equal(second.Id, select.SelectedId);
        Assert.True(select.Characters[0].Player!.GameObject.ActiveSelf);
        Assert.True(select.View.PlayButton.Interactable);

        // Removing the last one leaves nothing selected.
        road.World.Enqueue(() =>
        {
            // Takes the character out of the roster and tells the sessions by packet; the scene
            // learns of the removal from the packet.
            road.World.Characters.Remove(road.AccountId, second.Id);
            foreach (var s in road.World.Sessions)
                s.Send(OutPacket.Create(PacketCode.CHARACTER_LIST_UPDATE_STATE).AddUInt8(1).AddUInt32(second.Id));
        });
        road.RunUntil(() => select.Characters.Count == 0, what: "the second removal did not come");
        Assert.Equal(0u, select.SelectedId);
        Assert.False(select.View.PlayButton.Interactable);
    }

    [Fact]
    public async Task Listing_states_show_their_own_row_and_a_blocked_character_becomes_playable_when_its_time_is_up()
    {
        await using var road = Start(roster =>
        [
            Character(roster, "Blocked", 1, StateBlocked, 60),
            Character(roster, "Listed", 2, StateListed, 500),
            Character(roster, "Gone", 3, StateEmpty),
        ]);
        var select = road.Select!;
        var rows = select.Characters.Select(c => select.Rows[c.ID]).ToArray();

        // The first is selected whatever its state.
        Assert.Equal(select.Characters[0].ID, select.SelectedId);
        Assert.False(select.View.PlayButton.Interactable);
        Assert.True(select.View.InfoPanel.ActiveSelf);
        Assert.Equal((false, false, false), Buttons(rows[0]));
        Assert.Equal((false, false, true), Buttons(rows[1]));
        Assert.Equal((false, false, false), Buttons(rows[2]));
        Assert.False(rows[2].View.Toggle.Interactable);
        Assert.Equal("", rows[2].View.StateLabel.Value);
        Assert.True(rows[0].View.AvatarGroup.Alpha < 1f);

        // The block runs down from the world's start, the road to the list included; the server counts
        // whole seconds of its own, the list its own, so the two may be up to a second apart.
        int left = select.Characters[0].StateTime;
        // At most 59 shows that the block has begun to run down, and at least 2 keeps the 1.2
        // seconds taken off below from reaching zero.
        Assert.InRange(left, 2, 59);
        // Stops short of the end and then goes past it by the same margin: with 50 left, 48.8
        // seconds pass and the block holds, then 2.4 more make 51.2 and it must be over.
        road.Road.Advance(left - 1.2);
        Assert.Equal(StateBlocked, select.Characters[0].State);
        road.Road.Advance(2.4);
        Assert.Equal(StatePlayable, select.Characters[0].State);
        Assert.True(select.View.PlayButton.Interactable);
        Assert.False(select.View.InfoPanel.ActiveSelf);

        // Cancelling the listing.
        rows[1].View.CancelListingButton.Press();
        Assert.Equal(Text(CharacterTextId.CancelListingContent), road.AnswerPopUp());
        road.RunUntil(() => select.Characters[1].State == StatePlayable, what: "the listing was not cancelled");
        Assert.Equal((true, false, false), Buttons(rows[1]));
    }

    /// <summary>
    /// Tells which of the three buttons the row shows, in the order delete, recover, cancel; as a
    /// tuple they are compared in one assertion, so an extra visible button fails it too.
    /// </summary>
    static (bool Delete, bool Recover, bool Cancel) Buttons(UICharacterListItem row) =>
        (row.View.DeleteButton.GameObject.ActiveSelf, row.View.RecoverButton.GameObject.ActiveSelf, row.View.CancelListingButton.GameObject.ActiveSelf);

    [Fact]
    public async Task Refusals_of_the_server_show_their_text_and_leave_the_list_as_it_is()
    {
        await using var road = Start();
        var select = road.Select!;
        var first = road.Owned[0];

        // The server blocks the character after the list went out: the select is refused.
        road.World.Enqueue(() => first.State = StateBlocked);
        // Runs the queued change now, before the press. The scene still holds the character as
        // playable, so Play can be pressed and the refusal has to come from the server.
        road.World.Step();
        select.View.PlayButton.Press();
        Assert.Equal(Text(CharacterTextId.SelectRefused2), road.ErrorText());
        Assert.True(select.View.PlayButton.Interactable);
        Assert.Equal(SceneIds.CharacterSelect, road.Road.CurrentScene);
        Assert.False(select.View.Spinner.ActiveSelf);

        road.World.CharacterList.ForcedDeleteResult = CharacterListHandlers.DeleteInUse;
        select.Rows[first.Id].View.DeleteButton.Press();
        road.AnswerPopUp();
        Assert.Equal(Text(CharacterTextId.DeleteRefusedInUse), road.ErrorText());
        Assert.Equal(2, select.Characters.Count);

        // The scene's row offers just its delete button here, so the handlers are called directly;
        // the world holds the character as blocked, neither deleted nor listed.
        select.OnClickRecover(first.Id);
        road.AnswerPopUp();
        Assert.Equal(Text(CharacterTextId.RecoverRefused), road.ErrorText());
        select.OnClickCancelAH(first.Id);
        road.AnswerPopUp();
        Assert.Equal(Text(CharacterTextId.CancelListingRefused1), road.ErrorText());
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task The_subscription_notice_shows_only_near_its_end_and_counts_down()
    {
        await using var road = Start();
        var select = road.Select!;
        Assert.False(select.View.SubscriptionNotice.ActiveSelf);

        // The first value switches the notice, the second is the time left and the third the limit
        // it is measured against: 3600 against 60 stays hidden, so does 30 with the switch off,
        // and 2 against 60 shows.
        select.SetSubscriptionState(true, 3600, 60);
        Assert.False(select.View.SubscriptionNotice.ActiveSelf);
        select.SetSubscriptionState(false, 30, 60);
        Assert.False(select.View.SubscriptionNotice.ActiveSelf);
        select.SetSubscriptionState(true, 2, 60);
        Assert.True(select.View.SubscriptionNotice.ActiveSelf);
        // One step lets the label be written; the expected text is then built with no step
        // between, so both stand for the same time left.
        road.Road.Host.Step();
        Assert.Equal(select.BuildSubscriptionText(), select.View.SubscriptionText.Value);
        road.RunUntil(() => !select.View.SubscriptionNotice.ActiveSelf, 600, "the notice did not go when the time ran out");
    }

    [Fact]
    public async Task Change_account_asks_then_goes_back_to_the_login_and_tells_the_server()
    {
        await using var road = Start();

        road.Select!.View.ChangeAccountButton.Press();
        Assert.Equal(Text(CharacterTextId.ChangeAccountContent), road.AnswerPopUp());
        road.RunUntil(() => road.Road.CurrentScene == SceneIds.Login, what: "the login scene did not come back");
        // The logout is seen on the server's side, so it is waited for apart from the client's
        // scene change.
        road.RunUntil(() => road.World.CharacterList.Logouts.Contains(Defines.LOGOUT_SELECT_SERVER), what: "the server heard no logout");
    }

    [Theory]
    [InlineData(SceneIds.CharacterSelect)]
    [InlineData(SceneIds.CharacterCreate)]
    public async Task A_dropped_game_link_leads_back_to_the_login(int scene)
    {
        await using var road = Start();
        if (scene == SceneIds.CharacterCreate) road.OpenCreate();

        // Closes the connections from the world's side, so the client has nothing but the lost
        // link to react to.
        foreach (var session in road.World.Sessions) session.Connection.Close();
        road.RunUntil(() => road.Road.CurrentScene == SceneIds.Login, what: "the login scene did not come back");
        // The handler is looked up again at each check and may still be missing right after the
        // scene change, hence the null-conditional access.
        road.RunUntil(() => road.Road.Find<LoginHandler>()?.CurrentState == LoginHandler.State.LOGIN, what: "the login form did not show");
    }
}

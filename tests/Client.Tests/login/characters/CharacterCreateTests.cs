/*
 * Plays the character-create scene from the login onwards and compares what it shows with what the
 * world holds. Each test starts its own CharacterRoad, which logs in and waits for the character
 * list, then goes through OpenCreate, which returns once the classes are on show. The test types,
 * clicks or presses on the view, and waits with RunUntil or ErrorText for what depends on a server
 * answer. State that changes at the press itself, such as the wait box, has to be asserted before
 * such a wait.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Units;
using Engine;
using Sandbox.World;
using static Client.Tests.Login.Characters.CharacterRoad;

namespace Client.Tests.Login.Characters;

/// <summary>The character-create scene against the Sandbox's world, through the executable's scenes.</summary>
public sealed class CharacterCreateTests
{
    static void TypeName(GCX_CharacterCreate create, string name) => create.View.NameInput.Text = name;

    /// <summary>
    /// Turns pages forward until the class's item is on show, then clicks it. This works from any
    /// page because the last page leads back to the first. The class id must have an item, since
    /// First throws without one.
    /// </summary>
    static void Choose(CharacterRoad road, GCX_CharacterCreate create, int classId)
    {
        while (create.Items.First(i => i.ClassId == classId) is var item && !item.GameObject.ActiveSelf) create.NextPageCharacterItem();
        road.Road.Click(create.Items.First(i => i.ClassId == classId).Toggle.RectTransform);
        Assert.Equal(classId, create.SelectedClass);
    }

    [Fact]
    public async Task A_new_character_of_the_chosen_class_stands_on_the_platform_and_plays_into_the_world()
    {
        await using var road = Start();
        var create = road.OpenCreate();

        // Every class of the server has its selector and its figure; the first class is shown at once.
        Assert.Equal(CharacterListHandlers.ClassCount, create.Classes.Count);
        Assert.Equal(0, create.SelectedClass);
        Assert.NotNull(create.Platform);
        Assert.True(create.View.BackButton.GameObject.ActiveSelf);
        Assert.False(create.View.ChangeAccountButton.GameObject.ActiveSelf);
        Assert.Equal(GameDefines.NameLenghtMax, create.View.NameInput.CharacterLimit);
        Assert.False(create.View.CreateButton.Interactable);

        // Each class shows its own figure, and only that one.
        foreach (var data in create.Classes)
        {
            Choose(road, create, data.ClassId);
            // The class byte holds the class id in its upper four bits: id 11 gives 11 << 4 = 176.
            Assert.Equal(data.ClassId << 4, create.SelectedPlayer!.Class);
            // Fails on two visible figures as well as on none, so the previous class's figure must
            // be hidden by the time the click returns.
            Assert.Single(create.Classes, c => create.GetPlayer(c.ClassId)!.GameObject.ActiveSelf);
        }

        Choose(road, create, 11);
        var figure = create.SelectedPlayer!;
        Assert.Equal(11 << 4, figure.Class);
        Assert.True(figure.GameObject.ActiveSelf);
        // The class's starting weapon is on the figure.
        Assert.Equal(create.GetCharacterData(11)!.Equipment[0].ItemId, figure.GetEquipmentID(0));
        road.RunUntil(() => figure.Transform.Position == GCX_CharacterCreate.FinalPosition, what: "the figure did not glide into place");
        Assert.Equal(CharacterListHandlers.StartingStats(11), create.View.Radar.Stats);
        Assert.Equal(Client.Data.DatabaseManager.GetCharacterName(11), create.View.ClassName.Value);
        Assert.NotEqual("", create.View.Weapon.Value);

        TypeName(create, "Mirelle");
        Assert.True(create.View.CreateButton.Interactable);
        create.View.CreateButton.Press();
        // Select is null until the select scene is alive, so the pattern covers both the scene
        // change and the list; 3 is the sample account's two characters plus the new one.
        road.RunUntil(() => road.Select is { Characters.Count: 3 }, what: "the select scene did not list the new character");
        var select = road.Select!;
        var made = select.Characters.Single(c => c.Name == "Mirelle");
        Assert.Equal((byte)(11 << 4), made.Class);
        Assert.NotNull(made.Player);

        road.Road.Click(select.Rows[made.ID].View.Toggle.RectTransform);
        road.RunUntil(() => select.SelectedId == made.ID, what: "the new character was not selected");
        Assert.True(made.Player!.GameObject.ActiveSelf);
        Assert.Equal(GCX_CharacterSelect.PlayerPosition, made.Player.Transform.Position);
        select.View.PlayButton.Press();
        road.RunUntil(() => road.Road.CurrentScene == SceneIds.Gameplay, what: "Play did not lead into the world");
        Assert.Equal(("Mirelle", (byte)(11 << 4)), (UserManager.Instance.Name, CharacterManager.Class));
    }

    [Fact]
    public async Task Every_refusal_of_the_create_shows_its_text_and_keeps_the_typed_name()
    {
        await using var road = Start();
        var create = road.OpenCreate();
        var taken = road.Owned[0].Name;

        // The world's own refusals: a taken name, a name with letters the font (and the server) lacks.
        foreach (var (name, text) in new[] { (taken, CharacterTextId.CreateRefused1), ("Ωμέγα名前", CharacterTextId.NameInvalid) })
        {
            TypeName(create, name);
            create.View.CreateButton.Press();
            // Checked before ErrorText, which runs the scene until the refusal arrives and so past
            // the moment when the box is up.
            Assert.True(create.View.WaitBox.ActiveSelf);
            Assert.Equal(Text(text), road.ErrorText());
            Assert.False(create.View.WaitBox.ActiveSelf);
            Assert.Equal(name, create.View.NameInput.Text);
        }

        // Every result byte the client knows, as the server would send it.
        TypeName(create, "Tamsin");
        for (byte result = 1; result <= 6; result++)
        {
            road.World.CharacterList.ForcedCreateResult = result;
            create.View.CreateButton.Press();
            // The refusal texts have consecutive ids in the order of the result bytes: result 1
            // gives CreateRefused1 + 0, result 6 gives CreateRefused1 + 5.
            Assert.Equal(Text(CharacterTextId.CreateRefused1 + result - 1), road.ErrorText());
            Assert.Equal(SceneIds.CharacterCreate, road.Road.CurrentScene);
        }
        // An unknown result closes the wait box and shows nothing.
        road.World.CharacterList.ForcedCreateResult = 77;
        create.View.CreateButton.Press();
        road.RunUntil(() => !create.View.WaitBox.ActiveSelf, what: "the wait box stayed");
        // Half a second more gives a late pop-up time to appear, so that the empty list means
        // something.
        road.Road.Advance(0.5);
        Assert.Empty(road.PopUps);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task Return_closes_the_refusal_of_a_create_clicked_with_the_mouse_and_sends_nothing_more()
    {
        await using var road = Start();
        var create = road.OpenCreate();
        TypeName(create, road.Owned[0].Name);
        road.Road.Click(create.View.CreateButton.RectTransform);
        road.RunUntil(() => road.PopUps.Count == 1, what: "the refusal did not come");
        // Counted on the server after the refusal, so the first request is already in the number
        // and a second one would raise it.
        var sent = road.Sandbox.Host.Game.ReceivedOf(PacketCode.CHARACTER_CREATE).Count();

        // The clicked button behind the pop-up must not take the same key and ask again.
        road.Road.Key(KeyCode.Return);
        road.RunUntil(() => !create.View.WaitBox.ActiveSelf && road.PopUps.Count == 0, what: "the refusal stayed");
        road.Road.Advance(0.5);
        Assert.Empty(road.PopUps);
        Assert.Equal(sent, road.Sandbox.Host.Game.ReceivedOf(PacketCode.CHARACTER_CREATE).Count());
    }

    [Fact]
    public async Task A_full_account_and_a_name_out_of_the_limits_are_refused()
    {
        // Seeds the account up to the limit before the login. The index gives both the last letter
        // and the base class, so i = 2 makes Filledc of class 2, and the names stay distinct.
        await using var road = Start(roster =>
            Enumerable.Range(0, CharacterListHandlers.MaxCharacters).Select(i => Character(roster, "Filled" + (char)('a' + i), (byte)i)));
        var create = road.OpenCreate();

        TypeName(create, "Roomless");
        create.View.CreateButton.Press();
        Assert.Equal(Text(CharacterTextId.CreateRefused3), road.ErrorText());

        // Too short or too long is refused before anything is sent.
        foreach (var name in new[] { "Abc", "Abcdefghijk" })
        {
            // Replaces the limit the scene set, so that the input does not hold back the 11-letter
            // name and the check behind the Create button has to refuse it.
            create.View.NameInput.CharacterLimit = 0;
            TypeName(create, name);
            create.View.CreateButton.Press();
            Assert.False(create.View.WaitBox.ActiveSelf);
            Assert.Equal(Text(CharacterTextId.NameInvalid), road.ErrorText());
        }
        Assert.Equal(CharacterListHandlers.MaxCharacters, road.Owned.Count);
    }

    [Fact]
    public async Task Pages_wrap_round_and_leave_the_shown_class_in_place()
    {
        await using var road = Start();
        var create = road.OpenCreate();
        // Rounds the division up so that a partly filled last page counts: 14 classes at 10 a
        // page, for example, give 23 / 10 = 2, where 14 / 10 would give 1.
        int pages = (CharacterListHandlers.ClassCount + CharacterListHandlers.ClassesPerPage - 1) / CharacterListHandlers.ClassesPerPage;

        Assert.Equal(pages, create.PageCount);
        Assert.True(create.View.NextPage.GameObject.ActiveSelf);
        Assert.Equal(CharacterListHandlers.ClassesPerPage, create.Items.Count(i => i.GameObject.ActiveSelf));
        // Class 2 has to be on the first page: Choose would otherwise turn pages and the page
        // numbers expected below would be off.
        Choose(road, create, 2);

        create.View.NextPage.Press();
        Assert.Equal(1, create.CurrentPage);
        Assert.All(create.Items, i => Assert.False(i.IsOn));
        Assert.Equal(2, create.SelectedClass);
        Assert.True(create.SelectedPlayer!.GameObject.ActiveSelf);
        create.View.NextPage.Press();
        Assert.Equal(0, create.CurrentPage);
        create.View.PreviousPage.Press();
        Assert.Equal(pages - 1, create.CurrentPage);

        // Create still makes the class on screen.
        TypeName(create, "Pagewise");
        create.View.CreateButton.Press();
        road.RunUntil(() => road.Select is { Characters.Count: 3 }, what: "the character was not made");
        Assert.Equal((byte)(2 << 4), road.Select!.Characters.Single(c => c.Name == "Pagewise").Class);
    }

    [Fact]
    public async Task A_locked_class_shows_the_level_it_needs_and_cannot_be_made()
    {
        await using var road = Start(script: s =>
        {
            // Class 3 is locked with a level to name, class 4 with level 0, which still forbids
            // the class but shows no required level.
            s.World.CharacterList.LockedClasses[3] = 150;
            s.World.CharacterList.LockedClasses[4] = 0;
        });
        var create = road.OpenCreate();

        Choose(road, create, 3);
        Assert.True(create.View.CannotCreateContent.ActiveSelf);
        Assert.Equal(LoginText.Format(CharacterTextId.RequiredLevel, 150), create.View.RequiredLevelLabel.Value);
        Assert.False(create.View.NameInput.Interactable);
        Assert.False(create.View.CreateContent.ActiveSelf);
        TypeName(create, "Lockpick");
        // Recomputes the button with a usable name in the box, so that the lock alone is what
        // keeps it off.
        create.UpdateButtonState();
        Assert.False(create.View.CreateButton.Interactable);

        Choose(road, create, 4);
        Assert.False(create.View.CannotCreateContent.ActiveSelf);
        Assert.False(create.IsSelectedClassAllowed);

        Choose(road, create, 5);
        Assert.True(create.View.NameInput.Interactable);
        // The name typed under class 3 is still in the box, so Create comes on with no new typing.
        Assert.True(create.View.CreateButton.Interactable);
    }

    [Fact]
    public async Task A_random_name_comes_from_the_connect_server()
    {
        await using var road = Start();
        var create = road.OpenCreate();

        create.View.RandomNameButton.Press();
        // Read before any further step runs, while the answer is still out; the input opens again
        // once the name has come.
        Assert.False(create.View.NameInput.Interactable);
        road.RunUntil(() => create.View.NameInput.Text.Length > 0, what: "no random name came");
        Assert.True(create.View.NameInput.Interactable);
        Assert.True(create.View.RandomNameButton.Interactable);
        Assert.False(create.View.RandomNameSpinner.ActiveSelf);
        Assert.True(create.View.CreateButton.Interactable);
    }
}

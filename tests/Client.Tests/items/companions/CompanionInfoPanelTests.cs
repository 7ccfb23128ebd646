/*
 * Drives the companion info panel on the headless host and checks its state, the popups it raises
 * and the packets it sends. Each test fills the companion storage with Store, opens the companion
 * tab, picks a slot and then presses a handler or feeds a server answer made by Reply. The answers
 * are scripted, so a request stays pending until the test feeds its reply. Model loading and
 * rotation need host frames, so those checks poll with RunUntil or WaitForModel.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using static Client.Tests.Items.CompanionWindows.CompanionFixture;

namespace Client.Tests.Items.CompanionWindows;

/// <summary>The companion info panel: what it offers for the picked companion, its model, its requests and the answers.</summary>
public sealed class CompanionInfoPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so storage, popups and sent packets start
    /// fresh each time.
    /// </summary>
    readonly CompanionFixture _f = new();

    public void Dispose() => _f.Dispose();

    UIVornInfo Info => _f.Info;

    /// <summary>
    /// Goes through a real click on the slot and requires the panel to open, so it only suits items
    /// that have a companion row. On the first page the UI slot number equals the storage slot
    /// number.
    /// </summary>
    void Pick(int uiSlot)
    {
        _f.Bag.Click(_f.Panel.Slots[uiSlot].RectTransform);
        Assert.True(Info.Window.IsOpen);
    }

    /// <summary>
    /// Enum.GetValues returns the buttons in the order of their values, so the expected strings in
    /// ButtonCases must name them in that order.
    /// </summary>
    static readonly VornInfoButton[] All = Enum.GetValues<VornInfoButton>();

    /// <summary>
    /// Columns are storage slot, item, level, durability out of 60, preview flag and the buttons
    /// expected. Level against rank decides the growth button: the fox with rank 2 offers UPGRADE
    /// at level 1 and EVOLVE at level 2.
    /// </summary>
    public static TheoryData<int, ushort, byte, int, bool, string> ButtonCases => new()
    {
        // An equipped companion is put away, a stored one worn; the fox's rank is 2.
        { 1, Fox, 1, 30, false, "UNEQUIP REPAIR UPGRADE DESTROY" },
        { 3, Fox, 2, 30, false, "EQUIP REPAIR EVOLVE DESTROY" },
        // The cub never evolves: neither upgrade nor evolve.
        { 4, Cub, 9, 30, false, "EQUIP REPAIR DESTROY" },
        // Whole: repair shows faded and cannot be pressed.
        { 5, Kit, 0, 60, false, "EQUIP REPAIR UPGRADE DESTROY" },
        // A preview slot shows the companion but offers nothing.
        { 3, Fox, 2, 30, true, "" },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void The_buttons_fit_where_the_companion_is_how_far_it_grew_and_whether_it_is_worn_down(int slot, ushort id, byte level, int durability,
        bool preview, string shown)
    {
        var item = Companion(id, level, durability);
        Store((slot, item));
        _f.Open();
        var uiSlot = _f.Panel.Slots[slot];
        // The flag must be set before the select channel is raised, because the panel is checked
        // right after that event.
        uiSlot.Preview = preview;
        _f.Host.Channel(UIVornBuilder.SelectChannel).RaiseEvent(uiSlot);

        Assert.Equal(slot, Info.SlotId);
        Assert.Equal(Item.GetItemNameWithColor(item), Info.NameText);
        Assert.Equal(ItemToolTipManager.Build(new ItemToolTipData(StorageType.Vorn, item)), Info.ToolTipText);
        Assert.Equal(shown, string.Join(' ', All.Where(Info.IsShown)));
        // The preview case expects no buttons, so it skips this check; durability 30 must leave
        // repair pressable and 60 must not.
        if (shown.Contains("REPAIR", StringComparison.Ordinal))
            Assert.Equal(durability < 60, Info.Button(VornInfoButton.REPAIR).Interactable);
        // The wait also ends when the fallback note appears, so the model itself is asserted
        // afterwards.
        Assert.True(_f.WaitForModel());
        Assert.NotNull(Info.Model);
    }

    [Fact]
    public void The_model_stands_far_away_before_the_panels_camera_loads_once_per_pick_and_again_after_closing()
    {
        Store((3, Companion(Fox)), (4, Companion(Ghost)));
        _f.Open();
        Pick(3);
        Assert.True(_f.WaitForModel());
        var model = Info.Model!;
        Assert.Equal(UIVornInfo.ModelPosition, model.Transform.Position);
        Assert.NotNull(model.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true));
        var camera = Info.CameraObject!;
        Assert.True(camera.ActiveSelf);
        // The camera backs off from the model along its view and still looks at it.
        var toModel = Vector3.Normalize(model.Transform.Position + new Vector3(0, 0.2f, 0) - camera.Transform.Position);
        // A dot product of two unit vectors above 0.8 allows the camera to be at most about 37
        // degrees off the point 0.2 above the model's origin.
        Assert.True(Vector3.Dot(toModel, camera.Transform.Forward) > 0.8f);
        Assert.False(Info.ShowsFallback);

        // Picking the slot already shown must keep the same model instance rather than load
        // another.
        Pick(3);
        Assert.Same(model, Info.Model);

        // Hiding drops the model and resets the item id, so the next pick of the same fox counts
        // as a new one and loads again.
        Info.Window.Hide();
        Assert.Null(Info.Model);
        Assert.Equal(UIVornInfo.NoItem, Info.ItemId);
        Assert.False(camera.ActiveSelf);
        Pick(3);
        Assert.Equal(Fox, Info.ItemId);
        Assert.True(_f.WaitForModel());
        Assert.NotNull(Info.Model);

        // A companion whose model is missing from the bundle shows the note instead, and the panel keeps working.
        Pick(4);
        // Waits for the note alone, since WaitForModel would also accept a model.
        Assert.True(_f.Host.RunUntil(() => Info.ShowsFallback, 10));
        Assert.Null(Info.Model);
        Assert.True(Info.IsShown(VornInfoButton.EQUIP));
    }

    [Fact]
    public void The_rotate_buttons_turn_the_model_by_ten_degrees_a_click()
    {
        Store((3, Companion(Fox)));
        _f.Open();
        Pick(3);
        Assert.True(_f.WaitForModel());
        var model = Info.Model!.Transform;
        float start = model.LocalEulerAngles.Y;
        Info.HandleClickRotate(left: false);
        // Right adds ten degrees and left takes them back to the start. The angle is polled
        // through Delta because Euler angles wrap at 360.
        Assert.True(_f.Host.RunUntil(() => MathF.Abs(Delta(start, model.LocalEulerAngles.Y) - 10f) < 0.01f, 10));
        Info.HandleClickRotate(left: true);
        Assert.True(_f.Host.RunUntil(() => MathF.Abs(Delta(start, model.LocalEulerAngles.Y)) < 0.01f, 10));
    }

    /// <summary>
    /// Signed turn between two angles, from -180 up to but not including 180. The added 540 keeps
    /// the remainder positive: from 355 to 5 gives -350 + 540 = 190, minus 180 is 10, not -350.
    /// </summary>
    static float Delta(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void A_confirmed_request_keeps_the_slot_busy_until_its_answer_and_a_failure_is_shown()
    {
        Store((3, Companion(Kit, 1, durability: 20)));
        _f.Open();
        Pick(3);

        Info.HandleClickRepair();
        var ask = _f.PopUps[^1];
        Assert.Equal((PopUpData.PopUpType.FULL, 372, 98, 99), (ask.TypePopUp, ask.Title.TextId, ask.Accept.TextId, ask.Cancel.TextId));
        // Nothing is sent until the popup is accepted; the packet then carries just the slot
        // number and the slot turns busy.
        ask.OnAccept!();
        Assert.Equal(["3"], _f.Bodies(PacketCode.PET_REPAIR));
        Assert.True(Storage.IsBusy(3));
        // While busy, nothing more is asked.
        Info.HandleClickUpgrade();
        // Accepts whichever popup is last, whether or not the click opened a new one; in both
        // cases no upgrade packet may leave.
        _f.PopUps[^1].OnAccept!();
        Assert.Empty(_f.Bodies(PacketCode.PET_UPGRADE));

        // For a repair, result 6 maps to the text "Needs no repair", and the answer frees the slot
        // even though it is a failure.
        Feed(Reply(PacketCode.PET_REPAIR, 6, 3));
        Assert.False(Storage.IsBusy(3));
        var told = _f.PopUps[^1];
        Assert.Equal((PopUpData.PopUpType.SIMPLE, 240, "Needs no repair"), (told.TypePopUp, told.Title.TextId, told.Content.GetText()));

        // A result outside the table only frees the slot.
        int shown = _f.PopUps.Count;
        Info.HandleClickUpgrade();
        var upgrade = _f.PopUps[^1];
        Assert.Equal((373, "Use 1 " + Item.GetItemNameWithColor(new Item(UIVornInfo.UpgradeMaterial)) + "?"), (upgrade.Title.TextId, upgrade.Content.GetText()));
        upgrade.OnAccept!();
        Feed(Reply(PacketCode.PET_UPGRADE, 9, 3));
        Assert.False(Storage.IsBusy(3));
        // The one added popup is the upgrade confirmation itself; result 9 adds none.
        Assert.Equal(shown + 1, _f.PopUps.Count);
    }

    [Fact]
    public void An_upgrade_bursts_at_the_model_only_while_one_is_shown()
    {
        Store((3, Companion(Kit, 1)));
        _f.Open();
        Pick(3);
        // Sends directly, without the confirmation popup, so that the answer can arrive before the
        // model has loaded.
        Info.SendRequest(PacketCode.PET_UPGRADE);
        // No model yet: the answer frees the slot and shows nothing.
        Assert.Null(Info.Model);
        Feed(Reply(PacketCode.PET_UPGRADE, 0, 3));
        Assert.False(Storage.IsBusy(3));
        // Gives a wrongly started effect a few frames to appear before the scene is searched.
        _f.Host.Step(3);
        Assert.Empty(Effects());

        Assert.True(_f.WaitForModel());
        Info.SendRequest(PacketCode.PET_UPGRADE);
        Feed(Reply(PacketCode.PET_UPGRADE, 0, 3));
        Assert.True(_f.Host.RunUntil(() => Effects().Any(), 10));
        var at = Effects().First().Transform.Position;
        Assert.True(Vector3.Distance(UIVornInfo.ModelPosition, at) < 0.01f, at.ToString());
    }

    /// <summary>
    /// Several components can sit on one object, hence Distinct. The prefix match also accepts
    /// instances whose name has something appended to the effect's name.
    /// </summary>
    IEnumerable<GameObject> Effects() =>
        _f.Host.Runtime.Objects.FindObjectsOfType<Component>().Select(c => c.GameObject).Distinct()
            .Where(g => g.Name.StartsWith(UIVornInfo.UpgradeEffect, StringComparison.Ordinal));

    [Fact]
    public void Destroy_asks_first_and_a_refusal_or_a_waiting_time_is_shown()
    {
        Store((0, Companion(Kit)), (3, Companion(Cub)));
        _f.Open();
        Pick(0);
        Info.HandleClickDestroy();
        var ask = _f.PopUps[^1];
        Assert.Equal((PopUpData.PopUpType.FULL, 240, 400), (ask.TypePopUp, ask.Title.TextId, ask.Content.TextId));
        ask.OnAccept!();
        Assert.Equal(["0"], _f.Bodies(PacketCode.PET_DESTROY));
        // The panel closes on accepting, before the server has answered; the refusal below must
        // still be shown and must leave the kit in slot 0.
        Assert.False(Info.Window.IsOpen);

        // Refused: an equipped companion is not destroyed.
        Feed(Reply(PacketCode.PET_DESTROY, 3, 0));
        Assert.False(Storage.IsBusy(0));
        Assert.Equal((240, TextManager.GetText(403)), (_f.PopUps[^1].Title.TextId, _f.PopUps[^1].Content.GetText()));
        Assert.Equal(Kit, Storage.GetItem(0)!.Id);

        // Result 5 carries an extra 64-bit number of seconds after the slot, which the popup
        // formats and colours.
        Feed(Reply(PacketCode.PET_DESTROY, 5, 3).AddInt64(25));
        var wait = _f.PopUps[^1];
        Assert.Equal((PopUpData.PopUpType.SIMPLE, 356), (wait.TypePopUp, wait.Title.TextId));
        Assert.Equal($"Wait <color=#{ItemColorType.GetColorString(ItemColorType.LOW_LEVEL)}>{MyUtil.SecToString(25, true)}</color>", wait.Content.GetText());
        Assert.Contains("25", wait.Content.GetText());

        int shown = _f.PopUps.Count;
        // Result 6 shows nothing here although it has a text for repair: results are mapped per
        // request.
        Feed(Reply(PacketCode.PET_DESTROY, 6, 3));
        Assert.Equal(shown, _f.PopUps.Count);
    }

    [Fact]
    public void An_item_without_a_companion_row_opens_no_panel()
    {
        Store((3, ItemsFixture.Plain(Rowless)));
        _f.Open();
        // Clicks the slot directly because Pick would fail on a panel that stays closed.
        _f.Bag.Click(_f.Panel.Slots[3].RectTransform);
        Assert.False(Info.Window.IsOpen);
        Assert.Equal(-1, Info.SlotId);
    }

    [Fact]
    public void The_open_panel_follows_its_companion_and_closes_when_it_is_gone()
    {
        Store((3, Companion(Fox, 1)));
        _f.Open();
        Pick(3);
        Assert.True(Info.IsShown(VornInfoButton.UPGRADE));
        // Level 2 reaches the fox's rank, so an update of the shown slot swaps UPGRADE for EVOLVE
        // without a new pick.
        Feed(ItemsFixture.Update(StorageType.Vorn, 3, Companion(Fox, 2)));
        Assert.True(Info.IsShown(VornInfoButton.EVOLVE) && !Info.IsShown(VornInfoButton.UPGRADE));
        Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8(3).AddUInt8(3));
        Assert.False(Info.Window.IsOpen);
    }

    [Fact]
    public void Equip_and_unequip_move_the_shown_companion_and_close_the_panel()
    {
        Store((3, Companion(Fox)), (2, Companion(Cub)));
        _f.Open();
        Pick(3);
        Info.HandleClickEquip();
        Assert.False(Info.Window.IsOpen);
        Pick(2);
        Info.HandleClickUnequip();
        // The fox goes to slot 1 for its type. Its move is still unanswered, so it keeps occupying
        // slot 3 and the cub is sent to slot 4, the next free one.
        Assert.Equal(["3,3,3,1", "3,2,3,4"], _f.Bodies(PacketCode.STORAGE_ITEM_MOVE));
    }
}

/*
 * Drives the item filter dialog, the name finder and the reward slot on a test canvas, without a
 * game world. Open raises the display channel with five item ids and a chosen list, Pick raises
 * the select channel, and what the dialog delivers comes back through the finish channel into
 * _results. The constructor builds the dialog and subscribes before a test body runs, so no
 * delivery is missed. Item 13 is offered but has no name in the text table, and the search test
 * rests on that gap.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Tests.Data;
using Client.Tests.UI;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Items.Filter;

public sealed class ItemFilterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in text order, so the names are loaded before the kit and the dialog
    /// exist.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .WithTexts(LanguageFile.ItemName, (10, "Healing Potion"), (11, "Mana Potion"), (12, "JEWEL OF BLESS"), (14, "Shard"))
        .Load();
    readonly KitFixture _kit = new();
    readonly UIItemFilter _dialog;
    readonly List<List<int>> _results = [];
    readonly ListIntChannelSO _finish;

    public ItemFilterTests()
    {
        _dialog = UIItemFilterBuilder.Build(_kit.Canvas, _kit.Context);
        _finish = _kit.Channel(new ChannelKey<ListIntChannelSO>("Finish"));
        _finish.OnEventRaised += _results.Add;
        _kit.Step();
    }

    public void Dispose()
    {
        _kit.Dispose();
    }

    /// <summary>
    /// The count is the limit shown after the slash, not the number of ids passed in chosen. The
    /// kit must step after the event before a test reads the window.
    /// </summary>
    void Open(int count, params int[] chosen)
    {
        _kit.Channel(UIItemFilterBuilder.DisplayChannel).RaiseEvent(new ItemFilterData
        {
            AvailableItems = [10, 11, 12, 13, 14],
            Items = [.. chosen],
            FinishEvent = _finish,
            Count = count,
        });
        _kit.Step(2);
    }

    void Pick(int id) => _kit.Channel(UIItemFilterBuilder.SelectChannel).RaiseEvent(id);

    [Fact]
    public void A_full_list_shows_its_count_in_the_warning_colour_and_a_pick_only_selects()
    {
        Open(3, 10, 11, 12);
        Assert.True(_dialog.Window.IsOpen);
        Assert.Equal([10, 11, 12, 13, 14], _dialog.Available);
        Assert.Equal(("3 / 3", DatabaseManager.GetColor(2)), (_dialog.CountText.Value, _dialog.CountText.Color));

        // With 3 of 3 taken, the pick sets only SelectedId; the list grows to four entries once
        // the add button is clicked.
        Pick(14);
        Assert.Equal(14, _dialog.SelectedId);
        Assert.Equal([10, 11, 12], _dialog.Chosen);
        // The add button does not look at the count.
        _dialog.HandleClickSelect();
        Assert.Equal([10, 11, 12, 14], _dialog.Chosen);
    }

    [Fact]
    public void With_room_a_pick_adds_at_once_a_second_pick_deselects_and_an_id_is_never_chosen_twice()
    {
        Open(5, 10);
        Assert.Equal(("1 / 5", Color.White), (_dialog.CountText.Value, _dialog.CountText.Color));

        // One of five places is taken, so 11 joins the list at once and stays selected. The same
        // pick again resets SelectedId to -1 but leaves 11 in the list.
        Pick(11);
        Assert.Equal([10, 11], _dialog.Chosen);
        Pick(11);
        Assert.Equal(-1, _dialog.SelectedId);
        // Id 10 was chosen when the dialog opened, so neither the pick nor the add button may
        // enter it a second time.
        Pick(10);
        _dialog.HandleClickSelect();
        Assert.Equal([10, 11], _dialog.Chosen);

        _kit.Channel(UIItemFilterBuilder.RemoveChannel).RaiseEvent(10);
        Assert.Equal([11], _dialog.Chosen);
        Assert.Equal("1 / 5", _dialog.CountText.Value);
    }

    [Fact]
    public void Save_delivers_the_chosen_list_twice_and_a_plain_close_once()
    {
        Open(5, 12, 10);
        // A receiver of the finish event must bear the same list twice after a save. The ids
        // arrive as 12, 10, in the order they were chosen and not sorted.
        _dialog.HandleClickSave();
        Assert.False(_dialog.Window.IsOpen);
        Assert.Equal([[12, 10], [12, 10]], _results);

        Open(5, 11);
        // Drops the two deliveries of the save, so that what remains comes from the plain close
        // alone.
        _results.Clear();
        _dialog.Window.Hide();
        Assert.Equal([[11]], _results);
    }

    [Fact]
    public void The_search_skips_unnamed_items_and_ignores_letter_case()
    {
        Open(5);
        // With no text typed, the filter still removes 13, because an item without a name cannot
        // match.
        _dialog.HandleClickFilter();
        Assert.Equal([10, 11, 12, 14], _dialog.Available);

        _dialog.InputField.Text = "potion";
        _dialog.HandleClickFilter();
        Assert.Equal([10, 11], _dialog.Available);
        // Each search starts again from the full offer: 12 was gone after "potion" and must come
        // back for "Jewel".
        _dialog.InputField.Text = "Jewel";
        _dialog.HandleClickFilter();
        Assert.Equal([12], _dialog.Available);
    }

    [Fact]
    public void The_name_finder_matches_whatever_the_case_in_the_order_of_the_names()
    {
        var found = new List<List<int>>();
        var channel = _kit.Channel(new ChannelKey<ListIntChannelSO>("Found"));
        channel.OnEventRaised += found.Add;
        var input = _kit.Canvas.InputField("Find").Get<InputField>();
        input.GameObject.AddComponent<UiItemInputIdentifier>(f => f.Wire(input, channel));

        // Each call raises one list on the channel, so two calls give two entries: 12 for the
        // jewel, then 10 and 11 for the potions.
        input.GameObject.GetComponent<UiItemInputIdentifier>()!.FindIdInText("jewel");
        input.GameObject.GetComponent<UiItemInputIdentifier>()!.FindIdInText("POTION");
        Assert.Equal([[12], [10, 11]], found);
    }

    /// <summary>
    /// The columns are state, quality mark, container, container alpha and check mark. State 0
    /// fades the container to 0.25 and state 2 to 0, while states 1 and 3 leave the 0.6 it is built
    /// with.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, 0.25f, false)]
    [InlineData(1, true, false, 0.6f, false)]
    [InlineData(2, false, true, 0f, true)]
    [InlineData(3, true, true, 0.6f, true)]
    public void A_reward_slot_shows_its_marks_by_state(byte state, bool quality, bool container, float containerAlpha, bool check)
    {
        var root = _kit.Canvas.Empty("Reward");
        var back = root.Image("Container", UISprites.White, new Color(0, 0, 0, 0.6f)).Get<Image>();
        var checkMark = root.Empty("Check").GameObject;
        var qualityMark = root.Empty("Quality").GameObject;
        root.ItemSlot("Slot", out var slot);
        var reward = root.GameObject.AddComponent<UIItemSlotSimpleWhitCheck>(r =>
        {
            r.Wire(slot, root.Add<Button>().Get<Button>(), null);
            r.WireMarks(back, checkMark, qualityMark);
        });
        // State 3 names no look: the marks stay as they were (all shown here).
        reward.Assign(new Item { Id = 10 }, state);

        Assert.Equal((quality, container, check), (qualityMark.ActiveSelf, back.GameObject.ActiveSelf, checkMark.ActiveSelf));
        Assert.Equal(containerAlpha, back.Color.A, 3);
        Assert.False(slot.m_DragAndDropEnabled);
    }
}

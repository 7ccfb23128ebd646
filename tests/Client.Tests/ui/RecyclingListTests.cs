/*
 * Checks the recycling list and the pool that lends out template copies. Most tests give Model
 * objects to a list with 40 pixel rows, run frames through KitFixture, and compare the rows on
 * screen with the models expected there. Row counts its bindings in a static field, which shows
 * when the list redraws a row and when it merely moves one. The list starts working with the first
 * frame: changes made earlier are kept, but no row exists yet. The last tests cover rows sized by
 * their content and the pool's order of reuse.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class RecyclingListTests : IDisposable
{
    sealed class Model(string text) : UIScrollViewItem
    {
        public string Text { get; } = text;
        public override string ToString() => Text;
    }

    sealed class Row : UIScrollComponent
    {
        /// <summary>
        /// Shared by the whole class because rows are made by the template and the tests need one
        /// total. The constructor sets it back to zero; tests compare against a value noted just
        /// before the step under test.
        /// </summary>
        public static int Binds;
        public Text? Label;
        public UIScrollViewItem? Shown;

        public override void UpdateView(UIScrollViewItem model)
        {
            Binds++;
            Shown = model;
            Label!.Value = ((Model)model).Text;
        }

        /// <summary>
        /// Tells the list that this row already shows the model, so a shifted row can keep its
        /// content. Models are compared by reference, so an equal text in another object does not
        /// match.
        /// </summary>
        public override bool IsView(UIScrollViewItem model) => Shown == model;
    }

    static readonly UITemplate RowTemplate = UITemplate.Build("Row", b =>
    {
        var label = b.Label("Text", "");
        b.Add<Row>(r => r.Label = label.Get<Text>());
    });

    readonly KitFixture _kit = new();
    readonly UIScrollRect _list;

    public RecyclingListTests()
    {
        Row.Binds = 0;
        var panel = _kit.Canvas.RecyclingList("List", RowTemplate, rowSize: 40, spacing: 0).Place(100, 100, 300, 408);
        _list = panel.Get<UIScrollRect>();
    }

    public void Dispose() => _kit.Dispose();

    static List<UIScrollViewItem> Models(int count, string prefix = "m") =>
        Enumerable.Range(0, count).Select(i => (UIScrollViewItem)new Model(prefix + i)).ToList();

    /// <summary>
    /// Goes from each visible holder's index to the list's data, so it shows which models the list
    /// places there, not what the labels draw.
    /// </summary>
    string[] Shown() => _list.VisibleItems.Select(h => ((Model)_list.Data[h.ItemIndex]).Text).ToArray();

    [Fact]
    public void Ten_thousand_rows_scroll_through_a_fixed_number_of_row_objects()
    {
        _list.SetItems(Models(10_000));
        _kit.Step();
        Assert.True(_list.IsInitialized);
        Assert.Equal(10_000, _list.Count);
        // A 400 pixel viewport over 40 pixel rows shows ten of them.
        Assert.Equal(10, _list.VisibleItems.Count);
        Assert.Equal("m0", Shown()[0]);
        int made = _list.CreatedHoldersCount;

        for (int i = 0; i < 300; i++)
            _kit.Scroll(250, 300, -3);
        Assert.True(_list.ScrollPosition > 20_000);
        // Ten rows fill the 400 pixels exactly; between two rows an eleventh shows in part.
        // Thousands of rows scrolled past must add no more objects.
        Assert.InRange(_list.CreatedHoldersCount, 10, 11);
        Assert.Equal(_list.Content!.Transform.ChildCount, _list.CreatedHoldersCount);
        // Rows are 40 pixels with no gap, so dividing the position by 40 gives the index of the
        // topmost row.
        int first = (int)(_list.ScrollPosition / 40);
        Assert.Equal("m" + first, Shown()[0]);

        _list.ScrollToEnd();
        Assert.Equal("m9999", Shown()[^1]);
        _list.ScrollToTop();
        Assert.Equal("m0", Shown()[0]);
        Assert.InRange(_list.CreatedHoldersCount, 10, 11);
    }

    [Fact]
    public void Models_added_before_start_wait_and_keep_their_order_ahead_of_start_listeners()
    {
        var a = new Model("a");
        var b = new Model("b");
        // Each insertion at the front goes before the last, giving b, a; placing c at index 1 then
        // makes b, c, a.
        _list.AddItem(a, at_end: false);
        _list.AddItem(b, at_end: false);
        _list.AddItemToIndex(new Model("c"), 1);
        _list.RemoveItem(new Model("absent"));
        // The listener adds its model during the start, and it must land behind the three that
        // were waiting.
        _list.StartEvent.AddListener(() => _list.AddItem(new Model("from start")));
        Assert.False(_list.IsInitialized);
        Assert.Equal(3, _list.Count);
        Assert.Null(_list.GetHolder(a));
        // The list has not started, so this has nothing to scroll and must not be carried out
        // later.
        _list.ScrollToEnd();

        _kit.Step();
        Assert.Equal(["b", "c", "a", "from start"], Shown());
        Assert.Equal(0, _list.ScrollPosition);
        _list.RemoveItem(new Model("absent"));
        Assert.Equal(4, _list.Count);
    }

    [Fact]
    public void Inserting_and_removing_shift_the_rows_on_screen_without_redrawing_them()
    {
        var models = Models(30);
        _list.SetItems(models);
        _kit.Step();
        int binds = Row.Binds;
        var holderOfM0 = _list.GetHolder(models[0])!;

        _list.AddItem(new Model("top"), at_end: false);
        Assert.Equal("top", Shown()[0]);
        Assert.Same(holderOfM0, _list.GetHolder(models[0]));
        // The same holder moves from index 0 to 1, so its position changes while its label is left
        // alone.
        Assert.Equal(1, holderOfM0.ItemIndex);
        // The new top row and nothing else is drawn: the others kept their models.
        Assert.Equal(binds + 1, Row.Binds);

        _list.RemoveItem(models[0]);
        Assert.Equal(["top", "m1", "m2"], Shown()[..3]);
        // The removal frees a place at the bottom, which has to be filled at once to keep ten rows
        // on screen.
        Assert.Equal(10, _list.VisibleItems.Count);

        _list.RemoveItems();
        Assert.Equal(0, _list.Count);
        Assert.Empty(_list.VisibleItems);
        Assert.Equal(0, _list.ContentSize);
    }

    [Fact]
    public void Rows_off_screen_have_no_holder_and_are_drawn_from_their_model_when_they_come_back()
    {
        var models = Models(100).Cast<Model>().ToList();
        _list.SetItems(models);
        _kit.Step();
        Assert.NotNull(_list.GetHolder(models[0]));
        _list.ScrollToEnd();
        Assert.Null(_list.GetHolder(models[0]));
        int binds = Row.Binds;
        _list.UpdateHolder(models[0]);
        // A model without a holder has nothing to redraw; its current state is read when it
        // scrolls back into view.
        Assert.Equal(binds, Row.Binds);

        _list.UpdateHolder(models[99]);
        // m99 is on screen at the end of the list, so the same call binds its row once.
        Assert.Equal(binds + 1, Row.Binds);
        _list.ScrollToTop();
        var row = (Row)_list.GetHolder(models[0])!.Component!;
        Assert.Same(models[0], row.Shown);
        Assert.Equal("m0", row.Label!.Value);
    }

    [Fact]
    public void Scrolling_by_code_does_nothing_on_an_empty_stopped_or_hidden_list_and_is_smooth_on_request()
    {
        // Called twice on the empty list, before and after it starts, with no movement either
        // time.
        _list.ScrollToEnd();
        _kit.Step();
        _list.ScrollToEnd();
        Assert.Equal(0, _list.ScrollPosition);

        _list.SetItems(Models(100));
        _list.Stop();
        _list.ScrollToEnd();
        Assert.Equal(0, _list.ScrollPosition);
        // Resumed before hiding, so that the next refusal comes from the inactive object and not
        // from the stop.
        _list.Resume();
        _list.GameObject.SetActive(false);
        _list.ScrollToEnd();
        Assert.Equal(0, _list.ScrollPosition);
        _list.GameObject.SetActive(true);

        _list.ScrollToEnd(smooth: true);
        _kit.Host.Advance(0.25);
        // The end lies at 100 × 40 − 400 = 3600, so a value strictly between the ends proves that
        // the scroll is under way.
        Assert.InRange(_list.ScrollPosition, 1f, 3599f);
        // A second request while the first runs does not take over.
        _list.ScrollToTop(smooth: true);
        _kit.Host.Advance(0.3);
        Assert.Equal(100 * 40 - 400, _list.ScrollPosition, 1f);
        // The first scroll has run to its end, so the request for the top was dropped, not queued.
        Assert.Equal("m99", Shown()[^1]);
    }

    sealed class Note(string text) : UIScrollViewItem
    {
        public string Text { get; } = text;
    }

    sealed class NoteRow : UIScrollComponent
    {
        public Text? Label;
        public override void UpdateView(UIScrollViewItem model) => Label!.Value = ((Note)model).Text;
    }

    /// <summary>
    /// Notes are laid out by a vertical fit, so a row's height follows its text. A row is measured
    /// when its model is marked with HasPendingSizeChange, and the mark is cleared afterwards.
    /// </summary>
    [Fact]
    public void Rows_fitted_to_their_content_are_measured_once_per_pending_change()
    {
        var template = UITemplate.Build("Note", b =>
        {
            var label = b.Label("Text", "", size: 20);
            b.VerticalLayout().Fit(FitMode.Unconstrained, FitMode.PreferredSize);
            b.Add<NoteRow>(r => r.Label = label.Get<Text>());
        });
        var list = _kit.Canvas.RecyclingList("Notes", template, rowSize: 40, spacing: 0, contentFit: true).Place(600, 100, 300, 408).Get<UIScrollRect>();
        var notes = new[] { new Note("one line"), new Note("three\nlines\nhere"), new Note("short") };
        notes[0].HasPendingSizeChange = true;
        notes[1].HasPendingSizeChange = true;
        list.SetItems(notes);
        _kit.Step();

        float line = list.GetItemSize(0);
        Assert.True(line > 10 && line < 40, $"one line measured {line}");
        Assert.Equal(3 * line, list.GetItemSize(1), 2f);
        // Not marked: keeps the default size.
        Assert.Equal(40, list.GetItemSize(2));
        Assert.All(notes, n => Assert.False(n.HasPendingSizeChange));
        var second = list.GetHolder(notes[1])!;
        // Positions run downwards as negative Y, so the second row must start exactly one measured
        // line below the top, not at the default 40.
        Assert.Equal(line, -second.Root.AnchoredPosition.Y, 0.5f);
        Assert.False(second.IsMarkedForRebuild);
    }

    [Fact]
    public void Pools_lend_back_first_in_first_out_and_skip_copies_destroyed_while_queued()
    {
        var pool = new UIPool { Template = RowTemplate };
        var parent = _kit.Canvas.Empty("Parent");
        var a = pool.Get(parent.GameObject.Transform)!;
        var b = pool.Get(parent.GameObject.Transform)!;
        Assert.Equal(2, parent.GameObject.Transform.ChildCount);

        // Takes in every child of the parent, a before b, leaving each copy inactive and without a
        // parent.
        pool.AddAll(parent.GameObject.Transform);
        Assert.Equal(0, parent.GameObject.Transform.ChildCount);
        Assert.False(a.ActiveSelf);
        Assert.Null(a.Transform.Parent);
        Assert.Same(a, pool.Get(parent.GameObject.Transform));
        Assert.True(a.ActiveSelf);

        // b is still queued when it is destroyed, so the next Get must pass over it and build a
        // fresh copy.
        EngineObject.Destroy(b);
        _kit.Step();
        var c = pool.Get(parent.GameObject.Transform)!;
        Assert.NotSame(b, c);
        Assert.True(c.IsAlive);

        // A copy without the wanted component goes back to the pool.
        pool.Add(c);
        Assert.Null(pool.Get<ScrollRect>(parent.GameObject.Transform));
        // The copy was taken out to look for the component and put back, so a failed request loses
        // nothing from the queue.
        Assert.Equal(1, pool.QueuedCount);
        Assert.Same(c, pool.Get(parent.GameObject.Transform));
        // A null parent gives null, and adding from a null parent does nothing.
        Assert.Null(pool.Get<Row>((ScrollRect?)null));
        pool.AddAll((Transform?)null);
    }
}

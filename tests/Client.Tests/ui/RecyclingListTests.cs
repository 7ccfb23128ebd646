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
        public static int Binds;
        public Text? Label;
        public UIScrollViewItem? Shown;

        public override void UpdateView(UIScrollViewItem model)
        {
            Binds++;
            Shown = model;
            Label!.Value = ((Model)model).Text;
        }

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
        Assert.InRange(_list.CreatedHoldersCount, 10, 11);
        Assert.Equal(_list.Content!.Transform.ChildCount, _list.CreatedHoldersCount);
        int first = (int)(_list.ScrollPosition / 40);
        Assert.Equal("m" + first, Shown()[0]);

        _list.ScrollToEnd();
        Assert.Equal("m9999", Shown()[^1]);
        _list.ScrollToTop();
        Assert.Equal("m0", Shown()[0]);
        Assert.InRange(_list.CreatedHoldersCount, 10, 11);
    }
}

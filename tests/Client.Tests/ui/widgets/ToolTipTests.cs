/*
 * Drives the tooltip manager through its static `Display` and `Hide` calls and through the widgets
 * that call for tips while pressed. Requests name an anchor element, and the manager in the
 * fixture holds the one tip shown, with its text and anchor. The tests check which request wins,
 * when the tip closes and where the panel lands, running frames where the manager needs one to
 * react. One test covers a text row apart from the manager, and the last destroys the manager.
 */
using Client.Data;
using Client.UI;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class ToolTipTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Places an 80 by 40 image by its top-left corner in window pixels, so anchors at different x
    /// or y values give distinct places for the tip.
    /// </summary>
    RectTransform Anchor(string name, float x = 600, float y = 400) =>
        WidgetFixture.At(_ui.Root.Image(name, UISprites.White).Size(80, 40), x, y).RectTransform;

    [Fact]
    public void Closing_with_another_anchor_leaves_the_tip_open()
    {
        var a = Anchor("A");
        var b = Anchor("B", 800);
        UIToolTipManager.Display(a, "Tip A", false);
        // A hide request counts only when it names the anchor of the tip on show, so an element
        // that is left late cannot close the tip of another.
        UIToolTipManager.Hide(b);
        Assert.True(_ui.ToolTips.IsShown);
        UIToolTipManager.Hide(a);
        Assert.False(_ui.ToolTips.IsShown);
        Assert.Equal(string.Empty, _ui.ToolTips.Text);
    }

    [Fact]
    public void Two_requests_in_one_frame_leave_only_the_second_at_its_own_anchor()
    {
        var a = Anchor("A");
        var b = Anchor("B", 900, 500);
        UIToolTipManager.Display(a, "first", false);
        // No frame runs between the two requests, so text and anchor must both come from the
        // second, with no mix of the two.
        UIToolTipManager.Display(b, "second", false);
        _ui.Step();
        Assert.Equal(("second", b), (_ui.ToolTips.Text, _ui.ToolTips.CurrentAnchor));
        var panel = _ui.ToolTips._toolTipRect!;
        // The panel touches its anchor corner to corner (the pointer is at the screen's top-left, so it hangs down-right).
        Span<System.Numerics.Vector3> anchor = stackalloc System.Numerics.Vector3[4];
        b.GetWorldCorners(anchor);
        Span<System.Numerics.Vector3> tip = stackalloc System.Numerics.Vector3[4];
        panel.GetWorldCorners(tip);
        // Corner 3 of the anchor is its bottom right and corner 1 of the panel its top left. The
        // last argument compares them to one decimal place.
        Assert.Equal(anchor[3].X, tip[1].X, 1);
        Assert.Equal(anchor[3].Y, tip[1].Y, 1);
    }

    [Fact]
    public void Deactivating_the_anchor_closes_the_tip_on_the_next_frame()
    {
        var a = Anchor("A");
        UIToolTipManager.Display(a, "Tip", false);
        _ui.Step();
        a.GameObject.SetActive(false);
        // Deactivating the anchor does not close the tip by itself; the tip is still shown until
        // the next frame finds the anchor inactive.
        Assert.True(_ui.ToolTips.IsShown);
        _ui.Step();
        Assert.False(_ui.ToolTips.IsShown);
        Assert.Null(_ui.ToolTips.CurrentAnchor);
    }

    [Fact]
    public void Widget_tips_show_their_text_while_pressed_and_an_unknown_text_shows_nothing()
    {
        var known = _ui.Root.Image("Known", UISprites.White).Size(60, 60).Add<UIToolTip>(t => t.TextID = WidgetFixture.TextWelcome);
        // The fixture's texts have no entry 4242. The three images are 60 wide and 200 apart, so
        // the pointer is over one at a time.
        var unknown = _ui.Root.Image("Unknown", UISprites.White).Size(60, 60).Pos(200, 0).Add<UIToolTip>(t => t.TextID = 4242);
        var attached = _ui.Root.Image("Attached", UISprites.White).Size(60, 60).Pos(-200, 0).Add<ToolTipAttachment>();
        _ui.Step();
        _ui.MoveTo(_ui.CentreOf(known.RectTransform));
        _ui.Press();
        Assert.Equal("Welcome", _ui.ToolTips.Text);
        _ui.Release();
        Assert.False(_ui.ToolTips.IsShown);

        foreach (var quiet in new[] { unknown, attached })
        {
            _ui.MoveTo(_ui.CentreOf(quiet.RectTransform));
            _ui.Press();
            Assert.False(_ui.ToolTips.IsShown);
            _ui.Release();
        }
        attached.Get<ToolTipAttachment>().TextID = WidgetFixture.TextPrompt;
        // Called directly, with no pointer involved: once the id has a text, the attachment can
        // show its tip.
        attached.Get<ToolTipAttachment>().CreateToolTip();
        Assert.Equal("Sure?", _ui.ToolTips.Text);
    }

    [Fact]
    public void A_tooltip_line_asks_for_measuring_only_when_its_text_changes()
    {
        var label = _ui.Root.Label("Line", string.Empty).Get<Text>();
        var row = label.GameObject.AddComponent<UIToolTipText>(r => r.Text = label);
        var model = new SV_ToolTipText_Model("Hello", Engine.Color.Red);
        Assert.True(model.HasPendingSizeChange);
        // A new model starts out asking to be measured. The flag is cleared by hand so that seeing
        // it set again proves the row noticed its text go from empty to "Hello"; the second update
        // has the same text and leaves it clear.
        model.HasPendingSizeChange = false;
        row.UpdateView(model);
        Assert.True(model.HasPendingSizeChange);
        Assert.Equal(("Hello", 1f, 0f), (label.Value, label.Color.R, label.Color.G));
        model.HasPendingSizeChange = false;
        row.UpdateView(model);
        Assert.False(model.HasPendingSizeChange);
    }

    [Fact]
    public void Requests_without_a_live_manager_are_dropped()
    {
        // The panel is fetched first, since the manager is gone afterwards. The frame lets the
        // destruction take effect before the requests, one by text and one by text id, are made.
        var panel = _ui.ToolTips._toolTipObject!;
        Engine.EngineObject.Destroy(_ui.ToolTips);
        _ui.Step();
        UIToolTipManager.Display(Anchor("A"), "nobody", false);
        UIToolTipManager.Display(Anchor("B"), WidgetFixture.TextWelcome);
        _ui.Step();
        Assert.False(panel.ActiveSelf);
    }
}

/*
 * Builds two pagers, each a row of arrow buttons around a label with a page component on the row
 * itself. The buttons come first because the component needs references to them, so their click
 * handlers capture a local that is filled only at the end. Callers get the row's builder for
 * placing and the component through the out parameter.
 */
using Engine.UI;

namespace Client.UI;

internal static partial class WidgetBuilder
{
    /// <summary>The server-paged list's pager: first, previous, "current - count", next, last.</summary>
    public static UIBuilder Pager(this UIBuilder parent, string name, out UIPage pager, bool firstAndLast = true, float labelWidth = 110f)
    {
        var row = Row(parent, name, 4f);
        // Still null while the buttons are made; the handlers read the variable at click time, so
        // a click before the assignment below does nothing.
        UIPage? page = null;
        var first = firstAndLast ? row.ArrowButton("First", true, () => page?.OnClickFirst(), twice: true) : null;
        var previous = row.ArrowButton("Previous", true, () => page?.OnClickPrevious());
        var label = KitLabel(row, "PageText", "-").Size(labelWidth, UITheme.ButtonHeight);
        var next = row.ArrowButton("Next", false, () => page?.OnClickNext());
        var last = firstAndLast ? row.ArrowButton("Last", false, () => page?.OnClickLast(), twice: true) : null;
        row.Add<UIPage>(p =>
        {
            p._pageText = label.Get<Text>();
            p._previousButton = GroupOf(previous);
            p._nextButton = GroupOf(next);
            // Without first and last buttons these two fields stay null, so code using them must
            // allow for that.
            p._firstButton = first is null ? null : GroupOf(first);
            p._lastButton = last is null ? null : GroupOf(last);
        });
        pager = page = row.Get<UIPage>();
        int buttons = firstAndLast ? 4 : 2;
        // Gaps equal the button count, as the label is one more child: four buttons give 4 * 4 =
        // 16, two give 8.
        return row.Size(buttons * UITheme.ButtonHeight + labelWidth + buttons * 4f, UITheme.ButtonHeight);
    }

    /// <summary>The two-button pager "current / count".</summary>
    public static UIBuilder GridPager(this UIBuilder parent, string name, out GridPage pager, bool instantChange = true, bool disableButtons = true, float labelWidth = 90f)
    {
        var row = Row(parent, name, 4f);
        GridPage? page = null;
        var previous = row.ArrowButton("Previous", true, () => page?.OnClickPrevious());
        var label = KitLabel(row, "PageText", "1 / 1").Size(labelWidth, UITheme.ButtonHeight);
        var next = row.ArrowButton("Next", false, () => page?.OnClickNext());
        row.Add<GridPage>(p =>
        {
            p.InstantChange = instantChange;
            p.DisableButtons = disableButtons;
            // Order matters: previous is index 0, next is index 1.
            p.Button = [ButtonOf(previous), ButtonOf(next)];
            p.TextPage = label.Get<Text>();
        });
        pager = page = row.Get<GridPage>();
        return row.Size(2 * UITheme.ButtonHeight + labelWidth + 8f, UITheme.ButtonHeight);
    }
}

/*
 * Lays out a row of tabs with one scrolling page per caption inside a window's body. Build fills
 * the arrays in one loop, so index i in Tabs, Contents, Pagers and Pages belongs to the same
 * caption. The caller wires the tabs and pagers, puts rows into Contents and switches Spinner on
 * while it waits for data.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The tabbed lists of the task windows: a tab row, one scrolling list per tab (with a pager where the server pages it) and a waiting mark.</summary>
internal sealed record TaskLists(UITab[] Tabs, Transform[] Contents, UIPage?[] Pagers, UIBuilder[] Pages, GameObject Spinner)
{
    /// <summary>
    /// Heights kept free above and below the pages: the tab row with a gap of 8, and a bottom strip
    /// where a window can place its own controls.
    /// </summary>
    public const float TabWidth = 160f, TopRow = UITheme.ButtonHeight + 8f, BottomRow = UITheme.ButtonHeight + 8f;

    public static TaskLists Build(UIBuilder body, float width, string[] captions, bool withPagers, float top = 0f)
    {
        var tabRow = body.Empty("Tabs").Place(0, top, width, UITheme.ButtonHeight).Add<ToggleGroup>();
        var group = tabRow.Get<ToggleGroup>();
        group.AllowSwitchOff = true;
        var tabs = new UITab[captions.Length];
        var contents = new Transform[captions.Length];
        // Entries stay null when withPagers is false, so callers must ask for pagers before
        // relying on them.
        var pagers = new UIPage?[captions.Length];
        var pages = new UIBuilder[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            var page = body.Empty("Page" + i).Stretch(0, 0, top + TopRow, BottomRow).Active(i == 0);
            float pagerHeight = withPagers ? UITheme.ButtonHeight + 4 : 0;
            var list = page.ScrollView("List", spacing: 4).Stretch(0, 0, 0, pagerHeight);
            contents[i] = list.ScrollContent.GameObject.Transform;
            if (withPagers)
            {
                page.Pager("Pager", out var pager).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 0);
                pagers[i] = pager;
            }
            pages[i] = page;
            tabRow.Tab("Tab" + i, captions[i], group, page.GameObject, out tabs[i], isOn: i == 0, width: TabWidth).Place(i * (TabWidth + 6), 0, TabWidth, UITheme.ButtonHeight);
        }
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Stretch(0, 0, top + TopRow, BottomRow).RaycastTarget(false).Active(false).GameObject;
        return new TaskLists(tabs, contents, pagers, pages, spinner);
    }
}

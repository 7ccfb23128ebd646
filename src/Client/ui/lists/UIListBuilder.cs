using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Builder steps for the kit's recycling lists and grids, in the theme's look.</summary>
internal static class UIListBuilder
{
    const float Inset = 4f;

    /// <summary>
    /// A recycling list of rows copied from <paramref name="row"/>, <paramref name="rowSize"/> high (or
    /// wide for a horizontal list), in a sunken panel with a scroll bar. <paramref name="configure"/>
    /// runs before the list is created, as a scene's data would.
    /// </summary>
    public static UIBuilder RecyclingList(this UIBuilder parent, string name, UITemplate row, float rowSize = UITheme.RowHeight,
        float spacing = 2f, bool horizontal = false, bool contentFit = false, Action<UIScrollRect>? configure = null)
    {
        var frame = Frame(parent, name, horizontal);
        frame.Panel.Add<UIScrollRect>(list =>
        {
            frame.Wire(list, horizontal);
            list.Parameters = new RecyclingListParams
            {
                ItemPrefab = row,
                DefaultItemSize = rowSize,
                Spacing = spacing,
                IsHorizontal = horizontal,
            };
            list.IsContentFit = contentFit;
            configure?.Invoke(list);
        });
        return frame.Panel;
    }

    /// <summary>A recycling grid of <paramref name="columns"/> cells per row, copied from <paramref name="cell"/>.</summary>
    public static UIBuilder RecyclingGrid(this UIBuilder parent, string name, UITemplate cell, Vector2 cellSize, int columns,
        float spacing = 4f, Action<UIScrollRectGrid>? configure = null)
    {
        var frame = Frame(parent, name, horizontal: false);
        frame.Panel.Add<UIScrollRectGrid>(grid =>
        {
            frame.Wire(grid, horizontal: false);
            grid.Parameters = new RecyclingListParams { ItemPrefab = cell, DefaultItemSize = cellSize.Y, Spacing = spacing };
            grid.CellsPerGroup = columns;
            grid.CellSize = cellSize;
            grid.CellSpacing = spacing;
            configure?.Invoke(grid);
        });
        return frame.Panel;
    }

    readonly record struct ScrollFrame(UIBuilder Panel, UIBuilder Viewport, UIBuilder Content, Scrollbar Scrollbar)
    {
        public void Wire(ScrollRect scroll, bool horizontal)
        {
            scroll.Viewport = Viewport.RectTransform;
            scroll.Content = Content.RectTransform;
            scroll.MovementType = MovementType.Clamped;
            if (horizontal)
            {
                scroll.HorizontalScrollbar = Scrollbar;
                scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }
            else
            {
                scroll.VerticalScrollbar = Scrollbar;
                scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }
        }
    }

    /// <summary>The sunken panel with its masked viewport, the content and a themed scroll bar.</summary>
    static ScrollFrame Frame(UIBuilder parent, string name, bool horizontal)
    {
        var panel = parent.Panel(name, Color.White, UITheme.InsetSprite);
        float bar = UITheme.Skin.ScrollbarWidth;
        var viewport = panel.Empty("Viewport").Stretch(Inset, horizontal ? Inset : Inset + bar + 2, Inset, horizontal ? Inset + bar + 2 : Inset).Mask();
        var content = viewport.Empty("Content");
        content.RectTransform.SizeDelta = Vector2.Zero;
        var scrollbar = panel.Scrollbar(horizontal ? "Scrollbar Horizontal" : "Scrollbar Vertical",
            horizontal ? SliderDirection.LeftToRight : SliderDirection.BottomToTop);
        scrollbar.Anchor(horizontal ? UIAnchor.StretchBottom : UIAnchor.StretchRight);
        scrollbar.RectTransform.OffsetMin = horizontal ? new Vector2(Inset, Inset) : new Vector2(-Inset - bar, Inset);
        scrollbar.RectTransform.OffsetMax = horizontal ? new Vector2(-Inset, Inset + bar) : new Vector2(-Inset, -Inset);
        scrollbar.Sprite(UITheme.TrackSprite);
        if (scrollbar.RectTransform.Transform.Find("Sliding Area/Handle")?.GameObject.GetComponent<Image>() is { } handle)
        {
            handle.Sprite = UITheme.HandleSprite;
            handle.Type = ImageType.Sliced;
            handle.Color = Color.White;
        }
        return new ScrollFrame(panel, viewport, content, scrollbar.Get<Scrollbar>());
    }
}

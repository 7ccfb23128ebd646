using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>Builder steps for the kit's lists, in the theme's look.</summary>
public static class UIListBuilder
{
    /// <summary>
    /// A recycling list of rows copied from <paramref name="row"/>, <paramref name="rowSize"/> high (or
    /// wide for a horizontal list), in a sunken panel with a scroll bar. <paramref name="configure"/>
    /// runs before the list is created, as a scene's data would.
    /// </summary>
    public static UIBuilder RecyclingList(this UIBuilder parent, string name, UITemplate row, float rowSize = UITheme.RowHeight,
        float spacing = 2f, bool horizontal = false, bool contentFit = false, Action<UIScrollRect>? configure = null)
    {
        var b = parent.Panel(name, Engine.Color.White, UITheme.InsetSprite);
        float bar = UITheme.Skin.ScrollbarWidth;
        const float inset = 4f;
        var viewport = b.Empty("Viewport").Stretch(inset, horizontal ? inset : inset + bar + 2, inset, horizontal ? inset + bar + 2 : inset).Mask();
        var content = viewport.Empty("Content");
        content.RectTransform.SizeDelta = Vector2.Zero;
        var scrollbar = b.Scrollbar(horizontal ? "Scrollbar Horizontal" : "Scrollbar Vertical",
            horizontal ? SliderDirection.LeftToRight : SliderDirection.BottomToTop);
        scrollbar.Anchor(horizontal ? UIAnchor.StretchBottom : UIAnchor.StretchRight);
        scrollbar.RectTransform.OffsetMin = horizontal ? new Vector2(inset, inset) : new Vector2(-inset - bar, inset);
        scrollbar.RectTransform.OffsetMax = horizontal ? new Vector2(-inset, inset + bar) : new Vector2(-inset, -inset);
        scrollbar.Sprite(UITheme.TrackSprite);
        if (scrollbar.RectTransform.Transform.Find("Sliding Area/Handle")?.GameObject.GetComponent<Image>() is { } handle)
        {
            handle.Sprite = UITheme.HandleSprite;
            handle.Type = ImageType.Sliced;
            handle.Color = Engine.Color.White;
        }

        b.Add<UIScrollRect>(list =>
        {
            list.Viewport = viewport.RectTransform;
            list.Content = content.RectTransform;
            list.MovementType = MovementType.Clamped;
            list.Parameters = new RecyclingListParams
            {
                ItemPrefab = row,
                DefaultItemSize = rowSize,
                Spacing = spacing,
                IsHorizontal = horizontal,
            };
            list.IsContentFit = contentFit;
            if (horizontal)
            {
                list.HorizontalScrollbar = scrollbar.Get<Scrollbar>();
                list.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }
            else
            {
                list.VerticalScrollbar = scrollbar.Get<Scrollbar>();
                list.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }
            configure?.Invoke(list);
        });
        return b;
    }
}

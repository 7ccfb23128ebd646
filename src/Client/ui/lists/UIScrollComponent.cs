using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>The base of every row view of a recycling list, on the root of the row template.</summary>
internal class UIScrollComponent : Component
{
    /// <summary>Draws the row for <paramref name="model"/>. Rows are reused: draw everything, leave nothing from the last model.</summary>
    public virtual void UpdateView(UIScrollViewItem model) { }

    /// <summary>Whether this row shows <paramref name="model"/>.</summary>
    public virtual bool IsView(UIScrollViewItem model) => false;

    /// <summary>The rectangle of the row's visible part (in grids: the part the grid shows and hides).</summary>
    public virtual RectTransform? GetView() => null;

    public bool IsViewActive => GetView() is { } view && view.GameObject.ActiveInHierarchy;
}

using Engine.UI;

namespace Client.UI;

/// <summary>One cell object of a recycling grid, with the part the grid shows and hides.</summary>
internal abstract class CellViewsHolder : ViewsHolder
{
    /// <summary>What the grid switches off when the cell's slot in its row has no model.</summary>
    public RectTransform Views { get; private set; } = null!;

    public override void CollectViews() => Views = GetViews() ?? Root;

    /// <summary>The cell's visible part; the whole cell by default.</summary>
    public virtual RectTransform? GetViews() => Root;
}

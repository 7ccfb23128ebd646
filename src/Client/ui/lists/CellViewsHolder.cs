using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>One cell object of a recycling grid: its root, the model index it shows and the part the grid shows and hides.</summary>
public abstract class CellViewsHolder
{
    public RectTransform Root { get; private set; } = null!;

    public int ItemIndex { get; set; } = -1;

    /// <summary>What the grid switches off when the cell's slot in its row has no model.</summary>
    public RectTransform Views { get; private set; } = null!;

    public void Init(UITemplate template, Transform parent, int itemIndex)
    {
        var go = template.Instantiate(parent);
        Root = RectTransform.Of(go);
        ItemIndex = itemIndex;
        go.SetActive(true);
        CollectViews();
    }

    public virtual void CollectViews() => Views = GetViews() ?? Root;

    /// <summary>The cell's visible part; the whole cell by default.</summary>
    public virtual RectTransform? GetViews() => Root;
}

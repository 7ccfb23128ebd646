namespace Engine.UI;

/// <summary>The layout roots marked since the last refresh; rebuilt parents first.</summary>
internal sealed class LayoutQueue
{
    readonly HashSet<RectTransform> _marked = new();
    readonly List<RectTransform> _order = new();
    bool _rebuilding;

    public int Count => _marked.Count;

    /// <summary>Rebuilds done so far (benchmarks and tests read how much work a change caused).</summary>
    public int RebuildCount { get; private set; }

    public void Mark(RectTransform root)
    {
        // Sizes set by the rebuild itself must not queue the same roots again.
        if (_rebuilding)
            return;
        _marked.Add(root);
    }

    public void RebuildAll()
    {
        if (_marked.Count == 0)
            return;
        _order.Clear();
        foreach (var rt in _marked)
            _order.Add(rt);
        _marked.Clear();
        _order.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
        _rebuilding = true;
        try
        {
            for (int i = 0; i < _order.Count; i++)
            {
                RebuildCount++;
                UILayout.Rebuild(_order[i]);
            }
        }
        finally
        {
            _rebuilding = false;
            _order.Clear();
        }
    }

    static int Depth(RectTransform rt)
    {
        int depth = 0;
        for (var t = rt.Transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
    }
}

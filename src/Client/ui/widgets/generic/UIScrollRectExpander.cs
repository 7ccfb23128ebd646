using Engine.UI;

namespace Client.UI;

/// <summary>Widens a scroll view's viewport over the room of its vertical bar while the bar is hidden.</summary>
internal sealed class UIScrollRectExpander : UIBehaviour
{
    internal ScrollRect? m_ScrollRect;
    internal float m_ExpandWidth = 12f;
    bool _expanded;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ScrollRect ??= GetComponent<ScrollRect>();
    }

    protected override void OnLateUpdate()
    {
        if (m_ScrollRect?.Viewport is not { } viewport || m_ScrollRect.VerticalScrollbar is not { } bar)
            return;
        bool expand = !bar.GameObject.ActiveSelf;
        if (expand == _expanded)
            return;
        _expanded = expand;
        var max = viewport.OffsetMax;
        viewport.OffsetMax = max with { X = max.X + (expand ? m_ExpandWidth : -m_ExpandWidth) };
    }
}

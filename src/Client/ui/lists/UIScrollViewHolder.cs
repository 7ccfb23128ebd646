using Engine.UI;

namespace Client.UI;

/// <summary>The holder of one row of a <see cref="UIScrollRect"/>: its view component and, for fitted rows, its size fitter.</summary>
internal sealed class UIScrollViewHolder : ItemViewsHolder
{
    internal UIScrollComponent? _component;
    internal ContentSizeFitter? _contentSizeFitter;

    public UIScrollComponent? Component => _component;

    public override void CollectViews()
    {
        base.CollectViews();
        _component = Root.GameObject.GetComponent<UIScrollComponent>();
        _contentSizeFitter = Root.GameObject.GetComponent<ContentSizeFitter>();
        SetContentSizeFitter(false);
    }

    public override void MarkForRebuild()
    {
        base.MarkForRebuild();
        SetContentSizeFitter(true);
    }

    public void SetContentSizeFitter(bool value)
    {
        if (_contentSizeFitter is not null)
            _contentSizeFitter.Enabled = value;
    }

    public void UpdateView(UIScrollViewItem model) => _component?.UpdateView(model);
}

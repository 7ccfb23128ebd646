using Engine.UI;

namespace Client.UI;

/// <summary>The holder of one cell of a <see cref="UIScrollRectGrid"/>: its view component decides the part that shows.</summary>
internal sealed class UIScrollViewHolderCell : CellViewsHolder
{
    internal UIScrollComponent? component;

    public UIScrollComponent? Component => component;

    public override void CollectViews()
    {
        component = Root.GameObject.GetComponent<UIScrollComponent>();
        base.CollectViews();
    }

    public override RectTransform? GetViews() => component?.GetView() ?? Root;

    public void UpdateView(UIScrollViewItem model) => component?.UpdateView(model);
}

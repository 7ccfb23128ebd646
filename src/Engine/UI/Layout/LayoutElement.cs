namespace Engine.UI;

/// <summary>Overrides the layout sizes of its object (values below zero leave them to the other elements), or takes it out of layout.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    bool _ignoreLayout;
    float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    int _layoutPriority = 1;

    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    public int LayoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    // Marking climbs to the groups above, which are the ones that place this element.
    void SetDirty() => UILayout.MarkForRebuild(RectTransform);

    protected override void OnEnabled() => SetDirty();
    protected override void OnDisabled() => SetDirty();
}

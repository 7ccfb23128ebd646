/*
 * Sets the object's own width and height from the sizes LayoutUtility reads for it, each axis
 * under its own mode. UILayout runs the horizontal method before heights are calculated, so a
 * height can depend on the fitted width.
 */
namespace Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to the layout size its content offers (a label's text, a group's children).</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    FitMode _horizontalFit;
    FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set { if (_horizontalFit != value) { _horizontalFit = value; SetDirty(); } } }
    public FitMode VerticalFit { get => _verticalFit; set { if (_verticalFit != value) { _verticalFit = value; SetDirty(); } } }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);
    public void SetLayoutVertical() => Fit(1, _verticalFit);

    void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis is left untouched, so its size stays with whatever else sets it.
        if (mode == FitMode.Unconstrained)
            return;
        var rt = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    void SetDirty() => UILayout.MarkForRebuild(RectTransform);

    protected override void OnEnabled() => SetDirty();
    protected override void OnDisabled() => SetDirty();
    /// <summary>
    /// A resize from elsewhere also marks a rebuild, so a fitted axis returns to its content size.
    /// </summary>
    protected override void OnRectTransformDimensionsChange() => SetDirty();
}

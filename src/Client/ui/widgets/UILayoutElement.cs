using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A child of a <see cref="UILayoutGroup"/>: it asks its group to lay out again when it appears,
/// changes or goes; with a dynamic fit it lets its content-size fitter measure it once and then
/// freezes that size.
/// </summary>
internal sealed class UILayoutElement : UILayoutCommon
{
    public UILayoutGroup.ContentFit HorizontalFit;
    public UILayoutGroup.ContentFit VerticalFit;
    public ContentSizeFitter? Fitter;
    public UILayoutGroup? Group;
    public RectTransform? Rect;

    protected override void OnCreated()
    {
        base.OnCreated();
        Rect = RectTransform;
    }

    protected override void OnStart()
    {
        Group = Transform.Parent?.GameObject.GetComponent<UILayoutGroup>();
        Group?.UpdateContent();
        UpdateContentSize();
    }

    protected override void OnEnabled() => Group?.UpdateContent();

    protected override void OnDisabled() => Group?.UpdateContent();

    protected override void OnDestroyed()
    {
        Group?.UpdateContent();
        base.OnDestroyed();
    }

    public void UpdateContent() => Group?.UpdateContent();

    public void UpdateContentSize()
    {
        if (Fitter is not null)
            Fitter.Enabled = true;
        if (HorizontalFit == UILayoutGroup.ContentFit.Dynamic || VerticalFit == UILayoutGroup.ContentFit.Dynamic)
            StartRoutine(MeasureThenFreeze());
    }

    IEnumerator<Wait> MeasureThenFreeze()
    {
        // After the toolkit's layout has sized the element this frame.
        yield return Wait.EndOfFrame;
        Group?.UpdateContent();
        if (Fitter is not null)
            Fitter.Enabled = false;
    }
}

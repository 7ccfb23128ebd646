namespace Engine.UI;

/// <summary>
/// Base of every interface component: it lives on an object with a <see cref="Engine.UI.RectTransform"/>
/// (added when missing) and hears when that rectangle changes size.
/// </summary>
public abstract class UIBehaviour : Component
{
    RectTransform? _rectTransform;

    /// <summary>The element's rectangle; reading it from a configure callback is fine (it is created on demand).</summary>
    public RectTransform RectTransform
    {
        get
        {
            // While an object is being torn down its rectangle may already be gone: never add one then.
            if (_rectTransform is null || (_rectTransform.IsDestroyed && GameObject.IsAlive))
            {
                _rectTransform = Engine.UI.RectTransform.Of(GameObject);
                _rectTransform.Register(this);
            }
            return _rectTransform;
        }
    }

    /// <summary>The interface system of this runtime.</summary>
    public UISystem UISystem => RectTransform.System;

    protected override void OnCreated() => _ = RectTransform;

    protected override void OnDestroyed()
    {
        if (_rectTransform is not null && !_rectTransform.IsDestroyed)
            _rectTransform.Unregister(this);
    }

    internal void DimensionsChanged() => OnRectTransformDimensionsChange();

    /// <summary>The rectangle's size changed.</summary>
    protected virtual void OnRectTransformDimensionsChange() { }
}

/*
 * OnCreated clamps the limits and starts the graphic at the lower one. Each enable starts Breathe,
 * which waits until the graphic is active and then runs an endless yoyo tween through SetAlpha;
 * disabling kills that tween.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.UI;

/// <summary>Breathes a graphic's alpha from its minimum to its maximum and back, over and over, while enabled.</summary>
internal sealed class UIImageOpacity : UIBehaviour
{
    internal float _fadeDuration = 1f;
    internal float _minAlpha;
    internal float _maxAlpha = 1f;
    Graphic? _image;
    Tween? _tween;

    protected override void OnCreated()
    {
        base.OnCreated();
        _image = GetComponent<Graphic>();
        _minAlpha = Math.Clamp(_minAlpha, 0f, 1f);
        _maxAlpha = Math.Clamp(_maxAlpha, 0f, 1f);
        SetAlpha(MathF.Min(_minAlpha, _maxAlpha));
    }

    protected override void OnEnabled()
    {
        // Equal limits leave nothing to animate, so the alpha stays as it is.
        if (_image is not null && _minAlpha != _maxAlpha)
            StartRoutine(Breathe());
    }

    protected override void OnDisabled()
    {
        // The tween is linked to the GameObject, so disabling just this component needs an
        // explicit kill.
        _tween?.Kill();
        _tween = null;
    }

    IEnumerator<Wait> Breathe()
    {
        yield return Wait.While(() => _image is { IsActiveAndEnabled: false });
        _tween?.Kill();
        _tween = Tweening.Float(_image!.Color.A, _maxAlpha, _fadeDuration, SetAlpha)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(GameObject);
    }

    void SetAlpha(float alpha)
    {
        if (_image is not null)
            _image.Color = _image.Color with { A = alpha };
    }
}

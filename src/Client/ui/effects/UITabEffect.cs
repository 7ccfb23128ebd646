/*
 * SetStateEffect(true) starts an endless yoyo tween on the effect image's alpha; a false state,
 * selecting the tab or disabling the component kills it and hides the glow. Enabling just hides
 * the image, so the glow has to be asked for again after a disable.
 */
using Client.Core;
using Engine.Tweens;
using Engine.UI;

namespace Client.UI;

/// <summary>An attention glow on a tab that is off: it breathes between 0.75 and 1 until the tab is selected.</summary>
public sealed class UITabEffect : UIBehaviour
{
    const float Low = 0.75f;
    const float Half = 0.5f;

    [RequiredReference] internal UITab _uiTab = null!;
    [RequiredReference] internal Image _effectImage = null!;
    Tween? _tween;

    public bool IsGlowing => _tween is { IsActive: true };

    protected override void OnCreated()
    {
        base.OnCreated();
        _uiTab.OnValueChanged.AddListener(OnTabSelected);
    }

    protected override void OnEnabled() => SetAlpha(0f);

    protected override void OnDisabled()
    {
        SetAlpha(0f);
        Stop();
    }

    public void SetStateEffect(bool state)
    {
        // A request to glow on a tab already on is handled as switching off.
        if (!state || _uiTab.IsOn)
        {
            SetAlpha(0f);
            Stop();
            return;
        }
        SetAlpha(Low);
        // An earlier call's tween must go first, or two would write the same alpha.
        Stop();
        _tween = Tweening.Float(Low, 1f, Half, SetAlpha).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
    }

    public void OnTabSelected(bool selected)
    {
        if (selected)
            SetStateEffect(false);
    }

    void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }

    void SetAlpha(float alpha)
    {
        _effectImage.Color = _effectImage.Color with { A = alpha };
    }
}

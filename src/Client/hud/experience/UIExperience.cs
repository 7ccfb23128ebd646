/*
 * Reacts to two UserManager events: UpdateExperience redraws the bar, the end marker and the value
 * text, while AddExperience adds to a running total and extends its display time. GainTextRoutine,
 * running while the component is enabled, watches that time and fades the total in or out. The two
 * sides share _accumulateExp and _expShowTime: AddExperience sets them, and the routine clears the
 * sum once the text has faded.
 */
using Client.Core;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The own character's experience in the current level: a fill with a glow marker at its end, the
/// experience over the level's need, and after each gain a rising total that fades in, stays while
/// gains keep coming and fades out three seconds after the last one.
/// </summary>
internal sealed class UIExperience : Component
{
    public const int ValueText = 2917;
    const float ShowSeconds = 3.0f, FadeSeconds = 0.25f;

    [RequiredReference] internal Image _experienceFill = null!;
    [RequiredReference] internal Image _flashFill = null!;
    [RequiredReference] internal Text _experienceValue = null!;
    [RequiredReference] internal UIFlashImage _flashImage = null!;
    [RequiredReference] internal Text _addExpText = null!;
    [RequiredReference] internal CanvasGroup _canvasGroup = null!;
    [RequiredReference] internal RectTransform _effectRectTransform = null!;
    [RequiredReference] internal UIFlashImage _effectFlash = null!;

    long _accumulateExp;
    /// <summary>
    /// The sum the text was last written for; it is not cleared with _accumulateExp, because the
    /// faded text still holds that number.
    /// </summary>
    long _lastAccumulatedExp;
    float _expShowTime;

    public void Wire(Image fill, Image flashFill, Text value, UIFlashImage flash, Text addExp, CanvasGroup group, RectTransform effect, UIFlashImage effectFlash)
    {
        _experienceFill = fill;
        _flashFill = flashFill;
        _experienceValue = value;
        _flashImage = flash;
        _addExpText = addExp;
        _canvasGroup = group;
        _effectRectTransform = effect;
        _effectFlash = effectFlash;
    }

    public float Fill => _experienceFill.FillAmount;

    public string Value => _experienceValue.Value;

    public string GainText => _addExpText.Value;

    public float GainAlpha => _addExpText.Color.A;

    public bool IsShown => _canvasGroup.Alpha > 0f;

    public long Accumulated => _accumulateExp;

    protected override void OnCreated()
    {
        UserManager.OnUpdateExperience += UpdateExperience;
        UserManager.OnAddExperience += AddExperience;
        _addExpText.Color = ItemColorType.GetColor(ItemColorType.EXCELLENT);
    }

    protected override void OnDestroyed()
    {
        UserManager.OnUpdateExperience -= UpdateExperience;
        UserManager.OnAddExperience -= AddExperience;
    }

    /// <summary>
    /// OnDisabled stops the loop, so each enabling starts a fresh one, which hides the text first.
    /// </summary>
    protected override void OnEnabled() => StartRoutine(GainTextRoutine());

    protected override void OnDisabled() => StopAllRoutines();

    public void UpdateExperience(long experience, long required)
    {
        // Without a positive requirement there is no share to compute, and zero would be a divisor
        // in Percent. The bar is hidden by alpha, so the object stays active and the gain routine
        // runs on.
        if (required <= 0)
        {
            _canvasGroup.Interactable = false;
            _canvasGroup.Alpha = 0f;
            return;
        }
        _canvasGroup.Interactable = true;
        _canvasGroup.Alpha = 1f;
        StringBuilderManager.AppendFormat(ValueText, CurrencyConverter.ConvertToString(experience), CurrencyConverter.ConvertToString(required));
        _experienceValue.Value = StringBuilderManager.ToString(true);
        // Whole percents, cut off: 2599 of 10000 gives 25 and a fill of 0.25. The clamp keeps
        // surplus or negative experience within the bar.
        long percent = Math.Clamp(Percent(experience, required), 0, 100);
        float fill = percent / 100f;
        _experienceFill.FillAmount = fill;
        _flashFill.FillAmount = fill;
        // Both horizontal anchors go to the fill's end, so the marker follows at any bar width;
        // the vertical ones keep their values.
        _effectRectTransform.AnchorMin = new System.Numerics.Vector2(fill, _effectRectTransform.AnchorMin.Y);
        _effectRectTransform.AnchorMax = new System.Numerics.Vector2(fill, _effectRectTransform.AnchorMax.Y);
        _effectRectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    // Whole percent without the product overflowing for values near the type's end.
    static long Percent(long experience, long required) =>
        (long)Int128.Clamp((Int128)experience * 100 / required, long.MinValue, long.MaxValue);

    public void AddExperience(long gained)
    {
        _flashImage.Flash();
        _effectFlash.Flash();
        _accumulateExp += gained;
        // Each gain restarts the three seconds: gains at 10 s and 12 s keep the total up until 15
        // s.
        _expShowTime = (float)Time.Time + ShowSeconds;
        // An unchanged sum leaves the text as it is: after 50 has faded, another 50 finds the same
        // wording in place.
        if (_accumulateExp == _lastAccumulatedExp)
            return;
        _addExpText.Value = "+ " + CurrencyConverter.ConvertToString(_accumulateExp) + " XP";
        _lastAccumulatedExp = _accumulateExp;
    }

    IEnumerator<Wait> GainTextRoutine()
    {
        SetGainAlpha(0f);
        while (true)
        {
            if (Time.Time < _expShowTime)
            {
                if (_addExpText.Color.A < 1f)
                    foreach (var wait in Fade(1f))
                        yield return wait;
                else
                    yield return Wait.NextFrame;
            }
            else if (_addExpText.Color.A > 0f)
            {
                foreach (var wait in Fade(0f))
                    yield return wait;
                // Ends this run of gains, so the next one counts from zero.
                _accumulateExp = 0;
                yield return Wait.NextFrame;
            }
            else
            {
                _accumulateExp = 0;
                yield return Wait.NextFrame;
            }
        }
    }

    IEnumerable<Wait> Fade(float to)
    {
        float from = _addExpText.Color.A, elapsed = 0f;
        while (elapsed < FadeSeconds)
        {
            yield return Wait.NextFrame;
            elapsed += Time.DeltaTime;
            // Starts from the alpha it found, so a half-faded text goes on without a jump; from 0
            // to 1, 0.1 s gives 0.4. The minimum stops a long frame from overshooting.
            SetGainAlpha(from + (to - from) * Math.Min(1f, elapsed / FadeSeconds));
        }
    }

    void SetGainAlpha(float alpha) => _addExpText.Color = _addExpText.Color with { A = alpha };
}

/*
 * Rebuilds a row of number labels whenever the range is set, then restyles them and resizes a fill
 * as the two sliders move. OnCreated records the fill's starting width, subscribes to both sliders
 * and passes the configured maximum through SetValueRange, which sets the bounds before building
 * labels because the styling reads the slider values. After that a handle move goes through
 * OnSliderMoved, which marks the labels between MinValue and MaxValue and calls PlaceFill. Labels
 * start at 0, so a label's place in _options is also the number it shows.
 */
using System.Globalization;
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A two-handle range over whole numbers from 0 to a maximum: a row of number labels under the
/// track marks the chosen range (bigger and tinted), a fill spans the two handles. Either handle
/// may be the lower one.
/// </summary>
internal sealed class UISliderRange : UIBehaviour
{
    const float DefaultFontSize = 14f;

    [RequiredReference] internal Slider _minSlider = null!;
    [RequiredReference] internal Slider _maxSlider = null!;
    [RequiredReference] internal RectTransform _fillRect = null!;
    internal int _minValue;
    internal int _maxValue;
    [RequiredReference] internal RectTransform _optionsRect = null!;
    [RequiredReference] internal GridLayoutGroup _optionsGridLayoutGroup = null!;
    internal int _optionTextFont;
    internal FontStyle _optionTextStyle;
    internal float _optionTextSize = DefaultFontSize;
    internal float _optionTextActiveSize = DefaultFontSize;
    internal Color _optionTextColor = Color.White;
    internal Color _optionTransitionColorNormal = ColorBlock.Default.Normal;
    internal Color _optionTransitionColorActive = ColorBlock.Default.Highlighted;
    internal float _optionTransitionMultiplier = 1f;
    internal float _optionTransitionDuration = 0.1f;

    readonly List<GameObject> _options = new();
    /// <summary>
    /// The fill's width before PlaceFill first resizes it, used there as a fixed part of the sum;
    /// read any later it would hold a computed width.
    /// </summary>
    float _fillRectSize;

    /// <summary>The label objects, in value order from 0.</summary>
    public IReadOnlyList<GameObject> Options => _options;

    public int RangeMin => _minValue;
    public int RangeMax => _maxValue;

    /// <summary>The lower handle's value, to the nearest whole number.</summary>
    public int MinValue => (int)MathF.Round(MathF.Min(_minSlider.Value, _maxSlider.Value), MidpointRounding.ToEven);

    /// <summary>The higher handle's value, to the nearest whole number.</summary>
    public int MaxValue => (int)MathF.Round(MathF.Max(_minSlider.Value, _maxSlider.Value), MidpointRounding.ToEven);

    protected override void OnCreated()
    {
        base.OnCreated();
        _fillRectSize = _fillRect.Rect.Width;
        _minSlider.OnValueChanged.AddListener(OnSliderMoved);
        _maxSlider.OnValueChanged.AddListener(OnSliderMoved);
        SetValueRange(_minValue, _maxValue);
        RebuildOptions();
    }

    protected override void OnEnabled()
    {
        PlaceFill();
        ValidateOptions();
    }

    protected override void OnRectTransformDimensionsChange() => UpdateSpacing();

    /// <summary>The range always starts at 0: any other minimum becomes 0, and a negative maximum 0.</summary>
    public void SetValueRange(int minValue, int maxValue)
    {
        _minValue = 0;
        _maxValue = Math.Max(0, maxValue);
        foreach (var slider in Sliders())
        {
            slider.MinValue = 0;
            slider.MaxValue = _maxValue;
        }
        // For a maximum of 0 RebuildOptions returns before touching the old labels, and it is
        // ValidateOptions that removes them, so both calls are needed.
        RebuildOptions();
        ValidateOptions();
    }

    public void SetValues(int minValue, int maxValue)
    {
        _minSlider.Value = minValue;
        _maxSlider.Value = maxValue;
        PlaceFill();
    }

    /// <summary>The whole range chosen.</summary>
    public void Init() => SetValues(_minValue, _maxValue);

    IEnumerable<Slider> Sliders() => [_minSlider, _maxSlider];

    bool HasRange => _minValue != 0 || _maxValue != 0;

    void RebuildOptions()
    {
        if (!HasRange)
            return;
        // Old labels go first, or _options would hold two sets and positions would no longer match
        // numbers.
        DestroyOptions();
        var parent = _optionsGridLayoutGroup.Transform;
        // The maximum is included: 0 to 5 makes six labels.
        for (int v = _minValue; v <= _maxValue; v++)
        {
            var go = new GameObject("Option " + v.ToString(CultureInfo.InvariantCulture), GameObject.Scene) { Layer = GameObject.Layer };
            go.Transform.SetParent(parent);
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalPosition = Vector3.Zero;
            RectTransform.Of(go).Pivot = new Vector2(0.5f, 1f);
            go.AddComponent<Text>(t =>
            {
                t.Value = v.ToString(CultureInfo.InvariantCulture);
                t.Alignment = TextAnchor.UpperCenter;
                t.HorizontalOverflow = HorizontalWrapMode.Overflow;
                t.RaycastTarget = false;
            });
            _options.Add(go);
        }
        ApplyOptionProperties();
    }

    void DestroyOptions()
    {
        foreach (var go in _options)
            Destroy(go);
        _options.Clear();
    }

    void ValidateOptions()
    {
        if (_minValue <= 0 && _maxValue <= 0)
        {
            DestroyOptions();
            return;
        }
        UpdateSpacing();
        ApplyOptionProperties();
    }

    void UpdateSpacing()
    {
        // A range without labels has nothing to space.
        if (_maxValue <= 0)
            return;
        var grid = _optionsGridLayoutGroup;
        // Labels outnumber the gaps between them by one, so the width is split by the maximum: 300
        // without padding and a maximum of 5 gives 60. The early return above keeps 0 out of the
        // divisor.
        float spacing = (_optionsRect.Rect.Width - grid.Padding.Left - grid.Padding.Right) / _maxValue;
        if (grid.Spacing.X != spacing)
            grid.Spacing = new Vector2(spacing, 0f);
    }

    /// <summary>
    /// Handles at 7 and 3 mark labels 3 to 7, whichever slider holds which, since MinValue and
    /// MaxValue sort them; halves round to even, so 2.5 counts as 2.
    /// </summary>
    bool InRange(int i) => MinValue <= i && i <= MaxValue;

    void ApplyOptionProperties()
    {
        if (!HasRange)
            return;
        for (int i = 0; i < _options.Count; i++)
        {
            if (_options[i].GetComponent<Text>() is not { } text)
                continue;
            bool active = InRange(i);
            text.FontId = _optionTextFont;
            text.FontStyle = _optionTextStyle;
            text.FontSize = active ? _optionTextActiveSize : _optionTextSize;
            text.Color = _optionTextColor;
            // A duration of 0 shows the tint at once, unlike the timed fade in OnSliderMoved.
            text.CrossFadeColor(active ? _optionTransitionColorActive : _optionTransitionColorNormal, 0f);
        }
    }

    void OnSliderMoved(float _)
    {
        for (int i = 0; i < _options.Count; i++)
        {
            if (_options[i].GetComponent<Text>() is not { } text)
                continue;
            bool active = InRange(i);
            text.FontSize = active ? _optionTextActiveSize : _optionTextSize;
            var tint = (active ? _optionTransitionColorActive : _optionTransitionColorNormal).Multiply(_optionTransitionMultiplier);
            text.CrossFadeColor(tint, _optionTransitionDuration);
        }
        PlaceFill();
    }

    void PlaceFill()
    {
        // Without both handle rects there is nothing to measure, so the fill keeps its last size
        // and place.
        if (_minSlider.HandleRect is not { } low || _maxSlider.HandleRect is not { } high)
            return;
        float m = HandleX(low), M = HandleX(high), s = _fillRectSize;
        bool ordered = _minSlider.Value <= _maxSlider.Value;
        // With the min handle at 100, the max handle at 200 and a starting width of 20, the
        // ordered case gives a fill 120 wide placed at 100.
        float width = ordered ? M - m + s : m - M - s;
        float x = ordered ? m : M + s;
        _fillRect.SetSizeWithCurrentAnchors(0, width);
        var lp = _fillRect.Transform.LocalPosition;
        // Only x follows the handles; y is forced to 0 and z is kept.
        _fillRect.Transform.LocalPosition = new Vector3(x, 0f, lp.Z);
    }

    static float HandleX(RectTransform handle)
    {
        _ = handle.Rect;
        // The position is relative to the handle's parent, so the sums in PlaceFill presume that
        // the parents of both handles and of the fill line up.
        return handle.Transform.LocalPosition.X;
    }
}

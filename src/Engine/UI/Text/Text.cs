using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A label: text in one font id, size, colour and style, aligned in its rectangle, wrapped or
/// not, with optional rich-text tags (colour, size, bold, italic) and optional best fit.
/// Glyphs are measured through the interface's <see cref="IFontMetrics"/>; parsing and layout
/// are cached until the text, a setting, the rectangle or the fonts change.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    string _text = string.Empty;
    int _fontId;
    float _fontSize = 14f;
    FontStyle _fontStyle;
    TextAnchor _alignment = TextAnchor.UpperLeft;
    HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    float _lineSpacing = 1f;
    bool _supportRichText = true;
    bool _bestFit;
    float _bestFitMin = 10f;
    float _bestFitMax = 40f;
    float _scrollOffset;

    readonly ParsedText _parsed = new();
    readonly TextLayout _layout = new();
    readonly TextLayout _measure = new();
    readonly TextLayout _heightMeasure = new();
    bool _parseDirty = true;
    int _layoutKey = -1;
    int _settingsVersion;
    Vector2 _layoutSize = new(-1, -1);
    int _layoutMetricsVersion = -1;
    int _measureKey = -1;
    int _measureMetricsVersion = -1;
    float _measuredHeightFor = float.NaN;
    float _preferredHeight;

    public string Value
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (_text == value)
                return;
            _text = value;
            _parseDirty = true;
            Changed();
        }
    }

    public int FontId { get => _fontId; set => Set(ref _fontId, value); }
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(0f, value)); }
    public FontStyle FontStyle { get => _fontStyle; set => Set(ref _fontStyle, value); }
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }

    /// <summary>Multiplier of the distance between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Text that shows exactly as written inside a rich-text label, whatever tags it holds.</summary>
    public static string EscapeRichText(string? value) => RichText.Escape(value);

    public bool SupportRichText
    {
        get => _supportRichText;
        set
        {
            if (_supportRichText == value)
                return;
            _supportRichText = value;
            _parseDirty = true;
            Changed();
        }
    }

    /// <summary>Shrinks (or grows) the size between the bounds so the text fits its rectangle.</summary>
    public bool ResizeTextForBestFit { get => _bestFit; set => Set(ref _bestFit, value); }
    public float ResizeTextMinSize { get => _bestFitMin; set => Set(ref _bestFitMin, MathF.Max(1f, value)); }
    public float ResizeTextMaxSize { get => _bestFitMax; set => Set(ref _bestFitMax, MathF.Max(1f, value)); }

    /// <summary>The size the text was last drawn at (differs from <see cref="FontSize"/> under best fit).</summary>
    public float ResolvedFontSize
    {
        get
        {
            EnsureLayout();
            return _layout.Scale * _fontSize;
        }
    }

    /// <summary>Shifts the text left by this much inside its rectangle (input fields keep the caret in view with it).</summary>
    internal float ScrollOffset { get => _scrollOffset; set { if (_scrollOffset != value) { _scrollOffset = value; SetVerticesDirty(); } } }

    /// <summary>The number of lines drawn.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.LineCount;
        }
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    void Changed()
    {
        _settingsVersion++;
        SetAllDirty();
    }

    TextSettings Settings => new(_fontId, _fontSize, _fontStyle, _lineSpacing, _horizontalOverflow, _verticalOverflow);

    IFontMetrics Metrics => UISystem.FontMetrics;

    void EnsureParsed()
    {
        if (!_parseDirty)
            return;
        _parseDirty = false;
        RichText.Parse(_text, _supportRichText, _parsed);
    }

    protected override bool IsMeshStale() => _layoutMetricsVersion != UISystem.FontMetricsVersion;

    void EnsureLayout()
    {
        EnsureParsed();
        var size = RectTransform.Rect.Size;
        int metricsVersion = UISystem.FontMetricsVersion;
        if (_layoutKey == _settingsVersion && size == _layoutSize && metricsVersion == _layoutMetricsVersion)
            return;
        _layoutKey = _settingsVersion;
        _layoutSize = size;
        _layoutMetricsVersion = metricsVersion;

        var settings = Settings;
        var metrics = Metrics;
        if (!_bestFit || _fontSize <= 0)
        {
            _layout.Compute(_parsed, settings, metrics, 1f, size.X, size.Y);
            return;
        }
        // The largest whole size between the bounds at which everything fits.
        int lo = (int)MathF.Ceiling(MathF.Min(_bestFitMin, _bestFitMax));
        int hi = (int)MathF.Floor(MathF.Max(_bestFitMin, _bestFitMax));
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            _layout.Compute(_parsed, settings, metrics, mid / _fontSize, size.X, size.Y);
            if (_layout.Fits && _layout.Height <= size.Y + 0.001f && _layout.Width <= size.X + 0.001f)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        _layout.Compute(_parsed, settings, metrics, best / _fontSize, size.X, size.Y);
    }

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        var r = RectTransform.Rect;
        if (r.Width < 0 || r.Height < 0)
            return;
        EnsureLayout();
        var layout = _layout;
        if (layout.GlyphCount == 0)
            return;
        float alignX = (int)_alignment % 3 * 0.5f;
        float alignY = (int)_alignment / 3 * 0.5f;
        float blockTop = r.YMax - (r.Height - layout.Height) * alignY;
        var baseColor = Color;
        for (int l = 0; l < layout.LineCount; l++)
        {
            ref readonly var line = ref layout.Lines[l];
            float left = r.X + (r.Width - line.Width) * alignX - _scrollOffset;
            float lineTop = blockTop - line.Top;
            // Em boxes sit on a common bottom, the tallest one centred in the line.
            float emBottom = lineTop - (line.Height + line.MaxSize) * 0.5f;
            for (int k = line.Start; k < line.End; k++)
            {
                ref readonly var g = ref layout.Glyphs[k];
                if (g.Codepoint <= ' ')
                    continue;
                var style = _parsed.Styles[g.Style];
                var color = style.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
                mesh.AddGlyph(new MeshGlyph
                {
                    Codepoint = g.Codepoint,
                    Position = new Vector2(left + g.X, emBottom + g.Size),
                    Color = color,
                    FontId = _fontId,
                    Size = g.Size,
                    Style = _fontStyle | style.Style,
                });
            }
        }
    }

    // ---- caret support for input fields: source index <-> local position ----

    /// <summary>Local position of the caret before source character <paramref name="sourceIndex"/>: x, the line's top and its height.</summary>
    internal (float X, float Top, float Height) GetCaret(int sourceIndex)
    {
        EnsureLayout();
        var r = RectTransform.Rect;
        var layout = _layout;
        float alignX = (int)_alignment % 3 * 0.5f;
        float alignY = (int)_alignment / 3 * 0.5f;
        float blockTop = r.YMax - (r.Height - layout.Height) * alignY;
        int lineIndex = layout.LineCount - 1;
        float x = layout.Lines[lineIndex].Width;
        for (int k = 0; k < layout.GlyphCount; k++)
        {
            ref readonly var g = ref layout.Glyphs[k];
            if (g.Source >= sourceIndex)
            {
                lineIndex = g.Line;
                x = g.X;
                break;
            }
        }
        ref readonly var line = ref layout.Lines[lineIndex];
        float left = r.X + (r.Width - line.Width) * alignX - _scrollOffset;
        return (left + x, blockTop - line.Top, line.Height);
    }

    /// <summary>The source index of the caret place nearest a local point.</summary>
    internal int GetSourceIndexAt(Vector2 local)
    {
        EnsureLayout();
        var r = RectTransform.Rect;
        var layout = _layout;
        float alignX = (int)_alignment % 3 * 0.5f;
        float alignY = (int)_alignment / 3 * 0.5f;
        float blockTop = r.YMax - (r.Height - layout.Height) * alignY;
        int lineIndex = layout.LineCount - 1;
        for (int l = 0; l < layout.LineCount; l++)
        {
            if (blockTop - layout.Lines[l].Top - layout.Lines[l].Height <= local.Y)
            {
                lineIndex = l;
                break;
            }
        }
        ref readonly var line = ref layout.Lines[lineIndex];
        float left = r.X + (r.Width - line.Width) * alignX - _scrollOffset;
        float x = local.X - left;
        for (int k = line.Start; k < line.End; k++)
        {
            ref readonly var g = ref layout.Glyphs[k];
            if (g.Codepoint == '\n')
                return g.Source;
            if (x < g.X + g.Advance * 0.5f)
                return g.Source;
        }
        if (lineIndex == layout.LineCount - 1 || line.End == line.Start)
            return lineIndex == layout.LineCount - 1 ? _text.Length : layout.Glyphs[line.Start].Source;
        return layout.Glyphs[line.End - 1].Source + 1;
    }

    /// <summary>Width of the whole text on one line at the label's size.</summary>
    internal float MeasureUnwrappedWidth()
    {
        EnsureParsed();
        int metricsVersion = UISystem.FontMetricsVersion;
        if (_measureKey != _settingsVersion || _measureMetricsVersion != metricsVersion)
        {
            _measureKey = _settingsVersion;
            _measureMetricsVersion = metricsVersion;
            _measuredHeightFor = float.NaN;
            var settings = Settings with { HorizontalOverflow = HorizontalWrapMode.Overflow, VerticalOverflow = VerticalWrapMode.Overflow };
            _measure.Compute(_parsed, settings, Metrics, 1f, 0, -1);
        }
        return _measure.Width;
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public float PreferredWidth => MeasureUnwrappedWidth();

    /// <summary>The height of the text laid out at the current width (wrapping if it wraps).</summary>
    public float PreferredHeight
    {
        get
        {
            MeasureUnwrappedWidth();
            float width = _horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : 0f;
            if (width != _measuredHeightFor)
            {
                _measuredHeightFor = width;
                var settings = Settings with { VerticalOverflow = VerticalWrapMode.Overflow };
                _heightMeasure.Compute(_parsed, settings, Metrics, 1f, width, -1);
                _preferredHeight = _heightMeasure.Height;
            }
            return _preferredHeight;
        }
    }
}

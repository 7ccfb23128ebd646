namespace Engine.UI;

/// <summary>
/// Deterministic metrics for headless runs: every glyph advances half the size (a space too),
/// a line is 1.2 sizes tall. Zero-width for control characters so that stray newlines or tabs
/// measure the same everywhere.
/// </summary>
public sealed class MonospaceFontMetrics : IFontMetrics
{
    public static readonly MonospaceFontMetrics Instance = new();

    public const float AdvanceFactor = 0.5f;
    public const float LineHeightFactor = 1.2f;

    public float GetAdvance(int fontId, float size, int codepoint, FontStyle style) =>
        codepoint < 32 ? 0f : size * AdvanceFactor;

    public float GetLineHeight(int fontId, float size) => size * LineHeightFactor;
}

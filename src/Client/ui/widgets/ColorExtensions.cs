using Engine;

namespace Client.UI;

internal static class ColorExtensions
{
    /// <summary>Every channel, alpha included, times <paramref name="factor"/> (the tint multipliers of transitions).</summary>
    public static Color Multiply(this Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);
}

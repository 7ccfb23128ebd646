using System.Globalization;

namespace Engine.Platform;

public enum PreferenceKind
{
    String,
    Int,
    Float,
}

/// <summary>One stored preference: a text, a 32-bit integer or a 32-bit float.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Int, float Float)
{
    public static PreferenceValue Of(string text) => new(PreferenceKind.String, text, 0, 0);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, null, value, 0);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, null, 0, value);

    public bool TryGetFloat(out float value)
    {
        switch (Kind)
        {
            case PreferenceKind.Float:
                value = Float;
                return true;
            case PreferenceKind.Int:
                // A float with no fraction is written as an integer; it must read back as the same float.
                value = Int;
                return true;
            default:
                return float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        }
    }
}

namespace Client.Core;

/// <summary>
/// Positions, directions and speeds come from the servers: one that is not a finite number is refused,
/// field by field, and the value held before stays.
/// </summary>
public static class Finite
{
    /// <summary><paramref name="value"/> when it is finite, else <paramref name="kept"/>.</summary>
    public static float Or(float value, float kept) => float.IsFinite(value) ? value : kept;

    public static bool All(float a, float b) => float.IsFinite(a) && float.IsFinite(b);

    public static bool All(float a, float b, float c) => float.IsFinite(a) && float.IsFinite(b) && float.IsFinite(c);
}

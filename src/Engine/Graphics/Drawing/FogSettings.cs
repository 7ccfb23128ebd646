namespace Engine;

/// <summary>
/// Distance fog of a runtime's world: surfaces fade from <see cref="Start"/> to <see cref="End"/>
/// world units from the camera into the fog colour, which is the drawing camera's background
/// colour unless <see cref="Color"/> is set, so the far terrain melts into the sky.
/// </summary>
public sealed class FogSettings
{
    public bool Enabled { get; set; }
    public float Start { get; set; } = 30f;
    public float End { get; set; } = 80f;

    /// <summary>A colour of its own; null follows the camera's background colour.</summary>
    public Color? Color { get; set; }

    /// <summary>How much fog a point at <paramref name="distance"/> from the camera takes (0 none, 1 all).</summary>
    public float Amount(float distance)
    {
        if (!Enabled)
            return 0f;
        float span = MathF.Max(End - Start, 1e-3f);
        return Math.Clamp((distance - Start) / span, 0f, 1f);
    }
}

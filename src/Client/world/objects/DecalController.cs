using Engine;

namespace Client.World;

/// <summary>
/// The coloured decal of a ground projector. So far it tints the projector's own renderers; the
/// decal's projection onto the ground comes with the engine's decals.
/// </summary>
public sealed class DecalController : Component
{
    public Color Color { get; private set; } = Color.White;

    public void SetColor(Color color)
    {
        Color = color;
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Material.Color = color;
    }
}

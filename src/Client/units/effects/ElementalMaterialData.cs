using Engine;

namespace Client.Units;

/// <summary>Which material of a renderer changes with the element, and its texture per element (content).</summary>
internal sealed class ElementalMaterialData
{
    /// <summary>Index into the renderer's material list.</summary>
    public int ID { get; set; }

    /// <summary>Textures indexed by element (0 none to 5 darkness); shorter lists tint instead.</summary>
    public List<Texture?> Texture { get; set; } = [];
}

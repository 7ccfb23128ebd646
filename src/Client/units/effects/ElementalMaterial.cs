using Client.Data;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// Swaps the textures (or tints) of a model's materials by element: the unit's element for a body
/// model, the current map's element for a map object.
/// </summary>
internal sealed class ElementalMaterial : Component
{
    public Renderer? Renderer { get; set; }
    public List<ElementalMaterialData> Data { get; set; } = [];
    bool _isMapObject;
    Dictionary<int, Material>? _materials;

    public bool IsMapObject
    {
        get => _isMapObject;
        set => _isMapObject = value;
    }

    protected override void OnCreated()
    {
        SetMapElementalAttribute();
        if (_isMapObject)
            WorldManager.OnLoadMapFinished += OnMapLoaded;
    }

    protected override void OnEnabled() => SetMapElementalAttribute();

    protected override void OnDestroyed()
    {
        if (_isMapObject)
            WorldManager.OnLoadMapFinished -= OnMapLoaded;
        // The copies are this component's own; the renderer keeps drawing whatever it has.
        _materials?.Clear();
    }

    void OnMapLoaded(ushort _) => SetMapElementalAttribute();

    public void SetMapElementalAttribute()
    {
        _materials ??= BuildMaterials();
        if (_isMapObject)
            SetElementalAttribute(WorldManager.ElementalAttribute);
    }

    // Renderers carry one material here: index 0 is the only valid one.
    Dictionary<int, Material> BuildMaterials()
    {
        var map = new Dictionary<int, Material>();
        if (Renderer is null)
            return map;
        foreach (var record in Data)
        {
            if (record is not null && record.ID == 0 && !map.ContainsKey(0))
                map[0] = Renderer.Material;
        }
        return map;
    }

    public void SetElementalAttribute(byte element)
    {
        if (!ElementAttributeType.Is(element) || Renderer is null)
            return;
        _materials ??= BuildMaterials();
        foreach (var record in Data)
        {
            if (record is null || !_materials.TryGetValue(record.ID, out var material))
                continue;
            if (element < record.Texture.Count)
            {
                var texture = record.Texture[element];
                if (material.HasProperty(ShaderProperty.BaseMap))
                    material.SetTexture(ShaderProperty.BaseMap, texture);
                if (material.HasProperty(ShaderProperty.MainTex))
                    material.SetTexture(ShaderProperty.MainTex, texture);
            }
            else if (material.HasProperty(ShaderProperty.ElementColor))
                material.SetColor(ShaderProperty.ElementColor, ElementAttributeType.GetColor(element));
        }
    }
}

/*
 * Writes an element's texture, or its tint, into the renderer's material. ReadFields fills
 * Renderer and Data, BuildMaterials resolves the material on first use and keeps it in _materials,
 * and SetElementalAttribute writes to it. A map object takes its element from WorldManager on
 * creation, on enabling and after each map load; otherwise a caller passes the element in. Set
 * Renderer and Data before creation, because the kept map is not built again.
 */
using System.Text.Json;
using Client.Core;
using Client.Data;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// Swaps the textures (or tints) of a model's materials by element: the unit's element for a body
/// model, the current map's element for a map object.
/// </summary>
internal sealed class ElementalMaterial : Component, ITemplateFields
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

    /// <summary>"renderer" (path), "isMapObject", "data": [{ "id", "texture": [texture names by element] }].</summary>
    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "renderer") is { } renderer)
            context.Reference<Renderer>(renderer, r => Renderer = r);
        _isMapObject = TemplateFields.Bool(fields, "isMapObject", _isMapObject);
        // Without a data array the records already held stay; with one they are replaced, not
        // added to.
        if (!TemplateFields.TryGet(fields, "data", out var list) || list.ValueKind != JsonValueKind.Array)
            return;
        Data = [];
        foreach (var entry in list.EnumerateArray())
        {
            var record = new ElementalMaterialData { ID = TemplateFields.Int(entry, "id", 0) };
            if (TemplateFields.TryGet(entry, "texture", out var textures) && textures.ValueKind == JsonValueKind.Array)
                foreach (var name in textures.EnumerateArray())
                    record.Texture.Add(name.ValueKind == JsonValueKind.String ? context.Asset<Texture>(name.GetString()) : null);
            Data.Add(record);
        }
    }

    protected override void OnCreated()
    {
        SetMapElementalAttribute();
        // OnDestroyed tests the same flag to unsubscribe, so IsMapObject must keep its value from
        // creation to destruction.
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
            // Records with another ID get no entry here, and SetElementalAttribute then passes
            // over them.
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
            // With three textures listed, elements 0 to 2 set a texture and element 3 falls
            // through to the tint. A null texture inside the list is written as it is and does not
            // lead to the tint.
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

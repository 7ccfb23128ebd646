/*
 * Drapes a private copy of the object's mesh over the terrain. OnCreated makes the copy, and
 * OnEnabled starts the Lay routine, which calls UpdatePosition when IsUpdateRequired says so, and,
 * if asked for, the PulseAlpha routine. Configure or ReadFields must run before creation for
 * instantiateMaterial to count, and before enabling for the opacity switch. Disabling ends both
 * routines and the running tween; enabling starts them afresh.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.World;
using Engine;
using Engine.Tweens;

namespace Client.Units;

/// <summary>
/// A mesh laid onto the terrain: each vertex is dropped onto the ground below it (a short ray
/// against the terrain layer), again whenever the object moves; the alpha may pulse.
/// </summary>
internal sealed class SimpleDecal : Component, ITemplateFields
{
    /// <summary>
    /// The ray covers heights from 10 down to -10; ground outside that range is not found.
    /// </summary>
    const float RayStartHeight = 10f, RayLength = 20f;
    const int TerrainMask = 1 << MapTerrain.TerrainLayer;

    float _height = 0.02f;
    bool _constantUpdate;
    bool _instantiateMaterial;
    bool _static;
    bool _opacity;
    float _opacityTime = 1f;
    float _minAlpha = 0.5f;
    float _maxAlpha = 1f;
    Mesh? _mesh;
    Vector3 _position;
    Material? _material;
    MeshFilter? _filter;

    public Mesh? Mesh => _mesh;
    public Material? Material => _material;

    public void ReadFields(JsonElement fields, TemplateContext context) =>
        Configure(TemplateFields.Float(fields, "height", _height), TemplateFields.Bool(fields, "constantUpdate", _constantUpdate),
            TemplateFields.Bool(fields, "instantiateMaterial", _instantiateMaterial), TemplateFields.Bool(fields, "static", _static),
            TemplateFields.Bool(fields, "opacity", _opacity), TemplateFields.Float(fields, "opacityTime", _opacityTime),
            TemplateFields.Float(fields, "minAlpha", _minAlpha), TemplateFields.Float(fields, "maxAlpha", _maxAlpha),
            context.Asset<Material>(TemplateFields.OptionalString(fields, "material")));

    /// <summary>
    /// An argument left out resets its setting to the default given here, except the material,
    /// where null keeps the one already held. ReadFields passes the current values as fallbacks, so
    /// absent fields change nothing.
    /// </summary>
    public void Configure(float height = 0.02f, bool constantUpdate = false, bool instantiateMaterial = false, bool isStatic = false,
        bool opacity = false, float opacityTime = 1f, float minAlpha = 0.5f, float maxAlpha = 1f, Material? material = null)
    {
        _height = height;
        _constantUpdate = constantUpdate;
        _instantiateMaterial = instantiateMaterial;
        _static = isStatic;
        _opacity = opacity;
        _opacityTime = opacityTime;
        _minAlpha = minAlpha;
        _maxAlpha = maxAlpha;
        _material = material ?? _material;
    }

    protected override void OnCreated()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (_instantiateMaterial && renderer is not null)
            _material = renderer.Material;
        _filter = GetComponent<MeshFilter>();
        // Without a mesh there is nothing to lay, so the component removes itself.
        if (_filter?.Mesh is not { } shared)
        {
            Destroy(this);
            return;
        }
        _mesh = new Mesh(shared.Name + " (decal)");
        // The arrays are copied too, since UpdatePosition moves vertices and must not bend the
        // shared mesh for its other users.
        _mesh.SetData([.. shared.Vertices], [.. shared.Normals], [.. shared.Uvs], [.. shared.Indices], shared.Colors is null ? null : [.. shared.Colors]);
        _filter.Mesh = _mesh;
    }

    protected override void OnEnabled()
    {
        _position = Vector3.Zero;
        StartRoutine(Lay());
        if (_opacity && _material is not null)
            StartRoutine(PulseAlpha(_material));
    }

    protected override void OnDisabled()
    {
        // The pulse tween is bound to the material, not to the routine, so stopping the routines
        // alone would leave it writing alpha.
        if (_material is not null)
            Tweening.Kill(_material);
        StopAllRoutines();
    }

    /// <summary>
    /// Only the position is compared: a turn or a change of scale does not lay the mesh again
    /// unless _constantUpdate is set.
    /// </summary>
    public bool IsUpdateRequired() => _constantUpdate || Transform.Position != _position;

    public void SetColor(Color color)
    {
        if (_material is not null && _material.HasProperty(ShaderProperty.BaseColor))
            _material.SetColor(ShaderProperty.BaseColor, color);
    }

    IEnumerator<Wait> Lay()
    {
        if (_static)
        {
            // Laid at once, then checked one frame later in case the object was placed just after
            // being enabled. After that the routine ends, and later moves are ignored.
            UpdatePosition();
            yield return Wait.NextFrame;
            if (IsUpdateRequired())
                UpdatePosition();
            yield break;
        }
        while (true)
        {
            if (IsUpdateRequired())
                UpdatePosition();
            yield return Wait.NextFrame;
        }
    }

    public void UpdatePosition()
    {
        _position = Transform.Position;
        if (_mesh is null)
            return;
        var vertices = _mesh.Vertices;
        var toWorld = Transform.LocalToWorld;
        Matrix4x4.Invert(toWorld, out var toLocal);
        var changed = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var world = Vector3.Transform(vertices[i], toWorld);
            // Only the vertex's world X and Z matter; its present height is dropped, so laying
            // again does not add up earlier lifts.
            var ray = new Ray(new Vector3(world.X, RayStartHeight, world.Z), -Vector3.UnitY);
            if (Physics.Raycast(ray, out var hit, RayLength, TerrainMask))
            {
                var local = Vector3.Transform(hit.Point, toLocal);
                // The lift is added in local units: with a Y scale of 2, a height of 0.02 raises
                // the vertex 0.04 in the world.
                changed[i] = local with { Y = local.Y + _height };
            }
            else
                changed[i] = vertices[i];
        }
        _mesh.Vertices = changed;
    }

    IEnumerator<Wait> PulseAlpha(Material material)
    {
        while (true)
        {
            // The first leg runs from the material's present alpha to the maximum, the next to the
            // minimum, each lasting _opacityTime. The array is made anew each round, so changed
            // limits count from the next round on.
            foreach (var to in new[] { _maxAlpha, _minAlpha })
            {
                var tween = Tweening.Float(material.Color.A, to, _opacityTime, a => material.Color = material.Color.WithAlpha(a)).SetTarget(material);
                // The next leg waits for this one to end; otherwise two tweens would write the
                // same alpha.
                yield return Wait.Until(() => !tween.IsActive);
            }
        }
    }
}

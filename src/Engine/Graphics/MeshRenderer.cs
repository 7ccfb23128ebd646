using System.Text.Json;

namespace Engine;

/// <summary>Draws a mesh with a material at the object's transform.</summary>
public class MeshRenderer : Renderer
{
    Mesh? _mesh;
    MeshFilter? _filter;

    public override RenderKind Kind => RenderKind.Mesh;

    /// <summary>The mesh drawn: its own, else the object's <see cref="MeshFilter"/> mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_mesh is not null)
                return _mesh;
            if (_filter is null || _filter.IsDestroyed)
                _filter = GameObject.GetComponent<MeshFilter>();
            return _filter?.Mesh;
        }
        set => _mesh = value;
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        if (TemplateFields.OptionalString(fields, "mesh") is { } name)
            Mesh = context.Asset<Mesh>(name);
        if (TemplateFields.TryGet(fields, "color", out _))
            Material.Color = TemplateFields.Color(fields, "color", Color.White);
    }
}

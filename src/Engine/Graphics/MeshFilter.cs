using System.Text.Json;

namespace Engine;

/// <summary>Holds the mesh of an object; a <see cref="MeshRenderer"/> without a mesh of its own draws this one.</summary>
public sealed class MeshFilter : Component, ITemplateFields
{
    public Mesh? Mesh { get; set; }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "mesh") is { } name)
            Mesh = context.Asset<Mesh>(name);
    }
}

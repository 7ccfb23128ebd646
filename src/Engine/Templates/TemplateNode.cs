using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>One object of a template: its own values, its components and its children.</summary>
public sealed class TemplateNode
{
    public string Name { get; init; } = "GameObject";
    public bool Active { get; init; } = true;
    public int Layer { get; init; }
    public string Tag { get; init; } = string.Empty;
    public Vector3 Position { get; init; }
    public Vector3 EulerAngles { get; init; }
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>A model entry (glTF) whose nodes become this object's children before its components are made.</summary>
    public string? Model { get; init; }
    public IReadOnlyList<TemplateComponent> Components { get; init; } = [];
    public IReadOnlyList<TemplateNode> Children { get; init; } = [];
}

/// <summary>A component entry: the registered type name, whether it starts enabled, and its field values.</summary>
public sealed record TemplateComponent(string Type, bool Enabled, JsonElement Fields);

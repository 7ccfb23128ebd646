using System.Text.Json;

namespace Engine;

/// <summary>The kinds of drawn things; the backend walks each kind's list in its own pass.</summary>
public enum RenderKind { Mesh, Sprite, Text, Line, Trail, Particles, Decal }

/// <summary>
/// Something the backend draws for an object, with the material it uses. While enabled and
/// active it is listed in the runtime's <see cref="RenderRegistry"/>.
/// </summary>
public abstract class Renderer : Component, ISetMember, ITemplateFields
{
    Material? _shared;
    Material? _own;

    int ISetMember.SetSlot { get; set; } = -1;

    public abstract RenderKind Kind { get; }

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one, made on first use, so changes stay here.</summary>
    public Material Material
    {
        get => _own ??= _shared is null ? new Material() : new Material(_shared);
        set
        {
            _own = value;
            _shared = value;
        }
    }

    /// <summary>The material to draw with: its own copy when one was made, else the shared one.</summary>
    public Material? DrawMaterial => _own ?? _shared;

    /// <summary>Draw order among renderers of the same kind and queue; higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Shadow flags for backends that draw shadows (the desktop backend does not yet).</summary>
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    protected sealed override void OnEnabled() => RenderRegistry.For(Runtime).Add(this);
    protected sealed override void OnDisabled() => RenderRegistry.For(Runtime).Remove(this);

    public virtual void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "material") is { } name)
            SharedMaterial = context.Asset<Material>(name);
        SortingOrder = TemplateFields.Int(fields, "sortingOrder", SortingOrder);
    }
}

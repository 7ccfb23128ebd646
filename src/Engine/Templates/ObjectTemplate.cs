using System.Text.Json;

namespace Engine;

/// <summary>
/// An object template (what a prefab is elsewhere) read from JSON:
/// <code>
/// { "name": "Goblin", "active": true, "layer": 8, "tag": "Monster",
///   "position": [0,0,0], "rotation": [0,90,0], "scale": [1,1,1],
///   "model": "Goblin",
///   "components": [ { "type": "MeshRenderer", "enabled": true, "fields": { "mesh": "Cube" } } ],
///   "children": [ { "name": "Head", ... } ] }
/// </code>
/// Rotation is Euler degrees. Instances are built whole and inactive, references between
/// their objects are resolved, and only then do created callbacks run.
/// </summary>
public sealed class ObjectTemplate
{
    const int MaxDepth = 64;

    public ObjectTemplate(TemplateNode root) => Root = root;

    public TemplateNode Root { get; }
    public string Name => Root.Name;

    /// <summary>Reads a template; malformed JSON or a wrong shape gives a <see cref="FormatException"/> naming the problem.</summary>
    public static ObjectTemplate Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = MaxDepth * 3 });
        }
        catch (JsonException ex)
        {
            throw new FormatException($"Object template is not valid JSON: {ex.Message}", ex);
        }
        using (doc)
            return new ObjectTemplate(ReadNode(doc.RootElement, "", 0));
    }

    public static bool TryParse(string json, out ObjectTemplate? template, out string? error)
    {
        try
        {
            template = Parse(json);
            error = null;
            return true;
        }
        catch (FormatException ex)
        {
            template = null;
            error = ex.Message;
            return false;
        }
    }

    static TemplateNode ReadNode(JsonElement e, string where, int depth)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw new FormatException($"Object template{At(where)}: an object is expected, found {e.ValueKind}.");
        if (depth > MaxDepth)
            throw new FormatException($"Object template{At(where)}: nested deeper than {MaxDepth} levels.");
        var name = TemplateFields.String(e, "name", "GameObject");
        var path = where.Length == 0 ? name : where + "/" + name;
        int layer = TemplateFields.Int(e, "layer", 0);
        if ((uint)layer >= 32)
            throw new FormatException($"Object template{At(path)}: layer {layer} is outside 0..31.");

        var components = new List<TemplateComponent>();
        if (TemplateFields.TryGet(e, "components", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array)
                throw new FormatException($"Object template{At(path)}: \"components\" must be a list.");
            foreach (var c in list.EnumerateArray())
            {
                if (c.ValueKind != JsonValueKind.Object || TemplateFields.OptionalString(c, "type") is not { Length: > 0 } type)
                    throw new FormatException($"Object template{At(path)}: every component needs a \"type\" name.");
                var fields = TemplateFields.TryGet(c, "fields", out var f) ? f.Clone() : default;
                components.Add(new TemplateComponent(type, TemplateFields.Bool(c, "enabled", true), fields));
            }
        }

        var children = new List<TemplateNode>();
        if (TemplateFields.TryGet(e, "children", out var kids))
        {
            if (kids.ValueKind != JsonValueKind.Array)
                throw new FormatException($"Object template{At(path)}: \"children\" must be a list.");
            foreach (var child in kids.EnumerateArray())
                children.Add(ReadNode(child, path, depth + 1));
        }

        return new TemplateNode
        {
            Name = name,
            Active = TemplateFields.Bool(e, "active", true),
            Layer = layer,
            Tag = TemplateFields.String(e, "tag", string.Empty),
            Position = TemplateFields.Vector3(e, "position", System.Numerics.Vector3.Zero),
            EulerAngles = TemplateFields.Vector3(e, "rotation", System.Numerics.Vector3.Zero),
            Scale = TemplateFields.Vector3(e, "scale", System.Numerics.Vector3.One),
            Model = TemplateFields.OptionalString(e, "model"),
            Components = components,
            Children = children,
        };
    }

    static string At(string path) => path.Length == 0 ? "" : $" at '{path}'";

    /// <summary>Builds an instance under <paramref name="parent"/> (or as a root of the active scene).</summary>
    public GameObject Instantiate(Transform? parent = null, IAssetResolver? assets = null)
    {
        GameObject root = null!;
        BuildSteps.RunAll(InstantiateSteps(parent, assets, built => root = built));
        return root;
    }

    /// <summary>
    /// The same build in two steps, for a scene built over frames: the first builds the whole tree
    /// inactive (its components read their fields), the second resolves the references and activates
    /// it, which runs the created callbacks. <paramref name="built"/> gets the root after the first.
    /// </summary>
    public IEnumerable<Action> InstantiateSteps(Transform? parent, IAssetResolver? assets, Action<GameObject>? built = null)
    {
        var runtime = parent?.GameObject.Runtime ?? RuntimeServices.CurrentRuntime;
        var context = new TemplateContext(runtime, assets);
        yield return () =>
        {
            context.Root = Build(Root, parent, context, isRoot: true);
            built?.Invoke(context.Root);
        };
        yield return () =>
        {
            var root = context.Root!;
            context.ResolveReferences();
            // Built inactive so the whole tree and its references exist before any created callback.
            root.SetActive(Root.Active);
        };
    }

    /// <summary>The same as <see cref="Instantiate(Transform?, IAssetResolver?)"/>, in the form callers of prefabs expect.</summary>
    public static GameObject Instantiate(ObjectTemplate template, Transform? parent = null, IAssetResolver? assets = null) =>
        template.Instantiate(parent, assets);

    static GameObject Build(TemplateNode node, Transform? parent, TemplateContext context, bool isRoot)
    {
        var runtime = context.Runtime;
        runtime.MakeCurrent();
        var go = new GameObject(node.Name, parent?.GameObject.Scene);
        if (isRoot)
            go.SetActive(false);
        go.Layer = node.Layer;
        go.Tag = node.Tag;
        if (parent is not null)
            go.Transform.SetParent(parent);
        go.Transform.LocalPosition = node.Position;
        go.Transform.LocalEulerAngles = node.EulerAngles;
        go.Transform.LocalScale = node.Scale;
        if (!isRoot)
            go.SetActive(node.Active);
        if (node.Model is { } model)
            context.Asset<Engine.Content.ModelData>(model)?.BuildInto(go);

        foreach (var entry in node.Components)
        {
            if (!ComponentRegistry.TryCreate(entry.Type, out var component))
            {
                runtime.Log.Warning($"Template '{node.Name}': component type '{entry.Type}' is not registered; skipped.");
                continue;
            }
            go.AddComponent(component, c =>
            {
                c.Enabled = entry.Enabled;
                if (c is not ITemplateFields reader || entry.Fields.ValueKind != JsonValueKind.Object)
                    return;
                // Bad field data leaves the component with its defaults; the rest of the template still builds.
                try { reader.ReadFields(entry.Fields, context); }
                catch (Exception ex) { runtime.ReportException(ex, $"template '{node.Name}' component '{entry.Type}'"); }
            });
        }

        foreach (var child in node.Children)
            Build(child, go.Transform, context, isRoot: false);
        return go;
    }
}

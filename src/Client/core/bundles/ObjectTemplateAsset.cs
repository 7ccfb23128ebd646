using System.Runtime.CompilerServices;
using Engine;
using Engine.Content;

namespace Client.Core;

/// <summary>
/// An object template read from a bundle's JSON entry. The bundle keeps the entry's text; the
/// parsed template is kept beside that text for the run, so each template is read once however
/// often it is loaded. Loading runs on any thread; instantiating on the main thread.
/// </summary>
internal sealed class ObjectTemplateAsset : Asset
{
    // What one run of the client keeps; it lives in the run's context. Loads on other threads reach
    // it too, so both tables are the thread-safe weak kind.
    sealed class State
    {
        public readonly ConditionalWeakTable<TextAsset, ObjectTemplateAsset> Parsed = new();
        public readonly ConditionalWeakTable<TextAsset, object> Broken = new();
    }

    static State S => ClientContext.Current.Get<State>();

    readonly TextAsset _source;

    ObjectTemplateAsset(TextAsset source, ObjectTemplate template, IAssetResolver resolver) : base(source.Name, source.Path)
    {
        _source = source;
        Template = template;
        Resolver = resolver;
    }

    public ObjectTemplate Template { get; }

    /// <summary>Finds the textures and sounds the template names in its own bundle.</summary>
    public IAssetResolver Resolver { get; }

    /// <summary>The bundle it came from was unloaded together with its objects.</summary>
    public bool IsReleased => IsUnloaded || _source.IsUnloaded;

    /// <summary>A new instance (as the template says, active or not); none when building it fails.</summary>
    public GameObject? Instantiate(Transform? parent = null)
    {
        if (IsReleased)
            return null;
        try
        {
            return Template.Instantiate(parent, Resolver);
        }
        catch (Exception e)
        {
            Logger.LogException(e, false, "template " + Name);
            return null;
        }
    }

    /// <summary>The template of that name in the bundle; none when it holds none or it does not read.</summary>
    public static ObjectTemplateAsset? Load(ContentBundle? bundle, string name) =>
        bundle is null || string.IsNullOrEmpty(name) ? null : From(bundle.LoadAsset<TextAsset>(name), bundle);

    /// <summary>The template at Folder/Name of the shipped resources.</summary>
    public static ObjectTemplateAsset? LoadAtPath(ContentBundle? resources, string path) =>
        resources is null || string.IsNullOrEmpty(path) ? null : From(resources.LoadAssetAtPath<TextAsset>(path), resources);

    static ObjectTemplateAsset? From(TextAsset? text, ContentBundle bundle)
    {
        // A text table of the same name is not a template.
        if (text is null || AssetKinds.Classify(System.IO.Path.GetFileName(text.Path)).Kind != AssetKind.Template)
            return null;
        var s = S;
        if (s.Parsed.TryGetValue(text, out var known))
            return known;
        if (s.Broken.TryGetValue(text, out _))
            return null;
        if (!ObjectTemplate.TryParse(text.Text, out var template, out var error) || template is null)
        {
            Log.Warning($"Bundle {bundle.Name}: template {text.Path} does not read ({error})");
            s.Broken.AddOrUpdate(text, error ?? "");
            return null;
        }
        return s.Parsed.GetValue(text, t => new ObjectTemplateAsset(t, template, new BundleAssetResolver(bundle)));
    }
}

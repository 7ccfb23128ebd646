using Client.Core;
using Engine;
using Engine.Content;

namespace Client.World;

/// <summary>
/// Builds one map scene of a world bundle: the scene entry is an object template whose root
/// carries the map runtime, instantiated with the bundle's own assets over a few frames. A scene
/// entry that does not read leaves an empty scene (the world then loads without a map).
/// </summary>
internal sealed class MapSceneBuilder(ContentBundle bundle, string path) : ISteppedSceneBuilder
{
    /// <summary>Map scenes have no number of their own; they are loaded by name beside scene 4.</summary>
    public const int MapSceneId = 1000;

    const string SceneExtension = ".scene.json";

    public int SceneId => MapSceneId;

    /// <summary>The entry's file name without folder and extension.</summary>
    public string SceneName { get; } = NameOf(path);

    public static string NameOf(string entryPath)
    {
        var file = entryPath[(entryPath.LastIndexOf('/') + 1)..];
        return file.EndsWith(SceneExtension, StringComparison.OrdinalIgnoreCase) ? file[..^SceneExtension.Length] : file;
    }

    /// <summary>The entry is read in one step, its tree built (the map reads its data) in the next,
    /// and activated (the terrain's chunks and props are made) in the last, so that the map's build
    /// spreads over frames behind the loading screen.</summary>
    public IEnumerable<Action> Steps(Scene scene, SceneContext context)
    {
        ObjectTemplate? template = null;
        yield return () => template = Read();
        if (template is null)
            yield break;
        foreach (var step in template.InstantiateSteps(null, new BundleAssetResolver(bundle)))
            yield return step;
    }

    ObjectTemplate? Read()
    {
        var withoutExtension = path.EndsWith(SceneExtension, StringComparison.OrdinalIgnoreCase) ? path[..^SceneExtension.Length] : path;
        var text = bundle.LoadAssetAtPath<TextAsset>(withoutExtension);
        if (text is null)
        {
            Logger.Write($"Map scene {path} of bundle {bundle.Name} is missing.");
            return null;
        }
        if (!ObjectTemplate.TryParse(text.Text, out var template, out var error) || template is null)
        {
            Logger.Write($"Map scene {path} of bundle {bundle.Name} does not read: {error}");
            return null;
        }
        return template;
    }
}

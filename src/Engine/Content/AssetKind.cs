namespace Engine.Content;

/// <summary>What a bundle entry holds, told by its file extension.</summary>
public enum AssetKind
{
    /// <summary>Anything without a known extension, read as bytes.</summary>
    Binary,

    /// <summary>.txt, .xml and .csv: text tables and language files.</summary>
    Text,

    /// <summary>.png</summary>
    Texture,

    /// <summary>.ogg and .wav</summary>
    Audio,

    /// <summary>.gltf and .glb</summary>
    Model,

    /// <summary>.json: an object template.</summary>
    Template,

    /// <summary>.atlas.json: a sprite atlas description.</summary>
    Atlas,

    /// <summary>.scene.json: a scene (a map) that the scene loader can load.</summary>
    Scene,

    /// <summary>.controller.json: an animator controller over the clips of a model.</summary>
    Controller,

    /// <summary>.mp4, .webm, .mkv and .ogv: a video clip, decoded while it plays.</summary>
    Video,
}

public static class AssetKinds
{
    /// <summary>Two-part extensions come first, so that Icons.atlas.json is an atlas named Icons and
    /// not a template named Icons.atlas.</summary>
    static readonly (string Extension, AssetKind Kind)[] Table =
    [
        (".atlas.json", AssetKind.Atlas),
        (".scene.json", AssetKind.Scene),
        (".controller.json", AssetKind.Controller),
        (".mp4", AssetKind.Video),
        (".webm", AssetKind.Video),
        (".mkv", AssetKind.Video),
        (".ogv", AssetKind.Video),
        (".txt", AssetKind.Text),
        (".xml", AssetKind.Text),
        (".csv", AssetKind.Text),
        (".png", AssetKind.Texture),
        (".ogg", AssetKind.Audio),
        (".wav", AssetKind.Audio),
        (".gltf", AssetKind.Model),
        (".glb", AssetKind.Model),
        (".json", AssetKind.Template),
    ];

    /// <summary>Splits a file name into its asset name and extension and tells the kind.</summary>
    public static (string Name, string Extension, AssetKind Kind) Classify(string fileName)
    {
        foreach (var (extension, kind) in Table)
            if (fileName.Length > extension.Length && fileName.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                return (fileName[..^extension.Length], fileName[^extension.Length..], kind);
        var dot = fileName.LastIndexOf('.');
        return dot > 0 ? (fileName[..dot], fileName[dot..], AssetKind.Binary) : (fileName, "", AssetKind.Binary);
    }

    /// <summary>Kinds whose bytes are text a reader can take as a text asset.</summary>
    public static bool IsText(AssetKind kind) =>
        kind is AssetKind.Text or AssetKind.Template or AssetKind.Atlas or AssetKind.Scene or AssetKind.Controller;
}

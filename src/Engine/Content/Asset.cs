namespace Engine.Content;

/// <summary>An object loaded from a bundle. It stays usable after its bundle is unloaded, unless the
/// bundle was unloaded together with its loaded objects.</summary>
public abstract class Asset
{
    protected Asset(string name, string path)
    {
        Name = name;
        Path = path;
    }

    /// <summary>The asset name (the file name without extension).</summary>
    public string Name { get; }

    /// <summary>The entry path inside its bundle, or the empty text for an asset made in code.</summary>
    public string Path { get; }

    public bool IsUnloaded { get; private set; }

    internal void MarkUnloaded()
    {
        IsUnloaded = true;
        ReleaseData();
    }

    /// <summary>Drops whatever large data the asset holds once it is unloaded.</summary>
    protected virtual void ReleaseData()
    {
    }
}

public sealed class TextAsset : Asset
{
    public TextAsset(string name, string text, string path = "") : base(name, path) => Text = text;

    public string Text { get; private set; }

    protected override void ReleaseData() => Text = "";
}

public sealed class BinaryAsset : Asset
{
    public BinaryAsset(string name, AssetKind kind, byte[] bytes, string path = "") : base(name, path)
    {
        Kind = kind;
        Bytes = bytes;
    }

    public AssetKind Kind { get; }

    public byte[] Bytes { get; private set; }

    protected override void ReleaseData() => Bytes = [];
}

namespace Client.Core;

/// <summary>What travels on the loader's channel: an object-template request or a sprite request.</summary>
public sealed class AssetLoaderParam
{
    public AssetLoaderType Type { get; set; }

    /// <summary>An <see cref="AssetLoaderData"/> for templates, a <see cref="SpriteLoaderData"/> for sprites.</summary>
    public object? Data { get; set; }
}

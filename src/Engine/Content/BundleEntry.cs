namespace Engine.Content;

/// <summary>One file of a bundle: its full path inside the archive, the folder part, the asset name
/// (file name without extension, by which assets are looked up) and its kind.</summary>
public sealed record BundleEntry(string Path, string Folder, string Name, string Extension, AssetKind Kind, long Length);

/// <summary>An archive entry that was not indexed, with the reason.</summary>
public sealed record RejectedEntry(string Path, string Reason);

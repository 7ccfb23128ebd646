namespace Client.Core;

/// <summary>One bundle line of the update answer: name, download size in bytes and version text.</summary>
public readonly record struct BundleData(string Name, uint Size, string Hash);

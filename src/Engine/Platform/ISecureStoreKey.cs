namespace Engine.Platform;

/// <summary>Keeps the secure store's key. Called under the store's cross-process lock.</summary>
public interface ISecureStoreKey
{
    /// <summary>Where the key is kept, in words for the user.</summary>
    string Location { get; }

    /// <summary>The key; null when there is none (or it is unusable).</summary>
    byte[]? Read();

    /// <summary>Makes and keeps a new key, replacing an unusable one.</summary>
    byte[] Create();
}

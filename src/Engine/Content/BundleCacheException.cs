namespace Engine.Content;

/// <summary>A download did not match what the catalogue promised (size or content hash), so it was
/// not put into the cache.</summary>
public sealed class BundleCacheException : Exception
{
    public BundleCacheException(string message) : base(message)
    {
    }
}

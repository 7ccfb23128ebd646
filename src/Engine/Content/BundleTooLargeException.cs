namespace Engine.Content;

/// <summary>A bundle whose entries would expand past the caps of <see cref="BundleArchive"/>: refused
/// for good, since fetching the same version again gives the same file.</summary>
public sealed class BundleTooLargeException(string message) : BundleFormatException(message);

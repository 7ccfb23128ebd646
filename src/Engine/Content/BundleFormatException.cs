namespace Engine.Content;

/// <summary>A bundle or one of its entries could not be read: not a zip archive, a damaged entry,
/// an atlas description that does not parse.</summary>
public class BundleFormatException : Exception
{
    public BundleFormatException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}

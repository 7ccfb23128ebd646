namespace Client.Core;

/// <summary>A failed bundle request or a refused bundle, as handed to the error report.</summary>
public sealed class BundleDownloadException : Exception
{
    public BundleDownloadException(string message) : base(message)
    {
    }
}

namespace Client.Core;

/// <summary>A failed bundle request or a refused bundle, as handed to the error report.</summary>
internal sealed class BundleDownloadException : Exception
{
    public BundleDownloadException(string message) : base(message)
    {
    }
}

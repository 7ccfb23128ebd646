namespace Client.Login;

/// <summary>Names of the character list's channels, each carrying a character id.</summary>
internal static class CharacterChannels
{
    public const string Select = "CharacterSelect";
    public const string Delete = "CharacterDelete";
    public const string Recover = "CharacterRecover";
    public const string CancelListing = "CharacterCancelListing";

    /// <summary>The create scene's class choice, carrying a class id.</summary>
    public const string ClassSelect = "CharacterClassSelect";
}

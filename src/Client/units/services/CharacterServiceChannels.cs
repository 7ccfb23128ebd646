namespace Client.Units;

/// <summary>The channels that open the character service windows; the service tickets raise them when used.</summary>
internal static class CharacterServiceChannels
{
    /// <summary>Opens the change-class window with the inventory slot of the ticket.</summary>
    public const string ChangeClassWindowOpen = "ChangeClass/ChangeClassWindowOpenEvent";

    /// <summary>Shows the change-name window.</summary>
    public const string ChangeNameDisplay = "ChangeNameWindowDisplay";

    /// <summary>Shows the character-transfer window.</summary>
    public const string CharacterTransferDisplay = "CharacterTransferWindowDisplay";
}

using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>The channels that open the character service windows; the service tickets raise them when used.</summary>
internal static class CharacterServiceChannels
{
    /// <summary>Opens the change-class window with the inventory slot of the ticket.</summary>
    public static readonly ChannelKey<IntEventChannelSO> ChangeClassWindowOpen = new("ChangeClass/ChangeClassWindowOpenEvent");

    /// <summary>Shows the change-name window.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> ChangeNameDisplay = new("ChangeNameWindowDisplay");

    /// <summary>Shows the character-transfer window.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> CharacterTransferDisplay = new("CharacterTransferWindowDisplay");
}

using Client.Core;
using Engine;

namespace Client.Login;

/// <summary>Keys of the character list's channels, each carrying a character id.</summary>
internal static class CharacterChannels
{
    public static readonly ChannelKey<UintEventChannelSO> Select = new("CharacterSelect");
    public static readonly ChannelKey<UintEventChannelSO> Delete = new("CharacterDelete");
    public static readonly ChannelKey<UintEventChannelSO> Recover = new("CharacterRecover");
    public static readonly ChannelKey<UintEventChannelSO> CancelListing = new("CharacterCancelListing");

    /// <summary>The create scene's class choice, carrying a class id.</summary>
    public static readonly ChannelKey<IntEventChannelSO> ClassSelect = new("CharacterClassSelect");
}

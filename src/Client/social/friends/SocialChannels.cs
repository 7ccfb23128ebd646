/*
 * Holds the typed keys through which friend, mail and coupon code can share event channels in a
 * scene's context. The type argument fixes what a channel carries, so changing it affects every
 * sender and listener. Both sides must use the same key to meet.
 */
using Client.Core;
using Engine;

namespace Client.Social;

/// <summary>Keys of the social window's shared channels in a scene's context.</summary>
internal static class SocialChannels
{
    public static readonly ChannelKey<UintEventChannelSO> FriendStatus = new("SocialFriendStatus");
    public static readonly ChannelKey<BoolEventChannelSO> IncomingButtonDisplay = new("SocialIncomingFriendButtonDisplay");
    /// <summary>
    /// Carries no value, so a listener learns only that it was raised.
    /// </summary>
    public static readonly ChannelKey<VoidEventChannelSO> IncomingListDisplay = new("SocialIncomingFriendListDisplay");
    public static readonly ChannelKey<IntEventChannelSO> IncomingCount = new("SocialIncomingFriendNumber");
    public static readonly ChannelKey<BoolEventChannelSO> MailDisplay = new("SocialMailDisplay");
    public static readonly ChannelKey<UintEventChannelSO> OpenMail = new("MailOpen");
    public static readonly ChannelKey<UintEventChannelSO> SetMailRead = new("MailSetRead");
    public static readonly ChannelKey<UintEventChannelSO> SetMailEmpty = new("MailSetEmpty");
    /// <summary>
    /// Enabling and disabling are two channels, each with a uint, so a listener that follows the
    /// state needs both.
    /// </summary>
    public static readonly ChannelKey<UintEventChannelSO> RemoveEnabled = new("MailRemoveEnabled");
    public static readonly ChannelKey<UintEventChannelSO> RemoveDisabled = new("MailRemoveDisabled");
    public static readonly ChannelKey<ByteEventChannelSO> SelectAttachment = new("MailSelectAttachment");
    /// <summary>
    /// The payload is a plain object, so the compiler cannot check that sender and listener agree
    /// on its type.
    /// </summary>
    public static readonly ChannelKey<ObjectEventChannelSO> ReplyMail = new("MailReply");
    public static readonly ChannelKey<StringEventChannelSO> CouponUse = new("CouponUse");
    public static readonly ChannelKey<BoolEventChannelSO> MailNotificationDisplay = new("MailNotificationDisplay");
    public static readonly ChannelKey<BoolEventChannelSO> MailNotificationFull = new("MailNotificationFullDisplay");
    public static readonly ChannelKey<IntEventChannelSO> MailNotificationCount = new("MailNotificationCount");
}

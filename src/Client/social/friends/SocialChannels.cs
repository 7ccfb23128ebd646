namespace Client.Social;

/// <summary>Names of the social window's shared channels in a scene's context.</summary>
internal static class SocialChannels
{
    public const string FriendStatus = "SocialFriendStatus";
    public const string IncomingButtonDisplay = "SocialIncomingFriendButtonDisplay";
    public const string IncomingListDisplay = "SocialIncomingFriendListDisplay";
    public const string IncomingCount = "SocialIncomingFriendNumber";
    public const string MailDisplay = "SocialMailDisplay";
    public const string OpenMail = "MailOpen";
    public const string SetMailRead = "MailSetRead";
    public const string SetMailEmpty = "MailSetEmpty";
    public const string RemoveEnabled = "MailRemoveEnabled";
    public const string RemoveDisabled = "MailRemoveDisabled";
    public const string SelectAttachment = "MailSelectAttachment";
    public const string ReplyMail = "MailReply";
    public const string CouponUse = "CouponUse";
    public const string MailNotificationDisplay = "MailNotificationDisplay";
    public const string MailNotificationFull = "MailNotificationFullDisplay";
    public const string MailNotificationCount = "MailNotificationCount";
}

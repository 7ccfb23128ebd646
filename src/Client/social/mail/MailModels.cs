using Client.Data;
using Client.UI;

namespace Client.Social;

/// <summary>One row of a mail list.</summary>
internal sealed class MailModel : UIScrollViewItem
{
    public uint Id;
    public bool IsRead;
    public string From = string.Empty;
    public string Subject = string.Empty;
    public uint RemainingTime;
    public bool IsSelected;
    public byte System;
    public bool Attachment;
}

/// <summary>One attachment row of the mail reader.</summary>
internal sealed class MailAttachmentModel : UIScrollViewItem
{
    public byte Slot;
    public Item Item = null!;
    public long Amount;
}

/// <summary>What the reply button hands to the mail writer.</summary>
internal sealed record ReplyMailData(uint Id, string To, string Subject);

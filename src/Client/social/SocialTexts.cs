/*
 * Registers the English labels of the social windows in one shared word table when the type is
 * initialised, and hands each back as a static field for window code to use. The fields and the
 * full list both draw on that table, so a label added through it needs no second registration.
 */
using Client.UI;

namespace Client.Social;

/// <summary>The social windows' own words (the chat's row, the friends and mail windows, the requests),
/// each a general text id with its English; they follow a language change at once.</summary>
internal static class SocialTexts
{
    /// <summary>
    /// Must stay above the words: static field initialisers run in textual order, so a word
    /// declared earlier would call Add on null and the type would fail to initialise.
    /// </summary>
    static readonly UIWordTable Words = new(39200);

    /// <summary>Every word, in id order.</summary>
    public static IReadOnlyList<UIWord> All => Words.All;

    /// <summary>
    /// No call passes an id, so a word's place in this sequence matters: Social is added first,
    /// Friends second. Inserting or reordering lines changes the sequence for the words after them.
    /// </summary>
    public static readonly UIWord Social = Words.Add("Social");
    public static readonly UIWord Friends = Words.Add("Friends");
    public static readonly UIWord Requests = Words.Add("Requests");
    public static readonly UIWord Blocked = Words.Add("Blocked");
    public static readonly UIWord Mail = Words.Add("Mail");
    public static readonly UIWord System = Words.Add("System");
    public static readonly UIWord AddFriend = Words.Add("Add friend");
    public static readonly UIWord BlockPlayer = Words.Add("Block player");
    public static readonly UIWord SelectAll = Words.Add("Select all");
    public static readonly UIWord Collect = Words.Add("Collect");
    public static readonly UIWord Delete = Words.Add("Delete");
    public static readonly UIWord Ok = Words.Add("OK");
    public static readonly UIWord Notices = Words.Add("Notices");
    public static readonly UIWord Request = Words.Add("Request");
    public static readonly UIWord Accept = Words.Add("Accept");
    public static readonly UIWord Refuse = Words.Add("Refuse");
    public static readonly UIWord Chat = Words.Add("Chat");
    public static readonly UIWord Send = Words.Add("Send");
    public static readonly UIWord Whisper = Words.Add("Whisper");
    public static readonly UIWord Reply = Words.Add("Reply");
    public static readonly UIWord WriteMail = Words.Add("Write mail");
    public static readonly UIWord Shop = Words.Add("Shop");
    public static readonly UIWord UseCoupon = Words.Add("Use coupon");
    public static readonly UIWord Tab = Words.Add("Tab");
    public static readonly UIWord Mute = Words.Add("Mute");
    /// <summary>
    /// Added last; a new word placed below it leaves the earlier calls in their order.
    /// </summary>
    public static readonly UIWord Notifications = Words.Add("Notifications");
}

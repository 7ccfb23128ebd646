using Engine;

namespace Client.UI;

/// <summary>
/// A request for a pop-up: its kind, texts, callbacks, the object it belongs to, how long it stays
/// and whether a second request with the same instance id is refused while it is open. A value:
/// whoever passes it on passes a copy.
/// </summary>
public struct PopUpData
{
    public enum PopUpType
    {
        /// <summary>No buttons at all.</summary>
        CLEAN = 0,

        /// <summary>Accept only.</summary>
        SIMPLE = 1,

        /// <summary>Accept and cancel.</summary>
        FULL = 2,

        /// <summary>A line that fades out by itself.</summary>
        NOTIFICATION = 3,

        /// <summary>Accept and cancel; accept only while the check box is on.</summary>
        CHECKBOX = 4,

        /// <summary>Accept only, in the error look.</summary>
        ERROR = 5,
    }

    /// <summary>A text given as a general text id or as a literal. The default value is empty.</summary>
    public readonly struct PopUpText
    {
        readonly bool _byId;

        PopUpText(string? text, int textId, bool byId)
        {
            Text = text;
            TextId = textId;
            _byId = byId;
        }

        public string? Text { get; }

        public int TextId { get; }

        /// <summary>True when neither a text id nor a non-empty literal was given.</summary>
        public bool IsEmpty => !_byId && string.IsNullOrEmpty(Text);

        public static PopUpText FromId(int textId) => new(string.Empty, textId, true);

        public static PopUpText FromText(string? text) => new(text ?? string.Empty, 0, false);

        public static implicit operator PopUpText(int textId) => FromId(textId);

        public static implicit operator PopUpText(string? text) => FromText(text);

        /// <summary>The general text of the id when it exists; otherwise the literal (empty for a missing id).</summary>
        public string GetText() => _byId && Client.Data.TextManager.IsText(TextId)
            ? Client.Data.TextManager.GetText(TextId)
            : Text ?? string.Empty;
    }

    public PopUpType TypePopUp;
    public PopUpText Title;
    public PopUpText Content;
    public PopUpText Accept;
    public PopUpText Cancel;
    public PopUpText Checkbox;

    /// <summary>Called once the pop-up is filled, before its duration starts.</summary>
    public Action<UIPopUp>? OnCreate;
    public Action? OnAccept;
    public Action? OnCancel;

    /// <summary>The pop-up lives only while this object exists and is active.</summary>
    public Transform? Source;

    /// <summary>Seconds after which the pop-up closes by itself (no callback runs); 0 for never.</summary>
    public int DurationTime;

    /// <summary>Above 0: a second request with this id is refused while the first pop-up is open.</summary>
    public int InstanceId;

    public bool DestroyOnSceneChange;

    /// <summary>Sent by the game server, or opened while one of its packets is handled: only a few such
    /// pop-ups are on show at once, repeats merge.</summary>
    public bool FromServer;

    public PopUpData(int titleId, int contentId) : this(PopUpText.FromId(titleId), PopUpText.FromId(contentId)) { }

    public PopUpData(int titleId, string content) : this(PopUpText.FromId(titleId), PopUpText.FromText(content)) { }

    public PopUpData(string title, string content) : this(PopUpText.FromText(title), PopUpText.FromText(content)) { }

    public PopUpData(string title, int contentId) : this(PopUpText.FromText(title), PopUpText.FromId(contentId)) { }

    PopUpData(PopUpText title, PopUpText content)
    {
        this = default;
        TypePopUp = PopUpType.SIMPLE;
        Title = title;
        Content = content;
    }
}

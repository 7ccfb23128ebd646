using System.Text;
using Client.Core;
using Client.Data;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// One row of a chat list: "[kind] name: text" with the kind's colour, and a highlight while its
/// line is the selected one. A click picks the sender, a second click lets go.
/// </summary>
internal sealed class UIChatMessage : UIScrollComponent
{
    /// <summary>Longest part of a line a row shows; the store keeps the whole line.</summary>
    public const int MaxShownLength = 300;

    [RequiredReference] internal Text Message = null!;
    [RequiredReference] internal GameObject _highlightObject = null!;
    [RequiredReference] internal StringEventChannelSO _playerSelectedEvent = null!;
    [RequiredReference] internal VoidEventChannelSO _deselectMessageEvent = null!;

    SV_ChatMessage_Model? _currentModel;
    ChatType _type;
    string _name = string.Empty;
    string _message = string.Empty;
    bool _registeredOnEvent;

    public void Wire(Text message, GameObject highlight, StringEventChannelSO playerSelected, VoidEventChannelSO deselectMessage)
    {
        Message = message;
        _highlightObject = highlight;
        _playerSelectedEvent = playerSelected;
        _deselectMessageEvent = deselectMessage;
    }

    public SV_ChatMessage_Model? Model => _currentModel;

    public string PlayerName => _name;

    protected override void OnCreated() => LanguageManager.OnChangeLanguage += UpdateText;

    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= UpdateText;
        Listen(false);
    }

    public override void UpdateView(UIScrollViewItem model)
    {
        _currentModel = model as SV_ChatMessage_Model;
        bool selected = ChatManager.IsMessageSelected(_currentModel);
        Listen(selected);
        _highlightObject.SetActive(selected);
        if (_currentModel is null || ChatManager.FindMessage(_currentModel.Id) is not { } line)
            return;
        if (line.Message != _message)
            model.HasPendingSizeChange = true;
        _type = line.RealType;
        _name = line.Name;
        _message = line.Message;
        UpdateText();
    }

    public override bool IsView(UIScrollViewItem model) => _currentModel == model;

    public override RectTransform? GetView() => RectTransform.Of(GameObject);

    /// <summary>The row's click: picks the sender of the line, or lets go of it.</summary>
    public void OnClickSetPlayerSelected()
    {
        if (_currentModel is null || _name.Length == 0 || _name == UserManager.Instance.Name)
            return;
        ChatManager.SetSelectedMessage(_currentModel.Id);
        _deselectMessageEvent.RaiseEvent();
        if (ChatManager.IsMessageSelected(_currentModel))
        {
            Listen(true);
            _highlightObject.SetActive(true);
            _playerSelectedEvent.RaiseEvent(_name);
        }
        else
        {
            _playerSelectedEvent.RaiseEvent(string.Empty);
        }
    }

    // Another row was picked, or the list was redrawn: only the selected line stays lit.
    void HandleDeselect()
    {
        bool selected = ChatManager.IsMessageSelected(_currentModel);
        _highlightObject.SetActive(selected);
        Listen(false);
    }

    void Listen(bool on)
    {
        if (on == _registeredOnEvent)
            return;
        if (on) _deselectMessageEvent.OnEventRaised += HandleDeselect;
        else _deselectMessageEvent.OnEventRaised -= HandleDeselect;
        _registeredOnEvent = on;
    }

    void UpdateText() => Message.Value = Compose(_type, _name, _message);

    /// <summary>
    /// The row's text. A sender's name and the text of a spoken line come from other players: they
    /// are shown as written, never read as tags. A system line is the server's or the client's own
    /// and keeps its tags (an obtained item's coloured name). A line past <see cref="MaxShownLength"/> is cut.
    /// </summary>
    public static string Compose(ChatType type, string name, string message)
    {
        var text = new StringBuilder(64);
        if (Label(type) is { } label)
            text.Append(label.Open).Append(TextManager.GetText(label.TextId)).Append("]</color> ");
        if (message.Length > MaxShownLength)
        {
            int cut = char.IsHighSurrogate(message[MaxShownLength - 1]) ? MaxShownLength - 1 : MaxShownLength;
            message = message[..cut] + "...";
        }
        text.Append(Text.EscapeRichText(name)).Append(": ");
        return (type is ChatType.System or ChatType.SystemSimple ? text.Append(message) : text.Append(Text.EscapeRichText(message))).ToString();
    }

    static (string Open, int TextId)? Label(ChatType type) => type switch
    {
        ChatType.Normal => ("<color=#ffffff>[", 515),
        ChatType.Global => ("<color=#ff9933>[", 516),
        ChatType.Whisper => ("<color=#cc00cc>[", 517),
        ChatType.Party => ("<color=#0099ff>[", 519),
        ChatType.Guild => ("<color=#33cc33>[", 520),
        ChatType.System => ("<color=#ffcc1a>[", 521),
        _ => null,
    };
}

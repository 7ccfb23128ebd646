using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

// Typing and sending: the send button, Enter, the desktop's keys, recall, whisper requests and the
// fields' length checks. The text goes out as typed; the kind comes from the tab, the whisper
// target from the name field.
internal sealed partial class UIChat
{
    public void SetPreviusHidden(bool value) => previusHidden = value;

    public void OnClickSend()
    {
        if (Input.IsEmpty())
            return;
        var type = _currentType == ChatType.System ? ChatType.Normal : _currentType;
        ChatManager.SendMessage(type, NameInput.Text, Input.Text);
        Input.Text = string.Empty;
    }

    /// <summary>Enter on the desktop: opens the input, focuses it, sends what it holds, or closes it when empty.</summary>
    public void HandlePressEnter() => HandlePressEnter(Input.IsFocused);

    // Whether the field was being edited when Enter went down: the field itself ends its edit on
    // Enter within the same frame, before the panel looks.
    void HandlePressEnter(bool wasFocused)
    {
        bool inputsHidden = !ChatInputs.ActiveSelf;
        if (_chatState == ChatState.Hidden)
        {
            OnChatStateChange(ChatState.Maximized);
            if (inputsHidden)
                ShowInputs();
            return;
        }
        if (inputsHidden)
        {
            ShowInputs();
            return;
        }
        if (Input.IsEmpty())
        {
            if (!wasFocused && Input.IsInteractable())
                Focus();
            else
                ChatInputs.SetActive(false);
            return;
        }
        var type = _currentType switch
        {
            ChatType.System => ChatType.Normal,
            ChatType.Whisper => !_nameInputCanvasGroup.Interactable ? ChatType.Normal : ChatType.Whisper,
            _ => _currentType,
        };
        ChatManager.SendMessage(type, NameInput.Text, Input.Text);
        Input.Text = string.Empty;
        ChatInputs.SetActive(false);
        if (previusHidden)
            OnChatStateChange(ChatState.Hidden);
    }

    void ShowInputs()
    {
        ChatInputs.SetActive(true);
        Focus();
    }

    void Focus()
    {
        if (!Input.IsInteractable())
            return;
        Input.Select();
        Input.ActivateInputField();
    }

    /// <summary>The recall button: the next remembered text replaces the line.</summary>
    public void OnClickMessage()
    {
        var text = ChatManager.GetMessage(true);
        if (text.Length > 0)
            Input.Text = text;
    }

    void OnValidateInput(string text)
    {
        var cut = NameGenerator.ValidateTextLength(text, InputLimit);
        if (cut != text)
            Input.Text = cut;
    }

    /// <summary>The name field keeps only what a character name may hold.</summary>
    public void OnValidateName(string text)
    {
        var cut = NameGenerator.ValidateName(text, NameLimit);
        if (cut != text)
            NameInput.Text = cut;
    }

    /// <summary>A name typed into the name field switches to the whisper tab.</summary>
    public void HandleOnEndEdittingNameInput(string name)
    {
        if (!string.IsNullOrEmpty(name) && _tabs.Length > 2)
            _tabs[(int)ChatType.Whisper].IsOn = true;
    }

    /// <summary>Someone asked to whisper to a character (target frame, friend list, the panel's own menu).</summary>
    void HandleWhisperRequest(string name)
    {
        NameInput.Text = name;
        NameInput.OnEndEdit.Invoke(NameInput.Text);
        _currentType = ChatType.Whisper;
        if (_chatState == ChatState.Hidden)
            OnChatStateChange(ChatState.Maximized);
        // The player asked to whisper: the line takes the typing next, whether its row was open or not.
        if (!ChatInputs.ActiveSelf)
            ShowInputs();
        else
            Focus();
    }

    bool _wasFocused;

    // This frame's lines into the list, then the desktop's keys, after the interface handled this frame's
    // typing; the keys never during a cinematic.
    protected override void OnLateUpdate()
    {
        FlushPendingRows();
        bool wasFocused = _wasFocused;
        if (isPc && !_isCinematic && !_otherFieldFocused)
            HandleKeys(wasFocused);
        _wasFocused = Input.IsFocused;
        // Enter in another window's text field belongs to that window.
        _otherFieldFocused = !_wasFocused && UIManager.IsInputFieldFocused;
    }

    bool _otherFieldFocused;

    void HandleKeys(bool wasFocused)
    {
        var keys = EngineRuntime.Current?.Input;
        if (keys is null)
            return;
        if (keys.SubmitDown)
        {
            if (UIPopUpManager.ReturnTaken(Time.FrameCount))
                return;
            HandlePressEnter(wasFocused);
            return;
        }
        if (keys.GetKeyDown(KeyCode.F3))
        {
            if (_chatState == ChatState.Maximized)
                _nameInputCanvasGroup.SetState(!_nameInputCanvasGroup.Interactable, alpha: true);
            return;
        }
        if (keys.GetKeyDown(KeyCode.F4))
        {
            if (SizeValue.Length > 0)
            {
                _currentSizeState = (_currentSizeState + 1) % SizeValue.Length;
                _windowRectTransform.SizeDelta = _windowRectTransform.SizeDelta with { Y = SizeValue[_currentSizeState] };
            }
            return;
        }
        if (keys.GetKeyDown(KeyCode.F5))
        {
            if (AlphaValue.Length > 0)
            {
                _currentAlphaState = (_currentAlphaState + 1) % AlphaValue.Length;
                chatBackground.Color = chatBackground.Color with { A = AlphaValue[_currentAlphaState] / 255f };
            }
            return;
        }
        bool up = keys.GetKeyDown(KeyCode.UpArrow);
        if ((up || keys.GetKeyDown(KeyCode.DownArrow)) && _chatState == ChatState.Maximized && Input.IsFocused)
        {
            var text = ChatManager.GetMessage(up);
            if (text.Length > 0)
                Input.Text = text;
        }
    }
}

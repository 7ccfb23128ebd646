using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// A small sub-window that asks for a character name (to befriend or to block): the typed text
/// is cleaned as names are, and the confirm button works only while a name is typed.
/// </summary>
internal sealed class SocialNameWindow : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] InputField _input = null!;
    [RequiredReference] CanvasGroup _confirmGroup = null!;
    [RequiredReference] Button _confirm = null!;
    Action _onConfirm = static () => { };

    public void Wire(UIWindow window, InputField input, CanvasGroup confirmGroup, Button confirm) =>
        (_window, _input, _confirmGroup, _confirm) = (window, input, confirmGroup, confirm);

    /// <summary>What the confirm button does (checked again there: an empty name is never sent).</summary>
    public void Wire(Action onConfirm) => _onConfirm = onConfirm;

    public UIWindow Window => _window;
    public InputField Field => _input;
    public string Typed => _input.Text;
    public bool ConfirmUsable => _confirmGroup.Interactable;
    public Button Confirm => _confirm;

    protected override void OnCreated()
    {
        _input.OnValueChanged.AddListener(HandleInputValueChanged);
        _confirm.OnClick.AddListener(HandleConfirm);
    }

    protected override void OnDestroyed()
    {
        _input.OnValueChanged.RemoveListener(HandleInputValueChanged);
        _confirm.OnClick.RemoveListener(HandleConfirm);
    }

    public void Open()
    {
        _input.Text = string.Empty;
        _input.CharacterLimit = GameDefines.NameLenghtMax * 3;
        _confirmGroup.SetState(false, true);
        _window.Show();
    }

    public void Close()
    {
        _input.Text = string.Empty;
        _window.Hide();
    }

    void HandleInputValueChanged(string text)
    {
        string clean = NameGenerator.ValidateName(text, _input.CharacterLimit > 0 ? _input.CharacterLimit : text.Length);
        if (clean != text)
            _input.Text = clean;
        _confirmGroup.SetState(_input.Text.Length > 0, true);
    }

    void HandleConfirm()
    {
        if (_input.Text.Length > 0)
            _onConfirm();
    }
}

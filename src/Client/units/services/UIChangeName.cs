/*
 * Runs the name change from typing to the server's answer. Opening the window shows the length
 * rules and empties both fields, and typing passes through Filter. A click checks the name, asks
 * in a pop-up and sends it on acceptance. The button disables itself on click, so the paths that
 * end an attempt enable it again; after sending, that is left to HandleChangeName.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using Texts = Client.Units.CharacterServiceTexts;

namespace Client.Units;

/// <summary>
/// The change-name window: the new name typed twice, filtered as typed, checked for length and
/// equality, confirmed in a pop-up and sent; the own-character state answers.
/// </summary>
internal sealed class UIChangeName : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] internal Text InformationText = null!;
    [RequiredReference] internal InputField NameInput = null!;
    [RequiredReference] internal InputField NameConfirmInput = null!;
    [RequiredReference] internal UIButtonExtension ButtonExtension = null!;

    public void Wire(UIWindow window, PopUpEventChannelSO popUps, Text information, InputField name, InputField confirm, UIButtonExtension button)
    {
        _window = window;
        _popUpEvent = popUps;
        InformationText = information;
        NameInput = name;
        NameConfirmInput = confirm;
        ButtonExtension = button;
    }

    protected override void OnCreated()
    {
        UserManager.OnChangeName += HandleChangeName;
        foreach (var input in (ReadOnlySpan<InputField>)[NameInput, NameConfirmInput])
        {
            var field = input;
            // Set before the listeners are added, because Filter reads the limit from the field.
            field.CharacterLimit = GameDefines.NameLenghtMax;
            field.OnValueChanged.AddListener(_ => Filter(field));
            field.OnEndEdit.AddListener(_ => Filter(field));
        }
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        ButtonExtension.onClick.AddListener(OnClickChange);
    }

    /// <summary>
    /// The event is static and would otherwise keep a destroyed component referenced and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroyed() => UserManager.OnChangeName -= HandleChangeName;

    static void Filter(InputField field)
    {
        // A limit of zero or less counts as no limit. The text is written back only when it
        // differs, so a change event raised by that assignment does not loop once the text is
        // valid.
        string valid = NameGenerator.ValidateName(field.Text, field.CharacterLimit > 0 ? field.CharacterLimit : int.MaxValue);
        if (valid != field.Text)
            field.Text = valid;
    }

    void HandleWindowState(bool shown)
    {
        if (!shown)
            return;
        InformationText.Value = TextFormat.Format(TextManager.GetText(Texts.NameRules), GameDefines.NameLenghtMin, GameDefines.NameLenghtMax);
        NameInput.Text = string.Empty;
        NameConfirmInput.Text = string.Empty;
    }

    public void OnClickChange()
    {
        string name = NameInput.Text;
        // Length is checked before equality, so an empty repeat field gives the invalid-name
        // message, not the mismatch one.
        if (name.Length == 0 || NameConfirmInput.Text.Length == 0
            || name.Length < GameDefines.NameLenghtMin || name.Length > GameDefines.NameLenghtMax)
        {
            Refuse(Texts.NameInvalid);
            return;
        }
        if (name != NameConfirmInput.Text)
        {
            Refuse(Texts.NameMismatch);
            return;
        }
        // The handler captures the name checked above, so later edits to the fields do not alter
        // what is sent.
        _popUpEvent.RaiseEvent(new PopUpData(string.Empty, Texts.NameQuestion)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = () =>
            {
                // A confirmation taken after the window closed sends nothing.
                if (_window.IsOpen)
                    OutPacket.Create(PacketCode.CHANGE_NAME).AddString(name).Send();
                else
                    ButtonExtension.EnableButton();
            },
            OnCancel = ButtonExtension.EnableButton,
        });
    }

    /// <summary>
    /// Enables the button after the message, since the refused click had disabled it.
    /// </summary>
    void Refuse(int content)
    {
        _popUpEvent.RaiseEvent(new PopUpData(Texts.NameErrorTitle, content));
        ButtonExtension.EnableButton();
    }

    /// <summary>
    /// A failure leaves the window open with the typed names for another try; in both cases the
    /// button is ready for the next attempt.
    /// </summary>
    void HandleChangeName(bool success)
    {
        if (success)
            _window.Hide();
        ButtonExtension.EnableButton();
    }
}

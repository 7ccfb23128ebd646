/*
 * Asks a yes-or-no question once. Buttons and the optional keys lead through Confirm or Cancel to
 * Close, which tells the listeners and then destroys the box's object, so another question needs
 * another box. The texts and keys can be set before Show activates the object; the buttons must be
 * assigned before creation, when their clicks are hooked up.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A question box: title, text, confirm and cancel; keys may confirm or cancel too. Either answer raises its event and the result channel, then the box goes away.</summary>
internal sealed class UIModalBox : UIBehaviour
{
    internal Text? m_Text1;
    internal Text? m_Text2;
    internal Button? m_ConfirmButton;
    internal Text? m_ConfirmButtonText;
    internal Button? m_CancelButton;
    internal Text? m_CancelButtonText;
    internal KeyCode m_ConfirmInput = KeyCode.None;
    internal KeyCode m_CancelInput = KeyCode.None;
    internal BoolEventChannelSO? _resultEvent;

    public readonly UIEvent onConfirm = new();
    public readonly UIEvent onCancel = new();

    public bool IsActive { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ConfirmButton?.OnClick.AddListener(Confirm);
        m_CancelButton?.OnClick.AddListener(Cancel);
    }

    public void SetText1(string text) => m_Text1?.SetTextAndClear(text);
    public void SetText2(string text) => m_Text2?.SetTextAndClear(text);
    public void SetConfirmButtonText(string text) => m_ConfirmButtonText?.SetTextAndClear(text);
    public void SetCancelButtonText(string text) => m_CancelButtonText?.SetTextAndClear(text);

    public void Show()
    {
        IsActive = true;
        GameObject.SetActive(true);
    }

    public void Confirm() => Close(true);
    public void Cancel() => Close(false);

    void Close(bool result)
    {
        // Cleared first, so that listeners already see the box as inactive. The destruction comes
        // last, after both the event and the channel have carried the answer; the channel gets
        // true for confirm.
        IsActive = false;
        (result ? onConfirm : onCancel).Invoke();
        _resultEvent?.RaiseEvent(result);
        Destroy(GameObject);
    }

    protected override void OnUpdate()
    {
        // KeyCode.None switches a key off. If both keys go down in one frame, confirm wins and
        // only one answer is given.
        if (m_ConfirmInput != KeyCode.None && Input.GetKeyDown(m_ConfirmInput))
            Confirm();
        else if (m_CancelInput != KeyCode.None && Input.GetKeyDown(m_CancelInput))
            Cancel();
    }
}

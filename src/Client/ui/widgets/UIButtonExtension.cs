using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A button that can lock itself after a click: with <see cref="DisableOnClick"/> it stays
/// non-interactable for <see cref="DisableTime"/> seconds, or until the server's answer calls
/// <see cref="EnableButton"/>. Only one re-enable is ever pending.
/// </summary>
internal sealed class UIButtonExtension : UIBehaviour
{
    // Absent unless another button than the element's own is the one locked.
    public Button? Button;
    public bool DisableOnClick;
    public float DisableTime = 10f;
    public bool RestoreOnEnable;
    public readonly UIEvent onClick = new();
    Routine? _pendingEnable;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button ??= GetComponent<Button>();
        Button?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnabled()
    {
        if (RestoreOnEnable)
            EnableButton();
    }

    public void OnClick()
    {
        Interact();
        onClick.Invoke();
    }

    public void Interact()
    {
        if (!DisableOnClick || Button is null)
            return;
        Button.Interactable = false;
        CancelPendingEnable();
        _pendingEnable = Invoke(EnableButton, DisableTime);
    }

    public void EnableButton()
    {
        CancelPendingEnable();
        if (Button is not null)
            Button.Interactable = true;
    }

    public void DisableButton()
    {
        CancelPendingEnable();
        if (Button is not null)
            Button.Interactable = false;
    }

    public void SetButtonStatus(bool value)
    {
        if (value)
            EnableButton();
        else
            DisableButton();
    }

    public void RemoveAllListeners() => onClick.RemoveAllListeners();

    void CancelPendingEnable()
    {
        StopRoutine(_pendingEnable);
        _pendingEnable = null;
    }
}

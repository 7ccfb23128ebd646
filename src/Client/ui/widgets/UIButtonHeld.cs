using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Repeats its button's click every frame while the button is held, the first at the press. The
/// release that ends a hold is not a click of its own, so a tap steps once.
/// </summary>
internal sealed class UIButtonHeld : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public Button? Button;
    Routine? _repeat;
    bool _isHeld;

    public bool IsHeld => _isHeld;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button ??= GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        _isHeld = true;
        _repeat ??= StartRoutine(Repeat());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        if (_isHeld)
            eventData.EligibleForClick = false;
        StopRoutine(_repeat);
        _repeat = null;
        _isHeld = false;
    }

    protected override void OnDisabled()
    {
        _isHeld = false;
        StopAllRoutines();
        _repeat = null;
    }

    IEnumerator<Wait> Repeat()
    {
        while (_isHeld)
        {
            // A button that became non-interactable while held (a bound reached) stops repeating.
            Button?.Press();
            yield return Wait.NextFrame;
        }
        _repeat = null;
    }
}

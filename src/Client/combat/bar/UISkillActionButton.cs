using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>One attack or skill button of the bar: while held it attacks every frame; a plain click does nothing by itself.</summary>
internal sealed class UISkillActionButton : Component, IPointerDownHandler, IPointerUpHandler
{
    [RequiredReference] internal UISpellSlot Slot = null!;
    internal int ID;
    [RequiredReference] internal IntEventChannelSO _enableButtonEvent = null!;
    [RequiredReference] internal IntEventChannelSO _disableButtonEvent = null!;
    bool _isPressed;

    public bool IsPressed => _isPressed;

    public void Wire(UISpellSlot slot, int id, IntEventChannelSO enableButtonEvent, IntEventChannelSO disableButtonEvent)
    {
        Slot = slot;
        ID = id;
        _enableButtonEvent = enableButtonEvent;
        _disableButtonEvent = disableButtonEvent;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _isPressed = true;
        _enableButtonEvent.RaiseEvent(ID);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    // A button hidden while held (a safe zone, a scene change) must not stay pressed.
    protected override void OnDisabled() => Release();

    void Release()
    {
        _isPressed = false;
        _disableButtonEvent.RaiseEvent(ID);
    }

    protected override void OnUpdate()
    {
        if (_isPressed)
            UISkillAction.Instance.OnClick(Slot, ID);
    }
}

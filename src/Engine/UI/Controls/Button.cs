namespace Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked with the left button or submitted with Enter.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        eventData.Use();
    }

    /// <summary>Clicks the button from code, as the pointer would (nothing when it is not interactable).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        OnClick.Invoke();
    }
}

using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Turns a key into events: pressed this frame, held, released this frame.</summary>
internal sealed class UIInputEvent : UIBehaviour
{
    internal KeyCode m_InputName = KeyCode.None;

    public readonly UIEvent onButtonDown = new();
    public readonly UIEvent onButton = new();
    public readonly UIEvent onButtonUp = new();

    protected override void OnUpdate()
    {
        // Keys typed into a text field are text, not hot keys.
        if (m_InputName == KeyCode.None || UIManager.IsInputFieldFocused)
            return;
        if (Input.GetKeyDown(m_InputName))
            onButtonDown.Invoke();
        if (Input.GetKey(m_InputName))
            onButton.Invoke();
        if (Input.GetKeyUp(m_InputName))
            onButtonUp.Invoke();
    }
}

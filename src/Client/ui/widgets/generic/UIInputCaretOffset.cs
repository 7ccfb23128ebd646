using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>Nudges an input field's text (and so its caret, drawn along it) by an offset.</summary>
internal sealed class UIInputCaretOffset : UIBehaviour
{
    internal InputField? m_InputField;
    internal Vector2 m_Offset;

    protected override void OnStart()
    {
        m_InputField ??= GetComponent<InputField>();
        if (m_InputField?.TextComponent is { } text)
            text.RectTransform.AnchoredPosition += m_Offset;
    }
}

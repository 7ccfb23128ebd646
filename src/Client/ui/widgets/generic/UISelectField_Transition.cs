/*
 * Listens to a select field's onTransition and shows the matching look with a non-instant change.
 * The field is taken from the same object when none was assigned before creation.
 */
using Engine;

namespace Client.UI;

/// <summary>Shows a look on its target for each visual state of a <see cref="UISelectField"/>.</summary>
internal sealed class UISelectField_Transition : UITransitionBase
{
    internal UISelectField? m_Target;
    /// <summary>
    /// The order must follow the numbers of VisualState, which serve as indices: ActivePressed is 5
    /// and takes the sixth look. States beyond a shorter array change nothing.
    /// </summary>
    internal UITransitionLook[] m_Looks =
    [
        new(Color.White, null, "Normal"),
        new(Color.FromBytes(245, 245, 245), null, "Highlighted"),
        new(Color.FromBytes(200, 200, 200), null, "Pressed"),
        new(Color.FromBytes(235, 235, 235), null, "Active"),
        new(Color.White, null, "ActiveHighlighted"),
        new(Color.FromBytes(200, 200, 200), null, "ActivePressed"),
        new(Color.FromBytes(200, 200, 200, 128), null, "Disabled"),
    ];

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Target ??= GetComponent<UISelectField>();
        m_Target?.onTransition.AddListener(OnTransition);
    }

    void OnTransition(UISelectField.VisualState state)
    {
        int i = (int)state;
        if (i >= 0 && i < m_Looks.Length)
            Show(m_Looks[i], false);
    }
}

using Engine.UI;

namespace Client.UI;

/// <summary>Draws (and takes the pointer) above everything of a lower order: its object becomes a canvas sorted by <see cref="m_Order"/>.</summary>
internal sealed class UIAlwaysOnTop : UIBehaviour
{
    public const int ModalBoxOrder = 99996;
    public const int SelectFieldBlockerOrder = 99997;
    public const int SelectFieldOrder = 99998;
    public const int ToolTipOrder = 99999;

    internal int m_Order;

    public int order
    {
        get => m_Order;
        set { m_Order = value; Apply(); }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (GetComponent<UICanvas>() is null)
            GameObject.AddComponent<UICanvas>();
        if (GetComponent<GraphicRaycaster>() is null)
            GameObject.AddComponent<GraphicRaycaster>();
        Apply();
    }

    void Apply()
    {
        if (GetComponent<UICanvas>() is not { } canvas)
            return;
        canvas.OverrideSorting = true;
        canvas.SortOrder = m_Order;
    }
}

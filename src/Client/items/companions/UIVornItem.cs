using Client.UI;
using Engine;

namespace Client.Items;

/// <summary>A plain companion row with a lock marker, for lists that only show companions.</summary>
internal sealed class UIVornItem : Component
{
    public UIItemSlot? Slot { get; set; }
    public GameObject? Lock { get; set; }

    public bool IsLocked { get; private set; }

    public void SetLocked(bool value)
    {
        IsLocked = value;
        Lock?.SetActive(value);
    }
}

/*
 * Connects an item slot's clicks to UIPotion in one of two roles, chosen by IsList. A list row
 * only reports that it was chosen, while a bar slot uses its item, opens the list when empty and
 * clears its bind on unassign. Wire has to run before OnCreated, which reads Slot and IsList to
 * pick the listeners.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// A slot of the potion bar, or a row of its list. On the bar a finger resting longer than
/// <see cref="UseTime"/> keeps using the item once a frame until it is lifted.
/// </summary>
internal sealed class UIPotionSlot : Component, IPointerDownHandler, IPointerUpHandler
{
    [RequiredReference] internal UIItemSlot Slot = null!;
    internal Text? NameText;
    internal bool IsList;
    internal float UseTime = 0.5f;

    public bool IsClicking { get; private set; }

    Routine? _hold;

    public void Wire(UIItemSlot slot, Text? name, bool isList, float useTime)
    {
        Slot = slot;
        NameText = name;
        IsList = isList;
        UseTime = useTime;
    }

    protected override void OnCreated()
    {
        if (IsList)
        {
            Slot.onLeftClick.AddListener(_ => OnClickAssign());
            return;
        }
        Slot.onLeftClick.AddListener(OnClick);
        Slot.onRightClick.AddListener(_ => Slot.Unassign());
        Slot.onAssign.AddListener(OnAssign);
        Slot.onUnassign.AddListener(OnUnassign);
    }

    protected override void OnDisabled()
    {
        IsClicking = false;
        _hold = null;
    }

    public void Assign(ushort id, int amount)
    {
        // The amount travels in the item's Durability; the name is written only if the slot took
        // the item and a label was wired.
        if (!Slot.Assign(new Item(id) { Durability = amount }) || NameText is null)
            return;
        NameText.Value = Slot.GetItemName();
    }

    void OnClick(UIItemSlot slot)
    {
        var bar = UIPotion.Instance;
        if (slot.GetItem() is not null)
            bar.OnClick(slot);
        else
            bar.OnClickEmpty(slot);
    }

    void OnClickAssign() => UIPotion.Instance.OnClickAssign(Slot);

    static void OnAssign(UIItemSlot slot) => UserManager.UpdateItemAmount(slot, false);

    static void OnUnassign(UIItemSlot slot) => UIPotion.Unbind(slot.m_ID);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsList || Slot.GetItem() is null)
            return;
        IsClicking = true;
        // Stops the wait of an earlier press. Otherwise, with 0.5 s, a release at 0.2 and a new
        // press at 0.3 would let the old routine start using the item at 0.5, only 0.2 s into the
        // second press.
        StopRoutine(_hold);
        _hold = StartRoutine(Hold());
    }

    public void OnPointerUp(PointerEventData eventData) => IsClicking = false;

    IEnumerator<Wait> Hold()
    {
        yield return Wait.Seconds(UseTime);
        while (IsClicking)
        {
            // Checked each frame, since the slot can become empty or a drag can begin while the
            // finger rests.
            if (Slot.GetItem() is not null && !UIManager.IsDraggingSlot())
                UIPotion.Instance.OnClick(Slot);
            yield return Wait.EndOfFrame;
        }
        _hold = null;
    }
}

using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The potion bar at a screen edge: the four potion binds with the amounts the bag holds. A tap
/// uses the bound item, holding keeps using it, a tap on an empty slot opens the list of bindable
/// items the bag holds. It hides in safe zones, except in the two Reziv maps.
/// </summary>
internal sealed class UIPotion : SingletonWindow<UIPotion>
{
    public const int Slots = 4;
    public const ushort RezivIzazer = 11, RezivAdodor = 18;
    const ushort NoItem = 0xFFFF;
    static readonly System.Numerics.Vector2 LeftPosition = new(30, 470), RightPosition = new(-30, 470);

    [RequiredReference] internal IntEventChannelSO _potionSideEvent = null!;
    [RequiredReference] internal RectTransform _barRectTransform = null!;
    [RequiredReference] internal RectTransform ListRectTransform = null!;
    [RequiredReference] internal UIItemSlot[] Slot = [];
    [RequiredReference] internal GameObject ListWindow = null!;
    [RequiredReference] internal Transform _listContent = null!;
    [RequiredReference] internal UIPool _listRows = null!;

    public int CurrentSlot { get; private set; } = -1;

    public void Wire(IntEventChannelSO side, RectTransform bar, RectTransform list, UIItemSlot[] slots, GameObject listWindow, Transform listContent, UIPool rows)
    {
        _potionSideEvent = side;
        _barRectTransform = bar;
        ListRectTransform = list;
        Slot = slots;
        ListWindow = listWindow;
        _listContent = listContent;
        _listRows = rows;
    }

    public bool IsListOpen => ListWindow.ActiveSelf;

    public IEnumerable<UIPotionSlot> ListRows => _listContent.Children.Select(c => c.GameObject.GetComponent<UIPotionSlot>()).OfType<UIPotionSlot>();

    protected override void InitInstance()
    {
        _potionSideEvent.OnEventRaised += HandleSide;
        CharacterManager.OnInitPotionBind += HandleInitPotionBind;
        CharacterManager.UpdatePotionBindEvent += UpdateBindPotion;
        InventoryManager.OnUpdateItems += UpdateBindPotion;
        WorldManager.OnUpdateSafeZone += HandleUpdateSafeZone;
        for (int i = 0; i < Slot.Length; i++)
        {
            Slot[i].m_SlotGroup = StorageType.Potion;
            Slot[i].m_ID = i;
            // An empty slot is tapped too: it opens the list.
            Slot[i].m_IsClickCheck = false;
        }
        CloseList();
    }

    protected override void DestroyInstance()
    {
        _potionSideEvent.OnEventRaised -= HandleSide;
        CharacterManager.OnInitPotionBind -= HandleInitPotionBind;
        CharacterManager.UpdatePotionBindEvent -= UpdateBindPotion;
        InventoryManager.OnUpdateItems -= UpdateBindPotion;
        WorldManager.OnUpdateSafeZone -= HandleUpdateSafeZone;
    }

    void HandleInitPotionBind()
    {
        var character = CharacterManager.Instance;
        for (int i = 0; i < Slots && i < Slot.Length; i++)
            character.UpdatePotionBindSlot(i, Slot[i]);
        UpdateBindPotion();
    }

    void UpdateBindPotion()
    {
        for (int i = 0; i < Slots && i < Slot.Length; i++)
            UserManager.UpdateItemAmount(Slot[i], false);
    }

    /// <summary>Uses the bound item: the first bag slot holding it; nothing when the bag has none.</summary>
    public void OnClick(UIItemSlot slot)
    {
        if (slot.GetItem() is null || UIManager.IsDraggingSlot())
            return;
        var character = CharacterManager.Instance;
        if (slot.m_ID is >= 0 and < Slots && character.IsPotionBindLoaded)
            UserManager.SearchItemAndUse(character.PotionBind[slot.m_ID]);
    }

    public void OnClickEmpty(UIItemSlot slot)
    {
        CurrentSlot = slot.m_ID;
        OpenList();
    }

    public void OpenList()
    {
        if (IsListOpen)
            return;
        ListWindow.SetActive(true);
        HoldOpenPart();
        _listRows.AddAll(_listContent);
        foreach (ushort id in DatabaseManager.GetItemBind())
        {
            int amount = InventoryManager.Instance.GetItemAmount(id);
            if (amount <= 0 || _listRows.Get<UIPotionSlot>(_listContent) is not { } row)
                continue;
            row.Assign(id, amount);
        }
    }

    protected internal override bool CloseOpenPartOnEscape()
    {
        if (!IsListOpen)
            return false;
        CloseList();
        return true;
    }

    public void CloseList()
    {
        CurrentSlot = -1;
        _listRows.AddAll(_listContent);
        ListWindow.SetActive(false);
    }

    /// <summary>A list row was chosen: its item is bound to the slot the list was opened for.</summary>
    public void OnClickAssign(UIItemSlot row)
    {
        if (row.GetItem() is { } item)
            CharacterManager.Instance.SetBindPotion(CurrentSlot, item.Id);
        CloseList();
    }

    /// <summary>0 puts the bar at the right edge with its list to its left, any other value at the left edge.</summary>
    public void HandleSide(int value)
    {
        bool left = value != 0;
        var corner = new System.Numerics.Vector2(left ? 0 : 1, 0);
        _barRectTransform.AnchorMin = _barRectTransform.AnchorMax = _barRectTransform.Pivot = corner;
        _barRectTransform.AnchoredPosition = left ? LeftPosition : RightPosition;
        var anchor = new System.Numerics.Vector2(left ? 1 : 0, 0.5f);
        ListRectTransform.AnchorMin = ListRectTransform.AnchorMax = anchor;
        ListRectTransform.Pivot = new System.Numerics.Vector2(left ? 0 : 1, 0.5f);
        ListRectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void HandleUpdateSafeZone(bool safe, ushort map)
    {
        if (safe && map != RezivIzazer && map != RezivAdodor)
            Hide();
        else
            Show();
    }

    /// <summary>The bind is cleared: the server hears the empty id in that place.</summary>
    internal static void Unbind(int slot) => CharacterManager.Instance.SetBindPotion(slot, NoItem);
}

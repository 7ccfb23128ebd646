using System.Globalization;
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A slot that holds a game item: icon, quality frame, amount or durability, "+level", new,
/// broken and timed marks, elemental mark and padlock. Drops between item slots become storage
/// move requests; the slots change only when the server answers. An item without a table row
/// is refused: the slot shows its empty frame.
/// </summary>
public class UIItemSlot : UISlotBase
{
    const float HoldSeconds = 1.5f;
    const int CompanionFrameTwo = 12;
    const int CompanionFrameOne = 4;
    const byte PentagramKind = 43;
    const byte VuduviKind = 44;
    static readonly Color BrokenFrame = Color.FromBytes(204, 0, 0, 255);
    // The corner's "+level" for every level an item can have.
    static readonly IReadOnlyList<string> LevelTexts = [.. Enumerable.Range(0, byte.MaxValue + 1).Select(level => "+" + level.ToString(CultureInfo.InvariantCulture))];

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<StorageType, Item?, string>? ToolTipText;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The tooltip text of an item in a slot of the given group; the items feature builds it.</summary>
    internal static Func<StorageType, Item?, string> ToolTipText { get => S.ToolTipText ?? throw Hooks.NotSet("UIItemSlot.ToolTipText"); set => S.ToolTipText = value; }

    internal StorageType m_SlotGroup = StorageType.None;
    internal bool m_IsClickCheck = true;
    internal bool m_useHold;
    bool m_Preview;
    [RequiredReference] internal Text m_LevelText = null!;
    [RequiredReference] internal GameObject m_TextNew = null!;
    [RequiredReference] internal GameObject m_TextBroken = null!;
    [RequiredReference] internal GameObject m_ClockIcon = null!;
    Item? m_Item;
    public byte Slot = 255;

    /// <summary>The slot index of storage requests; windows showing an inventory item in a slot of their own set it to that item's slot.</summary>
    public int RealSlot;
    bool _isNew;
    float _lastClickTime = -1f;

    public readonly UIEvent<UIItemSlot> onLeftClick = new();
    public readonly UIEvent<UIItemSlot> onRightClick = new();
    public readonly UIEvent<UIItemSlot> onHoldLeftClick = new();
    public readonly UIEvent<UIItemSlot> onDoubleClick = new();
    public readonly UIEvent<UIItemSlot> onAssign = new();
    public readonly UIEvent<UIItemSlot> onUnassign = new();

    public StorageType slotGroup => m_SlotGroup;

    /// <summary>Marks a slot that shows an item for inspection only; the slot itself does not act on it.</summary>
    public bool Preview { get => m_Preview; set => m_Preview = value; }

    public bool IsNew
    {
        get => _isNew;
        set
        {
            _isNew = value;
            m_TextNew.SetActive(value);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RealSlot = m_ID;
    }

    public override bool IsAssigned() => m_Item is not null;

    public Item? GetItem() => m_Item;

    public Item? GetItemCopy() => m_Item?.CreateCopy();

    public Database.ItemInfo? GetItemInfo() => DatabaseManager.GetItemInfo(m_Item);

    public string GetItemName() => m_Item is null ? string.Empty : Item.GetItemNameWithColor(m_Item);

    public void Convert() => m_Item?.Convert();

    public bool Assign(Item? item)
    {
        if (item is null)
            return false;
        if (IsAssigned())
            Unassign();
        if (DatabaseManager.GetItemInfo(item) is null)
            return false;
        if (iconGraphic is Image image)
        {
            image.GameObject.SetActive(true);
            image.SetItemIcon(item);
        }
        m_Item = item;
        IsNew = item.IsNew;
        SetBusy(item.IsBusy, false);
        SetEmptyIcon(false);
        UpdateItem();
        onAssign.Invoke(this);
        // A slot under the pointer whose item changes (a swap answered by the server) shows the new one's tip.
        if (isPointerInside && _toolTipEnabled)
            BuildToolTip();
        return true;
    }

    /// <summary>Another item slot gives a copy of its item.</summary>
    public override bool Assign(UISlotBase source) =>
        source is UIItemSlot { m_Item: { } item } ? Assign(item.CreateCopy()) : base.Assign(source);

    public void UpdateItem()
    {
        if (m_Item is not { } item || DatabaseManager.GetItemInfo(item) is not { } info)
            return;
        SetTextTarget(item.BuildTargetText(true, true));
        item.Convert();
        UpdateFrame(item);
        bool level = item.Level > 0 && DatabaseManager.GetItemSocketSeed(item.Id) is null;
        if (level)
            m_LevelText.SetTextAndClear(LevelTexts[item.Level]);
        m_LevelText.GameObject.SetActive(level);
        if (item.GetRemainTimer(ItemTimer.ID.BROKEN) >= 1)
        {
            SetBrokenStatus(true);
            SetFrameColor(BrokenFrame);
        }
        else
        {
            SetBrokenStatus(false);
        }
        if (info.Kind2 is PentagramKind or VuduviKind)
        {
            SetElementalAttribute(item.ElementalAttribute);
            SetFrameColor(false);
        }
        else
        {
            SetElementalAttribute(0);
        }
        SetPadlock(item.HasChainedId(ItemChainedFlag.EXCHANGE_TIME) || item.HasChainedId(ItemChainedFlag.EXCHANGE) || item.HasChainedId(ItemChainedFlag.BIND));
        SetClock(item.HasChainedId(ItemChainedFlag.EXPIRE));
    }

    void UpdateFrame(Item item)
    {
        if (m_FrameProperty is null)
            return;
        if (item.Quality != 0 && !item.QualityDisplayFrame)
        {
            SetFrameColor(false);
            return;
        }
        var color = Item.GetNameColor(item);
        if (color.R >= 1f && color.G >= 1f && color.B >= 1f)
            color = color with { A = 0f };
        SetFrameColor(color);
        if (DatabaseManager.GetVornInfo(item.Id) is { } vorn)
        {
            switch (vorn.Type)
            {
                case 2: SetFrameColor(DatabaseManager.GetColor(CompanionFrameTwo)); break;
                case 1: SetFrameColor(DatabaseManager.GetColor(CompanionFrameOne)); break;
                default: SetFrameColor(false); break;
            }
        }
    }

    public override void Unassign()
    {
        base.Unassign();
        m_Item = null;
        m_LevelText.GameObject.SetActive(false);
        IsNew = false;
        SetBrokenStatus(false);
        SetClock(false);
        onUnassign.Invoke(this);
        if (isPointerInside && _toolTipEnabled)
            UIToolTipManager.Hide(_rectTransform);
    }

    public void SetBrokenStatus(bool value) => m_TextBroken.SetActive(value);

    public void SetClock(bool value) => m_ClockIcon.SetActive(value);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (m_useHold && !IsBusy)
            _lastClickTime = (float)Time.Time;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!m_useHold || IsBusy)
            return;
        float pressed = _lastClickTime < 0f ? 0f : (float)Time.Time - _lastClickTime;
        _lastClickTime = -1f;
        if (eventData.Button == MouseButton.Left && pressed > HoldSeconds)
        {
            if (onHoldLeftClick.ListenerCount > 0)
                onHoldLeftClick.Invoke(this);
            return;
        }
        HandleClick(eventData);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!m_useHold && !IsBusy)
            HandleClick(eventData);
    }

    void HandleClick(PointerEventData eventData)
    {
        if (m_IsClickCheck && !IsAssigned())
            return;
        // What the click opens (the item's panel, a menu) comes in the tip's place.
        if (_toolTipEnabled)
            UIToolTipManager.Hide(_rectTransform);
        if (eventData.Button == MouseButton.Left)
        {
            if (eventData.ClickCount == 2)
            {
                eventData.ClickCount = 0;
                onDoubleClick.Invoke(this);
            }
            onLeftClick.Invoke(this);
        }
        else if (eventData.Button == MouseButton.Right)
        {
            onRightClick.Invoke(this);
        }
    }

    public override void BuildToolTip()
    {
        var text = ToolTipText(m_SlotGroup, m_Item);
        UIToolTipManager.Display(_rectTransform, text, false);
    }

    public override bool CanSwapWith(UISlotBase target) => target is UIItemSlot;

    // A second request about an item whose first is still unanswered would race it.
    protected override bool DragsWhileBusy => false;

    public override bool PerformSlotSwap(UISlotBase source)
    {
        if (source is not UIItemSlot other)
            return false;
        var mine = m_Item?.CreateCopy();
        var theirs = other.m_Item?.CreateCopy();
        Unassign();
        other.Unassign();
        bool first = theirs is null || Assign(theirs);
        bool second = mine is null || other.Assign(mine);
        return first && second;
    }
}

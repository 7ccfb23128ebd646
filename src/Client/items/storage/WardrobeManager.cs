using Client.Core;
using Client.Data;

namespace Client.Items;

/// <summary>
/// The items the own character wears, one slot per equipment position (0 right hand, 1 left hand,
/// 10 and 11 the rings, 13 the pentagram, 14 and 15 the earrings), and the questions tooltips,
/// skill slots and equip actions ask about the worn set.
/// </summary>
internal sealed partial class WardrobeManager : NotifyingStorage<WardrobeManager>
{
    public const int RightHand = 0;
    public const int LeftHand = 1;
    public const int FirstRing = 10;
    public const int SecondRing = 11;
    /// <summary>The equipment slot whose item gives the character's element.</summary>
    public const int ElementSlot = 13;
    public const int FirstEarring = 14;
    public const int SecondEarring = 15;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? OnItemChangeEvent;
        public Action? OnUpdateItems;
        public Func<byte>? AutoRepairPercent;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Automatic play's repair threshold for worn items in percent, 0 for none; its settings answer once installed.</summary>
    public static Func<byte> AutoRepairPercent { get => S.AutoRepairPercent ?? throw Hooks.NotSet("WardrobeManager.AutoRepairPercent"); set => S.AutoRepairPercent = value; }

    /// <summary>Raised after every stored or removed worn item.</summary>
    public static event Action? OnItemChangeEvent { add => S.OnItemChangeEvent += value; remove => S.OnItemChangeEvent -= value; }

    public static event Action? OnUpdateItems { add => S.OnUpdateItems += value; remove => S.OnUpdateItems -= value; }

    public override void Initialize()
    {
        base.Initialize();
        MaxItems = 16;
    }

    public override void OnUpdateItem(int slot, Item item)
    {
        base.OnUpdateItem(slot, item);
        S.OnItemChangeEvent?.Invoke();
    }

    public override void OnRemoveItem(int slot)
    {
        base.OnRemoveItem(slot);
        S.OnItemChangeEvent?.Invoke();
    }

    public override void UpdateItems() => S.OnUpdateItems?.Invoke();

    /// <summary>The element (1 to 5) of the worn pentagram; 0 without one.</summary>
    public static byte GetElementalAttribute()
    {
        var element = Instance.GetItem(ElementSlot)?.ElementalAttribute ?? 0;
        return ElementAttributeType.Is(element) ? element : (byte)0;
    }
}

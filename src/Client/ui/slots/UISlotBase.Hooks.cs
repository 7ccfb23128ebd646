using Client.Core;
using Client.Data;
using Engine;

namespace Client.UI;

// What a slot asks of the own character; the units set these when the client is put together.
public abstract partial class UISlotBase
{
    /// <summary>The own character's base class, for what a slot marks as unusable and the tips it builds.</summary>
    internal static Func<byte> OwnBaseClassSource { get => S.OwnBaseClassSource ?? throw Hooks.NotSet("UISlotBase.OwnBaseClassSource"); set => S.OwnBaseClassSource = value; }

    /// <summary>The mark of element 0 to 4 (fire to earth).</summary>
    internal static Func<int, Sprite?> ElementSprite { get => S.ElementSprite ?? throw Hooks.NotSet("UISlotBase.ElementSprite"); set => S.ElementSprite = value; }

    /// <summary>An item dropped on another storage slot: the own character's move request (source storage and slot, target storage and slot).</summary>
    internal static Action<StorageType, int, StorageType, int> MoveItem { get => S.MoveItem ?? throw Hooks.NotSet("UISlotBase.MoveItem"); set => S.MoveItem = value; }

    /// <summary>An item dropped on a page button of an expansion: moved into that page.</summary>
    internal static Action<UIItemSlot, int, StorageType> MoveItemToExpansion { get => S.MoveItemToExpansion ?? throw Hooks.NotSet("UISlotBase.MoveItemToExpansion"); set => S.MoveItemToExpansion = value; }
}

using Client.Core;
using Client.Data;
using Engine;

namespace Client.UI;

// What a slot asks of the own character; the units set these when the client is put together.
public abstract partial class UISlotBase
{
    static UISlotBase() => ClientState.Register(typeof(UISlotBase), ResetHooks);

    /// <summary>The own character's base class, for what a slot marks as unusable and the tips it builds.</summary>
    internal static Func<byte> OwnBaseClassSource { get; set; } = static () => 0;

    /// <summary>The mark of element 0 to 4 (fire to earth).</summary>
    internal static Func<int, Sprite?> ElementSprite { get; set; } = static _ => null;

    /// <summary>An item dropped on another storage slot: the own character's move request (source storage and slot, target storage and slot).</summary>
    internal static Action<StorageType, int, StorageType, int> MoveItem { get; set; } = static (_, _, _, _) => { };

    /// <summary>An item dropped on a page button of an expansion: moved into that page.</summary>
    internal static Action<UIItemSlot, int, StorageType> MoveItemToExpansion { get; set; } = static (_, _, _) => { };

    static void ResetHooks()
    {
        OwnBaseClassSource = static () => 0;
        ElementSprite = static _ => null;
        MoveItem = static (_, _, _, _) => { };
        MoveItemToExpansion = static (_, _, _) => { };
    }
}

using Client.Core;
using Client.Data;

namespace Client.Items;

/// <summary>The own character's equipped items. So far it holds what the storage model puts in and answers the equipped element.</summary>
internal sealed class WardrobeManager : SingletonScriptable<WardrobeManager>
{
    /// <summary>The equipment slot whose item gives the character's element.</summary>
    public const int ElementSlot = 13;

    readonly Dictionary<int, Item> _items = new();

    public Item? GetItem(int slot) => _items.GetValueOrDefault(slot);

    public void SetItem(int slot, Item? item)
    {
        if (item is null)
            _items.Remove(slot);
        else
            _items[slot] = item;
    }

    /// <summary>The element (1 to 5) of the item in the element slot; 0 without one.</summary>
    public static int GetElementalAttribute()
    {
        var element = Instance?.GetItem(ElementSlot)?.ElementalAttribute ?? 0;
        return element is >= 1 and <= 5 ? element : 0;
    }
}

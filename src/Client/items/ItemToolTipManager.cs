using Client.Data;

namespace Client.Items;

/// <summary>Builds item tooltip texts. So far: the coloured full name; the option systems join it with the item windows.</summary>
internal static class ItemToolTipManager
{
    public static string Build(ItemToolTipData data)
    {
        if (data.Item is not { } item || !item.IsItem())
            return string.Empty;
        return data.AddName ? Item.GetNameFull(item, false) : string.Empty;
    }
}

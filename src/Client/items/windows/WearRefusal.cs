using Client.Core;
using Client.Data;
using Client.UI;

namespace Client.Items;

/// <summary>
/// Says why a right click could not put an item on: the character's level falls short, or its class
/// or statistics do not meet the item's requirements. Without it the click would simply do nothing.
/// </summary>
internal static class WearRefusal
{
    public const string LevelText = "You cannot wear this yet: it needs level {0}.";
    public const string RequirementsText = "You cannot wear this: your class or statistics do not meet its requirements.";

    /// <summary>True when the item is worn gear that the character may not wear now; the player was told.</summary>
    public static bool Tell(Item item)
    {
        if (item.SlotId == -1 || item.GetItemInfo() is null)
            return false;
        item.Convert();
        if (item.Available)
            return false;
        int level = Item.Character?.GetLevel() ?? 0;
        UIPopUpManager.ShowNotification(level < item.RequiredLevel
            ? TextFormat.Format(LevelText, item.RequiredLevel)
            : RequirementsText);
        return true;
    }
}

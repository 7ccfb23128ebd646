using Sandbox.Content.Models;
using Sandbox.World.Sim;

namespace Sandbox.World;

/// <summary>
/// What the sample characters wear: a weapon that suits the class and the sample armour, the
/// fighters with a shield and a brighter level. The character list shows them on the figures.
/// </summary>
public static class CharacterOutfits
{
    public static IEnumerable<WornItem> For(byte baseClass)
    {
        bool fighter = baseClass % 2 == 1;
        byte attributes = (byte)(fighter ? 9 : 5);
        var weapon = baseClass switch
        {
            2 => EquipmentSample.Bow,
            0 or 4 => EquipmentSample.Staff,
            _ => EquipmentSample.Sword,
        };
        EquipmentSample.SampleItem[] items = fighter
            ? [weapon, EquipmentSample.Shield, EquipmentSample.Helm, EquipmentSample.Armor, EquipmentSample.Pants, EquipmentSample.Gloves, EquipmentSample.Boots]
            : [weapon, EquipmentSample.Armor, EquipmentSample.Pants, EquipmentSample.Boots, EquipmentSample.Wings];
        return items.Select(i => new WornItem(i.Slot, i.Id, attributes));
    }
}

using Client.Data;
using Client.Items;
using Client.Tests.Items.Detail;
using Sandbox.Items;
using static Client.Tests.Items.ToolTip.ToolTipFixture;

namespace Client.Tests.Items.ToolTip;

/// <summary>The set section of a worn item: the worn storage needs the engine's scene, which the item panel's fixture runs.</summary>
public sealed class WornSetToolTipTests : IDisposable
{
    readonly ItemInfoFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_worn_full_set_lights_its_members_tiers_and_full_options()
    {
        var worn = WardrobeManager.Instance;
        Item Member(ushort id, int slot)
        {
            var item = CharacterItems.Wearable(id, slot);
            item.Ancient = 1;
            item.AncientOptionId = ToolTipSamples.WarlordSet;
            return item;
        }
        worn.AddItem(0, Member(ToolTipSamples.DragonBlade, 0));
        worn.AddItem(2, Member(ToolTipSamples.WarlordHelm, 2));
        var blade = ToolTipSampleItems.DragonBlade();

        // Two of three worn: the two-piece tier is lit, the rest stays grey.
        Assert.Contains(Expected(("2 pieces", 20), "", ("Defense +12", 1), "", ("3 pieces", 20), "", ("Damage +20", 10)), ItemToolTipManager.Build(new ItemToolTipData(StorageType.Wardrobe, blade)));
        Assert.Contains(Expected(("Warlord's Dragon Blade", 1), ("Warlord's Dragon Helm", 1), ("Warlord's Dragon Armor", 10)), ItemToolTipManager.Build(new ItemToolTipData(StorageType.Wardrobe, blade)));

        worn.AddItem(3, Member(ToolTipSamples.WarlordArmor, 3));
        Assert.Contains(Expected(("Damage +20", 1), ("Maximum life +150", 1), ("Strength +10", 1), ("Critical damage +15%", 1), ("Ignore defense rate +1%", 1)),
            ItemToolTipManager.Build(new ItemToolTipData(StorageType.Wardrobe, blade)));
    }

}

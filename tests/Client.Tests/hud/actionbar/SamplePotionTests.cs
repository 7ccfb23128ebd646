/*
 * Checks that PotionTables.Complete makes the sample potion known, stackable and bindable, and
 * leaves a table alone that already describes it.
 */
using Client.Data;
using Client.Tests.Data;
using Sandbox.Content;
using Sandbox.Items;

namespace Client.Tests.Hud.ActionBar;

public sealed class SamplePotionTests
{
    [Fact]
    public void The_sample_data_makes_the_potion_a_bindable_stack_once_even_where_another_row_describes_it()
    {
        var tables = SampleTables.Build().ToDictionary(t => t.Key, t => PotionTables.Complete(t.Key, t.Value));
        var set = new TableSet().WithAll(tables).Load();
        Assert.Contains(CharacterItems.Potion, DatabaseManager.GetItemBind());
        Assert.True(DatabaseManager.GetItemStack(CharacterItems.Potion));
        Assert.NotNull(DatabaseManager.GetItemInfo(CharacterItems.Potion));

        string described = "// Item\n14\t3\tPotion01\t1\t1\t51\t0\t0\n";
        // The Item text already has a 14/3 row and comes back unchanged; the ItemBind text lacks
        // one and gets it appended after its own row.
        Assert.Equal(described, PotionTables.Complete("Item", described));
        Assert.Equal("0\t1\n14\t3\n", PotionTables.Complete("ItemBind", "0\t1\n"));
    }
}

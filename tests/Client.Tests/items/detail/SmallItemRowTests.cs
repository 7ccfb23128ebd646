/*
 * Checks the small item rows: the coloured text a guardian mount row builds from its item, and
 * what a seed sphere row does when its table rows are missing. The guardian text comes from a
 * static builder, so it needs the fixture's sample tables but no row on the canvas.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.Content.Models;
using Sandbox.Items;

namespace Client.Tests.Items.Detail;

public sealed class SmallItemRowTests : IDisposable
{
    readonly ItemInfoFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Every coloured line carries its own line break, so an extra Environment.NewLine in an
    /// expected text is an empty line.
    /// </summary>
    static string Line(string text, byte colorClass) => "<color=#" + ItemColorType.GetColorString(colorClass) + ">" + text + "</color>" + Environment.NewLine;

    static Item Mount(int changes, int max, byte elite, params byte[] options) => new(CompanionContent.HorseItem)
    {
        GuardianMountOptionChangeCount = changes, GuardianMountOptionChangeCountMax = max, GuardianMountEliteOption = elite,
        GuardianMountOptions = [.. options],
    };

    [Fact]
    public void A_guardian_row_lists_the_change_count_its_known_options_and_the_elite_section()
    {
        var name = Item.GetName(new Item(CompanionContent.HorseItem), false, false) + Environment.NewLine;
        // Taken from the formula tables, so the expected text follows the sample data.
        float speed = FormulaManager.GetValue(8, 1, 0, FormulaRoundType.Round, 1);
        string Option(string text) => Line(text, ItemColorType.EXCELLENT);

        // Option 9 has no row and option 2 no text: both are left out.
        Assert.Equal(name + Line("Option changes: 2 / 5", ItemColorType.LEVEL) + Option($"Mount speed +{speed}") + Environment.NewLine
            + Line("Elite option", ItemColorType.LEVEL) + Environment.NewLine + Line($"Elite damage +{speed}", ItemColorType.SOCKET),
            UIGuardianMountItem.BuildText(Mount(2, 5, 1, 1, 9, 2)));
        // With both counts 0 the change line is left out, and elite value 255 drops the whole
        // elite section, header included.
        Assert.Equal(name + Option($"Mount speed +{speed}"), UIGuardianMountItem.BuildText(Mount(0, 0, 255, 1)));
        // An elite option without its row still shows the section's header.
        Assert.Equal(name + Environment.NewLine + Line("Elite option", ItemColorType.LEVEL) + Environment.NewLine,
            UIGuardianMountItem.BuildText(Mount(0, 0, 77)));
    }

    [Fact]
    public void A_seed_sphere_row_without_its_rows_keeps_the_text_it_showed()
    {
        // Earlier text is put in first, so that an untouched label can be told from an emptied
        // one.
        var text = _f.Kit.Canvas.Label("Info", "earlier", null, Color.White).Get<Text>();
        _f.Kit.Canvas.ItemSlot("Sphere", out var slot);
        var row = slot.GameObject.AddComponent<UISeedSphereItem>(r => r.Wire(slot, text, _f.Kit.Channel(new ChannelKey<IntEventChannelSO>("SeedSphere"))));
        row.SetData(4, ToolTipSampleItems.DragonBlade());
        Assert.Equal("earlier", text.Value);
        // The slot number is taken over even though the text stays as it was.
        Assert.Equal(4, slot.RealSlot);
    }
}

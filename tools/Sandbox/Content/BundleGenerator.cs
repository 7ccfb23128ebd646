using Client.Core;
using Engine.Content;

namespace Sandbox.Content;

/// <summary>
/// Writes the sample content bundles into a folder, one file per bundle named after it, and lists
/// them as the update answer does: name, size and version text (a SHA-256 content hash, so clients
/// check what they download).
/// </summary>
public static class BundleGenerator
{
    /// <summary>The sample skill icons of bundle icon_skill, atlas SkillsAtlas.</summary>
    public static readonly string[] SkillIcons = ["1", "2", "3", "4", "5", "6", .. Sandbox.World.Skills.MasterTreeContent.IconNames];

    /// <summary>The language list of bundle database, beside the data tables.</summary>
    public const string LanguagesTable = "// key\tname\nEnglish\tEnglish\nSpanish\tEspañol\n";

    public static IReadOnlyList<BundleData> Generate(string folder)
    {
        Directory.CreateDirectory(folder);
        var list = new List<BundleData>
        {
            Write(folder, AssetBundleID.DB, DatabaseBundle()),
            Write(folder, SampleLanguage.Bundle(SampleLanguage.Spanish), LanguageBundle(SampleLanguage.Spanish)),
            Write(folder, AssetBundleID.ICON_SKILL, IconBundle()),
        };
        var (classIcons, classIconBytes) = ClassIconBundle.Build();
        list.Add(Write(folder, classIcons, classIconBytes));
        list.Add(Write(folder, AssetBundleID.ICON_MONSTER, MonsterIconBundle.Build().Content));
        list.Add(Write(folder, AssetBundleID.ICON_BUFF, BuffIconBundle.Build()));
        list.Add(Write(folder, AssetBundleID.PVPUI, Sandbox.World.Guild.PvpPictures.Build()));
        foreach (var map in SampleMaps.All)
            list.Add(Write(folder, map.Bundle, map.BuildBundle()));
        list.Add(Write(folder, AssetBundleID.WORLD, MiniMapPictures.Bundle(SampleMaps.All)));
        list.Add(Write(folder, Models.LootContent.Bundle, Models.LootContent.Build()));
        list.Add(Write(folder, Models.GateContent.Bundle, Models.GateContent.Build()));
        list.Add(Write(folder, Sandbox.World.Siege.SiegeModels.Bundle, Sandbox.World.Siege.SiegeModels.Build()));
        list.Add(Write(folder, Sandbox.World.Effects.VisualEffectContent.Bundle, Sandbox.World.Effects.VisualEffectContent.Build()));
        foreach (var (name, content) in Models.UnitContent.Bundles())
            list.Add(Write(folder, name, content));
        foreach (var (name, content) in SampleCinematics.Bundles())
            list.Add(Write(folder, name, content));
        foreach (var (name, content) in Sandbox.Items.ItemIcons.Bundles(Sandbox.Items.ItemIcons.ItemsOf(TableText("Item", SampleTables.Build()["Item"]))))
            list.Add(Write(folder, name, content));
        return list;
    }

    /// <summary>Writes one bundle file and returns its update-answer line.</summary>
    public static BundleData Write(string folder, string name, byte[] content)
    {
        BundleNames.Validate(name);
        File.WriteAllBytes(Path.Combine(folder, name), content);
        return new BundleData(name, (uint)content.Length, ContentDigest.Sha256Text(content));
    }

    public static byte[] DatabaseBundle()
    {
        var writer = new BundleWriter().Add("Database/Languages.txt", LanguagesTable);
        foreach (var (table, text) in Sandbox.World.Skills.MasterTreeContent.AddTo(SampleTables.Build())) writer.Add("Database/" + table + ".txt", TableText(table, text));
        foreach (var (table, text) in SampleMonsters.Tables()) writer.Add("Database/" + table + ".txt", text);
        AddLanguageFiles(writer, SampleLanguage.English);
        return writer.Build();
    }

    /// <summary>A generated table with the rows the sample items add to it.</summary>
    // The potion rows are completed after the item rows: they skip rows the others already give (the item table takes no
    // duplicates). The sample exalted tree replaces the made-up tree rows of the played classes last.
    static string TableText(string table, string text) => Sandbox.World.Skills.ExaltedTreeSample.Complete(table,
        Items.PotionTables.Complete(table, text + Models.EquipmentSample.ExtraRows(table) + Sandbox.Items.ItemIcons.ExtraRows(table)
            + Sandbox.Items.ToolTipSamples.ExtraRows(table) + Sandbox.World.Companions.CompanionSamples.ExtraRows(table)
            + Sandbox.World.Effects.VisualEffectCatalogue.ExtraRows(table) + Sandbox.World.Activities.MiningSamples.ExtraRows(table)
            + Sandbox.World.Crafting.CraftingSamples.ExtraRows(table) + Sandbox.World.Shops.ShopSamples.ExtraRows(table)));

    /// <summary>The texts of a language other than the base one, in a bundle of their own.</summary>
    public static byte[] LanguageBundle(string language) => AddLanguageFiles(new BundleWriter(), language).Build();

    static BundleWriter AddLanguageFiles(BundleWriter writer, string language)
    {
        foreach (var (file, xml) in SampleLanguage.Files(language))
            writer.Add(SampleLanguage.Folder(language) + file + ".xml", xml);
        return writer;
    }

    public static byte[] IconBundle() => SkillIconBundle.Build(SkillIcons);
}

using System.Security;
using System.Text;
using BenchmarkDotNet.Attributes;
using Client.Core;
using Client.Data;
using Client.Items;
using Sandbox.Content;
using Sandbox.Items;

namespace Benchmarks.Items;

/// <summary>
/// Building the tooltip of the richest sample item (an excellent set sword with options, sockets and
/// wings appended) and of a plain one: the text is rebuilt whenever the pointer rests on a slot or a
/// panel's item changes. The allocation figure is to stay at the joined text alone.
/// </summary>
[MemoryDiagnoser]
public class ItemToolTipBenchmarks
{
    ItemToolTipData _richest = null!;
    ItemToolTipData _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        ClientContext.StartNew();
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (table, text) in SampleTables.Build())
            files[table] = text + ToolTipSamples.ExtraRows(table);
        foreach (var file in Enum.GetValues<LanguageFile>())
            files[file.ToString()] = Document(file);
        FileReader.TextSource = (_, _, file) => files.GetValueOrDefault(file);
        LanguageHost.DeviceLanguage = () => "English";
        LanguageHost.TenantName = () => null;
        LanguageHost.SendLanguage = _ => { };
        DatabaseManager.Load();
        LanguageManager.LoadDatabase(true);

        var sword = ToolTipSampleItems.DragonBlade();
        sword.StatAttributes = [new(1, 12, 1, 4), new(2, -3, 0, 1)];
        sword.AppendItem = ToolTipSampleItems.StormWings();
        _richest = new ItemToolTipData(StorageType.Inventory, sword);
        _plain = new ItemToolTipData(StorageType.Inventory, ToolTipSampleItems.WaterPentagram());
        // The first build parses the texts' formats once; the benchmark measures the builds after it.
        ItemToolTipManager.Build(_richest);
        ItemToolTipManager.Build(_plain);
    }

    [Benchmark(Baseline = true)]
    public string Pentagram() => ItemToolTipManager.Build(_plain);

    [Benchmark]
    public string RichestItem() => ItemToolTipManager.Build(_richest);

    static string Document(LanguageFile file)
    {
        IEnumerable<(int Id, string Text)> entries = file switch
        {
            LanguageFile.Text => ToolTipTexts.General.Select(t => (t.Id, t.English)),
            LanguageFile.ItemName => ToolTipTexts.ItemNames.Select(t => ((int)t.Id, t.English)),
            LanguageFile.ItemSetOptionName => [(ToolTipSamples.WarlordSet, "Warlord's")],
            _ => ToolTipTexts.Files.TryGetValue(file, out var texts) ? texts.Select(t => (t.Id, t.English)) : [],
        };
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Texts>\n");
        foreach (var (id, text) in entries)
            xml.Append("  <Text id=\"").Append(id).Append("\">").Append(SecurityElement.Escape(text)).Append("</Text>\n");
        return xml.Append("</Texts>\n").ToString();
    }
}

using System.Text;
using Client.Data;
using Client.Net;
using Client.Tests.Data.Language;
using Client.Units;
using Engine;
using Sandbox.Content;
using Sandbox.Content.Models;
using Sandbox.Items;

namespace Client.Tests.Items.ToolTip;

/// <summary>
/// The sample content's tables and texts as the client loads them from the bundle, a clock the test
/// sets, and the expected text of a list of lines written out the long way.
/// </summary>
internal sealed class ToolTipFixture : IDisposable
{
    // A run of its own: the own character's manager belongs to a run, and one left behind by another
    // test on this thread may have ended it.
    readonly HeadlessHost _host = HeadlessHost.Create();
    readonly TextAssets _assets = new();
    readonly Func<float> _clock = ItemTimer.Clock;

    public float Now { get; set; } = 1000f;

    public ToolTipFixture(Action<TextAssets>? extra = null)
    {
        foreach (var (table, text) in SampleTables.Build())
            _assets.Table(table, text + EquipmentSample.ExtraRows(table) + ToolTipSamples.ExtraRows(table) + Sandbox.World.Crafting.CraftingSamples.ExtraRows(table));
        _assets.SampleLanguages();
        extra?.Invoke(_assets);
        _assets.LoadAll();
        ItemTimer.Clock = () => Now;
    }

    /// <summary>The own character's base stats (strength, agility, vitality, energy, charisma) and level.</summary>
    public static void Own(int level, params int[] stats)
    {
        // The points packet reaches the skills through the client's hooks.
        TestClient.Start();
        var body = new List<byte>(BitConverter.GetBytes(0));
        for (int i = 0; i < 5; i++) body.AddRange(BitConverter.GetBytes(i < stats.Length ? stats[i] : 0));
        for (int i = 0; i < 5; i++) body.AddRange(BitConverter.GetBytes(0));
        body.Add(0);
        // The stats are the manager's statics; any instance reads them in.
        (CharacterManager.Instance ?? new CharacterManager()).HandlePoints(new InPacket(PacketCode.CHARACTER_POINTS, [.. body]));
        CharacterManager.UpdateLevel(level);
    }

    public static Color Palette(int id) => DatabaseManager.GetColor(id);

    /// <summary>Lines written out: "" is a blank line, a bare string is white, (text, palette id) or (text, colour) is coloured.</summary>
    public static string Expected(params object[] lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            var (value, color) = line switch
            {
                string s => (s, Color.White),
                ValueTuple<string, int> t => (t.Item1, Palette(t.Item2)),
                ValueTuple<string, Color> t => (t.Item1, t.Item2),
                _ => throw new ArgumentException("not a line: " + line),
            };
            if (value.Length == 0) text.Append('\n');
            else if (color == Color.White) text.Append(value).Append('\n');
            else text.Append("<color=#").Append(color.R8.ToString("X2")).Append(color.G8.ToString("X2")).Append(color.B8.ToString("X2"))
                .Append('>').Append(value).Append("</color>\n");
        }
        return text.ToString();
    }

    public void Dispose()
    {
        ItemTimer.Clock = _clock;
        _host.Dispose();
    }
}

using Client.Data;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.Units;
using Client.World;

namespace Client.Tests.Hud.Bars;

/// <summary>The kit's canvas with the composition root installed and the own character at <see cref="Own"/>.</summary>
sealed class HudBarsFixture : IDisposable
{
    public const uint Own = 100;

    public static readonly (int, string)[] Texts = [(2770, "Lv. {0}"), (2917, "{0} / {1}")];

    /// <summary>The general texts are <see cref="Texts"/> and <paramref name="texts"/>; <paramref name="tables"/> adds other files.</summary>
    public HudBarsFixture(TableSet? tables = null, params (int, string)[] texts)
    {
        (tables ?? new TableSet()).WithTexts(LanguageFile.Text, [.. Texts, .. texts]).Load();
        TestClient.StartWithOwnCharacter();
        UserManager.Instance.Index = Own;
    }

    public KitFixture Kit { get; } = new();

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public List<InPacket> Sent(ushort code) => Kit.Sent.Packets.Where(p => p.Code == code).Select(PacketSinkRecorder.Read).ToList();

    public void Dispose()
    {
        Kit.Dispose();
        ViewportManager.Reset();
    }
}

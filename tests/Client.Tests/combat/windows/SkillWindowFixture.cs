/*
 * Builds the skill window alone on a test canvas, without a world scene. Tables are loaded and the
 * client started before the window is built, and one frame runs before a test touches it. Feed and
 * Binds play the server's side, SentBinds reads what the client sent, and Open and Drag play the
 * user.
 */
using System.Numerics;
using Client.Combat;
using Client.Data;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Combat.Windows;

/// <summary>The skill window as the world scene builds it, on the kit's canvas, with the skill book's
/// packet routes and a "Skill" table of the ids a test names.</summary>
sealed class SkillWindowFixture : IDisposable
{
    readonly TableSet _tables;

    public SkillWindowFixture(IEnumerable<int> skillIds, params (LanguageFile File, (int, string)[] Texts)[] texts)
    {
        // Job quest 4 points to text 9, which a test can supply through the texts argument.
        var set = new TableSet().With("Skill", [.. skillIds.Select(id => SkillFixture.Row((ushort)id))])
            .With("JobQuest", "4\t9\t0\t1\t1");
        foreach (var (file, lines) in texts)
            set = set.WithTexts(file, lines);
        _tables = set.Load();
        TestClient.Start();
        Window = UISkillBuilder.Build(Kit.Canvas, Kit.Context);
        Kit.Step();
    }

    public KitFixture Kit { get; } = new();

    public UISkill Window { get; }

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// Slots not named are filled with SKILL_NULL, because the packet carries MAX_SKILL_BIND
    /// entries: Binds(42) sets slot 0 and empties the others.
    /// </summary>
    public static void Binds(params ushort[] slots)
    {
        var packet = OutPacket.Create(PacketCode.SKILL_BIND);
        for (int i = 0; i < SkillManager.MAX_SKILL_BIND; i++)
            packet.AddUInt16(i < slots.Length ? slots[i] : SkillManager.SKILL_NULL);
        Feed(packet);
    }

    public List<ushort[]> SentBinds() => [.. Kit.Sent.Packets.Where(p => p.Code == PacketCode.SKILL_BIND).Select(p =>
    {
        var r = PacketSinkRecorder.Read(p);
        return Enumerable.Range(0, SkillManager.MAX_SKILL_BIND).Select(_ => r.GetUInt16()).ToArray();
    })];

    public void Open()
    {
        Window.Window.Show();
        Kit.Step();
    }

    /// <summary>
    /// The press gets its own frame before any movement, so the drag starts on the source.
    /// </summary>
    public void Drag(RectTransform from, RectTransform to)
    {
        var start = Kit.CentreOf(from);
        var end = Kit.CentreOf(to);
        Kit.Input.SetMousePosition(start);
        Kit.Step();
        Kit.Input.SetMouseButton(MouseButton.Left, true);
        Kit.Step();
        // Six moves, one frame each; the last has i / 6 = 1 and lands exactly on the target before
        // the release.
        for (int i = 1; i <= 6; i++)
        {
            Kit.Input.SetMousePosition(Vector2.Lerp(start, end, i / 6f));
            Kit.Step();
        }
        Kit.Input.SetMouseButton(MouseButton.Left, false);
        Kit.Step();
    }

    public void Dispose()
    {
        Kit.Dispose();
    }
}

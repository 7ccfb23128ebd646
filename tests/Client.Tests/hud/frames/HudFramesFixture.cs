/*
 * Sets up a test client and builds both frames, then lets tests act on them in two ways: Feed
 * hands a packet to the client as if the server had sent it, and Place, Monster and Stranger put
 * units into the viewport's list for Select to target. Packets the client sends are read back with
 * Sent.
 */
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Hud.Frames;

/// <summary>
/// The player and target frames as the world scene builds them, on the kit's canvas, with the
/// composition root installed, the own character at <see cref="Own"/> and units placed by index.
/// </summary>
sealed class HudFramesFixture : IDisposable
{
    public const uint Own = 100;

    /// <summary>
    /// Field and property initializers run in written order before the constructor body, so the
    /// texts are loaded before the kit and the frames are created.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .WithTexts(LanguageFile.Text, (2770, "Lv. {0}"), (2733, "Elite"), (2734, "Champion"), (2735, "Boss"), (2736, "Level {0} {1}"))
        .WithTexts(LanguageFile.CharacterName, (2, "Ranger"))
        .Load();

    public HudFramesFixture()
    {
        TestClient.StartWithOwnCharacter();
        UserManager.Instance.Index = Own;
        Player = UIPlayerFrameBuilder.Build(Kit.Canvas, Kit.Context);
        Target = UITargetFrameBuilder.Build(Kit.Canvas, Kit.Context);
        Kit.Step();
    }

    public KitFixture Kit { get; } = new();

    public UIPlayerFrame Player { get; }

    public UITargetFrame Target { get; }

    /// <summary>
    /// The outgoing packet is turned into a readable one first, so it takes the client's normal
    /// receiving path.
    /// </summary>
    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public List<InPacket> Sent(ushort code) => Kit.Sent.Packets.Where(p => p.Code == code).Select(PacketSinkRecorder.Read).ToList();

    public static OutPacket Power(byte bar, int value, int max) =>
        OutPacket.Create(PacketCode.CHARACTER_POWERS).AddUInt8(bar).AddInt32(value).AddInt32(max);

    public T Place<T>(uint index, WorldObjectType type, string name = "", byte hp = 100, int level = 0) where T : WorldUnit, new()
    {
        var unit = Kit.Host.CreateObject("Unit " + index).AddComponent<T>();
        unit.ID = index;
        unit.Type = type;
        unit.IsLive = true;
        unit.Name = name;
        unit.HP = hp;
        unit.Level = level;
        // Registered by index, which is how Select names a target; a second unit with the same
        // index replaces the first in the list.
        ViewportManager.m_UnitList[index] = unit;
        return unit;
    }

    public WorldCreature Monster(uint index = 7, byte group = 255, byte classType = 255, int level = 20, byte hp = 100)
    {
        var monster = Place<WorldCreature>(index, WorldObjectType.Creature, "Wolf", hp, level);
        monster.GroupType = group;
        monster.MonsterClassType = classType;
        return monster;
    }

    public WorldPlayer Stranger(uint index = 201, string name = "Aldric") => Place<WorldPlayer>(index, WorldObjectType.Player, name, 100, 42);

    /// <summary>Selects the unit as the world's target setter does.</summary>
    public void Select(uint index)
    {
        ViewportManager.Target = index;
        // The step lets the frames take up the new target before the test looks at them.
        Kit.Step();
    }

    public void Dispose()
    {
        Kit.Dispose();
        // The unit list and the target are static and outlive the fixture; without the reset, the
        // next test would start with this one's units.
        ViewportManager.Reset();
    }
}

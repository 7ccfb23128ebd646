/*
 * Puts the static client managers into a known state, builds the map windows on a test canvas and
 * lets tests drive them. Field initializers run before the constructor body, so the texts are
 * loaded and the kit exists when the windows are built. Tests then push server packets in with
 * Feed, look at the client's own packets with Sent and create world units with Place. The user,
 * world and asset state lives in statics outside the fixture, so the constructor sets the own
 * index and the world itself.
 */
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Core.Loading;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content;

namespace Client.Tests.Hud.Maps;

/// <summary>
/// The maps and teleport windows as the world scene builds them, on the kit's canvas, with the
/// composition root installed, the own character at <see cref="Own"/> on world 0 and the sample
/// map pictures registered.
/// </summary>
sealed class MapWindowsFixture : IDisposable
{
    public const uint Own = 100;

    readonly TableSet _tables = new TableSet()
        .WithTexts(LanguageFile.Text, (2399, "Tier {0}"), (1582, "Me"), (998, "Camp"), (999, "Well"), (425, "Level {0}"), (426, "Price: {0}"),
            (1571, "PvP"), (2806, "{0} Teleport"), (2807, "{0} lore"), (2808, "{0} lands"), (2809, "{0} war"), (2810, "Dawn"), (2811, "Dusk"),
            (2812, "Dawn lore"), (2813, "Dusk lore"))
        .WithTexts(LanguageFile.WorldName, (0, "Vale"), (1, "Waste"))
        .Load();

    public MapWindowsFixture(bool pictures = true)
    {
        TestClient.StartWithOwnCharacter();
        UserManager.Instance.Index = Own;
        WorldManager.World = 0;
        // Registered before Build, so the pictures are in place when the windows first look for
        // the one of world 0.
        if (pictures)
            AssetManager.AddAssetBundle(AssetBundleID.WORLD, LoaderFixture.Bundle(AssetBundleID.WORLD, MiniMapPictures.Bundle(SampleMaps.All)));
        MapWindowsBuilder.Build(Kit.Canvas, Kit.Context);
        Kit.Step();
    }

    public KitFixture Kit { get; } = new();

    /// <summary>
    /// Inactive objects are searched too, since a closed window has to be found as well; the
    /// null-forgiving mark means a missing one shows up at its first use.
    /// </summary>
    public T Find<T>() where T : class => Kit.Host.Runtime.Objects.FindObjectOfType<T>(includeInactive: true)!;

    public UIMiniMap MiniMap => Find<UIMiniMap>();
    public UIMap WorldMap => Find<UIMap>();
    public UIWarp Warp => Find<UIWarp>();
    public UIFaction Faction => Find<UIFaction>();

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public List<InPacket> Sent(ushort code) => Kit.Sent.Packets.Where(p => p.Code == code).Select(PacketSinkRecorder.Read).ToList();

    /// <summary>
    /// The unit stands at height 0, with x and z as its map cells. It gets no marker here: the
    /// caller passes it to MiniMapManager.AddUnit for that.
    /// </summary>
    public T Place<T>(uint index, WorldObjectType type, float x, float z) where T : ObjectBase, new()
    {
        var unit = Kit.Host.CreateObject("Unit " + index).AddComponent<T>();
        unit.ID = index;
        unit.Type = type;
        unit.Transform.Position = new System.Numerics.Vector3(x, 0f, z);
        return unit;
    }

    public void Dispose()
    {
        Kit.Dispose();
        ViewportManager.Reset();
    }
}

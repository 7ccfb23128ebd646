/*
 * Builds the character window on a test canvas and feeds the client's managers through the same
 * packet receiver the client uses, so the window shows values that arrived as packets. The
 * constructor does all the setup and ends with the window open and one step run. Tests then click
 * tabs, feed further packets, and read back the collected pop-ups and sent packets.
 */
using Client.Net;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using Engine;
using Sandbox.World;

namespace Client.Tests.Units.Stats;

/// <summary>The character window as the world scene builds it, on the kit's canvas, with the own
/// character's managers fed by the Sandbox's own-state packets.</summary>
sealed class StatsPageFixture : IDisposable
{
    public StatsPageFixture(byte baseClass = 0, int points = 10)
    {
        // Property initializers run before this body, so the kit already exists here. The own
        // character must be started before the packets below are fed.
        TestClient.StartWithOwnCharacter();
        // The base class sits in the upper four bits: baseClass 2 gives a Class of 32.
        Character = new SandboxCharacter { Id = 1, Name = "Aldric", Class = (byte)(baseClass << 4), Points = points };
        // Each stat gets its own value, so a mixed-up index shows: stat 3 is 23.
        for (int id = 0; id < SandboxCharacter.StatCount; id++)
            Character.Stats[id] = 20 + id;
        Feed(OwnStatePackets.CreateList([.. Enumerable.Range(0, 14).Select(c => (byte)c)]));
        CharacterManager.SetClass(Character.Class);
        Feed(OwnStatePackets.Points(Character, resetAllowed: true));
        Feed(OwnStatePackets.StatsList());
        Feed(OwnStatePackets.Stats(Character));
        Window = UICharacterBuilder.Build(Kit.Canvas, Kit.Context, static (page, window, c) => Client.Items.UIWardrobeBuilder.Panel(page, window, c));
        Main = Kit.Host.Runtime.Objects.FindObjectOfType<UIMainStats>(includeInactive: true)!;
        // Subscribed before the window opens, so a pop-up raised by the opening is collected too.
        Kit.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        Kit.Channel(StatsChannels.MainStatisticsWindowState).RaiseEvent(true);
        Kit.Step();
    }

    /// <summary>Clicks a tab of the window by its name, as the player does.</summary>
    public void ClickTab(string name) =>
        Kit.Click(Deep(Window.Transform, name)!.GameObject.GetComponent<Engine.UI.RectTransform>()!);

    /// <summary>
    /// Depth first: a child's whole subtree is searched before its next sibling, so with duplicate
    /// names the first in that order wins. Null when nothing matches.
    /// </summary>
    internal static Transform? Deep(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name)
                return child;
            if (Deep(child, name) is { } found)
                return found;
        }
        return null;
    }

    public KitFixture Kit { get; } = new();
    public SandboxCharacter Character { get; }
    public UICharacter Window { get; }
    public UIMainStats Main { get; }
    public List<PopUpData> PopUps { get; } = [];

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public List<OutPacket> Sent(ushort code) => Kit.Sent.Packets.Where(p => p.Code == code).ToList();

    /// <summary>
    /// One reader serves all the reads, so each GetInt32 continues where the last one stopped.
    /// </summary>
    public static int[] Ints(OutPacket packet, int count)
    {
        var read = PacketSinkRecorder.Read(packet);
        return Enumerable.Range(0, count).Select(_ => read.GetInt32()).ToArray();
    }

    public void Dispose() => Kit.Dispose();
}

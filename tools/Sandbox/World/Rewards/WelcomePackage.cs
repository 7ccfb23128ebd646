using Client.Net;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Sandbox.World.Rewards;

/// <summary>
/// The welcome package: a character made in this run gets a few items on its first arrival in
/// the world (into the bag, by the item packets) and the message that lists them.
/// </summary>
public sealed class WelcomePackage
{
    public const int MessageText = 2829;
    public const byte ItemGift = 0;

    readonly SandboxWorld _world;
    readonly HashSet<string> _new = [];

    public static IReadOnlyList<(ushort Id, int Count)> Gifts { get; } = [(CharacterItems.Potion, 10), (CharacterItems.Shard, 1)];

    internal WelcomePackage(SandboxWorld world)
    {
        _world = world;
        world.CharacterList.Created += (_, name) => _new.Add(name);
        world.WorldSceneLoaded += Welcome;
    }

    /// <summary>Characters that still wait for their package.</summary>
    public bool IsWaiting(string name) => _new.Contains(name);

    void Welcome(WorldSession session)
    {
        if (session.Character is not { } character || !_new.Remove(character.Name)) return;
        var items = _world.Items.Of(character);
        var packet = OutPacket.Create(PacketCode.WELCOME_PACKAGE).AddInt32(MessageText);
        foreach (var (id, count) in Gifts)
            if (WorldLoot.Store(session, items, CharacterItems.Stack(id, count)))
                packet.AddUInt8(ItemGift).AddUInt16(id).AddUInt32(0).AddUInt16((ushort)count);
        session.Send(packet);
    }
}

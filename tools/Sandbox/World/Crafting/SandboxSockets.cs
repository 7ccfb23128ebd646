/*
 * Answers the client's requests about vuduvi, seed and gem sockets on items that are worn or in
 * the bag. The constructor ties each packet code to a handler; those that work on an item read its
 * storage and slot, and Find turns them into the stored Item, which is changed in place. Checks
 * run before anything is spent, so a refused request leaves bag, dram and item as they were. After
 * a change the storage update goes out ahead of the result packet. Vuduvi tries get their outcome
 * from SandboxUpgrades.Try and so share one count per character with the single-step upgrades.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>
/// The vuduvi, seed-sphere and gem-socket tabs on the server's side. Vuduvi: a filled socket below
/// level 10 is raised for a Jewel of Soul and 5.000 dram (rate 80), the next empty socket is opened
/// for a Jewel of Life and 8.000 dram (rate 50) once every lower socket is at level 7; tries
/// succeed or fail as the other upgrades do. Seed spheres: fire and ice seeds are allowed; an
/// insertion takes the sphere from the bag for a Jewel of Creation, an extraction gives it back for a
/// Jewel of Soul; both always succeed. Results: 2 no item, 3 no such socket, 5 too few materials,
/// 7 the sphere does not fit, 8 the bag is full.
/// </summary>
public sealed class SandboxSockets
{
    public const byte NoItem = 2, NoSocket = 3, NoMaterials = 5, NoFit = 7, BagFull = 8;
    public const long LevelPrice = 5_000, RankPrice = 8_000;

    readonly SandboxWorld _world;

    internal SandboxSockets(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.VUDUVI_UPGRADE_DATA, Offers);
        // Level and rank share one method: the code passed along selects the cost and the socket
        // rule, and is also the code of the answer.
        world.Handle(PacketCode.VUDUVI_UPGRADE_LEVEL, (s, r) => Vuduvi(s, r, PacketCode.VUDUVI_UPGRADE_LEVEL));
        world.Handle(PacketCode.VUDUVI_UPGRADE_RANK, (s, r) => Vuduvi(s, r, PacketCode.VUDUVI_UPGRADE_RANK));
        world.Handle(PacketCode.ITEM_UPGRADE_SEED_SPHERE_LIST, (s, _) => s.Send(OutPacket.Create(PacketCode.ITEM_UPGRADE_SEED_SPHERE_LIST)
            .AddUInt8(SocketSamples.FireType).AddUInt8(SocketSamples.IceType)));
        world.Handle(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS, SeedRequirements);
        world.Handle(PacketCode.ITEM_SEED_SPHERE_UPGRADE, SeedUpgrade);
        world.Handle(PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INFORMATION, GemSockets);
    }

    /// <summary>
    /// Gives null without a character, for another storage, or for an empty slot. The storage test
    /// stands before the lookup so that an arbitrary byte from the request is not used as a storage
    /// index.
    /// </summary>
    Item? Find(WorldSession session, byte storage, byte slot) =>
        session.Character is { } c && storage is CharacterItems.Wardrobe or CharacterItems.Inventory
            && _world.Items.Of(c)[storage].TryGetValue(slot, out var item) ? item : null;

    /// <summary>
    /// Counts sockets from 0 and wants grade 7 in those below the given one. Socket 0 passes even
    /// with an empty list, since Take(0) leaves nothing to check; socket 2 with grades 7 and 6
    /// fails, as does a list that is null or too short.
    /// </summary>
    static bool LowerReady(Item item, int socket) =>
        item.VuduviOptions is { } options && options.Count >= socket && options.Take(socket).All(o => o.Grade >= 7);

    void Offers(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Find(session, storage, slot) is not { } item)
            return;
        var packet = OutPacket.Create(PacketCode.VUDUVI_UPGRADE_DATA);
        // Sends two entries per socket, six in all: 0 for raising the level, 1 for opening. They
        // do not depend on the item's sockets; Vuduvi checks those when the upgrade is asked for.
        for (byte s = 0; s < 3; s++)
        {
            packet.AddUInt8(s).AddUInt8(0).AddFloat(80f).AddInt64(LevelPrice).AddUInt16(CraftingSamples.Soul).AddInt32(1);
            packet.AddUInt8(s).AddUInt8(1).AddFloat(50f).AddInt64(RankPrice).AddUInt16(CraftingSamples.Life).AddInt32(1);
        }
        session.Send(packet);
    }

    void Vuduvi(WorldSession session, InPacket request, ushort code)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8(), socket = request.GetUInt8();
        var item = Find(session, storage, slot);
        bool rank = code == PacketCode.VUDUVI_UPGRADE_RANK;
        byte result = 0;
        bool success = false;
        // Opening needs the socket to equal the number already opened, so with one option in the
        // list only socket 1 can be opened. Raising needs an opened socket below grade 10.
        // LowerReady applies to both, and sockets end at 2.
        if (item?.VuduviOptions is not { } options || session.Character is not { } character)
            result = NoItem;
        else if (socket > 2 || !LowerReady(item, socket) || (rank ? options.Count != socket : options.Count <= socket || options[socket].Grade >= 10))
            result = NoSocket;
        else
        {
            var items = _world.Items.Of(character);
            var bag = items[CharacterItems.Inventory];
            ushort material = rank ? CraftingSamples.Life : CraftingSamples.Soul;
            long price = rank ? RankPrice : LevelPrice;
            if (BagStacks.Count(bag, material) < 1 || items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount < price)
                result = NoItem;
            else
            {
                // Jewel and dram are spent before the try, so a failure costs as much as a
                // success.
                BagStacks.Take(session, bag, material, 1);
                session.Send(ItemSales.Pay(items, -price));
                success = _world.Upgrades.Try(character);
                // The list belongs to the item, so these writes change it directly. Opening socket
                // 1 appends option 2 at grade 0; raising keeps the option and adds one grade.
                if (success && rank)
                    options.Add(new GradedOptionData((byte)(socket + 1), 0));
                else if (success)
                    options[socket] = options[socket] with { Grade = (byte)(options[socket].Grade + 1) };
                session.Send(ItemPackets.Update(storage, slot, item));
            }
        }
        // A paid try that fails still has result 0, followed by false; a refusal ends after its
        // result byte.
        var answer = OutPacket.Create(code).AddUInt8(storage).AddUInt8(slot).AddUInt8(socket).AddUInt8(result);
        if (result == 0)
            answer.AddBool(success);
        session.Send(answer);
    }

    void SeedRequirements(WorldSession session, InPacket request)
    {
        byte mode = request.GetUInt8();
        // The three bytes after the mode are read and dropped: the answer depends on the mode
        // alone.
        request.GetUInt8();
        request.GetUInt8();
        request.GetUInt8();
        var answer = OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS).AddUInt8(mode).AddUInt8(100).AddInt32(5).AddBool(false);
        answer.AddUInt16(mode == 1 ? CraftingSamples.Creation : CraftingSamples.Soul).AddInt32(1);
        session.Send(answer);
    }

    /// <summary>The socket option a sphere gives: its seed's type at the sphere's level, and the seed's level.</summary>
    static (byte Option, byte Level)? OptionOf(Item sphere) =>
        sphere.Id == SocketSamples.FireSphere ? (SocketSamples.FireOption, 0) : sphere.Id == SocketSamples.IceSphere ? (SocketSamples.IceOption, 0) : null;

    void SeedUpgrade(WorldSession session, InPacket request)
    {
        byte mode = request.GetUInt8(), storage = request.GetUInt8(), slot = request.GetUInt8(), socket = request.GetUInt8(), sphereSlot = request.GetUInt8();
        var item = Find(session, storage, slot);
        byte result = SeedResult(session, mode, item, socket, sphereSlot);
        var answer = OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE).AddUInt8(result).AddUInt8(mode).AddUInt8(storage).AddUInt8(slot);
        if (result == 0)
        {
            // Result 0 is returned only past the null check in SeedResult, so the item exists
            // here.
            session.Send(ItemPackets.Update(storage, slot, item!));
            answer.AddBool(false);
        }
        session.Send(answer);
    }

    /// <summary>
    /// Returns 0 once sockets and bag are changed, or a refusal code with both untouched. Mode 1
    /// inserts and any other value extracts; sphereSlot counts only for an insertion.
    /// </summary>
    byte SeedResult(WorldSession session, byte mode, Item? item, byte socket, byte sphereSlot)
    {
        if (item?.SocketOptions is not { } sockets || session.Character is not { } character)
            return NoItem;
        if (socket >= sockets.Count)
            return NoSocket;
        var items = _world.Items.Of(character);
        var bag = items[CharacterItems.Inventory];
        if (mode == 1)
        {
            // Option 255 marks an empty socket. An item holds a seed option once, so a second fire
            // sphere is refused while any of its sockets has fire. An empty bag slot, or an item
            // OptionOf does not know, gets the same code.
            if (!bag.TryGetValue(sphereSlot, out var sphere) || OptionOf(sphere) is not var (option, level) || sockets[socket].Id != 255
                || sockets.Any(s => s.Id == option))
                return NoFit;
            if (BagStacks.Count(bag, CraftingSamples.Creation) < 1)
                return NoMaterials;
            BagStacks.Take(session, bag, CraftingSamples.Creation, 1);
            bag.Remove(sphereSlot);
            session.Send(ItemPackets.Remove(CharacterItems.Inventory, sphereSlot));
            sockets[socket] = new GradedOptionData(option, level);
            return 0;
        }
        // Reverses OptionOf; 0 covers both an empty socket and an option that has no sphere here.
        ushort back = sockets[socket].Id == SocketSamples.FireOption ? SocketSamples.FireSphere : sockets[socket].Id == SocketSamples.IceOption ? SocketSamples.IceSphere : (ushort)0;
        if (back == 0)
            return NoFit;
        if (BagStacks.Count(bag, CraftingSamples.Soul) < 1)
            return NoMaterials;
        // The sphere is given before the jewel is taken, so a full bag ends the extraction with
        // the seed and the jewel still in place.
        if (!BagStacks.Give(session, items, new Item(back)))
            return BagFull;
        BagStacks.Take(session, bag, CraftingSamples.Soul, 1);
        sockets[socket] = new GradedOptionData(255, 0);
        return 0;
    }

    void GemSockets(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Find(session, storage, slot) is not { } item)
            return;
        // An item without gem sockets is answered with a count of 0. A gem's data follows only a
        // true flag, so entries differ in length.
        var sockets = item.GemSockets ?? [];
        var answer = OutPacket.Create(PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INFORMATION).AddUInt8((byte)sockets.Count);
        for (int i = 0; i < sockets.Count; i++)
        {
            answer.AddUInt8((byte)i).AddUInt8(sockets[i].ColorId).AddBool(sockets[i].GemItem is not null);
            if (sockets[i].GemItem is { } gem)
                ItemWriter.Write(answer, gem);
        }
        session.Send(answer);
    }
}

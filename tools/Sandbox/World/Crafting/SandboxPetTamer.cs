/*
 * Serves one craftsman's window over packets: the constructor places the figure, and then talk
 * events and four packet handlers drive everything. A handler finds the character's items, checks
 * the request, charges through Pay, asks Try for the outcome, and only then changes items and
 * sends a result code. Picker packets are registered in SandboxMix, which passes its non-zero
 * types to AnswerPickList and AnswerPick and goes on itself when they return false. The recipes,
 * rows and constants feed both the window sent by Open and the charges taken later, so shown and
 * charged figures move together. Tries are counted per character id in memory, in one counter
 * shared by creation, training and options.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Sandbox.World.Crafting;

/// <summary>
/// The pet tamer on the server's side. Talking to her opens her window with two recipes (a Griffin
/// Whelp from beast bones, feathers of change from bones), one upgrade section that trains a
/// guardian mount of the bag one level, and the option change and removal of guardian mounts of
/// table level <see cref="NpcCraftSamples.GuardianLevel"/>. The requirement picker lists the bag's
/// guardian mounts for both slots. Price and materials are taken whatever the outcome; a character's
/// tries alternate, the first succeeds. An option change replaces the mount's last option by the
/// next one of the three sample options and counts one change; a removal drops the last option
/// and gives a change back. Results: 2 unknown recipe or not a guardian, 3 amount outside the
/// recipe's range, 4 too little dram (4 is silent for options), 5 too few materials, 6 no changes
/// left (options) or no room (recipes).
/// </summary>
public sealed class SandboxPetTamer
{
    public const ushort Creature = NpcCraftSamples.PetTamerFigure;
    /// <summary>
    /// Sent to the client in Open and expected back: AnswerPick and Upgrade refuse a request that
    /// carries another section number.
    /// </summary>
    public const uint TrainingSection = 10;
    public const long TrainingPrice = 6_000, ChangePrice = 5_000, RemovePrice = 3_000;
    /// <summary>
    /// Figures for the client only; the outcome of a try comes from Succeeds and not from these.
    /// </summary>
    public const byte TrainingRate = 60, PickRate = 5;

    /// <summary>
    /// Make gets the number of units and returns one item for the whole order: Open calls it with 1
    /// for the preview, Create with the requested amount. Price and Materials are per unit.
    /// </summary>
    public sealed record Recipe(ushort Id, string Name, byte Rate, int Points, long Price, byte MaxAmount, (ushort Id, int Amount)[] Materials, Func<int, Item> Make);

    /// <summary>
    /// The whelp's Make ignores its argument, which fits its MaxAmount of 1; with a higher maximum
    /// a player would pay for several and get one. The feathers' Make puts the amount into a single
    /// stack.
    /// </summary>
    public static readonly Recipe[] Recipes =
    [
        new(1, "Griffin Whelp", 70, 20, 8_000, 1, [(NpcCraftSamples.BeastBone, 4)], _ => NpcCraftSamples.GuardianMount(NpcCraftSamples.Whelp, 0, 3, NpcCraftSamples.SpeedOption)),
        new(2, "Feathers of Change", 90, 5, 1_000, 5, [(NpcCraftSamples.BeastBone, 1)], n => CharacterItems.Stack(NpcCraftSamples.Feather, n)),
    ];

    /// <summary>
    /// Option uses only the material, amount and price of these two rows; rate and points go out in
    /// Open and do not touch the outcome.
    /// </summary>
    static readonly (ushort Material, int Amount, byte Rate, int Points, long Price) Change = (NpcCraftSamples.Feather, 1, 100, 10, ChangePrice);
    static readonly (ushort Material, int Amount, byte Rate, int Points, long Price) Removal = (NpcCraftSamples.Feather, 2, 100, 0, RemovePrice);

    readonly SandboxWorld _world;
    /// <summary>
    /// Next try number by character id; a missing entry counts as 0.
    /// </summary>
    readonly Dictionary<uint, int> _tries = [];

    internal SandboxPetTamer(SandboxWorld world)
    {
        _world = world;
        Tamer = world.Population.Stand(13, -1, static (index, x, z) => new SimCraftsman(index, x, z, 270f, Creature));
        world.Travel.Talked += (session, npc) =>
        {
            if (npc == Tamer.Index)
                session.Send(Open());
        };
        world.Handle(PacketCode.PET_TAMER_CREATE, Create);
        world.Handle(PacketCode.PET_TAMER_UPGRADE, Upgrade);
        // Both packets share one handler, which gets the code to choose the row and to answer
        // under the same code.
        world.Handle(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE, (s, r) => Option(s, r, PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE));
        world.Handle(PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE, (s, r) => Option(s, r, PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE));
    }

    public SimCraftsman Tamer { get; }

    /// <summary>
    /// Gets the zero-based try number, so by default tries 0, 2 and 4 succeed and 1 and 3 fail. It
    /// can be replaced to force an outcome.
    /// </summary>
    public Func<int, bool> Succeeds { get; set; } = static n => n % 2 == 0;

    public static OutPacket Open()
    {
        var packet = OutPacket.Create(PacketCode.PET_TAMER_OPEN).AddUInt8((byte)Recipes.Length);
        foreach (var r in Recipes)
        {
            packet.AddUInt16(r.Id).AddString(r.Name).AddUInt8(r.Rate).AddUInt8(0).AddInt32(r.Points).AddBool(false).AddInt64(r.Price).AddUInt8(r.MaxAmount)
                .AddInt32(0).AddUInt8((byte)r.Materials.Length);
            foreach (var (id, amount) in r.Materials)
                packet.AddBool(false).AddUInt16(id).AddInt32(amount);
            ItemWriter.Write(packet.AddUInt8(1), r.Make(1));
        }
        packet.AddInt32(1).AddUInt32(TrainingSection).AddString("Guardian training");
        foreach (var row in new[] { Change, Removal })
            packet.AddUInt8(1).AddUInt8(NpcCraftSamples.GuardianLevel).AddUInt16(row.Material).AddInt32(row.Amount).AddUInt8(row.Rate).AddInt32(row.Points)
                .AddBool(false).AddInt64(row.Price);
        return packet;
    }

    /// <summary>
    /// Null while the session has no character; the packet handlers here then return without an
    /// answer.
    /// </summary>
    CharacterItems? Items(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    static long Dram(CharacterItems items) => items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount;

    /// <summary>
    /// Decides by item id alone. Listing, picking, training and option changes share this test, so
    /// a new mount id added here is accepted by them together.
    /// </summary>
    public static bool IsGuardian(Item item) => item.Id == NpcCraftSamples.Griffin || item.Id == NpcCraftSamples.Whelp || item.Id == CraftingSamples.Guardian;

    bool Try(WorldSession session)
    {
        // Callers have already got items from Items(session), which is what guarantees a character
        // here. The counter rises before the outcome is known, so failures count too.
        uint id = session.Character!.Id;
        int tries = _tries.GetValueOrDefault(id);
        _tries[id] = tries + 1;
        return Succeeds(tries);
    }

    /// <summary>
    /// The price is the total, while material amounts are per unit and multiplied here. Three units
    /// of recipe 2 are passed as price 3,000 with units 3, taking 3 bones.
    /// </summary>
    static bool Pay(WorldSession session, CharacterItems items, long price, (ushort Id, int Amount)[] materials, int units)
    {
        var bag = items[CharacterItems.Inventory];
        // Everything is checked before anything is taken, so a false return leaves dram and
        // materials untouched.
        if (Dram(items) < price || materials.Any(m => BagStacks.Count(bag, m.Id) < m.Amount * units))
            return false;
        session.Send(ItemSales.Pay(items, -price));
        foreach (var (id, amount) in materials)
            BagStacks.Take(session, bag, id, amount * units);
        return true;
    }

    /// <summary>The picker's list for the upgrade (type 1) and option (type 2) slots: the bag's guardian mounts. False for other types.</summary>
    internal bool AnswerPickList(WorldSession session, byte type)
    {
        if (type is not (1 or 2) || Items(session) is not { } items)
            return false;
        var found = items[CharacterItems.Inventory].Where(p => IsGuardian(p.Value)).ToList();
        var answer = OutPacket.Create(PacketCode.ITEM_REQUIREMENT_LIST).AddUInt8(0).AddInt32(1).AddUInt8(2).AddUInt16(ItemKind2.GUARDIAN_MOUNT).AddUInt8(0).AddInt32(1)
            .AddUInt8(type == 1 ? PickRate : (byte)0).AddInt32(found.Count);
        foreach (var (slot, item) in found)
            ItemWriter.Write(answer.AddUInt8(CharacterItems.Inventory).AddUInt8((byte)slot), item);
        session.Send(answer);
        return true;
    }

    /// <summary>The picker's choice; the upgrade slot's answer carries the training's figures. False for other types.</summary>
    internal bool AnswerPick(WorldSession session, byte type, byte storage, byte slot, InPacket request)
    {
        // Must return false before reading from the request: SandboxMix then reads its own fields
        // from the same packet.
        if (type is not (1 or 2) || Items(session) is not { } items)
            return false;
        var answer = OutPacket.Create(PacketCode.ITEM_REQUIREMENT_SELECT);
        // The section number is read only for type 1, and only once the item has passed. A refusal
        // still returns true, because the answer has been sent and the caller must not send
        // another.
        if (storage != CharacterItems.Inventory || !items[storage].TryGetValue(slot, out var item) || !IsGuardian(item)
            || (type == 1 && request.GetUInt32() != TrainingSection))
        {
            session.Send(answer.AddUInt8(2));
            return true;
        }
        ItemWriter.Write(answer.AddUInt8(0).AddUInt8(type).AddUInt8(storage).AddUInt8(slot), item).AddUInt8(type == 1 ? PickRate : (byte)0);
        if (type == 1)
        {
            // The preview is raised on a copy, so picking a mount leaves the one in the bag at its
            // level.
            var trained = item.CreateCopy();
            trained.Level++;
            // The price and the 2 bones must match what Upgrade charges, where the bone amount is
            // written out again.
            answer.AddUInt32(TrainingSection).AddInt64(TrainingPrice).AddUInt8(TrainingRate).AddInt32(20).AddBool(false).AddUInt8(1)
                .AddUInt16(NpcCraftSamples.BeastBone).AddInt32(2);
            ItemWriter.Write(answer.AddUInt8(1), trained);
        }
        session.Send(answer);
        return true;
    }

    void Create(WorldSession session, InPacket request)
    {
        ushort id = request.GetUInt16(), amount = request.GetUInt16();
        if (Items(session) is not { } items)
            return;
        var bag = items[CharacterItems.Inventory];
        var recipe = Recipes.FirstOrDefault(r => r.Id == id);
        var answer = OutPacket.Create(PacketCode.PET_TAMER_CREATE);
        // The first failing test gives the code. The amount is checked before it multiplies price
        // and materials, and one free slot is enough because Make returns a single item.
        byte result = recipe is null ? (byte)2
            : amount < 1 || amount > recipe.MaxAmount ? (byte)3
            : Dram(items) < recipe.Price * amount ? (byte)4
            : recipe.Materials.Any(m => BagStacks.Count(bag, m.Id) < m.Amount * amount) ? (byte)5
            : items.Capacity(CharacterItems.Inventory) <= bag.Count ? (byte)8
            : (byte)0;
        if (result == 0)
        {
            // The result can be ignored, since the tests above already covered the same dram and
            // materials.
            Pay(session, items, recipe!.Price * amount, recipe.Materials, amount);
            if (!Try(session))
                result = 1;
        }
        answer.AddUInt8(result);
        if (result == 0)
        {
            var made = recipe!.Make(amount);
            BagStacks.Give(session, items, made);
            ItemWriter.Write(answer.AddUInt16(1), made).AddBool(false);
        }
        session.Send(answer);
    }

    void Upgrade(WorldSession session, InPacket request)
    {
        byte slot = request.GetUInt8();
        uint section = request.GetUInt32();
        if (Items(session) is not { } items)
            return;
        var answer = OutPacket.Create(PacketCode.PET_TAMER_UPGRADE).AddUInt8(slot);
        if (section != TrainingSection || !items[CharacterItems.Inventory].TryGetValue(slot, out var item) || !IsGuardian(item))
        {
            session.Send(answer.AddUInt8(2));
            return;
        }
        // Code 5 answers a lack of either dram or bones. Payment comes before Try, so a refused
        // payment does not use up a try.
        if (!Pay(session, items, TrainingPrice, [(NpcCraftSamples.BeastBone, 2)], 1))
        {
            session.Send(answer.AddUInt8(5));
            return;
        }
        if (!Try(session))
        {
            session.Send(answer.AddUInt8(1));
            return;
        }
        // Changes the item held in the bag itself; the update packet then shows it to the client
        // before the result.
        item.Level++;
        session.Send(ItemPackets.Update(CharacterItems.Inventory, slot, item));
        ItemWriter.Write(answer.AddUInt8(0).AddUInt16(1), item);
        session.Send(answer);
    }

    void Option(WorldSession session, InPacket request, ushort code)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Items(session) is not { } items)
            return;
        bool change = code == PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE;
        var row = change ? Change : Removal;
        var answer = OutPacket.Create(code).AddUInt8(storage).AddUInt8(slot);
        byte result;
        if (storage != CharacterItems.Inventory || !items[storage].TryGetValue(slot, out var item) || !IsGuardian(item) || item.GuardianMountOptions is not { } options)
            result = 2;
        else if (change ? item.GuardianMountOptionChangeCount >= item.GuardianMountOptionChangeCountMax : item.GuardianMountOptionChangeCount <= 0 || options.Count == 0)
            result = 6;
        else if (!Pay(session, items, row.Price, [(row.Material, row.Amount)], 1))
            result = 5;
        else if (!Try(session))
            result = 1;
        else
        {
            result = 0;
            if (change)
            {
                byte last = options.Count > 0 ? options[^1] : (byte)0;
                // Steps through 1 to LifeOption and wraps: a last option equal to LifeOption
                // leaves remainder 0 and gives 1, and an empty list, read as 0, also gives 1.
                byte next = (byte)(last % NpcCraftSamples.LifeOption + 1);
                if (options.Count > 0)
                    options[^1] = next;
                else
                    options.Add(next);
                item.GuardianMountOptionChangeCount++;
            }
            else
            {
                options.RemoveAt(options.Count - 1);
                item.GuardianMountOptionChangeCount--;
            }
            session.Send(ItemPackets.Update(storage, slot, item));
        }
        answer.AddUInt8(result);
        if (result == 0)
            answer.AddBool(false);
        session.Send(answer);
    }
}

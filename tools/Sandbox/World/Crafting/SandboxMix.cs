using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Sandbox.World.Crafting;

/// <summary>
/// The alchemist's mixes on the server's side: talking to the alchemist opens the mix window with
/// <see cref="MixRecipe.Sample"/>; the requirement picker is answered with the bag's and worn
/// swords of +4 or more; a mix takes the price and the fixed materials per unit whatever the
/// outcome, and succeeds or fails by <see cref="Succeeds"/> (a character's mixes alternate, the first
/// succeeds). A success spends the picked items and puts the made items in the bag.
/// Result codes: 2 unknown recipe, 3 amount outside 1 to the recipe's maximum, 4 too little dram,
/// 5 too few materials, 6 a pick that does not qualify, 7 a talisman the recipe does not take or the
/// bag lacks, 8 no room in the bag.
/// </summary>
public sealed class SandboxMix
{
    public const byte Success = 0, Fail = 1, Unknown = 2, BadAmount = 3, NoMoney = 4, NoMaterials = 5, BadPick = 6, BadTalisman = 7, BagFull = 8;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, int> _tries = [];

    internal SandboxMix(SandboxWorld world)
    {
        _world = world;
        Alchemist = world.Population.Stand(-8, 1, static (index, x, z) => new SimCraftsman(index, x, z, 90f));
        world.Travel.Talked += HandleTalk;
        world.Handle(PacketCode.MIX_REQUIREMENTS, static (_, _) => { });
        world.Handle(PacketCode.MIX, Mix);
        world.Handle(PacketCode.ITEM_REQUIREMENT_LIST, RequirementList);
        world.Handle(PacketCode.ITEM_REQUIREMENT_SELECT, RequirementSelect);
    }

    public SimCraftsman Alchemist { get; }

    public Func<int, bool> Succeeds { get; set; } = static n => n % 2 == 0;

    void HandleTalk(WorldSession session, uint npc)
    {
        if (npc == Alchemist.Index)
            session.Send(MixPackets.Open(MixRecipe.Sample));
    }

    CharacterItems? Items(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    static IEnumerable<(byte Storage, byte Slot, Item Item)> Qualifying(CharacterItems items) =>
        new[] { CharacterItems.Inventory, CharacterItems.Wardrobe }
            .SelectMany(s => items[s].Where(p => MixRecipe.Qualifies(p.Value)).Select(p => (s, (byte)p.Key, p.Value)));

    void RequirementList(WorldSession session, InPacket request)
    {
        byte type = request.GetUInt8();
        if (Items(session) is not { } items)
            return;
        var answer = OutPacket.Create(PacketCode.ITEM_REQUIREMENT_LIST);
        // The pet tamer's slots pick through the same window.
        if (type != 0 && _world.PetTamer.AnswerPickList(session, type))
            return;
        if (type != 0)
        {
            session.Send(answer.AddUInt8(1));
            return;
        }
        // One requirement: a sword item at +4, one of it, adding its rate.
        answer.AddUInt8(0).AddInt32(1).AddUInt8(0).AddUInt16(Item.Get(0, 1)).AddUInt8(MixRecipe.PickLevel).AddInt32(1).AddUInt8(MixRecipe.PickRate);
        var found = Qualifying(items).ToList();
        answer.AddInt32(found.Count);
        foreach (var (storage, slot, item) in found)
            ItemWriter.Write(answer.AddUInt8(storage).AddUInt8(slot), item);
        session.Send(answer);
    }

    void RequirementSelect(WorldSession session, InPacket request)
    {
        byte type = request.GetUInt8(), storage = request.GetUInt8(), slot = request.GetUInt8();
        if (type != 0 && _world.PetTamer.AnswerPick(session, type, storage, slot, request))
            return;
        ushort mix = request.GetUInt16();
        byte mixSlot = request.GetUInt8();
        var answer = OutPacket.Create(PacketCode.ITEM_REQUIREMENT_SELECT);
        if (type != 0 || Items(session) is not { } items || storage > CharacterItems.Inventory
            || !items[storage].TryGetValue(slot, out var item) || !MixRecipe.Qualifies(item))
        {
            session.Send(answer.AddUInt8(type != 0 ? (byte)2 : (byte)1));
            return;
        }
        ItemWriter.Write(answer.AddUInt8(0).AddUInt8(type).AddUInt8(storage).AddUInt8(slot), item).AddUInt8(MixRecipe.PickRate).AddUInt16(mix).AddUInt8(mixSlot);
        session.Send(answer);
    }

    void Mix(WorldSession session, InPacket request)
    {
        ushort id = request.GetUInt16();
        ushort amount = request.GetUInt16();
        bool talisman = request.GetBool();
        int count = request.GetUInt8();
        var picks = new List<(byte MixSlot, byte Storage, byte Slot)>();
        for (int i = 0; i < count && !request.IsEmpty; i++)
            picks.Add((request.GetUInt8(), request.GetUInt8(), request.GetUInt8()));
        if (Items(session) is not { } items || session.Character is not { } character)
            return;
        var recipe = MixRecipe.Sample.FirstOrDefault(r => r.Id == id);
        byte result = recipe is null ? Unknown : Decide(items, recipe, amount, talisman, picks);
        var made = new List<Item>();
        if (result == Success)
        {
            var bag = items[CharacterItems.Inventory];
            session.Send(ItemSales.Pay(items, -recipe!.Price * amount));
            foreach (var (material, need) in recipe.Materials.Where(m => m.Id != 0))
                BagStacks.Take(session, bag, material, need * amount);
            if (talisman)
                BagStacks.Take(session, bag, CraftingSamples.TalismanOfLuck, 1);
            int tries = _tries.GetValueOrDefault(character.Id);
            _tries[character.Id] = tries + 1;
            if (Succeeds(tries))
            {
                foreach (var (_, storage, slot) in picks)
                {
                    items[storage].Remove(slot);
                    session.Send(ItemPackets.Remove(storage, slot));
                }
                for (int n = 0; n < amount; n++)
                    foreach (var make in recipe.Results)
                    {
                        var item = make();
                        if (BagStacks.Give(session, items, item))
                            made.Add(item);
                    }
            }
            else
                result = Fail;
        }
        session.Send(MixPackets.Result(id, result, made));
    }

    static byte Decide(CharacterItems items, MixRecipe recipe, ushort amount, bool talisman, List<(byte MixSlot, byte Storage, byte Slot)> picks)
    {
        var bag = items[CharacterItems.Inventory];
        if (amount < 1 || amount > recipe.MaxAmount)
            return BadAmount;
        if (items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount < recipe.Price * amount)
            return NoMoney;
        if (recipe.Materials.Any(m => m.Id != 0 && BagStacks.Count(bag, m.Id) < m.Amount * amount))
            return NoMaterials;
        int slots = recipe.Materials.Count(m => m.Id == 0);
        if (picks.Count != slots || picks.Any(p => p.Storage > CharacterItems.Inventory || !items[p.Storage].TryGetValue(p.Slot, out var item) || !MixRecipe.Qualifies(item)))
            return BadPick;
        if (talisman && ((recipe.Flags & MixRecipe.TalismanFlag) == 0 || BagStacks.Count(bag, CraftingSamples.TalismanOfLuck) < 1))
            return BadTalisman;
        int free = items.Capacity(CharacterItems.Inventory) - bag.Count;
        return free < recipe.Results.Length * amount ? BagFull : Success;
    }
}

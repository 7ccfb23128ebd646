using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>
/// The single-step item upgrades on the server's side. Requirements are answered from
/// <see cref="UpgradeRule"/> (rate, price, materials); an upgrade takes the price and the materials
/// whatever its outcome, then succeeds or fails by <see cref="Succeeds"/>: by default a character's
/// tries alternate, the first succeeds, the next fails, and so on. A success applies the kind's step
/// to the item; a failed level upgrade from +6 on costs a level unless a Talisman of Assembly is
/// used. A talisman the request names is spent when the bag holds one. The item
/// changes only in the storage update the server sends before the result.
/// Result codes: 2 no item there, 3 the item does not allow the kind, 4 too little dram, 5 too few
/// materials, 6 the item is at its highest step (8 for the kinds without texts for 4, 6 and 7).
/// </summary>
public sealed class SandboxUpgrades
{
    public const byte Success = 0, Fail = 1, NoItem = 2, NotAllowed = 3, NoMoney = 4, NoMaterials = 5, AtMaximum = 6, Closed = 8;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, int> _tries = [];

    internal SandboxUpgrades(SandboxWorld world)
    {
        _world = world;
        foreach (var rule in UpgradeRule.All)
        {
            world.Handle(rule.RequirementCode, (session, request) => Requirements(session, request, rule));
            world.Handle(rule.UpgradeCode, (session, request) => Upgrade(session, request, rule));
        }
    }

    /// <summary>Whether a character's try number n (from 0) succeeds.</summary>
    public Func<int, bool> Succeeds { get; set; } = static n => n % 2 == 0;

    Item? Find(WorldSession session, byte storage, byte slot) =>
        session.Character is { } c && storage is CharacterItems.Wardrobe or CharacterItems.Inventory
            && _world.Items.Of(c)[storage].TryGetValue(slot, out var item) ? item : null;

    static int RewardPoints(UpgradeRule rule) => rule.Rate / 5;

    static bool Warning(UpgradeRule rule, Item item) => rule == UpgradeRule.Level ? item.Level >= UpgradeRule.RiskyLevel : rule == UpgradeRule.Upgrade && item.MaxDurability >= 80;

    void Requirements(WorldSession session, InPacket request, UpgradeRule rule)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Find(session, storage, slot) is not { } item)
            return;
        session.Send(RequirementPackets.Write(rule, item, RewardPoints(rule), Warning(rule, item)));
    }

    void Upgrade(WorldSession session, InPacket request, UpgradeRule rule)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        bool luck = rule == UpgradeRule.Level && request.GetBool();
        bool assembly = rule == UpgradeRule.Level && request.GetBool();
        var item = Find(session, storage, slot);
        byte result = Decide(session, rule, item);
        if (result is Success && item is not null && session.Character is { } character)
        {
            var items = _world.Items.Of(character);
            var bag = items[CharacterItems.Inventory];
            if (luck)
                BagStacks.Take(session, bag, CraftingSamples.TalismanOfLuck, 1);
            if (assembly)
                assembly = BagStacks.Take(session, bag, CraftingSamples.TalismanOfAssembly, 1);
            foreach (var (id, amount) in rule.Materials(item))
                BagStacks.Take(session, bag, id, amount);
            if (rule.Price(item) > 0)
                session.Send(ItemSales.Pay(items, -rule.Price(item)));
            if (Try(character))
                rule.Apply(item);
            else
            {
                result = Fail;
                if (rule == UpgradeRule.Level && item.Level >= UpgradeRule.RiskyLevel && !assembly)
                    item.Level--;
            }
            session.Send(ItemPackets.Update(storage, slot, item));
        }
        session.Send(RequirementPackets.Result(rule, result, storage, slot, item));
    }

    /// <summary>Counts a character's try and says whether it succeeds.</summary>
    internal bool Try(SandboxCharacter character)
    {
        int tries = _tries.GetValueOrDefault(character.Id);
        _tries[character.Id] = tries + 1;
        return Succeeds(tries);
    }

    byte Decide(WorldSession session, UpgradeRule rule, Item? item)
    {
        if (item is null || session.Character is not { } character)
            return NoItem;
        if (!item.HasChainedId(rule.Flag))
            return NotAllowed;
        if (rule.AtMaximum(item))
            return rule.LimitedErrors ? Closed : AtMaximum;
        var items = _world.Items.Of(character);
        if (items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount < rule.Price(item))
            return NoMoney;
        return rule.Materials(item).All(m => BagStacks.Count(items[CharacterItems.Inventory], m.Id) >= m.Amount) ? Success : NoMaterials;
    }
}

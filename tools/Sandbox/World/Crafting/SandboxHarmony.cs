/*
 * Answers the four harmony requests once the constructor has registered their handlers with the
 * world. Rule maps a mode to its costs and to the change it makes. Requirements applies that
 * change to a copy and sends it with the costs, while Upgrade checks the item, dram and materials,
 * spends them and changes the real item. Upgrade repeats the lookup and does not rely on an
 * earlier Requirements call, so the two may come in any order.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>
/// Harmony on the server's side. The requirements request's mode byte says what is asked: 255 adds
/// a harmony option (id 1 at +1, or one level more; rate 60, 7.000 dram and a Jewel of Soul), 0
/// removes it (rate 100, 3.000 dram), 1 and 2 a low or high harmony bonus (+1 or +2; rate 70 or
/// 40, 6.000 dram and a Jewel of Life). Tries succeed or fail as the single-step upgrades do
/// (<see cref="SandboxUpgrades.Succeeds"/>); results 2 no item, 3 the item does not allow it, 4 too
/// little dram, 5 too few materials.
/// </summary>
public sealed class SandboxHarmony
{
    public const byte MaxLevel = 13;
    public const byte Remove = 0, Low = 1, High = 2, Add = 255;

    readonly SandboxWorld _world;

    internal SandboxHarmony(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.HARMONY_ENHANCED_REQUIREMENTS, Requirements);
        // A handler receives only the session and the request, so each lambda passes on the opcode
        // that decides the mode and heads the answer.
        world.Handle(PacketCode.HARMONY_ENHANCED_ADD, (s, r) => Upgrade(s, r, PacketCode.HARMONY_ENHANCED_ADD));
        world.Handle(PacketCode.HARMONY_ENHANCED_REMOVE, (s, r) => Upgrade(s, r, PacketCode.HARMONY_ENHANCED_REMOVE));
        world.Handle(PacketCode.HARMONY_ENHANCED_BONUS, (s, r) => Upgrade(s, r, PacketCode.HARMONY_ENHANCED_BONUS));
    }

    /// <summary>What a mode asks: rate, price, materials, and the step itself.</summary>
    public static (byte Rate, long Price, (ushort Id, int Amount)[] Materials, Action<Item> Apply) Rule(byte mode) => mode switch
    {
        Remove => (100, 3_000, [], i => { i.Harmony = 0; i.HarmonyEnhanced = null; }),
        Low or High => (mode == Low ? (byte)70 : (byte)40, 6_000, [(CraftingSamples.Life, 1)], i =>
        {
            // An item without enhanced options first gets one entry; existing options are kept and
            // only the bonus grows.
            i.HarmonyEnhanced ??= [new GradedOptionData(1, 1)];
            i.HarmonyBonus += mode;
        }),
        _ => (60, 7_000, [(CraftingSamples.Soul, 1)], i => i.Harmony = i.Harmony == 0 ? (byte)0x11 : (byte)(i.Harmony + 1)),
    };

    static Item Preview(Item item, byte mode)
    {
        // Apply edits the item in place, so it needs a copy here: on the real item, merely asking
        // for the requirements would perform the step.
        var copy = item.CreateCopy();
        Rule(mode).Apply(copy);
        return copy;
    }

    /// <summary>
    /// Gives null without a character, for a storage other than wardrobe or inventory, and for an
    /// empty slot. The storage is checked before it is used as an index.
    /// </summary>
    Item? Find(WorldSession session, byte storage, byte slot) =>
        session.Character is { } c && storage is CharacterItems.Wardrobe or CharacterItems.Inventory
            && _world.Items.Of(c)[storage].TryGetValue(slot, out var item) ? item : null;

    void Requirements(WorldSession session, InPacket request)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8(), mode = request.GetUInt8();
        // A missing item gets no reply here, whereas Upgrade answers it with NoItem.
        if (Find(session, storage, slot) is not { } item)
            return;
        var (rate, price, materials, _) = Rule(mode);
        // Sends the item as it would be after the step beside its present harmony level. The
        // points are a fifth of the rate: 60 gives 12 and 70 gives 14.
        var packet = ItemWriter.Write(OutPacket.Create(PacketCode.HARMONY_ENHANCED_REQUIREMENTS), Preview(item, mode))
            .AddUInt8(MaxLevel).AddUInt8(item.GetHarmonyLevel()).AddUInt8(rate).AddInt32(rate / 5).AddBool(false).AddInt64(price);
        foreach (var (id, amount) in materials)
            packet.AddUInt16(id).AddInt32(amount);
        session.Send(packet);
    }

    void Upgrade(WorldSession session, InPacket request, ushort code)
    {
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        // The bonus request has its own coding: its byte 1 means High, whereas mode byte 1 of the
        // requirements request means Low.
        byte mode = code switch
        {
            PacketCode.HARMONY_ENHANCED_REMOVE => Remove,
            PacketCode.HARMONY_ENHANCED_BONUS => request.GetUInt8() == 1 ? High : Low,
            _ => Add,
        };
        var item = Find(session, storage, slot);
        var (_, price, materials, apply) = Rule(mode);
        byte result = SandboxUpgrades.NoItem;
        if (item is not null && session.Character is { } character)
        {
            var items = _world.Items.Of(character);
            var bag = items[CharacterItems.Inventory];
            uint flag = code == PacketCode.HARMONY_ENHANCED_BONUS ? ItemChainedFlag.UPGRADE_HARMONY_BONUS : ItemChainedFlag.UPGRADE_HARMONY;
            // The first check that fails decides the answer, and nothing has been spent by then.
            result = !item.HasChainedId(flag) ? SandboxUpgrades.NotAllowed
                : items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount < price ? SandboxUpgrades.NoMoney
                : materials.Any(m => BagStacks.Count(bag, m.Id) < m.Amount) ? SandboxUpgrades.NoMaterials
                : SandboxUpgrades.Success;
            if (result == SandboxUpgrades.Success)
            {
                // Materials and dram go before the try, so a failure costs them too.
                foreach (var (id, amount) in materials)
                    BagStacks.Take(session, bag, id, amount);
                session.Send(ItemSales.Pay(items, -price));
                // Try gets the character and not the rate, which this method discards.
                if (_world.Upgrades.Try(character))
                    apply(item);
                else
                    result = SandboxUpgrades.Fail;
                session.Send(ItemPackets.Update(storage, slot, item));
            }
        }
        var answer = OutPacket.Create(code).AddUInt8(storage).AddUInt8(slot).AddUInt8(result);
        bool bonus = code == PacketCode.HARMONY_ENHANCED_BONUS;
        if (result == SandboxUpgrades.Success)
            answer.AddBool(false);
        // Success and Fail arise only after an item was found, which is what allows the
        // null-forgiving access.
        if (bonus && result is SandboxUpgrades.Success or SandboxUpgrades.Fail)
            answer.AddUInt8(MaxLevel).AddUInt8(item!.HarmonyBonus);
        session.Send(answer);
    }
}

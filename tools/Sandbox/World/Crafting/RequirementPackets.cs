/*
 * Turns an upgrade rule and an item into the packets that show an upgrade's requirements and
 * report its outcome. Write picks a field layout by kind and appends the materials, and Result
 * picks the order of its leading bytes and what follows them. Both tell kinds apart through Is and
 * send under the rule's own opcodes. The fields carry no names, so a change to one branch must be
 * matched by whoever reads that packet.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>The requirements and result answers of the single-step upgrades, each kind in its own field order.</summary>
public static class RequirementPackets
{
    /// <summary>
    /// Follows the points in each layout of Write.
    /// </summary>
    public const bool Cap = false;

    public static OutPacket Write(UpgradeRule rule, Item item, int points, bool warning)
    {
        var packet = OutPacket.Create(rule.RequirementCode);
        // The preview is the item that gets written, while the level and option bytes come from
        // the item as it is now.
        var preview = rule.Preview(item);
        long price = rule.Price(item);
        // The argument chain runs before Item is called, so the maximum and current level come
        // ahead of the preview in the packet.
        if (Is(rule, UpgradeRule.Level))
            Item(packet.AddUInt8(UpgradeRule.MaxLevel).AddUInt8(item.Level), preview).AddInt64(price).AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap).AddBool(warning);
        else if (Is(rule, UpgradeRule.Option))
            Item(packet.AddUInt8(UpgradeRule.MaxOption).AddUInt8(item.Option), preview).AddInt64(price).AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap);
        else if (Is(rule, UpgradeRule.PvP))
            Item(packet, preview).AddInt64(price).AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap);
        else if (Is(rule, UpgradeRule.Upgrade))
            Item(packet, preview).AddInt64(price).AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap).AddBool(warning);
        else if (Is(rule, UpgradeRule.Enigma) || Is(rule, UpgradeRule.Mastery))
            Item(packet, preview).AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap);
        else if (Is(rule, UpgradeRule.WingsElemental))
            packet.AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap);
        else if (Is(rule, UpgradeRule.SocketExpansion))
        {
            var materials = rule.Materials(item);
            // This kind alone writes how many materials follow; for the others the loop below adds
            // them without a count.
            Item(packet, preview).AddInt32(UpgradeRule.MaxSockets).AddInt64(price).AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap).AddUInt8((byte)materials.Length);
        }
        else
            Item(packet, preview).AddUInt8(rule.Rate).AddInt32(points).AddBool(Cap).AddInt64(price);
        foreach (var (id, amount) in rule.Materials(item))
            packet.AddUInt16(id).AddInt32(amount);
        return packet;
    }

    static OutPacket Item(OutPacket packet, Item item) => ItemWriter.Write(packet, item);

    // A kind is known by its opcode, so a rule changed for a test keeps its kind's layout.
    static bool Is(UpgradeRule rule, UpgradeRule kind) => rule.RequirementCode == kind.RequirementCode;

    /// <summary>The answer to an upgrade: the kinds of the level family put the result first, the later kinds the storage and slot.</summary>
    public static OutPacket Result(UpgradeRule rule, byte result, byte storage, byte slot, Item? item)
    {
        bool resultFirst = Is(rule, UpgradeRule.Level) || Is(rule, UpgradeRule.Option) || Is(rule, UpgradeRule.PvP) || Is(rule, UpgradeRule.Upgrade) || Is(rule, UpgradeRule.Enigma);
        var packet = OutPacket.Create(rule.UpgradeCode);
        if (resultFirst)
            packet.AddUInt8(result).AddUInt8(storage).AddUInt8(slot);
        else
            packet.AddUInt8(storage).AddUInt8(slot).AddUInt8(result);
        bool stars = Is(rule, UpgradeRule.Level) || Is(rule, UpgradeRule.Option);
        // A failed Level or Option try still gets this flag and the two bytes below, whereas a
        // failed PvP try ends after result, storage and slot.
        if (result == SandboxUpgrades.Success || (result == SandboxUpgrades.Fail && stars))
            packet.AddBool(Cap);
        // The word "or" joins the two result patterns only, so the stars and null conditions hold
        // for both results.
        if (stars && result is SandboxUpgrades.Success or SandboxUpgrades.Fail && item is not null)
        {
            if (Is(rule, UpgradeRule.Level))
                packet.AddUInt8(UpgradeRule.MaxLevel).AddUInt8(item.Level);
            else
                packet.AddUInt8(UpgradeRule.MaxOption).AddUInt8(item.Option);
        }
        return packet;
    }
}

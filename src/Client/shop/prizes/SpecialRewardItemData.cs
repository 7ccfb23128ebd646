using Client.Core;
using Client.Data;
using Client.Net;

namespace Client.Shop;

/// <summary>One prize of the special-event prize shop, as a reward entry of the server describes it:
/// the item, then only the optional fields its flags name.</summary>
internal sealed class SpecialRewardItemData
{
    public const uint PriceFlag = 0, BuildFlag = 1, EventFlag = 2, RemainingFlag = 3, LimitFlag = 4, LimitResetFlag = 5;

    public uint Id { get; init; }
    public required Item Item { get; init; }
    public required ChainedFlags Flags { get; init; }
    public int Price { get; init; }

    /// <summary>The build choice as JSON text, empty when the prize is not built to order.</summary>
    public string BuildData { get; init; } = string.Empty;
    public uint EventId { get; init; }
    public string EventName { get; init; } = string.Empty;

    /// <summary>Seconds the prize stays available (with <see cref="RemainingFlag"/>).</summary>
    public int RemainingSeconds { get; init; }
    public int PurchaseAmount { get; init; }
    public int PurchaseMaxAmount { get; init; }

    /// <summary>Seconds until the purchase limit resets (with <see cref="LimitResetFlag"/>).</summary>
    public int PurchaseSeconds { get; init; }

    public bool Has(uint flag) => Flags.HasId(flag);

    /// <summary>Reads one reward entry.</summary>
    public static SpecialRewardItemData Read(InPacket packet)
    {
        uint id = packet.GetUInt32();
        var item = packet.GetItem();
        var flags = new ChainedFlags(packet);
        int price = flags.HasId(PriceFlag) ? packet.GetInt32() : 0;
        string build = flags.HasId(BuildFlag) ? packet.GetString() : string.Empty;
        uint eventId = 0;
        string eventName = string.Empty;
        if (flags.HasId(EventFlag))
        {
            eventId = packet.GetUInt32();
            eventName = packet.GetString();
        }
        int remaining = flags.HasId(RemainingFlag) ? packet.GetInt32() : 0;
        int made = 0, allowed = 0;
        if (flags.HasId(LimitFlag))
        {
            made = packet.GetInt32();
            allowed = packet.GetInt32();
        }
        int reset = flags.HasId(LimitResetFlag) ? packet.GetInt32() : 0;
        return new SpecialRewardItemData
        {
            Id = id, Item = item, Flags = flags, Price = price, BuildData = build, EventId = eventId, EventName = eventName,
            RemainingSeconds = remaining, PurchaseAmount = made, PurchaseMaxAmount = allowed, PurchaseSeconds = reset,
        };
    }
}

/// <summary>The row model of a section of the prize shop.</summary>
internal sealed class SpecialEventSectionModel
{
    public uint Id;
    public string Name = string.Empty;

    /// <summary>Seconds the section stays open, or null without a countdown.</summary>
    public int? Seconds;
    public bool IsOn;
}

/// <summary>What the purchase window hands the shop when the player confirms: the prize and the options chosen.</summary>
internal readonly record struct SpecialEventPurchaseProcess(uint PrizeId, string DataJSON);

/// <summary>What the purchase window hands the option builder: the prize item as it is shown and its build choice.</summary>
internal sealed record SpecialEventOptionSelectData(Item? Item, StoredItem? StoredItem);

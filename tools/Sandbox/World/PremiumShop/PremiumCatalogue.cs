/*
 * Defines what the premium shop sells, as static tables built once when the class is first used.
 * Groups hold sections, and each package names its section by id. A package's products are
 * factories, not items, so one definition can produce a new item for each display or delivery. The
 * cart, search and packet code read these tables and find single packages through Find.
 */
using Client.Data;
using Sandbox.Items;

namespace Sandbox.World.PremiumShop;

/// <summary>One product of a package: the item and the seconds it lasts (0: for good).</summary>
public sealed record PremiumProduct(Func<Item> Make, int Duration = 0);

/// <summary>
/// A package on sale. Price 0 is free; <see cref="Discount"/> percent off for <see cref="DiscountSeconds"/>
/// (counted from the Sandbox's start); <see cref="Limit"/> purchases at most (0: no limit);
/// <see cref="OfferSeconds"/> of a limited-time offer; a ribbon number; a frame colour.
/// </summary>
public sealed record PremiumPackage(uint Id, byte Section, string Name, int Price, ushort DisplayItem, PremiumProduct[] Products,
    byte Discount = 0, int DiscountSeconds = 0, int Limit = 0, int OfferSeconds = 0, byte Ribbon = 0, string Color = "", bool Exchange = false);

/// <summary>
/// The Sandbox's premium catalogue: two groups (named after items), their sections and about a
/// dozen packages with discounts, limits, ribbons, a free one and a multi-item box.
/// </summary>
public static class PremiumCatalogue
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so these ids must stay above Groups and
    /// Packages. Moved below them, they would still be 0 when the tables read them.
    /// </summary>
    public static readonly ushort Sarvian = Content.Models.PremiumShopContent.Sarvian;
    public static readonly ushort ConsumablesGroup = Content.Models.PremiumShopContent.ConsumablesGroup;
    public static readonly ushort GearGroup = Content.Models.PremiumShopContent.GearGroup;
    public static readonly ushort Elixir = Content.Models.PremiumShopContent.Elixir;
    public static readonly ushort LuckCharm = Content.Models.PremiumShopContent.LuckCharm;
    public static readonly ushort StarterBox = Content.Models.PremiumShopContent.StarterBox;
    public static readonly ushort SubscriptionToken = Content.Models.PremiumShopContent.SubscriptionToken;

    /// <summary>
    /// Group ids. A package carries only its section id; its group follows from Sections.
    /// </summary>
    public const byte Consumables = 1, Gear = 2;
    /// <summary>
    /// Section ids, used both in Sections and as each package's Section; a package with an id
    /// missing from Sections would belong to no group.
    /// </summary>
    public const byte Potions = 10, Charms = 11, Boxes = 12, Weapons = 20, Armour = 21;

    public static readonly (byte Id, ushort Item)[] Groups = [(Consumables, ConsumablesGroup), (Gear, GearGroup)];

    public static readonly (byte Group, byte Id, string Name, string Color)[] Sections =
    [
        (Consumables, Potions, "Potions", ""),
        (Consumables, Charms, "Charms", "#FFD24A"),
        (Consumables, Boxes, "Boxes", ""),
        (Gear, Weapons, "Weapons", "#FF6040"),
        (Gear, Armour, "Armour", ""),
    ];

    /// <summary>
    /// The lambda runs at each Make call, not when the table is built. PremiumPackets.Make adds a
    /// flag to the item it gets, which must not end up on an item shared with other packages.
    /// </summary>
    static PremiumProduct Stack(ushort id, int count) => new(() => CharacterItems.Stack(id, count));
    /// <summary>
    /// Duration is in seconds and stays on the product, outside the item: 30 * 86400 is 2,592,000
    /// seconds, or 30 days.
    /// </summary>
    static PremiumProduct Wearable(ushort id, int slot, byte level, int duration = 0) => new(() => CharacterItems.Wearable(id, slot, level), duration);

    /// <summary>
    /// Ids must be unique, because Find returns the first match. Discount and DiscountSeconds work
    /// only together: package 1002 costs 999 - 199 = 800 for its first 3700 seconds, then 999,
    /// while a percentage with 0 seconds would never apply. A price of 0 keeps a package out of the
    /// cart. Products are counted in one byte on the wire, so a package can hold at most 255.
    /// </summary>
    public static readonly PremiumPackage[] Packages =
    [
        new(1001, Potions, "", 120, CharacterItems.Potion, [Stack(CharacterItems.Potion, 50)]),
        new(1002, Potions, "Potion crate", 999, CharacterItems.Potion, [Stack(CharacterItems.Potion, 200)], Discount: 20, DiscountSeconds: 3700, Ribbon: 1),
        new(1003, Potions, "", 0, Elixir, [Stack(Elixir, 1)], Limit: 1, Ribbon: 2, Color: "#4AC8FF"),
        new(1004, Potions, "Elixir bundle", 300, Elixir, [Stack(Elixir, 10)], OfferSeconds: 5400),
        new(1005, Potions, "Elixir barrel", 900, Elixir, [Stack(Elixir, 40)], Limit: 3),
        new(1006, Potions, "Small potions", 40, CharacterItems.Potion, [Stack(CharacterItems.Potion, 10)]),
        new(1007, Potions, "Medium potions", 70, CharacterItems.Potion, [Stack(CharacterItems.Potion, 20)]),
        new(1008, Potions, "Large potions", 160, CharacterItems.Potion, [Stack(CharacterItems.Potion, 60)]),
        new(1009, Potions, "Huge potions", 240, CharacterItems.Potion, [Stack(CharacterItems.Potion, 100)], Discount: 10, DiscountSeconds: 86400),
        new(1101, Charms, "", 450, LuckCharm, [new(() => new Item(LuckCharm) { Durability = 1 }, 7 * 86400)], Ribbon: 3, Exchange: true),
        new(1201, Boxes, "Traveller's box", 800, StarterBox,
            [Stack(CharacterItems.Potion, 30), Stack(Elixir, 5), new(() => new Item(LuckCharm) { Durability = 1 }, 86400)], Discount: 25, DiscountSeconds: 7200, Ribbon: 1),
        new(1202, Boxes, "Patron token", 300, SubscriptionToken, [Stack(SubscriptionToken, 1)]),
        new(2001, Weapons, "", 1500, CharacterItems.Broadsword, [Wearable(CharacterItems.Broadsword, 0, 11)], Color: "#FF6040"),
        new(2002, Weapons, "Hunter's kit", 1200, Item.Get(4, 1), [Wearable(Item.Get(4, 1), 0, 9, 30 * 86400), Wearable(Item.Get(4, 1), 0, 9, 30 * 86400)], Limit: 2),
        new(2101, Armour, "", 1100, Item.Get(7, 1), [Wearable(Item.Get(7, 1), 2, 9)], Discount: 15, DiscountSeconds: 600),
    ];

    /// <summary>
    /// Returns null for an unknown id. Ids arrive from the client, so callers must handle that: the
    /// cart refuses to add such a package, and cart totals count it as 0.
    /// </summary>
    public static PremiumPackage? Find(uint id) => Packages.FirstOrDefault(p => p.Id == id);
}

/*
 * Holds two read-only text tables, built once when the class is first used: General maps text ids
 * to the shop's messages and labels, and ItemNames maps item ids to names. Both give English first
 * and then Spanish. Only General may leave the Spanish out, so code reading it has to handle null.
 */
using Client.Data;

namespace Sandbox.World.PremiumShop;

/// <summary>The premium shop's general texts and the names of its items.</summary>
public static class PremiumShopTexts
{
    /// <summary>
    /// Entries are not sorted by id (1398 comes after 2932), so look them up by id and not by
    /// position. Each id appears once, though a text may repeat: 352 and 609 are both "Cancel".
    /// Numbered placeholders must be the same in both languages, as in 1856, where {0} is the
    /// duration. Text 2352 takes four values, two colours without their "#" and the two texts they
    /// colour. Texts 2429 and 2431 have a second placeholder, {1}, which 2430 and 2432 lack, so the
    /// arguments must suit the id chosen.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (235, "Premium shop", "Tienda premium"),
        (341, "The shop is closed right now.", null),
        (342, "The shop is not available in this place.", null),
        (343, "The shop is not available for this character.", null),
        (344, "Purchase complete. The items are waiting in your shop box.", "Compra completada. Los objetos te esperan en tu caja de la tienda."),
        (345, "This package is no longer on sale.", null),
        (346, "You have bought this package as often as it allows.", null),
        (347, "The offer has ended.", null),
        (349, "Your bag has no room for this item.", null),
        (350, "Buy this package?", "¿Comprar este paquete?"),
        (351, "Buy", "Comprar"),
        (352, "Cancel", "Cancelar"),
        (353, "Free", "Gratis"),
        (354, "{0} Sarvians", null),
        (609, "Cancel", "Cancelar"),
        (996, "This section could not be loaded.", null),
        (1346, "The shop is busy. Try again in a moment.", null),
        (1417, "Offer ended", "Oferta terminada"),
        (1583, "This package holds items that can be traded only for a time. Buy it?", null),
        (1856, "Lasts {0}", "Dura {0}"),
        (2352, "<color=#{0}>{1}</color> pending, arriving in <color=#{2}>{3}</color>", null),
        (2357, "You cannot afford this package.", null),
        (2696, "Add to favourites", null),
        (2697, "In favourites", null),
        (2698, "Add to wish list", null),
        (2699, "On wish list", null),
        (2701, "Shop box", "Caja de la tienda"),
        (2703, "Cart", "Carrito"),
        (2705, "This package cannot go into the cart.", null),
        (2706, "The cart is full.", null),
        (2707, "The cart could not be bought.", null),
        (2708, "Take this item into your bag?", "¿Pasar este objeto a tu bolsa?"),
        (2709, "You need {0} more Sarvians. Buy some now?", null),
        (2710, "Buy Sarvians", null),
        (2711, "You do not have enough Sarvians for the cart.", null),
        (2712, "This package has reached its limit.", null),
        (2713, "Prices in the cart have changed.", null),
        (2715, "Some prices changed since the packages went into the cart. Buy anyway?", null),
        (2717, "This package is not available.", null),
        (2719, "The cart changed while you were buying. Buy it as it is now?", null),
        (2927, "Select the items to take first.", null),
        (2928, "The shop box is empty.", null),
        (2929, "Take the selected items into your bag?", null),
        (2930, "Take every item into your bag?", null),
        (2931, "Some items did not fit in your bag.", null),
        (2932, "The item is in your bag.", "El objeto está en tu bolsa."),
        (1398, "The payment page opens in your browser. Continue?", "La página de pago se abre en tu navegador. ¿Continuar?"),
        (2817, "+{0} bonus", "+{0} de regalo"),
        (2905, "Subscription", "Suscripción"),
        (2962, "Activate this token? The subscription starts at once.", null),
        (2963, "Your subscription is active.", "Tu suscripción está activa."),
        (2964, "This token cannot be activated.", null),
        (2429, "Promotion: {0}% more for {1}!", null),
        (2430, "Promotion: {0}% more", null),
        (2431, "Currency promotion: {0}% more for {1}!", null),
        (2432, "Currency promotion: {0}% more", null),
    ];

    /// <summary>
    /// The ids come from PremiumCatalogue, so reading them here initialises the catalogue first and
    /// a changed id needs no edit in this table. The currency and the two groups are listed because
    /// they are items too and take their names from here. All seven item ids declared in the
    /// catalogue have an entry; a new one there needs a line here. Potions and weapons sold in
    /// packages are not included, as their ids come from elsewhere. These names are separate from
    /// package names: package 1201 has its own "Traveller's box", so renaming one leaves the other
    /// as it was.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (PremiumCatalogue.Sarvian, "Sarvian", "Sarvian"),
        (PremiumCatalogue.ConsumablesGroup, "Consumables", "Consumibles"),
        (PremiumCatalogue.GearGroup, "Gear", "Equipo"),
        (PremiumCatalogue.Elixir, "Elixir of Vigour", "Elixir de vigor"),
        (PremiumCatalogue.LuckCharm, "Charm of Fortune", "Amuleto de fortuna"),
        (PremiumCatalogue.StarterBox, "Traveller's Box", "Caja del viajero"),
        (PremiumCatalogue.SubscriptionToken, "Patron Token", "Ficha de mecenas"),
    ];
}

using Client.Data;

namespace Sandbox.Content.Models;

/// <summary>The premium shop's own items: the currency, the items that name the shop's groups, three
/// goods and the subscription token. The sample tables list them so they have rows and icons.</summary>
public static class PremiumShopContent
{
    public static readonly ushort Sarvian = Item.Get(14, 250);
    public static readonly ushort ConsumablesGroup = Item.Get(14, 251);
    public static readonly ushort GearGroup = Item.Get(14, 252);
    public static readonly ushort Elixir = Item.Get(14, 253);
    public static readonly ushort LuckCharm = Item.Get(14, 254);
    public static readonly ushort StarterBox = Item.Get(14, 255);
    public static readonly ushort SubscriptionToken = Item.Get(14, 256);

    public static readonly ushort[] Items = [Sarvian, ConsumablesGroup, GearGroup, Elixir, LuckCharm, StarterBox, SubscriptionToken];
}

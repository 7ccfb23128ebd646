namespace Client.Items;

/// <summary>One cosmetic effect of the server's catalogue, with the player's state of it; (<see cref="Type"/>, <see cref="Id"/>) names it.</summary>
internal sealed class VisualEffectData
{
    public const byte NotOwned = 0, Owned = 1, Active = 2;

    /// <summary>The cosmetic slot: 0 body, 1 wings, 2 weapons, 3 mount.</summary>
    public byte Type { get; init; }

    public ushort Id { get; init; }

    /// <summary>In <see cref="UIVisualEffect.PriceCurrency"/>.</summary>
    public int Price { get; init; }

    public byte State { get; set; }
}

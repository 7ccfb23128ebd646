using Client.Data;
using Sandbox.Items;
using static Sandbox.World.Crafting.CraftingSamples;

namespace Sandbox.World.Crafting;

/// <summary>One recipe of the alchemist: what it costs, needs and makes. A material of id 0 is a slot the player fills with a qualifying item.</summary>
public sealed record MixRecipe(ushort Id, string Name, byte Flags, byte Rate, byte AddedRate, int Points, long Price, byte MaxAmount, int Seconds,
    (ushort Id, int Amount)[] Materials, Func<Item>[] Results)
{
    public const byte TalismanFlag = 2, DisclaimerFlag = 4;
    /// <summary>The rate a picked sword adds.</summary>
    public const byte PickRate = 5;
    public const int PickLevel = 4;

    public static readonly MixRecipe[] Sample =
    [
        new(1, "Healing Brew", 0, 80, 0, 10, 5_000, 5, 0, [(Life, 1)], [() => CharacterItems.Stack(CharacterItems.Potion, 3)]),
        new(2, "Blessed Blade", TalismanFlag | DisclaimerFlag, 60, 5, 40, 50_000, 1, 0, [(Blessing, 2), (0, 0)],
            [() => CharacterItems.Wearable(CharacterItems.Broadsword, 0, 7)]),
        new(3, "Jewel Fusion", 0, 50, 0, 20, 10_000, 3, 3600, [(Soul, 1), (Life, 1)], [() => CharacterItems.Stack(Creation, 1)]),
        new(4, "Wings Polish", 0, 70, 0, 30, 20_000, 1, 0, [(Creation, 40)], [() => CharacterItems.Wearable(Wings, 7)]),
    ];

    /// <summary>Whether an item may fill a player-chosen slot: a sword (group 0) of +4 or more.</summary>
    public static bool Qualifies(Item item) => item.Id / 512 == 0 && item.Level >= PickLevel;
}

using Client.Data;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>
/// The sample items of the seed smith, tesseract and pet tamer: two fire seed spheres of level 0
/// to raise one with the other, the seed smith's shards, the tesseract shards, a guardian mount
/// with two options changed once of three times, the feathers its option change takes, and the
/// beast bones of the pet tamer's recipe.
/// </summary>
public static class NpcCraftSamples
{
    public const int FirstSphereSlot = 46, SecondSphereSlot = 47, SeedShardSlot = 48, TesseractShardSlot = 49, GriffinSlot = 50,
        FeatherSlot = 51, BoneSlot = 52;

    public static readonly ushort FireSphereII = Item.Get(12, 102);
    public static readonly ushort IceSphereII = Item.Get(12, 103);
    public static readonly ushort SeedShard = Item.Get(14, 170);
    public static readonly ushort TesseractShard = Item.Get(14, 171);
    public static readonly ushort Feather = Item.Get(14, 172);
    public static readonly ushort BeastBone = Item.Get(14, 173);
    public static readonly ushort TesseractOfMight = Item.Get(14, 174);
    public static readonly ushort Griffin = Item.Get(13, 170);
    public static readonly ushort Whelp = Item.Get(13, 171);

    /// <summary>The figures of the seed smith, the pet tamer and the tesseract keeper.</summary>
    public const ushort SeedSmithFigure = 707, PetTamerFigure = 539, TesseractKeeperFigure = 844;

    /// <summary>The guardian mounts' table level: the key of the pet tamer's option prices and the type of their option rows.</summary>
    public const int GuardianLevel = 60;
    public const byte SpeedOption = 1, DefenseOption = 2, LifeOption = 3;

    /// <summary>Every seed sphere the samples know: item, seed type, seed level.</summary>
    public static readonly (ushort Id, byte Type, byte Level)[] Spheres =
    [
        (SocketSamples.FireSphere, SocketSamples.FireType, 0), (SocketSamples.IceSphere, SocketSamples.IceType, 0),
        (FireSphereII, SocketSamples.FireType, 1), (IceSphereII, SocketSamples.IceType, 1),
    ];

    public static (byte Type, byte Level)? SeedOf(Item item) =>
        Spheres.FirstOrDefault(s => s.Id == item.Id) is { Id: not 0 } s ? (s.Type, s.Level) : null;

    public static ushort? SphereOf(byte type, int level) =>
        Spheres.FirstOrDefault(s => s.Type == type && s.Level == level) is { Id: not 0 } s ? s.Id : null;

    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        bag[FirstSphereSlot] = new Item(SocketSamples.FireSphere);
        bag[SecondSphereSlot] = new Item(SocketSamples.FireSphere);
        bag[SeedShardSlot] = CharacterItems.Stack(SeedShard, 30);
        bag[TesseractShardSlot] = CharacterItems.Stack(TesseractShard, 20);
        bag[GriffinSlot] = GuardianMount(Griffin, 1, 3, SpeedOption, DefenseOption);
        bag[FeatherSlot] = CharacterItems.Stack(Feather, 5);
        bag[BoneSlot] = CharacterItems.Stack(BeastBone, 10);
    }

    public static Item GuardianMount(ushort id, int changed, int max, params byte[] options)
    {
        var item = CharacterItems.Wearable(id, 8, 5);
        item.GuardianMountOptionChangeCount = changed;
        item.GuardianMountOptionChangeCountMax = max;
        item.GuardianMountOptions = [.. options];
        item.Flags.Add(ItemChainedFlag.GUARDIAN_MOUNT_OPTION_CHANGE);
        return item;
    }

    static readonly (ushort Id, string File, int Level, int Kind1, int Kind2)[] Rows =
    [
        (FireSphereII, "Seed01", 0, 11, 56), (IceSphereII, "Seed02", 0, 11, 56), (SeedShard, "Jewel02", 0, 11, 56),
        (TesseractShard, "Jewel03", 0, 11, 56), (Feather, "Jewel01", 0, 11, 56), (BeastBone, "Jewel04", 0, 11, 56),
        (TesseractOfMight, "Gem01", 0, 11, 56), (Griffin, "Guardian01", GuardianLevel, 10, 79), (Whelp, "Guardian01", GuardianLevel, 10, 79),
    ];

    static readonly ushort[] Stacks = [SeedShard, TesseractShard, Feather, BeastBone, TesseractOfMight];

    /// <summary>The rows these items add to a data table (none for the other tables).</summary>
    public static string ExtraRows(string table) => table switch
    {
        // group, index, file, level, kind 1, kind 2, kind 3, two-handed
        "Item" => string.Concat(Rows.Select(r => $"{Key(r.Id)}\t{r.File}\t{r.Level}\t{r.Kind1}\t{r.Kind2}\t1\t0\n")),
        "ItemStack" => string.Concat(Stacks.Select(id => Key(id) + "\n")),
        // item, type, level
        "ItemSocketSeed" => $"{Key(FireSphereII)}\t{SocketSamples.FireType}\t1\n{Key(IceSphereII)}\t{SocketSamples.IceType}\t1\n",
        // type, option, formula, value type, condition
        "ItemGuardianOptionValue" => $"{GuardianLevel}\t{SpeedOption}\t1\t1\t0\n{GuardianLevel}\t{DefenseOption}\t2\t1\t0\n{GuardianLevel}\t{LifeOption}\t3\t1\t0\n",
        // type 8 (guardian options), id, formula of the item level
        "FormulaData" => $"8\t1\t{{0}}*0.5+2\n8\t2\t{{0}}*1.5+4\n8\t3\t{{0}}*10+50\n",
        _ => string.Empty,
    };

    static string Key(ushort id) => $"{id / 512}\t{id % 512}";
}

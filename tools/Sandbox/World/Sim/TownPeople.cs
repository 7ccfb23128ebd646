using Sandbox.Content;
using Sandbox.Content.Models;

namespace Sandbox.World.Sim;

/// <summary>
/// The people of the sample town of world 0: four NPCs by the square (a merchant, a storage
/// keeper, a trainer and a quartermaster, whose talk opens their windows) and four stand-in players in the sample
/// equipment, two of them in a guild, with the name colours a server may give.
/// </summary>
public static class TownPeople
{
    public const float SquareX = SampleMaps.StartX, SquareZ = SampleMaps.StartZ;

    /// <summary>How far from the square the stand-ins stroll (inside the town walls).</summary>
    public const float StrollRadius = 12f;

    public const int SpeechSeconds = 5;

    /// <summary>Creature ids of the town NPCs: figures built from class parts (no body model of their own).</summary>
    public const ushort Merchant = 229, StorageKeeper = 247, Trainer = 249, Quartermaster = 375;

    /// <summary>The dialog text ids the NPCs say.</summary>
    public const int GreetingDialog = 1, WaresDialog = 2, StorageDialog = 3, TrainingDialog = 4;

    /// <summary>Buff ids of the sample buff table the stand-ins wear; one of them comes and goes every <see cref="BuffToggleTicks"/>.</summary>
    public const ushort GuardBuff = 1, HasteBuff = 2;

    public const int BuffToggleTicks = 30 * SandboxWorld.TicksPerSecond;

    public const ushort ShopWindow = 1, StorageWindow = 2, TrainerWindow = 8;

    /// <summary>The quartermaster's talk opens no window by itself: his shop's contents open it.</summary>
    public const ushort SectionedShopWindow = 30;

    public static readonly SimGuild Lanterns = new(1, "Lanterns", Guild.EmblemArt.Lantern, "Dawnpact", 1);

    internal static IEnumerable<SimNpc> Npcs(WorldPopulation population)
    {
        SimNpc Npc(ushort creature, int dx, int dz, float direction, ushort window, params int[] dialogs) =>
            population.Stand(dx, dz, (index, x, z) => new SimNpc(index, 0, creature, x, z, direction, dialogs) { Window = window });
        yield return Npc(Merchant, -5, 4, 135f, ShopWindow, GreetingDialog, WaresDialog);
        yield return Npc(StorageKeeper, 5, 4, 225f, StorageWindow, GreetingDialog, StorageDialog);
        yield return Npc(Trainer, 0, -6, 0f, TrainerWindow, TrainingDialog);
        yield return Npc(Quartermaster, -8, -2, 90f, SectionedShopWindow, GreetingDialog);
    }

    internal static IEnumerable<SimStandIn> StandIns(WorldPopulation population)
    {
        var fighter = new[] { EquipmentSample.Sword, EquipmentSample.Shield, EquipmentSample.Helm, EquipmentSample.Armor, EquipmentSample.Pants, EquipmentSample.Gloves, EquipmentSample.Boots };
        SimStandIn StandIn(string name, byte baseClass, short level, EquipmentSample.SampleItem[] items, byte attributes,
            SimGuild? guild = null, byte pk = 3, byte colorMode = PlayerRecord.NoColors, string colorA = "", string colorB = "")
        {
            var (x, z) = population.RandomPoint(0, SquareX, SquareZ, StrollRadius / 2, WalkGrid.Blocked);
            var standIn = new SimStandIn(population.NewIndex(), 0, name, (byte)(baseClass << 4), x, z)
            {
                ToggledBuff = guild is null ? null : HasteBuff,
                Level = level, PKLevel = pk, ColorMode = colorMode, ColorA = colorA, ColorB = colorB, Guild = guild,
                Equipment = [.. items.Select(i => new WornItem(i.Slot, i.Id, attributes))],
            };
            if (level >= 40) standIn.Buffs.Add(GuardBuff);
            return standIn;
        }
        yield return StandIn("Aldric", 1, 42, fighter, 7, Lanterns);
        yield return StandIn("Brenna", 2, 35, [EquipmentSample.Bow, EquipmentSample.Helm, EquipmentSample.Armor, EquipmentSample.Boots, EquipmentSample.Wings],
            0x20 | 9, Lanterns, colorMode: PlayerRecord.TwoColors, colorA: "#FFD700", colorB: "#FF8C00");
        yield return StandIn("Corvin", 0, 28, [EquipmentSample.Staff, EquipmentSample.Armor, EquipmentSample.Pants], 3, colorMode: PlayerRecord.OneColor, colorA: "#7FFFD4");
        yield return StandIn("Dagna", 4, 51, fighter, 0x40 | 11, Guild.SampleGuilds.Ravens, pk: 5);
    }

}

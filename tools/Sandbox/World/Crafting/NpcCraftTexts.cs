/*
 * Holds the words for the seed smith, tesseract and pet tamer windows as lists of id, English and
 * Spanish. General uses plain text numbers, while the names of items, NPCs and mount options take
 * their keys from NpcCraftSamples, so a changed id there carries its name along.
 */
namespace Sandbox.World.Crafting;

/// <summary>The sample words of the seed smith, tesseract and pet tamer windows, their items and NPCs.</summary>
public static class NpcCraftTexts
{
    /// <summary>
    /// Rows are grouped loosely by window and not sorted: 2221 stands before 1947, so a row must be
    /// found by its id and not by its position. None of these ids occurs in CraftingTexts.General,
    /// and a new one should stay distinct from both lists.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1924, "Seed Smith", "Herrero de semillas"),
        (2221, "Choose the seed sphere to upgrade", "Elige la esfera que mejorar"),
        (2222, "Choose a seed sphere of the same level to sacrifice", "Elige una esfera del mismo nivel para sacrificar"),
        (1947, "Guardian option change", "Cambio de opción de guardián"),
        (1949, "No more option changes", "No quedan cambios de opción"),
        (1951, "Guardian option removal", "Quitar opción de guardián"),
        (2234, "Upgrade this item? The server decides the outcome.", "¿Mejorar este objeto? El servidor decide el resultado."),
        (2745, "Tesseract", "Teseracto"),
        (2746, "You have no item a tesseract of this kind fits.", "No tienes ningún objeto para este teseracto."),
        (2749, "Create the tesseracts?", "¿Crear los teseractos?"),
        (2750, "Apply the tesseract to this item?", "¿Aplicar el teseracto a este objeto?"),
        (2753, "The tesseracts cannot be created now.", "Los teseractos no se pueden crear ahora."),
        (2757, "Choose this item?", "¿Elegir este objeto?"),
        (2758, "That item cannot take this tesseract.", "Ese objeto no admite este teseracto."),
        (2762, "The item's present attributes will be replaced. Go on?", "Se sustituirán los atributos del objeto. ¿Seguir?"),
        (2763, "The tesseract cannot be applied now.", "El teseracto no se puede aplicar ahora."),
    ];

    /// <summary>
    /// Covers the nine ids of NpcCraftSamples.Rows, so an item added there needs a name here. The
    /// level 0 spheres come from SocketSamples and have no row in this list.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (NpcCraftSamples.FireSphereII, "Fire Seed Sphere II", "Esfera de fuego II"),
        (NpcCraftSamples.IceSphereII, "Ice Seed Sphere II", "Esfera de hielo II"),
        (NpcCraftSamples.SeedShard, "Seed Shard", "Fragmento de semilla"),
        (NpcCraftSamples.TesseractShard, "Tesseract Shard", "Fragmento de teseracto"),
        (NpcCraftSamples.Feather, "Feather of Change", "Pluma del cambio"),
        (NpcCraftSamples.BeastBone, "Beast Bone", "Hueso de bestia"),
        (NpcCraftSamples.TesseractOfMight, "Tesseract of Might", "Teseracto de poder"),
        (NpcCraftSamples.Griffin, "Storm Griffin", "Grifo de tormenta"),
        (NpcCraftSamples.Whelp, "Griffin Whelp", "Cría de grifo"),
    ];

    /// <summary>
    /// The keys are the figure constants, widened from ushort to int: 707, 844 and 539. Two NPCs
    /// sharing a figure would also share a key, so each needs its own.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Npcs { get; } =
    [
        (NpcCraftSamples.SeedSmithFigure, "Seed Smith Henna", "Herrera Henna"),
        (NpcCraftSamples.TesseractKeeperFigure, "Tesseract Keeper Veyl", "Guardián Veyl"),
        (NpcCraftSamples.PetTamerFigure, "Pet Tamer Sorrel", "Domadora Sorrel"),
    ];

    /// <summary>The guardian options the sample mounts carry beside the tooltip samples' speed.</summary>
    public static (int Id, string English, string? Spanish)[] GuardianOptions { get; } =
        [(NpcCraftSamples.DefenseOption, "Mount defense +{0}", null), (NpcCraftSamples.LifeOption, "Rider life +{0}", null)];
}

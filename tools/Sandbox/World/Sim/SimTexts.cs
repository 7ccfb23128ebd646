/*
 * Holds the display names and speech lines as fixed rows of id, English and Spanish. The ids come
 * from the same constants that the spawn table and the town's NPC list use, so texts and units
 * stay matched.
 */
using Sandbox.Content;

namespace Sandbox.World.Sim;

/// <summary>The names of the world's monsters and NPCs and the NPCs' lines, in the sample languages.</summary>
public static class SimTexts
{
    /// <summary>
    /// Monsters and NPCs share this list because both are sent with a creature id, so their ids
    /// must not collide.
    /// </summary>
    public static readonly (int Id, string English, string? Spanish)[] Monsters =
    [
        (SampleMonsters.Wolf, "Wolf", "Lobo"),
        (SampleMonsters.DireWolf, "Dire Wolf", "Lobo feroz"),
        (SampleMonsters.Spider, "Cave Spider", "Araña de cueva"),
        (SampleMonsters.GiantSpider, "Giant Spider", "Araña gigante"),
        (SampleMonsters.SpiderQueen, "Spider Queen", "Reina araña"),
        (TownPeople.Merchant, "Merchant Orla", "Mercader Orla"),
        (TownPeople.StorageKeeper, "Keeper Bram", "Guardián Bram"),
        (TownPeople.Trainer, "Master Ysolde", "Maestra Ysolde"),
        (TownPeople.Quartermaster, "Quartermaster Tavin", "Intendente Tavin"),
    ];

    /// <summary>
    /// Dialog ids are numbered apart from creature ids. One line can serve several NPCs: the
    /// merchant, storage keeper and quartermaster all use the greeting.
    /// </summary>
    public static readonly (int Id, string English, string? Spanish)[] NpcDialogs =
    [
        (TownPeople.GreetingDialog, "Welcome to the Vale, traveller.", "Bienvenido al valle, viajero."),
        (TownPeople.WaresDialog, "Fresh potions, sharp blades!", "¡Pociones frescas, hojas afiladas!"),
        (TownPeople.StorageDialog, "Your goods are safe with me.", "Tus bienes están a salvo conmigo."),
        (TownPeople.TrainingDialog, "Steel your arm before the wolves find you.", "Fortalece tu brazo antes de que te encuentren los lobos."),
    ];
}

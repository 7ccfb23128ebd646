/*
 * Supplies the display text for character selection and creation as rows of id, English and
 * optional Spanish, where null means that no Spanish wording is given. Interface lines are fixed
 * rows built once, while class names, descriptions and recommendations are projected from two
 * parallel arrays each time they are enumerated. The position in those arrays is the base class
 * number, and it also yields the row id, so the order of entries is data. The class rows carry no
 * Spanish at all.
 */
using Client.Login;
using Client.Data;
using T = Client.Login.CharacterTextId;

namespace Sandbox.World;

/// <summary>The sample words of the character-select and character-create scenes and the class texts.</summary>
public static class CharacterTexts
{
    /// <summary>
    /// Rows are tied to their use by the id constant, not by position, so they can be reordered
    /// freely. The numbered placeholders are part of each text's contract: LevelAndClass takes the
    /// level as {0} and the class as {1}, and a translation must keep both numbers even if its word
    /// order differs.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (T.SelectRefused1, "Not possible right now.", "No es posible ahora."),
        (T.SelectRefused2, "This character cannot be played in its current state.", null),
        (T.SelectRefused3, "The world of this character is closed at the moment.", null),
        (T.SelectRefused4, "This character is already in the world.", null),
        (T.DeleteTitle, "Delete character", "Borrar personaje"),
        (T.DeleteContent, "Delete this character? It can be recovered for a while before it is gone for good.", null),
        (T.ChangeAccountContent, "Log out and change the account?", "¿Cerrar sesión y cambiar de cuenta?"),
        (T.LevelAndClass, "Level {0} {1}", "Nivel {0} {1}"),
        (T.InfoDeleted, "Deleted for good in {0}", null),
        (T.InfoBlocked, "Blocked for {0}", null),
        (T.StateBlocked, "Blocked", "Bloqueado"),
        (T.RecoverTitle, "Recover character", "Recuperar personaje"),
        (T.RecoverContent, "Bring this character back?", null),
        (T.DeleteRefused, "This character cannot be deleted now.", null),
        (T.RecoverRefused, "This character cannot be recovered.", null),
        (T.StateDeleted, "Deleted", "Borrado"),
        (T.DeleteRefusedInUse, "This character is in use and cannot be deleted.", null),
        (T.CancelListingTitle, "Cancel listing", null),
        (T.CancelListingContent, "Take this character off the character auction house?", null),
        (T.CancelListingRefused, "The listing could not be cancelled.", null),
        (T.StateListed, "In the auction house", "En la casa de subastas"),
        (T.CancelListingRefused1, "This character is not listed.", null),
        (T.CancelListingRefused2, "Someone is buying this character right now.", null),
        (T.CancelListingRefused3, "The auction house is closed at the moment.", null),
        (T.InfoListed, "Listed for {0}", null),
        (T.CreateRefused1, "That name is already taken.", "Ese nombre ya está en uso."),
        (T.NameInvalid, "That name is not valid.", "Ese nombre no es válido."),
        (T.CreateRefused3, "This account has no room for another character.", null),
        (T.CreateRefused4, "This class cannot be created yet.", null),
        (T.CreateRefused5, "That class does not exist.", null),
        (T.CreateRefused6, "Characters cannot be created at the moment.", null),
        (T.RequiredLevel, "Unlocked by a character of level {0}", null),
        (T.LabelCreate, "Create", "Crear"),
        (T.LabelDelete, "Delete", "Borrar"),
        (T.LabelRecover, "Recover", "Recuperar"),
        (T.LabelCancelListing, "Cancel listing", null),
        (T.LabelChangeAccount, "Change account", "Cambiar de cuenta"),
        (T.LabelCharacters, "Characters", "Personajes"),
        (T.LabelCreateTitle, "Create a character", "Crear un personaje"),
        (T.LabelName, "Name", "Nombre"),
        (T.LabelRandomName, "Random", "Aleatorio"),
        (T.LabelInformation, "Class details", null),
        (T.LabelSubscription, "Subscription ends in {0}", null),
        (T.LabelLoading, "Loading...", "Cargando..."),
        (T.LabelWeapon, "Weapon", "Arma"),
        (T.LabelStyle, "Style", "Estilo"),
        (T.LabelStats, "Statistics", "Estadísticas"),
        (T.LabelCreating, "Creating the character...", null),
        (T.LabelDeleteConfirm, "Yes, delete this character", "Sí, borrar este personaje"),
    ];

    /// <summary>
    /// Indexed by base class, so inserting or reordering a name shifts the ids of all the rows
    /// built from it. ClassName takes the upper four bits and wraps by the length: 0x35 gives 3,
    /// Spellblade, while 14 and 15 have no entry of their own and wrap to 0 and 1.
    /// </summary>
    static readonly string[] Classes =
        ["Arcanist", "Warden", "Ranger", "Spellblade", "Warlord", "Conjurer", "Brawler", "Lancer", "Runecaster", "Reaver", "Gunner", "Luminar", "Mystic", "Mirage Knight"];

    /// <summary>
    /// Must hold an entry for each class, in the same order as Classes, because Recommendations
    /// indexes it with the class position and a shorter array would throw during enumeration. Class
    /// 2 gives rows 6, 7 and 8: Bows, Ranged, Energy and agility.
    /// </summary>
    static readonly string[] Weapons = ["Staves and orbs", "Swords and shields", "Bows", "Swords and spells", "Sceptres", "Books", "Gauntlets", "Lances", "Runes", "Scythes", "Guns", "Wands", "Tomes", "Twin blades"];

    /// <summary>The English name of a class id's base class (bits 4 to 7).</summary>
    public static string ClassName(byte classId) => Classes[(classId >> 4) % Classes.Length];

    /// <summary>Class names by base class (the sample's older entries 16 and 32 stay beside them).</summary>
    public static IEnumerable<(int, string, string?)> ClassNames => Classes.Select((n, i) => (i, n, (string?)null));

    /// <summary>
    /// Odd positions get the close-combat sentence and even ones the ranged sentence, so 1
    /// describes the Warden as fighting up close and 2 the Ranger as striking from afar.
    /// Recommendations and CharacterOutfits.For use the same parity test, so changing it here alone
    /// would make the texts and the outfits disagree.
    /// </summary>
    public static IEnumerable<(int, string, string?)> ClassDescriptions => Classes.Select((n, i) =>
        (i, $"The {n} {(i % 2 == 1 ? "fights up close and takes the blows for the party" : "keeps its distance and strikes from afar")}.", (string?)null));

    /// <summary>Weapon, style and stats lines: three per class.</summary>
    public static IEnumerable<(int, string, string?)> Recommendations => Classes.SelectMany((n, i) => new (int, string, string?)[]
    {
        (3 * i, Weapons[i], null),
        (3 * i + 1, i % 2 == 1 ? "Close combat" : "Ranged", null),
        (3 * i + 2, i % 2 == 1 ? "Strength and vitality" : "Energy and agility", null),
    });
}

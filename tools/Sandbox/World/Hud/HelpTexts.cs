/*
 * Holds the words of the help guides and of several HUD labels, each under a numeric text id. A
 * guide's ids are computed from its part and page, and both the packets of HelpGuides and the
 * Tutorial table use the same two functions, so the ids sent match the ids listed. The web page
 * takes the title's words directly instead.
 */
namespace Sandbox.World.Hud;

/// <summary>The sample words of the status corner, the battery saver, the PvP switch, the help window
/// (and its guides, language file Tutorial) and the leaderboard.</summary>
public static class HelpTexts
{
    const int TitleBase = 36000, DescriptionBase = 36100;

    // By part: the character window's tabs ask for parts 1 (equipment), 2 (companions) and 3 (statistics).
    static readonly string[] Titles = ["The character window", "Your equipment", "Your companions", "Your statistics"];

    /// <summary>
    /// Indexed by part, then page; needs HelpGuides.Parts rows of PagesPerGuide texts, as the guide
    /// answer sends an id for each. Static fields initialise in textual order, so this and Titles
    /// must stay above Tutorial, which reads them.
    /// </summary>
    static readonly string[][] Descriptions =
    [
        ["C, V and U open the window on its equipment, companion and statistics tabs.", "The tabs along the top switch between its pages.", "The help button beside the tabs explains the page you are on."],
        ["The figure in the middle wears what you put on. Right click an item in the bag to wear it.", "Each slot takes one kind of item: weapons in the hands, armour on the body.", "Worn items wear out in fights; repair them before they break."],
        ["Companions fight beside you once equipped.", "Repair, upgrade and evolve them from their panel.", "A companion at rest still keeps its levels."],
        ["Strength, agility, vitality and energy raise what your character can do.", "Points come with every level; spend them with the plus buttons.", "The details and elemental pages list every value the server counts for you."],
    ];

    public static int Title(int part) => TitleBase + part;

    public static string TitleText(int part) => Titles[part];

    /// <summary>
    /// Part 2, page 1 gives 36100 + 20 + 1 = 36121; ten pages or fewer per part keep the ids from
    /// colliding.
    /// </summary>
    public static int Description(int part, int page) => DescriptionBase + part * 10 + page;

    public static IReadOnlyList<(int Id, string English, string? Spanish)> Tutorial { get; } =
    [
        .. Titles.Select((t, i) => (Title(i), t, (string?)null)),
        .. Descriptions.SelectMany((pages, part) => pages.Select((text, page) => (Description(part, page), text, (string?)null))),
    ];

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (95, "Level", "Nivel"),
        (222, "PvP On", "JcJ sí"),
        (223, "PvP Off", "JcJ no"),
        (224, "Bag", "Bolsa"),
        (1062, "Experience", "Experiencia"),
        (1063, "Dram", "Dram"),
        (1780, "Life", "Vida"),
        (1781, "Shield", "Escudo"),
        (1796, "{0} FPS  {1} ms  {2} {3}", "{0} FPS  {1} ms  {2} {3}"),
        (2558, "There is no guide for this yet.", "Aún no hay guía para esto."),
    ];
}

/*
 * Registers the captions of the settings screen in one word table when the class is first used,
 * and keeps each returned word in a static field. UISettingsBuilder imports these fields and
 * passes them to its headings, rows and option lists. The initializers run from top to bottom, so
 * the order of the fields matters as much as their text.
 */
namespace Client.UI;

/// <summary>
/// The settings screen's words: a general text id each, with the English it shows where the content
/// has no text for that id. The screen follows a language change at once, since the player makes it here.
/// </summary>
internal static class SettingsTexts
{
    /// <summary>
    /// Must stay the first field: static initializers run in textual order, and an Add that ran
    /// before this one would meet a null table and make the whole class fail to load.
    /// </summary>
    static readonly UIWordTable Words = new(39100);

    /// <summary>Every word of the screen, in id order.</summary>
    public static IReadOnlyList<UIWord> All => Words.All;

    public static readonly UIWord Title = Add("Settings");
    public static readonly UIWord DisplayTab = Add("Display");
    public static readonly UIWord SoundTab = Add("Sound");
    public static readonly UIWord GameTab = Add("Game");
    public static readonly UIWord LanguageTab = Add("Language");

    public static readonly UIWord ScreenSection = Add("Screen");
    /// <summary>
    /// The caption states both positions because the switch is on for a window: UISettings.Show
    /// sets it to the opposite of FullScreen.
    /// </summary>
    public static readonly UIWord WindowMode = Add("Window (off: full screen)");
    public static readonly UIWord WindowSize = Add("Window size");
    public static readonly UIWord FrameRate = Add("Frame rate");
    public static readonly UIWord NoLimit = Add("No limit");
    public static readonly UIWord RenderScale = Add("Render scale");
    public static readonly UIWord ItemEffects = Add("Item effects");

    public static readonly UIWord Volume = Add("Volume");
    public static readonly UIWord Master = Add("Master");
    public static readonly UIWord Music = Add("Music");
    public static readonly UIWord Sounds = Add("Sounds");
    public static readonly UIWord Surroundings = Add("Surroundings");
    public static readonly UIWord Voices = Add("Voices");

    public static readonly UIWord Map = Add("Map");
    public static readonly UIWord TerrainLayer = Add("Terrain");
    public static readonly UIWord EnvironmentLayer = Add("Environment");
    public static readonly UIWord Objects = Add("Objects");
    public static readonly UIWord Grass = Add("Grass");

    public static readonly UIWord UnitsSection = Add("Units");
    public static readonly UIWord Companions = Add("Companions");
    public static readonly UIWord Equipment = Add("Equipment");
    public static readonly UIWord Mounts = Add("Mounts");
    public static readonly UIWord CosmeticEffects = Add("Cosmetic effects");
    public static readonly UIWord Shadows = Add("Shadows");
    public static readonly UIWord Names = Add("Names");
    public static readonly UIWord LifeBars = Add("Life bars");
    public static readonly UIWord OtherPlayers = Add("Other players shown");
    public static readonly UIWord MonstersShown = Add("Monsters shown");
    /// <summary>
    /// From here to Players come the answers of the display levels, not row captions;
    /// UISettingsBuilder arranges them in Shown3 and Shown4.
    /// </summary>
    public static readonly UIWord None = Add("None");
    public static readonly UIWord OwnOnly = Add("Own only");
    /// <summary>
    /// Shown as "All", but the field needs another name because the class already has a property
    /// All.
    /// </summary>
    public static readonly UIWord Everyone = Add("All");
    public static readonly UIWord Monsters = Add("Monsters");
    public static readonly UIWord Players = Add("Players");

    public static readonly UIWord Messages = Add("Messages");
    public static readonly UIWord SpeechBubbles = Add("Speech bubbles");
    public static readonly UIWord ItemNames = Add("Names of items on the ground");
    public static readonly UIWord Experience = Add("Experience gained");
    public static readonly UIWord Dram = Add("Dram picked up");
    public static readonly UIWord EnemyDamage = Add("Damage on enemies");

    public static readonly UIWord Control = Add("Control");
    public static readonly UIWord Movement = Add("Movement");
    public static readonly UIWord Stick = Add("On-screen stick");
    public static readonly UIWord ClickGround = Add("Click on the ground");

    public static readonly UIWord GameLanguage = Add("Language of the game");

    /// <summary>
    /// Takes no id, only the English, so what sets one word apart from the next is its turn in the
    /// calls. A word put in between changes the turn of those after it.
    /// </summary>
    static UIWord Add(string english) => Words.Add(english);
}

using Client.Data;

namespace Client.UI;

/// <summary>
/// The settings screen's words: a general text id each, with the English it shows where the content
/// has no text for that id. The screen follows a language change at once, since the player makes it here.
/// </summary>
internal static class SettingsTexts
{
    internal readonly record struct Word(int Id, string English)
    {
        public string Shown => TextManager.GetText(Id, English);
    }

    const int First = 39100;
    static readonly List<Word> Words = [];

    /// <summary>Every word of the screen, in id order.</summary>
    public static IReadOnlyList<Word> All => Words;

    public static readonly Word Title = Add("Settings");
    public static readonly Word DisplayTab = Add("Display");
    public static readonly Word SoundTab = Add("Sound");
    public static readonly Word GameTab = Add("Game");
    public static readonly Word LanguageTab = Add("Language");

    public static readonly Word ScreenSection = Add("Screen");
    public static readonly Word WindowMode = Add("Window (off: full screen)");
    public static readonly Word WindowSize = Add("Window size");
    public static readonly Word FrameRate = Add("Frame rate");
    public static readonly Word NoLimit = Add("No limit");
    public static readonly Word RenderScale = Add("Render scale");
    public static readonly Word ItemEffects = Add("Item effects");

    public static readonly Word Volume = Add("Volume");
    public static readonly Word Master = Add("Master");
    public static readonly Word Music = Add("Music");
    public static readonly Word Sounds = Add("Sounds");
    public static readonly Word Surroundings = Add("Surroundings");
    public static readonly Word Voices = Add("Voices");

    public static readonly Word Map = Add("Map");
    public static readonly Word TerrainLayer = Add("Terrain");
    public static readonly Word EnvironmentLayer = Add("Environment");
    public static readonly Word Objects = Add("Objects");
    public static readonly Word Grass = Add("Grass");

    public static readonly Word UnitsSection = Add("Units");
    public static readonly Word Companions = Add("Companions");
    public static readonly Word Equipment = Add("Equipment");
    public static readonly Word Mounts = Add("Mounts");
    public static readonly Word CosmeticEffects = Add("Cosmetic effects");
    public static readonly Word Shadows = Add("Shadows");
    public static readonly Word Names = Add("Names");
    public static readonly Word LifeBars = Add("Life bars");
    public static readonly Word OtherPlayers = Add("Other players shown");
    public static readonly Word MonstersShown = Add("Monsters shown");
    public static readonly Word None = Add("None");
    public static readonly Word OwnOnly = Add("Own only");
    public static readonly Word Everyone = Add("All");
    public static readonly Word Monsters = Add("Monsters");
    public static readonly Word Players = Add("Players");

    public static readonly Word Messages = Add("Messages");
    public static readonly Word SpeechBubbles = Add("Speech bubbles");
    public static readonly Word ItemNames = Add("Names of items on the ground");
    public static readonly Word Experience = Add("Experience gained");
    public static readonly Word Dram = Add("Dram picked up");
    public static readonly Word EnemyDamage = Add("Damage on enemies");

    public static readonly Word Control = Add("Control");
    public static readonly Word Movement = Add("Movement");
    public static readonly Word Stick = Add("On-screen stick");
    public static readonly Word ClickGround = Add("Click on the ground");

    public static readonly Word GameLanguage = Add("Language of the game");

    static Word Add(string english)
    {
        var word = new Word(First + Words.Count, english);
        Words.Add(word);
        return word;
    }
}

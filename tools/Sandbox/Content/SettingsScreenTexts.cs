/*
 * Joins the client's own list of settings texts with a Spanish wording for each, matched by text
 * id, so ids and English stay defined in one place and only the translations are kept here.
 */
using static Client.UI.SettingsTexts;

namespace Sandbox.Content;

/// <summary>The settings screen's words in the sample's Spanish; the English is the client's own.</summary>
public static class SettingsScreenTexts
{
    /// <summary>
    /// Must stay above General: static initializers run in textual order, and General reads this
    /// table while it is being built. The indexer form lets a repeated id silently overwrite the
    /// earlier wording instead of throwing.
    /// </summary>
    static readonly Dictionary<int, string> Spanish = new()
    {
        [Title.Id] = "Ajustes", [DisplayTab.Id] = "Pantalla", [SoundTab.Id] = "Sonido", [GameTab.Id] = "Juego", [LanguageTab.Id] = "Idioma",
        [ScreenSection.Id] = "Imagen", [WindowMode.Id] = "Ventana (no: pantalla completa)", [WindowSize.Id] = "Tamaño de la ventana",
        [FrameRate.Id] = "Imágenes por segundo", [NoLimit.Id] = "Sin límite", [RenderScale.Id] = "Escala de dibujo",
        [ItemEffects.Id] = "Efectos de objetos",
        [Volume.Id] = "Volumen", [Master.Id] = "General", [Music.Id] = "Música", [Sounds.Id] = "Sonidos", [Surroundings.Id] = "Entorno",
        [Voices.Id] = "Voces",
        [Map.Id] = "Mapa", [TerrainLayer.Id] = "Terreno", [EnvironmentLayer.Id] = "Paisaje", [Objects.Id] = "Objetos", [Grass.Id] = "Hierba",
        [UnitsSection.Id] = "Unidades", [Companions.Id] = "Compañeros", [Equipment.Id] = "Equipo", [Mounts.Id] = "Monturas",
        [CosmeticEffects.Id] = "Efectos estéticos", [Shadows.Id] = "Sombras", [Names.Id] = "Nombres", [LifeBars.Id] = "Barras de vida",
        [OtherPlayers.Id] = "Otros jugadores visibles", [MonstersShown.Id] = "Monstruos visibles", [None.Id] = "Ninguno",
        [OwnOnly.Id] = "Solo el propio", [Everyone.Id] = "Todos", [Monsters.Id] = "Monstruos", [Players.Id] = "Jugadores",
        [Messages.Id] = "Mensajes", [SpeechBubbles.Id] = "Bocadillos", [ItemNames.Id] = "Nombres de objetos en el suelo",
        [Experience.Id] = "Experiencia ganada", [Dram.Id] = "Dram recogido", [EnemyDamage.Id] = "Daño a enemigos",
        [Control.Id] = "Control", [Movement.Id] = "Movimiento", [Stick.Id] = "Palanca en pantalla", [ClickGround.Id] = "Clic en el suelo",
        [GameLanguage.Id] = "Idioma del juego",
    };

    /// <summary>
    /// Built once, in the order of All, which decides what appears: a text without a translation
    /// still gets a row, with null as its Spanish, while a translation whose id is not in All is
    /// dropped. Title, if listed there, yields its id, its English and "Ajustes".
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
        [.. All.Select(w => (w.Id, w.English, Spanish.GetValueOrDefault(w.Id)))];
}

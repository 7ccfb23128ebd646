/*
 * Supplies the Spanish for words that the client defines itself, keyed by the client's own UIWord
 * values. General joins the settings and social word lists with that table, so ids and English
 * come from the client and only the Spanish is kept here. Settings words are named bare through
 * the static import, while social ones go through the Social alias.
 */
using Client.UI;
using static Client.UI.SettingsTexts;
using Social = Client.Social.SocialTexts;

namespace Sandbox.Content;

/// <summary>The words the client names itself (the settings screen's, the social windows') in the
/// sample's Spanish; the English is the client's own.</summary>
public static class ClientWordTexts
{
    /// <summary>
    /// Must stay above General: static initialisers run in textual order, and General reads this
    /// table while the type initialises. The indexer form means a key listed twice keeps its last
    /// text instead of throwing.
    /// </summary>
    static readonly Dictionary<UIWord, string> Spanish = new()
    {
        [Title] = "Ajustes", [DisplayTab] = "Pantalla", [SoundTab] = "Sonido", [GameTab] = "Juego", [LanguageTab] = "Idioma",
        [ScreenSection] = "Imagen", [WindowMode] = "Ventana (no: pantalla completa)", [WindowSize] = "Tamaño de la ventana",
        [FrameRate] = "Imágenes por segundo", [NoLimit] = "Sin límite", [RenderScale] = "Escala de dibujo",
        [ItemEffects] = "Efectos de objetos",
        [Volume] = "Volumen", [Master] = "General", [Music] = "Música", [Sounds] = "Sonidos", [Surroundings] = "Entorno",
        [Voices] = "Voces",
        [Map] = "Mapa", [TerrainLayer] = "Terreno", [EnvironmentLayer] = "Paisaje", [Objects] = "Objetos", [Grass] = "Hierba",
        [UnitsSection] = "Unidades", [Companions] = "Compañeros", [Equipment] = "Equipo", [Mounts] = "Monturas",
        [CosmeticEffects] = "Efectos estéticos", [Shadows] = "Sombras", [Names] = "Nombres", [LifeBars] = "Barras de vida",
        [OtherPlayers] = "Otros jugadores visibles", [MonstersShown] = "Monstruos visibles", [None] = "Ninguno",
        [OwnOnly] = "Solo el propio", [Everyone] = "Todos", [Monsters] = "Monstruos", [Players] = "Jugadores",
        [Messages] = "Mensajes", [SpeechBubbles] = "Bocadillos", [ItemNames] = "Nombres de objetos en el suelo",
        [Experience] = "Experiencia ganada", [Dram] = "Dram recogido", [EnemyDamage] = "Daño a enemigos",
        [Control] = "Control", [Movement] = "Movimiento", [Stick] = "Palanca en pantalla", [ClickGround] = "Clic en el suelo",
        [GameLanguage] = "Idioma del juego",

        [Social.Social] = "Social", [Social.Friends] = "Amigos", [Social.Requests] = "Solicitudes", [Social.Blocked] = "Bloqueados",
        [Social.Mail] = "Correo", [Social.System] = "Sistema", [Social.AddFriend] = "Añadir amigo", [Social.BlockPlayer] = "Bloquear",
        [Social.SelectAll] = "Todos", [Social.Collect] = "Recoger", [Social.Delete] = "Borrar", [Social.Ok] = "Aceptar",
        [Social.Notices] = "Avisos", [Social.Request] = "Solicitud", [Social.Accept] = "Aceptar", [Social.Refuse] = "Rechazar",
        [Social.Chat] = "Chat", [Social.Send] = "Enviar", [Social.Whisper] = "Susurrar", [Social.Reply] = "Responder",
        [Social.WriteMail] = "Escribir correo", [Social.Shop] = "Tienda", [Social.UseCoupon] = "Usar cupón", [Social.Tab] = "Pestaña",
        [Social.Mute] = "Silenciar", [Social.Notifications] = "Avisos",
    };

    /// <summary>
    /// Built once, settings words first and then social ones. A word without an entry above still
    /// appears, with null as its Spanish, while an entry whose word is in neither All list is never
    /// output. Volume, for example, gives its id, its English and "Volumen".
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
        [.. SettingsTexts.All.Concat(Social.All).Select(w => (w.Id, w.English, Spanish.GetValueOrDefault(w)))];
}

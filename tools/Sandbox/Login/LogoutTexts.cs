/*
 * Holds a fixed table of interface texts in English and Spanish, each row keyed by a numeric id,
 * built once at type initialization.
 */
namespace Sandbox.Login;

/// <summary>The sample words of the logout countdown, the reconnect window and the announcements.</summary>
public static class LogoutTexts
{
    /// <summary>
    /// Ids have gaps, and nothing here checks for duplicates. Spanish may be null by type, though
    /// each row fills it. Both texts of 475 carry {0} for the seconds: 5 gives "Leaving in 5
    /// seconds".
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (474, "Leaving now…", "Saliendo ahora…"),
        (475, "Leaving in {0} seconds", "Saliendo en {0} segundos"),
        (2918, "Change account", "Cambiar de cuenta"),
        (2919, "Back to character select", "Volver a la selección de personaje"),
        (2920, "Quit the game", "Salir del juego"),
        (3901, "Connection lost", "Conexión perdida"),
        (3902, "The connection to the server was lost. Reconnecting shortly…", "Se perdió la conexión con el servidor. Reconectando en breve…"),
        (3903, "Reconnecting…", "Reconectando…"),
        (3904, "Back to login", "Volver al inicio de sesión"),
        (3905, "Stay", "Quedarse"),
        (3906, "News", "Noticias"),
        (3907, "Loading…", "Cargando…"),
        (3908, "Menu", "Menú"),
    ];
}

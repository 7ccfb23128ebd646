/*
 * Lists the loading screen's lines as rows of id, English and Spanish.
 */
namespace Sandbox.World;

/// <summary>The sample words of the world loading screen.</summary>
public static class WorldTexts
{
    /// <summary>
    /// Row 1336 takes three arguments, the name first, then progress and total: "map", 3 and 10
    /// give "Downloading map: 3 of 10".
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1336, "Downloading {0}: {1} of {2}", "Descargando {0}: {1} de {2}"),
        (1806, "Leaving the old world…", "Saliendo del mundo anterior…"),
        (1807, "Preparing the journey…", "Preparando el viaje…"),
        (1808, "Checking the world's content…", "Comprobando el contenido del mundo…"),
        (1809, "Entering the world…", "Entrando en el mundo…"),
        (1810, "The land takes shape…", "La tierra toma forma…"),
    ];
}

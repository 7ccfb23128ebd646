/*
 * Holds two fixed word lists in English and Spanish, one keyed by text number and one by item id.
 * SandboxCompanions answers with result bytes, not with these words, so a rule changed there may
 * need its sentence changed here.
 */
using Sandbox.Content.Models;

namespace Sandbox.World.Companions;

/// <summary>The sample words of the companion window, its info panel and the server's answers.</summary>
public static class CompanionTexts
{
    /// <summary>
    /// The placeholders stand as {1} before {0} in both languages, and a translation must keep both
    /// numbers. One result byte can match several sentences: NotNeeded answers a repair at full
    /// durability (410), but also an upgrade or evolution without its stone (413, 416).
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (240, "Companion", "Compañero"),
        (372, "Repair", "Reparar"),
        (373, "Upgrade", "Mejorar"),
        (374, "Evolve", "Evolucionar"),
        (382, "Repair the companion for {1} {0}?", "¿Reparar al compañero por {1} {0}?"),
        (386, "Use {1} {0} to upgrade the companion?", "¿Usar {1} {0} para mejorar al compañero?"),
        (390, "Use {1} {0} to evolve the companion?", "¿Usar {1} {0} para que evolucione el compañero?"),
        (400, "Destroy this companion? It cannot be undone.", "¿Destruir este compañero? No se puede deshacer."),
        (402, "There is no companion in that slot.", "No hay ningún compañero en esa casilla."),
        (403, "Put the companion away first.", "Guarda primero al compañero."),
        (404, "You do not have enough dram.", "No tienes dram suficiente."),
        (409, "The companion cannot do that now.", "El compañero no puede hacer eso ahora."),
        (410, "The companion needs no repair.", "El compañero no necesita reparación."),
        (411, "The companion cannot be repaired.", "El compañero no se puede reparar."),
        (413, "You need an Upgrade Stone.", "Necesitas una piedra de mejora."),
        (414, "The companion must evolve before it grows further.", "El compañero debe evolucionar antes de crecer más."),
        (416, "You need an Evolution Stone.", "Necesitas una piedra de evolución."),
        (417, "The companion is not ready to evolve.", "El compañero aún no puede evolucionar."),
        (1860, "No companion", "Sin compañero"),
    ];

    /// <summary>
    /// The ids come from the same fields that fill the table rows and the starting items, so a
    /// changed id keeps its name. A new companion needs its own line, since this list is not built
    /// from CompanionSamples.Rows.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (CompanionContent.CompanionItem, "Amber Kit", "Cría de ámbar"),
        (CompanionContent.FrostfoxItem, "Frost Fox", "Zorro de escarcha"),
        (CompanionContent.EmbercubItem, "Ember Cub", "Cachorro de brasa"),
        (CompanionSamples.PageCoin, "Companion Coin", "Moneda de compañero"),
        (CompanionSamples.UpgradeStone, "Upgrade Stone", "Piedra de mejora"),
        (CompanionSamples.EvolutionStone, "Evolution Stone", "Piedra de evolución"),
    ];
}

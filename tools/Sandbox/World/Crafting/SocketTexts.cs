/*
 * Holds fixed word tables for the socket tabs, each row pairing a numeric id with an English and,
 * where given, a Spanish wording. General uses literal text ids, while the other tables take their
 * ids from SocketSamples and PentagramSamples, so a change to a sample's id carries over to its
 * name. The vuduvi option names rely on consecutive rows: 70, 71 and 72 match the three ranks that
 * SocketSamples.ExtraRows writes.
 */
namespace Sandbox.World.Crafting;

/// <summary>The sample words of the vuduvi, seed-sphere and gem-socket tabs.</summary>
public static class SocketTexts
{
    /// <summary>
    /// Placeholders go by argument position, not by order of appearance: text 594 shows {2}, the
    /// seed, before {1}, the level. Both languages must keep the same numbers, or values land in
    /// the wrong place. A null means no Spanish wording is given. Rows are not sorted by id (1473
    /// follows 1884), so a lookup must not assume order.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (559, "Insert", "Insertar"),
        (561, "Socket {0}", "Ranura {0}"),
        (571, "Extract", "Extraer"),
        (592, "Socket {0}: none", "Ranura {0}: ninguna"),
        (593, "Socket {0}: empty", "Ranura {0}: vacía"),
        (594, "Socket {0}: {2} seed, level {1}", "Ranura {0}: semilla {2}, nivel {1}"),
        (596, "That item has no seed sockets.", "Ese objeto no tiene ranuras."),
        (597, "You do not have the materials.", "No tienes los materiales."),
        (598, "That seed sphere does not fit.", "Esa esfera no encaja."),
        (599, "That cannot be done now.", "Eso no se puede hacer ahora."),
        (600, "The socket is not empty.", "La ranura no está vacía."),
        (601, "The socket is empty.", "La ranura está vacía."),
        (602, "The seed sphere is missing.", "Falta la esfera."),
        (1144, "The item is busy.", "El objeto está ocupado."),
        (1481, "Socket {0}: not opened", "Ranura {0}: cerrada"),
        (1482, "Vuduvi level", "Nivel de vuduvi"),
        (1483, "Open a vuduvi socket", "Abrir ranura de vuduvi"),
        (1485, "Level {0}: {1}<br>Level {2}: {3}<br><br>Success rate: {4}%<br>Price: {5} dram<br>Material: {6} x{7}", null),
        (1486, "Success rate: {0}%<br>Price: {1} dram<br>Material: {2} x{3}", null),
        (1884, "The seed sphere comes back to your bag.", "La esfera vuelve a tu bolsa."),
        (1473, "No vuduvi", "Sin vuduvi"),
        (1475, "Unlock this socket with a {0}?", "¿Abrir esta ranura con {0}?"),
        (1476, "Put this vuduvi into the socket?", "¿Poner este vuduvi en la ranura?"),
        (1477, "Take the vuduvi out of the socket?", "¿Sacar el vuduvi de la ranura?"),
        (1479, "The socket cannot be unlocked.", "La ranura no se puede abrir."),
        (1480, "The vuduvi cannot be taken out.", "El vuduvi no se puede sacar."),
        (2741, "Your bag holds no vuduvi of this socket's kind and the pentagram's element.", null),
    ];

    /// <summary>The option names of the pendant's vuduvi rows.</summary>
    public static (int Id, string English, string? Spanish)[] VuduviNames { get; } =
    [
        (SocketSamples.VuduviRow, "Attack power +{0}", null), (SocketSamples.VuduviRow + 1, "Defense +{0}", null), (SocketSamples.VuduviRow + 2, "Maximum life +{0}", null),
        (PentagramSamples.VuduviRow, "Candor damage +{0}", null),
    ];

    /// <summary>The tooltips of the fire and ice seed options.</summary>
    public static (int Id, string English, string? Spanish)[] SocketOptions { get; } =
        [(SocketSamples.FireOption, "Fire damage +{0}", null), (SocketSamples.IceOption, "Ice resistance +{0}", null)];

    /// <summary>
    /// Keyed by item id rather than text id, and unlike the other tables it requires a Spanish name
    /// in each row. The last two rows name pentagram samples, so a change to those items touches
    /// this list too.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (SocketSamples.Pendant, "Vuduvi Pendant", "Colgante vuduvi"),
        (SocketSamples.SocketSword, "Socket Blade", "Hoja engarzada"),
        (SocketSamples.FireSphere, "Fire Seed Sphere", "Esfera de fuego"),
        (SocketSamples.IceSphere, "Ice Seed Sphere", "Esfera de hielo"),
        (SocketSamples.Gem, "Ruby Gem", "Gema rubí"),
        (PentagramSamples.ThirdVuduvi, "Candor Vuduvi", "Vuduvi de candor"),
        (PentagramSamples.ThirdKey, "Sanctity Key", "Llave de santidad"),
    ];
}

using Client.Data;

namespace Sandbox.World.Effects;

/// <summary>
/// The cosmetic effects the sample server sells: a few per kind (0 body, 1 wings, 2 weapons,
/// 3 mount), their prices in <see cref="Currency"/>, their names and the words of the window.
/// </summary>
public static class VisualEffectCatalogue
{
    public const byte Body = 0, Wings = 1, Weapons = 2, Mount = 3;

    /// <summary>What the effects are paid in (group 14, index 17).</summary>
    public static readonly ushort Currency = Item.Get(14, 17);

    /// <summary>Every character starts with this much of <see cref="Currency"/>: enough for a few effects, not for all.</summary>
    public const long StartingAmount = 12_000;

    public sealed record Effect(byte Type, ushort Id, int Price, string English, string Spanish);

    public static IReadOnlyList<Effect> All { get; } =
    [
        new(Body, 1, 3_000, "Ember Aura", "Aura de brasas"),
        new(Body, 2, 5_000, "Frost Aura", "Aura de escarcha"),
        new(Body, 3, 40_000, "Sunfire Aura", "Aura de fuego solar"),
        new(Wings, 1, 4_000, "Starlit Plumes", "Plumas estrelladas"),
        new(Wings, 2, 6_000, "Ember Plumes", "Plumas de brasas"),
        new(Weapons, 1, 3_500, "Flame Edge", "Filo llameante"),
        new(Weapons, 2, 3_500, "Storm Edge", "Filo de tormenta"),
        new(Mount, 1, 4_500, "Burning Hooves", "Cascos ardientes"),
    ];

    public static Effect? Find(byte type, ushort id) => All.FirstOrDefault(e => e.Type == type && e.Id == id);

    /// <summary>The effect names, by the id the client reads them under.</summary>
    public static IEnumerable<(int Id, string English, string? Spanish)> Names =>
        All.Select(e => (e.Type * 512 + e.Id, e.English, (string?)e.Spanish));

    /// <summary>The item table's row of <see cref="Currency"/> (group, index, file, level, kinds, two-handed), so it has a name and an icon.</summary>
    public static string ExtraRows(string table) =>
        table == "Item" ? $"{Currency / 512}\t{Currency % 512}\tRuby01\t1\t1\t72\t0\t0\n" : string.Empty;

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1491, "You already own this effect.", "Ya tienes este efecto."),
        (1492, "You do not have enough rubies.", "No tienes rubíes suficientes."),
        (1493, "This effect cannot be bought.", "Este efecto no se puede comprar."),
        (1500, "Unlock this effect?", "¿Desbloquear este efecto?"),
        (1501, "Wear this effect?", "¿Llevar este efecto?"),
        (1502, "Take this effect off?", "¿Quitarte este efecto?"),
    ];
}

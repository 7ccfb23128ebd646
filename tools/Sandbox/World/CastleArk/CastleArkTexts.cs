/*
 * Supplies the castle's sample wording in English and Spanish as three tables of id, English and
 * Spanish. General uses text ids of its own, while Creatures and Descriptions are keyed by the
 * constants in CastleArkSamples, so a changed constant carries its texts along. The type lets the
 * Spanish be null, though each row here fills it.
 */
namespace Sandbox.World.CastleArk;

/// <summary>The sample words of the castle's ark, the proving grounds guard and the tribute NPC.</summary>
public static class CastleArkTexts
{
    /// <summary>
    /// Ids are written out and have gaps (1184 is followed by 1186), so a row's place in the list
    /// says nothing about its id. Both languages of a row must keep the same {0} placeholder.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (1181, "The proving grounds are closed.", "El campo de pruebas está cerrado."),
        (1182, "You cannot pay the entry fee.", "No puedes pagar la entrada."),
        (1183, "Proving grounds", "Campo de pruebas"),
        (1184, "Enter the proving grounds?", "¿Entrar en el campo de pruebas?"),
        (1186, "Fee currency: {0}", "Moneda de la entrada: {0}"),
        (1187, "Fee: {0}", "Entrada: {0}"),
        (1195, "Duration: {0}", "Duración: {0}"),
        (1200, "Take {0}", "Retirar {0}"),
        (1201, "The castle holds {0}.", "El castillo guarda {0}."),
        (1203, "The tribute cannot be taken.", "No se puede retirar el tributo."),
        (1204, "There is no tribute to take.", "No hay tributo que retirar."),
    ];

    /// <summary>
    /// Names for the three NPC figures and the five structure and mercenary portraits.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Creatures { get; } =
    [
        (CastleArkSamples.ArkFigure, "Ark Warden Orla", "Guardiana del arca Orla"),
        (CastleArkSamples.GuardFigure, "Proving Grounds Guard", "Guardia del campo de pruebas"),
        (CastleArkSamples.TributeFigure, "Tribute Collector Ivo", "Recaudador Ivo"),
        (CastleArkSamples.GateMonster, "Castle Gate", "Puerta del castillo"),
        (CastleArkSamples.StatueMonster, "Guardian Statue", "Estatua guardiana"),
        (CastleArkSamples.TowerMonster, "Watch Tower", "Torre de vigía"),
        (CastleArkSamples.ArcherMonster, "Castle Archer", "Arquero del castillo"),
        (CastleArkSamples.LancerMonster, "Castle Lancer", "Lancero del castillo"),
    ];

    /// <summary>
    /// Only the gate and the archer have a description, so an id found in Creatures may be absent
    /// here.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Descriptions { get; } =
    [
        (CastleArkSamples.GateMonster, "A gate of the keep. Repair it before the siege.", "Una puerta del torreón. Repárala antes del asedio."),
        (CastleArkSamples.ArcherMonster, "Shoots at the attackers from the walls.", "Dispara a los atacantes desde la muralla."),
    ];
}

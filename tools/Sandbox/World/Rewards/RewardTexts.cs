/*
 * Holds three fixed tables of numbered texts in English and, where given, Spanish; null marks a
 * row without Spanish wording. Each table has its own numbering, so ids 1 and 2 mean one thing in
 * Conditions and another in Titles. The numbers must agree with those the server's packets carry,
 * and the {0}-style marks are places for values.
 */
namespace Sandbox.World.Rewards;

/// <summary>The sample words of the reward windows: achievements, dailies, the daily bonus, the reward case, the welcome package and titles.</summary>
public static class RewardTexts
{
    /// <summary>
    /// RewardCase sends 2406 and 2407 as a reward's TypeText, so those rows must keep the numbers
    /// of its EventType and AchievementType. Equal wording under different ids, such as 2335, 2536
    /// and 2539, is kept as separate rows because a text is identified by its number.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (420, "Your bag has no room for the reward.", "Tu bolsa no tiene sitio para la recompensa."),
        (1114, "Resets daily", "Se reinicia a diario"),
        (2324, "Achievements", "Logros"),
        (2328, "Achievement points: {0}", "Puntos de logro: {0}"),
        (2332, "Tier {0}", "Nivel {0}"),
        (2333, "This achievement is not finished yet.", "Este logro aún no está terminado."),
        (2334, "This reward was already claimed.", "Esta recompensa ya se recogió."),
        (2335, "Your bag is full.", "Tu bolsa está llena."),
        (2336, "Achievement unlocked!", "¡Logro desbloqueado!"),
        (2364, "Claimed {0}", "Recogido {0}"),
        (2401, "Reward case", "Cofre de recompensas"),
        (2404, "Take this reward now?", "¿Recoger esta recompensa ahora?"),
        (2405, "Expires in {0}", "Caduca en {0}"),
        (2406, "Event reward", "Recompensa de evento"),
        (2407, "Achievement reward", "Recompensa de logro"),
        (2524, "Day {0}", "Día {0}"),
        (2527, "Next reward in {0}. The calendar restarts in {1}.", null),
        (2528, "Daily quests", "Misiones diarias"),
        (2531, "Quests reset in {0}; the week ends in {1}.", null),
        (2532, "Play-time quests reset in {0}.", null),
        (2533, "Points today: {0} ({1}/{2}) - week: {3}/{4}", null),
        (2534, "No quest is finished yet.", "Ninguna misión está terminada."),
        (2535, "These rewards were already claimed.", "Estas recompensas ya se recogieron."),
        (2536, "Your bag is full.", "Tu bolsa está llena."),
        (2537, "No play-time quest is finished yet.", null),
        (2538, "These rewards were already claimed.", "Estas recompensas ya se recogieron."),
        (2539, "Your bag is full.", "Tu bolsa está llena."),
        (2541, "Finish the job quest {0} to unlock daily quests.", null),
        (2542, "Finish the job quest {0} to unlock play-time quests.", null),
        (2554, "Daily quest complete!", "¡Misión diaria completada!"),
        (2555, "Play-time quest complete!", null),
        (2578, "Notice", "Aviso"),
        (2675, "All quests of the day are done.", null),
        (2815, "Bonus", "Extra"),
        (2828, "Welcome", "Bienvenida"),
        (2829, "Welcome, adventurer! A few gifts wait in your bag.", "¡Bienvenido, aventurero! Unos regalos te esperan en la bolsa."),
    ];

    /// <summary>
    /// Keyed by the condition number a goal carries. The first two rows take theirs from the
    /// achievement constants, so they follow a change there; the third is a plain number.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Conditions { get; } =
    [
        (SandboxAchievements.KillCondition, "Defeat {0} monsters", "Derrota {0} monstruos"),
        (SandboxAchievements.WalkCondition, "Walk {0} steps in {1}", "Camina {0} pasos en {1}"),
        (3, "Play time: {0} min", "Tiempo de juego: {0} min"),
    ];

    /// <summary>
    /// The place of {0} belongs to the wording, so a translation may move it.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Titles { get; } =
    [
        (1, "{0} the Wanderer", "{0} el Errante"),
        (2, "{0}, Slayer of Spiders", null),
    ];
}

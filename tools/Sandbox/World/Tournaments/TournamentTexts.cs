/*
 * Holds the wording of the tournaments as two tables of rows, each an id with its English and
 * Spanish text. The constants give names to the ids of the tournament file and of the server's own
 * answers, and the rows use those constants, so a number is changed in one place. General keeps
 * its ids from 706 upward and Keys stays below that, so no number stands in both tables. Nothing
 * here looks up or formats a text: placeholders such as {0} stay in the rows, and both languages
 * of a row must use the same ones.
 */
namespace Sandbox.World.Tournaments;

/// <summary>The tournaments' general texts and the lines of the tournament language file (state, round, requirement and notice keys).</summary>
public static class TournamentTexts
{
    // Keys of the tournament file the Sandbox's tournaments send.
    public const int StateRegister = 0, StateSelection = 1, StatePlaying = 2, StateFinished = 3, StateCanceled = 4;
    /// <summary>
    /// ExtraPlaces and ExtraRound each take one argument, while ExtraWinner takes none and starts
    /// in lower case, so it reads as part of a longer line. The total in ExtraRound is fixed in the
    /// text: argument 2 gives "Round 2 of 3", and a bracket of another length needs new wording.
    /// </summary>
    public const int ExtraPlaces = 10, ExtraRound = 11, ExtraWinner = 12;
    /// <summary>
    /// Three ids in playing order, matching the "of 3" written into the ExtraRound text. A further
    /// round needs an id and a row here and a change to that text.
    /// </summary>
    public const int RoundQuarter = 30, RoundSemi = 31, RoundFinal = 32;
    /// <summary>
    /// The first three take one argument and NeedOneCharacter takes none. The level is inclusive:
    /// argument 50 reads "Level 50 or higher", so a check behind it has to admit level 50 itself.
    /// </summary>
    public const int NeedLevel = 20, NeedClass = 21, NeedItem = 22, NeedOneCharacter = 23;
    /// <summary>
    /// Whole sentences without arguments. Several state rules to the player, such as the loss of a
    /// match nobody comes to or the draw at the close of registration, so a change to such a rule
    /// has to reach these rows too.
    /// </summary>
    public const int NoticeEnter = 40, NoticeRewards = 41, DisclaimerSingle = 42, DisclaimerPremade = 43, DisclaimerDone = 44, NoticeClosed = 45;
    /// <summary>
    /// These ids lie apart from the 0 to 45 block but have their rows in Keys as well. LeaveNotice
    /// makes the same promise as row 2609 of General, that the place goes to the next player, so
    /// the two are reworded together.
    /// </summary>
    public const int LeaveNotice = 506, EnterConfirm = 526, MatchOver = 527, MatchCanceled = 528;

    // General texts of the Sandbox's own answers.
    public const int RegistrationClosed = 35010, AlreadyRegistered = 35011, NotRegistered = 35012, LeftTournament = 35013,
        NoMatchNow = 35014, MatchGone = 35015, LockedTeam = 35016, NotEnough = 35017, NoSuchTournament = 35018;

    /// <summary>
    /// Built once, when the class is initialized, and not on each read. Arguments count by
    /// position: row 2622 needs three, the start, the end and the time until opening, in that
    /// order. Rows 2600 and 2661 have equal text under different ids, so merging them would leave
    /// one id without a row. The type lets the Spanish text be null, though each row here has one.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (706, "Points", "Puntos"),
        (2593, "Register", "Inscribirse"),
        (2594, "View", "Ver"),
        (2595, "Results", "Resultados"),
        (2598, "Rank {0}", "Puesto {0}"),
        (2599, "State: {0}", "Estado: {0}"),
        (2600, "{0}: {1}", "{0}: {1}"),
        (2601, "Note: {0}", "Nota: {0}"),
        (2608, "Requirements", "Requisitos"),
        (2609, "Do you really want to leave the tournament? Your place goes to the next player.", "¿Seguro que quieres dejar el torneo? Tu plaza pasa al siguiente jugador."),
        (2616, "Registered: {0}", "Inscritos: {0}"),
        (2617, "{0} staked: {1}", "{0} apostado: {1}"),
        (2620, "Leave the tournament", "Dejar el torneo"),
        (2622, "Your match is played from {0} to {1}. It opens in {2}.", "Tu combate se juega de {0} a {1}. Se abre en {2}."),
        (2623, "Your match is open! Enter within {0}.", "¡Tu combate está abierto! Entra en {0}."),
        (2625, "Enter the match", "Entrar al combate"),
        (2634, "Won", "Ganado"),
        (2635, "Lost", "Perdido"),
        (2636, "Draw", "Empate"),
        (2637, "Bye", "Pase directo"),
        (2646, "Date: {0}", "Fecha: {0}"),
        (2647, "Starts in {0}", "Empieza en {0}"),
        (2649, "{0} matches", "{0} combates"),
        (2654, "Team chosen: {0}", "Equipo elegido: {0}"),
        (2655, "{0} is locked", "{0} está bloqueado"),
        (2657, "{0} teams registered", "{0} equipos inscritos"),
        (2661, "{0}: {1}", "{0}: {1}"),
        (2664, "[Elite]", "[Élite]"),
        (2665, "[Leader]", "[Líder]"),
        (2685, "The matches are being played.", "Los combates se están jugando."),
        (2686, "In progress", "En curso"),
        (2687, "Your registration was sent.", "Tu inscripción se ha enviado."),
        (2688, "{0} matches can be watched", "Se pueden ver {0} combates"),
        (2690, "[Substitute]", "[Suplente]"),
        (2695, "{0} members", "{0} miembros"),
        (35000, "Match {0}", "Combate {0}"),
        (35001, "No tournament is open now.", "Ahora no hay ningún torneo abierto."),
        (35002, "More information", "Más información"),
        (35003, "Your team is set up with its leader in the guild window.", "Tu equipo se forma con su líder en la ventana del gremio."),
        (35004, "No match can be watched now.", "Ahora no se puede ver ningún combate."),
        (RegistrationClosed, "The registration of this tournament has closed.", "La inscripción de este torneo ha terminado."),
        (AlreadyRegistered, "You are already registered.", "Ya estás inscrito."),
        (NotRegistered, "You are not registered in this tournament.", "No estás inscrito en este torneo."),
        (LeftTournament, "You have left the tournament.", "Has dejado el torneo."),
        (NoMatchNow, "Your match is not open.", "Tu combate no está abierto."),
        (MatchGone, "That match is over.", "Ese combate ha terminado."),
        (LockedTeam, "That team is locked.", "Ese equipo está bloqueado."),
        (NotEnough, "You do not have that much.", "No tienes tanto."),
        (NoSuchTournament, "That tournament is over.", "Ese torneo ha terminado."),
    ];

    /// <summary>
    /// Each constant from StateRegister to MatchCanceled has one row here; a new one needs its row
    /// added by hand, as nothing checks for it. Zero is a real key, StateRegister, so it cannot
    /// serve as a mark for "no text".
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Keys { get; } =
    [
        (StateRegister, "Registration open", "Inscripción abierta"),
        (StateSelection, "Drawing the bracket", "Sorteo del cuadro"),
        (StatePlaying, "Being played", "En juego"),
        (StateFinished, "Finished", "Terminado"),
        (StateCanceled, "Canceled", "Cancelado"),
        (ExtraPlaces, "{0} places left", "Quedan {0} plazas"),
        (ExtraRound, "Round {0} of 3", "Ronda {0} de 3"),
        (ExtraWinner, "a winner is crowned", "hay campeón"),
        (NeedLevel, "Level {0} or higher", "Nivel {0} o superior"),
        (NeedClass, "Open to: {0}", "Abierto a: {0}"),
        (NeedItem, "Entry needs: {0}", "La entrada requiere: {0}"),
        (NeedOneCharacter, "One character per account", "Un personaje por cuenta"),
        (RoundQuarter, "Quarter-finals", "Cuartos de final"),
        (RoundSemi, "Semi-finals", "Semifinales"),
        (RoundFinal, "Final", "Final"),
        (NoticeEnter, "Enter while the match is open; a player who does not come loses it.", "Entra mientras el combate esté abierto; quien no llega lo pierde."),
        (NoticeRewards, "Rewards reach the reward case when the tournament ends.", "Los premios llegan a la caja de recompensas al terminar el torneo."),
        (DisclaimerSingle, "Sign up on your own; the bracket is drawn when the registration closes.", "Inscríbete por tu cuenta; el cuadro se sortea al cerrar la inscripción."),
        (DisclaimerPremade, "Pick one of your ready-made teams; a locked team still misses members.", "Elige uno de tus equipos; uno bloqueado aún no tiene todos sus miembros."),
        (DisclaimerDone, "You are in. Watch the schedule for your match.", "Estás dentro. Mira el calendario para tu combate."),
        (NoticeClosed, "This tournament takes no more entries.", "Este torneo no admite más inscripciones."),
        (LeaveNotice, "Leaving gives your place to the next player in line.", "Al salir, tu plaza pasa al siguiente de la lista."),
        (EnterConfirm, "Enter the arena now? You cannot leave until the match is over.", "¿Entrar ahora a la arena? No podrás salir hasta que acabe el combate."),
        (MatchOver, "Your match is over.", "Tu combate ha terminado."),
        (MatchCanceled, "Your match was canceled.", "Tu combate se ha cancelado."),
    ];
}

/*
 * Answers the client's tournament packets and moves both tournaments along with the world's tick.
 * Constructing the object is enough to start it: the constructor subscribes to the world's events
 * and registers the packet handlers. State, round and remaining seconds are worked out from the
 * current tick and a tournament's CycleStart, while registrations and the last season seen are
 * kept between ticks. Sides turns registrations into a bracket once the draw is made, and
 * OwnMatch, the HUD notices and the window's tabs all build on it. A change of season, noticed in
 * OnTick, empties the registrations.
 */
using Client.Events.Activities;
using Client.Net;
using Sandbox.Items;
using static Sandbox.World.Tournaments.TournamentTexts;

namespace Sandbox.World.Tournaments;

/// <summary>
/// The tournaments: a single players' cup and a team clash, each playing season after season
/// (<see cref="SandboxTournament"/>). The cup's registration is open when the world starts; the
/// clash is already in its first round, so there is always a match to watch. A character that
/// registers takes a place of the next draw and hears, on its HUD, how long until its match.
/// </summary>
public sealed partial class SandboxTournaments
{
    public const uint CupId = 1, ClashId = 2;
    public const int MinimumLevel = 1;
    public const byte GreenColor = 4, GoldColor = 3, RedColor = 2;
    // Palette ids of the list's state lines; colour classes (ItemColorType) of the detail's state.
    public const byte ExcellentClass = 4;

    readonly SandboxWorld _world;
    /// <summary>
    /// The season last seen for each tournament id. OnTick compares against it to notice a new
    /// season, and Jump rewrites it so that a jump does not count as one.
    /// </summary>
    readonly Dictionary<uint, long> _seasons = new();

    public SandboxTournaments(SandboxWorld world)
    {
        _world = world;
        Cup = new SandboxTournament(CupId, "Ashvale Duel Cup", team: false, registerSeconds: 150, TournamentRoster.Players);
        // The clash starts in its first round.
        Clash = new SandboxTournament(ClashId, "Guild Clash", team: true, registerSeconds: 90, TournamentRoster.Teams);
        // A negative start makes the season look as if it began before tick 0, by exactly the
        // registration and selection time. The product is cast to long before it is negated and
        // multiplied.
        Clash.CycleStart = -(long)(Clash.RegisterSeconds + SandboxTournament.SelectionSeconds) * SandboxWorld.TicksPerSecond;
        world.WorldSceneLoaded += OnWorldLoaded;
        world.Ticked += OnTick;
        // The packet's flag must be true to get the list; a false one gets no answer.
        world.Handle(PacketCode.TOURNAMENT_OPEN, (s, p) => { if (p.GetBool()) s.Send(List()); });
        world.Handle(PacketCode.TOURNAMENT_SELECT, (s, p) => Select(s, p.GetUInt32()));
        world.Handle(PacketCode.TOURNAMENT_INFO_REQUEST, Info);
        world.Handle(PacketCode.TOURNAMENT_REGISTER, Register);
        world.Handle(PacketCode.TOURNAMENT_UNREGISTER, Unregister);
        HandleTabs(world);
    }

    public SandboxTournament Cup { get; }
    public SandboxTournament Clash { get; }
    /// <summary>
    /// The order here is the order of the list sent to the client. List writes the number of
    /// entries as a literal, so a tournament added here needs that count changed too.
    /// </summary>
    public IEnumerable<SandboxTournament> All => [Cup, Clash];

    /// <summary>Where the bracket pictures are served, e.g. "http://127.0.0.1:44480/tournaments/".</summary>
    public string PictureBase { get; set; } = "";

    /// <summary>Whether the HUD's tournament button is usable.</summary>
    public bool ButtonEnabled { get; set; } = true;

    long Tick => _world.Tick;

    /// <summary>
    /// Gives null for an unknown id, which comes straight from the client, so each caller has to
    /// handle it.
    /// </summary>
    SandboxTournament? Find(uint id) => All.FirstOrDefault(t => t.Id == id);

    /// <summary>Moves a tournament to a second of its season (tests and tries skip the waiting with it).</summary>
    public void Jump(SandboxTournament tournament, double second) => _world.Enqueue(() =>
    {
        // The season number is read before CycleStart moves, because the new start is counted back
        // from it. With a 600-second cycle in season 2, a jump to second 100 puts CycleStart 2 *
        // 600 + 100 = 1300 seconds before now.
        long season = tournament.Season(Tick);
        tournament.CycleStart = Tick - (long)(second * SandboxWorld.TicksPerSecond) - season * tournament.CycleSeconds * (long)SandboxWorld.TicksPerSecond;
        // Without this, OnTick could take the moved start for a season change and clear the
        // registrations.
        _seasons[tournament.Id] = tournament.Season(Tick);
    });

    void OnWorldLoaded(WorldSession session)
    {
        session.Send(OutPacket.Create(PacketCode.TOURNAMENT_BUTTON_STATE).AddBool(ButtonEnabled));
        // Only a character with a place hears of its match on arrival.
        if (session.Character is { } c && All.Any(t => t.Registered.ContainsKey(c.Id) || Sides(t)?.Any(side => side.CharacterId == c.Id) == true))
            NotifyNextMatch(session);
    }

    void OnTick(long tick)
    {
        foreach (var t in All)
        {
            long season = t.Season(tick);
            // The first tick finds no stored season and so clears nothing. After that any
            // difference counts, and Registered must be emptied or old entries would take places
            // in the next draw.
            if (_seasons.TryGetValue(t.Id, out var last) && last != season)
                t.Registered.Clear();
            _seasons[t.Id] = season;
            if (tick % SandboxWorld.TicksPerSecond == 0)
                OnSecond(t, tick);
        }
        // Called once per tick, outside the loop, since one arena holds the bouts of both
        // tournaments.
        Arena.OnTick(tick);
    }

    // At the start of each round the registered characters hear how long their match stays open.
    void OnSecond(SandboxTournament t, long tick)
    {
        int round = t.Round(tick);
        // A negative round means no round is being played. Second is compared with a small
        // tolerance because it is fractional, and as this runs once a second the notice goes out
        // once per round start.
        if (round < 0 || Math.Abs(t.Second(tick) - t.RoundStart(round)) > 0.05)
            return;
        foreach (var session in _world.Sessions)
            if (session.Character is { } c && Sides(t)?.Any(side => side.CharacterId == c.Id) == true)
                NotifyNextMatch(session);
    }

    /// <summary>The HUD's notice: the seconds until the character's next match opens, or until its open match closes.</summary>
    void NotifyNextMatch(WorldSession session)
    {
        if (session.Character is not { } c)
            return;
        // Zero stands for "nothing found yet", which is why only positive times compete for the
        // minimum. With matches 40 and 90 seconds away, 40 is sent.
        long best = 0;
        foreach (var t in All)
        {
            // Skips a match the character has already entered and one whose round has passed, as
            // neither leaves anything to wait for.
            if (OwnMatch(t, c.Id) is not { } match || t.Entered(match.Id) || t.Round(Tick) > match.Round)
                continue;
            long until = t.Round(Tick) == match.Round ? t.Until(Tick, t.RoundStart(match.Round) + SandboxTournament.RoundSeconds) : t.Until(Tick, t.RoundStart(match.Round));
            if (until > 0 && (best == 0 || until < best))
                best = until;
        }
        // Before the draw there is no match to look up, so a registered character gets the time to
        // the first round instead.
        if (best == 0 && All.Any(t => t.Registered.ContainsKey(c.Id) && !t.IsDrawn(Tick)))
            best = All.Where(t => t.Registered.ContainsKey(c.Id)).Min(t => t.Until(Tick, t.RoundStart(0)));
        // The packet goes out even when nothing was found; it then carries 0, the same value
        // Unregister sends to clear the notice.
        session.Send(OutPacket.Create(PacketCode.TOURNAMENT_NOTIFICATION_SHOW).AddInt64(Math.Max(0, best)));
    }

    /// <summary>
    /// Builds the bracket side for a registered character. Name, class and level come from its
    /// session, so a character that is offline appears as "?" with class 0 and level 1.
    /// </summary>
    Entrant OwnEntrant(SandboxTournament t, uint characterId)
    {
        var c = _world.Sessions.Select(s => s.Character).FirstOrDefault(ch => ch?.Id == characterId);
        if (t.Team)
        {
            // An id that matches no ready-made team falls back to the first one, so a side always
            // comes out.
            var team = TournamentRoster.Premades.FirstOrDefault(p => p.Id == t.Registered.GetValueOrDefault(characterId)) ?? TournamentRoster.Premades[0];
            // The with expression makes a copy, leaving the shared roster entry untouched. The
            // character leads the members: Gatewatch becomes the character, Edda and Faro.
            return team with { CharacterId = characterId, Members = [c?.Name ?? "?", .. team.Members ?? []] };
        }
        // The offset keeps these ids apart from the roster's, which run from 101 to 303.
        return new Entrant(900_000 + characterId, c?.Name ?? "?", c?.Class ?? 0, c?.Level ?? 1, [], characterId);
    }

    /// <summary>
    /// Null means the draw has not been made, and callers test for that rather than for an empty
    /// array.
    /// </summary>
    Entrant[]? Sides(SandboxTournament t) => t.IsDrawn(Tick) ? t.Bracket(Tick, id => OwnEntrant(t, id)) : null;

    List<BracketMatch> Played(SandboxTournament t)
    {
        if (Sides(t) is not { } sides)
            return [];
        // The round can be negative between the draw and the first round; it is raised to 0 so
        // that the opening pairs are still listed.
        int last = t.State(Tick) == TournamentState.Finish ? SandboxTournament.Rounds - 1 : Math.Max(t.Round(Tick), 0);
        return t.Matches(Tick, sides, last);
    }

    /// <summary>The character's latest match of the season: the one it plays now or next, or the one it last played.</summary>
    BracketMatch? OwnMatch(SandboxTournament t, uint characterId)
    {
        if (Sides(t) is not { } sides || !sides.Any(s => s.CharacterId == characterId))
            return null;
        // Matches of later rounds are filtered out until the season finishes. LastOrDefault then
        // gives the latest one, which relies on Matches listing earlier rounds first; a beaten
        // character keeps the match it lost.
        return t.Matches(Tick, sides, SandboxTournament.Rounds - 1).Where(m => m.A.CharacterId == characterId || m.B.CharacterId == characterId)
            .Where(m => m.Round <= Math.Max(t.Round(Tick), 0) || t.State(Tick) == TournamentState.Finish).LastOrDefault();
    }

    static int StateKey(TournamentState state) => state switch
    {
        TournamentState.Register => StateRegister,
        TournamentState.Selection => StateSelection,
        TournamentState.InProgress => StatePlaying,
        TournamentState.Finish => StateFinished,
        _ => StateCanceled,
    };

    (int Key, byte Type, int Value) Extra(SandboxTournament t) => t.State(Tick) switch
    {
        TournamentState.Register => (ExtraPlaces, 1, SandboxTournament.Places - t.Registered.Count),
        TournamentState.InProgress => (ExtraRound, 1, t.Round(Tick) + 1),
        TournamentState.Finish => (ExtraWinner, 0, 0),
        _ => (-1, 0, 0),
    };

    byte Color(SandboxTournament t) => t.State(Tick) switch
    {
        TournamentState.Register => GreenColor,
        TournamentState.InProgress => GoldColor,
        _ => RedColor,
    };

    // The timer line of the detail and the information tab: what the remaining seconds count down to.
    (string Label, long Seconds) Timer(SandboxTournament t) => t.State(Tick) switch
    {
        TournamentState.Register => ("Registration closes in", t.Until(Tick, t.RegisterSeconds)),
        TournamentState.Selection => ("First round in", t.Until(Tick, t.RoundStart(0))),
        TournamentState.InProgress => ("Next round in", t.Round(Tick) + 1 < SandboxTournament.Rounds ? t.Until(Tick, t.RoundStart(t.Round(Tick) + 1)) : 0),
        _ => ("Next season in", t.Until(Tick, t.CycleSeconds)),
    };

    OutPacket List()
    {
        // The byte is the number of entries that follow and must match the count of All.
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_OPEN).AddUInt8(2);
        foreach (var t in All)
        {
            var (key, type, value) = Extra(t);
            packet.AddUInt32(t.Id).AddString(t.Name).AddInt32(StateKey(t.State(Tick))).AddUInt8(Color(t)).AddInt32(key).AddUInt8(type).AddInt32(value)
                .AddBool(t.State(Tick) is TournamentState.Register or TournamentState.InProgress);
        }
        return packet;
    }

    void Select(WorldSession session, uint id)
    {
        if (Find(id) is not { } t)
            return;
        var (key, type, value) = Extra(t);
        var (label, seconds) = Timer(t);
        string description = t.Team
            ? "Guild teams of three meet in an eight-team bracket. Every win brings the team closer to the Ember Crown."
            : "Single players duel in an eight-place bracket; the best of three rounds goes through. The champion takes the Ashvale Blade.";
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_SELECT).AddUInt32(t.Id).AddString(t.Name).AddString(description)
            .AddUInt8((byte)t.State(Tick)).AddInt32(StateKey(t.State(Tick))).AddUInt8(ExcellentClass).AddInt32(key).AddUInt8(type).AddInt32(value)
            .AddString(label).AddInt64(seconds).AddBool(true);
        // The leading byte counts the requirements, each written as a text key, a number and a
        // byte. Adding one means raising that count, or the client misreads the rest.
        if (t.Team)
            packet.AddUInt8(3).AddInt32(NeedLevel).AddInt32(10).AddUInt8(0).AddInt32(NeedItem).AddInt32(CharacterItems.Shard).AddUInt8(3)
                .AddInt32(NeedOneCharacter).AddInt32(-1).AddUInt8(0);
        else
            packet.AddUInt8(2).AddInt32(NeedLevel).AddInt32(MinimumLevel).AddUInt8(0).AddInt32(NeedOneCharacter).AddInt32(-1).AddUInt8(0);
        session.Send(packet);
    }

    void Info(WorldSession session, InPacket packet)
    {
        // Reading order matters: flag, tournament id, then tab. A false flag or an unknown id ends
        // it without an answer.
        if (packet.GetBool() && Find(packet.GetUInt32()) is { } t)
            SendInfo(session, t, packet.GetUInt8());
    }

    /// <summary>Opens the tournament's window on a tab, or sets its tabs anew when it is open.</summary>
    void SendInfo(WorldSession session, SandboxTournament t, byte select)
    {
        if (session.Character is not { } c)
            return;
        var state = t.State(Tick);
        bool registered = t.Registered.ContainsKey(c.Id);
        bool inBracket = Sides(t)?.Any(s => s.CharacterId == c.Id) == true;
        // Pairs of tab id and tab state. A cup character registered before the draw has tab 4 at 1
        // and tab 5 at 2; once it is in the bracket tab 4 turns 2, and when registration closes
        // tab 5 drops to 0.
        var tabs = new (byte Id, byte State)[]
        {
            (0, 2),
            (1, state == TournamentState.Register ? (byte)2 : (byte)1),
            (2, t.Team ? (byte)0 : (byte)2),
            (3, t.Team ? (byte)1 : (byte)0),
            (4, inBracket ? (byte)2 : registered ? (byte)1 : (byte)0),
            (5, registered && state == TournamentState.Register ? (byte)2 : (byte)0),
            (6, state == TournamentState.InProgress ? (byte)2 : (byte)1),
            (7, 2),
            (8, t.Team ? (byte)2 : (byte)0),
            (9, 2),
        };
        var answer = OutPacket.Create(PacketCode.TOURNAMENT_INFO_REQUEST).AddUInt32(t.Id).AddUInt8(select).AddString(t.Name).AddUInt8((byte)tabs.Length);
        foreach (var (id, s) in tabs)
            answer.AddUInt8(id).AddUInt8(s);
        session.Send(answer);
    }

    /// <summary>
    /// Only result 1 carries more fields, ending with the text key of the refusal; other results
    /// are the bare byte.
    /// </summary>
    static OutPacket RegisterResult(byte result, int content = 0) => result == 1
        ? OutPacket.Create(PacketCode.TOURNAMENT_REGISTER).AddUInt8(1).AddInt32(2578).AddInt32(content)
        : OutPacket.Create(PacketCode.TOURNAMENT_REGISTER).AddUInt8(result);

    void Register(WorldSession session, InPacket packet)
    {
        if (session.Character is not { } c)
            return;
        var t = Find(packet.GetUInt32());
        byte form = packet.GetUInt8();
        // The team id is present only in form 2 and must not be read otherwise. In the clash the
        // resulting 0 matches no ready-made team and is refused.
        uint team = form == 2 ? packet.GetUInt32() : 0;
        if (t is null)
            session.Send(RegisterResult(1, NoSuchTournament));
        else if (t.State(Tick) != TournamentState.Register)
            session.Send(RegisterResult(1, RegistrationClosed));
        else if (t.Registered.ContainsKey(c.Id))
            session.Send(RegisterResult(1, AlreadyRegistered));
        else if (t.Team && TournamentRoster.Premades.FirstOrDefault(p => p.Id == team) is not { } chosen)
            session.Send(RegisterResult(1, LockedTeam));
        else if (t.Team && TournamentRoster.LockedPremades.Contains(team))
            session.Send(RegisterResult(1, LockedTeam));
        else
        {
            // The stored value is the chosen team, which OwnEntrant looks up at the draw. It must
            // be set before the notice and the tabs are sent, as both read it.
            t.Registered[c.Id] = team;
            session.Send(RegisterResult(0));
            NotifyNextMatch(session);
            SendInfo(session, t, 1);
        }
    }

    void Unregister(WorldSession session, InPacket packet)
    {
        if (session.Character is not { } c)
            return;
        var t = Find(packet.GetUInt32());
        // Remove comes last so that it only runs while registration is open; afterwards the draw's
        // entries stay as they are.
        if (t is null || t.State(Tick) != TournamentState.Register || !t.Registered.Remove(c.Id))
        {
            session.Send(OutPacket.Create(PacketCode.TOURNAMENT_UNREGISTER).AddUInt8(1).AddInt32(NotRegistered));
            return;
        }
        session.Send(OutPacket.Create(PacketCode.TOURNAMENT_UNREGISTER).AddUInt8(0));
        session.Send(OutPacket.Create(PacketCode.TOURNAMENT_NOTIFICATION_SHOW).AddInt64(0));
        SendInfo(session, t, 1);
    }
}

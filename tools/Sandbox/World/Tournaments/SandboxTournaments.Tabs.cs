/*
 * Answers the client's requests about tournaments and lets characters into matches to play or
 * watch. HandleTabs registers everything: the tab requests go through Tab, which finds the
 * character and the tournament before asking for an answer, while entering, spectating and
 * participant info read their own ids and send a refusal when these do not fit. Nearly all answers
 * are worked out afresh from the current tick and the season's bracket; entering a match is what
 * leaves a mark, and it later decides the winner. Standings turns the same bracket into rows for
 * the picture.
 */
using Client.Data;
using Client.Events.Activities;
using Client.Net;
using Sandbox.Items;
using static Sandbox.World.Tournaments.TournamentTexts;

namespace Sandbox.World.Tournaments;

public sealed partial class SandboxTournaments
{
    /// <summary>The seconds of the sample calendar: the world's first tick stands for this moment.</summary>
    public static readonly DateTime Epoch = new(2026, 12, 28, 20, 0, 0);

    /// <summary>Where the characters watch a match: the Ember Waste's camp.</summary>
    public TournamentArena Arena { get; private set; } = null!;

    void HandleTabs(SandboxWorld world)
    {
        // Set before the handlers are registered, because EnterMatch and Spectate use it without a
        // null check.
        Arena = new TournamentArena(world);
        Tab(world, PacketCode.TOURNAMENT_INFORMATION_TAB, Information);
        Tab(world, PacketCode.TOURNAMENT_REGISTER_TAB, RegisterTab);
        Tab(world, PacketCode.TOURNAMENT_PLAYERLIST_TAB, Players);
        // The answer is the bare packet code, yet it is still sent only for a known tournament and
        // a session with a character.
        Tab(world, PacketCode.TOURNAMENT_CONFIGTEAM_TAB, (_, _, _) => OutPacket.Create(PacketCode.TOURNAMENT_CONFIGTEAM_TAB));
        Tab(world, PacketCode.TOURNAMENT_ENTER_TAB, EnterTab);
        Tab(world, PacketCode.TOURNAMENT_SPECTATE_TAB, SpectateTab);
        Tab(world, PacketCode.TOURNAMENT_SCHEDULE_TAB, Schedule);
        Tab(world, PacketCode.TOURNAMENT_TEAMLIST_TAB, Teams);
        Tab(world, PacketCode.TOURNAMENT_REWARDS_TAB, Rewards);
        world.Handle(PacketCode.TOURNAMENT_ENTER_MATCH, EnterMatch);
        world.Handle(PacketCode.TOURNAMENT_SPECTATE_MATCH, Spectate);
        world.Handle(PacketCode.TOURNAMENT_PARTICIPANT_INFO, ParticipantInfo);
    }

    /// <summary>
    /// The tournament's id is read here first, so an answer function finds the packet just past it.
    /// A missing character, an unknown id or a null answer sends nothing.
    /// </summary>
    void Tab(SandboxWorld world, ushort code, Func<SandboxTournament, SandboxCharacter, InPacket, OutPacket?> answer) =>
        world.Handle(code, (session, packet) =>
        {
            if (session.Character is { } c && Find(packet.GetUInt32()) is { } t && answer(t, c, packet) is { } reply)
                session.Send(reply);
        });

    /// <summary>
    /// Turns the season's start from ticks into seconds and adds the point within the season. With
    /// a start at tick 0, season 1, a cycle of 340 seconds and second 120, the date is 460 seconds
    /// after Epoch: 28/12 20:07:40.
    /// </summary>
    string Date(SandboxTournament t, double second) =>
        Epoch.AddSeconds((double)(t.CycleStart + t.Season(Tick) * t.CycleSeconds * (long)SandboxWorld.TicksPerSecond) / SandboxWorld.TicksPerSecond + second)
            .ToString("dd/MM HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    OutPacket Information(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        var (key, type, value) = Extra(t);
        var (label, seconds) = Timer(t);
        string note = t.Registered.ContainsKey(c.Id) ? "You are registered for this season." : "";
        // The last number is the stage: 0 in the selection, where Round gives -1, then 0 to 2 for
        // the rounds and 3 at the finish. BracketPictures looks up only the id, so season and
        // stage merely make the address change as the bracket moves on.
        string picture = t.IsDrawn(Tick) && PictureBase.Length > 0 ? $"{PictureBase}{t.Id}-{t.Season(Tick)}-{Math.Max(t.Round(Tick), t.State(Tick) == TournamentState.Finish ? 3 : 0)}.png" : "";
        string link = t.Team && picture.Length > 0 ? picture : "";
        return OutPacket.Create(PacketCode.TOURNAMENT_INFORMATION_TAB).AddUInt8((byte)t.State(Tick)).AddInt32(StateKey(t.State(Tick))).AddUInt8(ExcellentClass)
            .AddInt32(key).AddUInt8(type).AddInt32(value).AddString(label).AddInt64(seconds).AddString(note).AddString(picture).AddString(link);
    }

    OutPacket RegisterTab(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        // The answer has three shapes, told apart by its first byte: 4 already registered, 0
        // single player, 2 team. Being registered is tested first and so wins over the other two.
        bool open = t.State(Tick) == TournamentState.Register;
        if (t.Registered.ContainsKey(c.Id))
            return OutPacket.Create(PacketCode.TOURNAMENT_REGISTER_TAB).AddUInt8(4).AddBool(false).AddInt32(DisclaimerDone);
        if (!t.Team)
            return OutPacket.Create(PacketCode.TOURNAMENT_REGISTER_TAB).AddUInt8(0).AddBool(open).AddInt32(open ? DisclaimerSingle : NoticeClosed);
        // The premade teams are listed even when registration is closed; only the notice differs.
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_REGISTER_TAB).AddUInt8(2).AddBool(false).AddInt32(open ? DisclaimerPremade : NoticeClosed)
            .AddInt32(TournamentRoster.Premades.Count);
        foreach (var p in TournamentRoster.Premades)
            packet.AddUInt32(p.Id).AddString(p.Name).AddArray(p.Emblem).AddBool(TournamentRoster.LockedPremades.Contains(p.Id));
        return packet;
    }

    /// <summary>
    /// WinnerOf also names a winner for matches still to be decided, so MatchOver has to filter
    /// them out first.
    /// </summary>
    int Wins(SandboxTournament t, Entrant e) => Played(t).Count(m => MatchOver(t, m) && t.WinnerOf(m, t.Season(Tick)) == e);

    /// <summary>
    /// Round is -1 outside the rounds, so before them no match is over, and the finish needs its
    /// own test. During round 1 only the matches of round 0 are over.
    /// </summary>
    bool MatchOver(SandboxTournament t, BracketMatch m) => t.State(Tick) == TournamentState.Finish || m.Round < t.Round(Tick);

    IEnumerable<Entrant> Entrants(SandboxTournament t, SandboxCharacter c) =>
        Sides(t) ?? [.. t.StandIns.Take(SandboxTournament.Places - t.Registered.Count), .. t.Registered.Keys.Select(id => OwnEntrant(t, id))];

    OutPacket? Players(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        // Made a list because the count goes out ahead of the rows and both must agree. Each win
        // is worth 3 points, so two wins show as 6.
        var entrants = Entrants(t, c).ToList();
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_PLAYERLIST_TAB).AddUInt16(0xFFFF).AddInt64(-1).AddString("").AddInt32(entrants.Count);
        foreach (var e in entrants)
            packet.AddString(e.Name).AddUInt8(e.Class).AddInt32(e.Level).AddInt64(Wins(t, e) * 3L).AddUInt8(e == entrants[0] ? (byte)1 : (byte)0)
                .AddBool(e.CharacterId == c.Id);
        return packet;
    }

    OutPacket? Teams(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        var entrants = Entrants(t, c).ToList();
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_TEAMLIST_TAB).AddInt32(entrants.Count).AddInt32(entrants.Count);
        // Points are 32 bits wide here but 64 in Players, so the two row layouts cannot be shared.
        foreach (var e in entrants)
            packet.AddUInt32(e.Id).AddArray(e.Emblem).AddString(e.Name).AddInt32(Wins(t, e) * 3).AddBool(e.CharacterId == c.Id);
        return packet;
    }

    OutPacket EnterTab(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_ENTER_TAB);
        // Without a match of its own the character gets state 3 and blank values, in the same
        // field order as the full answer below; a field added to one must be added to the other.
        if (OwnMatch(t, c.Id) is not { } m)
            return packet.AddUInt32(0).AddUInt8(3).AddUInt32(0).AddString("-").AddUInt8(0).AddInt32(-1).AddUInt8(0)
                .AddUInt32(0).AddString("-").AddUInt8(0).AddInt32(-1).AddUInt8(0).AddString("").AddString("").AddInt64(0).AddInt32(NoticeEnter);
        long season = t.Season(Tick);
        bool over = MatchOver(t, m);
        double start = t.RoundStart(m.Round), end = start + SandboxTournament.RoundSeconds;
        // 0 means the round has not begun, 1 that it runs and the character may enter, 2 that the
        // character is in or the match is over.
        byte state = over ? (byte)2 : t.Round(Tick) == m.Round ? (t.Entered(m.Id) ? (byte)2 : (byte)1) : (byte)0;
        // In state 1 this counts down to the round's end, else to its start. Fifteen seconds into
        // the round that is 45 before entering and -15 after, which is sent as 0.
        long seconds = state == 1 ? t.Until(Tick, end) : t.Until(Tick, start);
        var winner = over ? t.WinnerOf(m, season) : null;
        packet.AddUInt32(m.Id).AddUInt8(state);
        foreach (var side in new[] { m.A, m.B })
        {
            // -1 stands for undecided. The winner has 3 and the loser 0 to 2 from a seeded draw,
            // so the score stays the same on every request.
            int score = winner is null ? -1 : winner == side ? 3 : t.LoserScore(m, season);
            byte result = winner is null ? (byte)0 : winner == side ? (byte)1 : (byte)2;
            packet.AddUInt32(side.Id).AddString(side.Name).AddUInt8(side.CharacterId == c.Id ? ExcellentClass : (byte)0).AddInt32(score).AddUInt8(result);
        }
        return packet.AddString(Date(t, start)).AddString(Date(t, end)).AddInt64(Math.Max(0, seconds)).AddInt32(NoticeEnter);
    }

    void EnterMatch(WorldSession session, InPacket packet)
    {
        if (session.Character is not { } c)
            return;
        var t = Find(packet.GetUInt32());
        uint matchId = packet.GetUInt32();
        // One refusal covers an unknown tournament, another match's id, a round that is not
        // running and a second entry.
        if (t is null || OwnMatch(t, c.Id) is not { } m || m.Id != matchId || t.Round(Tick) != m.Round || t.Entered(m.Id))
        {
            session.Send(OutPacket.Create(PacketCode.TOURNAMENT_ENTER_MATCH).AddUInt8(1).AddInt32(NoMatchNow));
            return;
        }
        t.Enter(m.Id);
        session.Send(OutPacket.Create(PacketCode.TOURNAMENT_ENTER_MATCH).AddUInt8(0));
        session.Send(OutPacket.Create(PacketCode.TOURNAMENT_NOTIFICATION_SHOW).AddInt64(0));
        Arena.Stage(session, t, m, c.Id, t.Until(Tick, t.RoundStart(m.Round) + SandboxTournament.RoundSeconds));
    }

    IEnumerable<BracketMatch> Watchable(SandboxTournament t, uint characterId) =>
        t.State(Tick) != TournamentState.InProgress ? [] :
        Played(t).Where(m => m.Round == t.Round(Tick) && m.A.CharacterId != characterId && m.B.CharacterId != characterId);

    OutPacket SpectateTab(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        var matches = Watchable(t, c.Id).ToList();
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_SPECTATE_TAB).AddInt32(matches.Count);
        foreach (var m in matches)
        {
            packet.AddUInt32(m.Id).AddBool(t.Team).AddString(m.A.Name).AddUInt8(GoldColor).AddString(m.B.Name).AddUInt8(GreenColor);
            // The emblems follow only when the team flag written above is true.
            if (t.Team)
                packet.AddArray(m.A.Emblem).AddArray(m.B.Emblem);
        }
        return packet;
    }

    void Spectate(WorldSession session, InPacket packet)
    {
        if (session.Character is not { } c)
            return;
        var t = Find(packet.GetUInt32());
        uint matchId = packet.GetUInt32();
        // The list is worked out again, so a match whose round ended after the tab was shown is
        // refused.
        if (t is null || Watchable(t, c.Id).FirstOrDefault(m => m.Id == matchId) is not { } m)
        {
            session.Send(OutPacket.Create(PacketCode.TOURNAMENT_SPECTATE_MATCH).AddUInt8(1).AddInt32(MatchGone));
            return;
        }
        session.Send(OutPacket.Create(PacketCode.TOURNAMENT_SPECTATE_MATCH).AddUInt8(0));
        // Null in place of the character's id, which EnterMatch passes, marks the session as no
        // side of the match.
        Arena.Stage(session, t, m, null, t.Until(Tick, t.RoundStart(m.Round) + SandboxTournament.RoundSeconds));
    }

    OutPacket Schedule(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_SCHEDULE_TAB).AddBool(true).AddUInt8(SandboxTournament.Rounds);
        // One text key per round, indexed by it, so this needs as many entries as
        // SandboxTournament.Rounds.
        int[] keys = [RoundQuarter, RoundSemi, RoundFinal];
        for (int r = 0; r < SandboxTournament.Rounds; r++)
        {
            double start = t.RoundStart(r);
            // Gold for the running round, green for one still ahead, red for one that is past.
            byte color = t.Round(Tick) == r ? GoldColor : t.Until(Tick, start) > 0 ? GreenColor : RedColor;
            // The byte after the countdown is the number of matches, 8 / 2 shifted right by the
            // round: 4, 2, 1.
            packet.AddInt32(keys[r]).AddUInt8(0).AddInt32(0).AddString(Date(t, start)).AddInt64(Math.Max(0, t.Until(Tick, start)))
                .AddUInt8((byte)(SandboxTournament.Places / 2 >> r)).AddUInt8(color);
        }
        return packet;
    }

    OutPacket Rewards(SandboxTournament t, SandboxCharacter c, InPacket _)
    {
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_REWARDS_TAB).AddBool(true);
        ItemWriter.Write(packet, CharacterItems.Stack(CharacterItems.Potion, 5));
        // The 3 announces the ranks below and must match the length of that array.
        packet.AddInt32(NoticeRewards).AddUInt8(3);
        (ushort Id, int Count)[][] ranks =
        [
            [(CharacterItems.Shard, 50), (CharacterItems.Dram, 1)],
            [(CharacterItems.Shard, 20), (CharacterItems.Potion, 20)],
            [(CharacterItems.Shard, 10)],
        ];
        for (int r = 0; r < ranks.Length; r++)
        {
            // The first rank's count includes the wearable written apart from the array, so the
            // counts are 3, 2 and 1.
            packet.AddUInt8((byte)(r + 1)).AddUInt8((byte)(ranks[r].Length + (r == 0 ? 1 : 0)));
            if (r == 0)
                ItemWriter.Write(packet, CharacterItems.Wearable(t.Team ? Item.Get(7, 1) : CharacterItems.Broadsword, 0, 9));
            foreach (var (id, count) in ranks[r])
                ItemWriter.Write(packet, CharacterItems.Stack(id, count));
        }
        return packet;
    }

    void ParticipantInfo(WorldSession session, InPacket packet)
    {
        var t = Find(packet.GetUInt32());
        uint id = packet.GetUInt32();
        var entrant = t is null ? null : t.StandIns.Concat(TournamentRoster.Premades).FirstOrDefault(e => e.Id == id)
            ?? (t.IsDrawn(Tick) ? Sides(t)!.FirstOrDefault(e => e.Id == id) : null);
        if (entrant is null)
        {
            session.Send(OutPacket.Create(PacketCode.TOURNAMENT_PARTICIPANT_INFO).AddUInt8(1).AddInt32(NoSuchTournament));
            return;
        }
        // A side without members counts as a team of one under its own name.
        var members = entrant.Members ?? [entrant.Name];
        var answer = OutPacket.Create(PacketCode.TOURNAMENT_PARTICIPANT_INFO).AddUInt8(0).AddInt32(members.Length);
        // The numbers come from the place in the list, not from a character: the fifth member gets
        // 16 and 18.
        for (int i = 0; i < members.Length; i++)
            answer.AddString(members[i]).AddUInt8((byte)(16 * (i % 3))).AddInt32(30 - i * 3).AddUInt8(i == 0 ? (byte)2 : i == 3 ? (byte)3 : (byte)0)
                .AddBool(session.Character?.Name == members[i]);
        session.Send(answer);
    }

    /// <summary>The bracket as it stands, round by round, for its picture: who reached each round and how they did there.</summary>
    public IReadOnlyList<IReadOnlyList<(string Name, bool? Won)>> Standings(SandboxTournament t)
    {
        // Before the draw there are no rows, and the picture shows only its ground.
        if (Sides(t) is not { } sides)
            return [];
        long season = t.Season(Tick);
        var matches = Played(t);
        var rounds = new List<IReadOnlyList<(string, bool?)>>();
        for (int r = 0; r < SandboxTournament.Rounds; r++)
        {
            var inRound = matches.Where(m => m.Round == r).OrderBy(m => m.Index).ToList();
            if (inRound.Count == 0)
                break;
            var row = new List<(string, bool?)>();
            foreach (var m in inRound)
            {
                // Stays null until the match is over, which BracketPictures paints as not played
                // yet.
                var winner = MatchOver(t, m) ? t.WinnerOf(m, season) : null;
                row.Add((m.A.Name, winner is null ? null : winner == m.A));
                row.Add((m.B.Name, winner is null ? null : winner == m.B));
            }
            rounds.Add(row);
        }
        // The champion forms a last row of one, so a finished bracket has rows of 8, 4, 2 and 1.
        if (t.State(Tick) == TournamentState.Finish && matches.LastOrDefault(m => m.Round == SandboxTournament.Rounds - 1) is { } final)
            rounds.Add([(t.WinnerOf(final, season).Name, true)]);
        return rounds;
    }
}

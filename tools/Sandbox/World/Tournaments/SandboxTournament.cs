using Client.Events.Activities;

namespace Sandbox.World.Tournaments;

/// <summary>One side of the Sandbox's brackets: a stand-in player or team, or a character that registered.</summary>
public sealed record Entrant(uint Id, string Name, byte Class, int Level, byte[] Emblem, uint? CharacterId = null, string[]? Members = null);

/// <summary>One match of a bracket: its round, its two sides and, once its round is over, who won.</summary>
public sealed record BracketMatch(uint Id, int Round, int Index, Entrant A, Entrant B);

/// <summary>
/// A tournament that plays itself over and over: registration, the draw of an eight-place bracket,
/// three rounds of a minute each and a pause on the results, then the next season. Sides that no
/// character took are stand-ins; a stand-in match is won by a seeded draw, a character's match by
/// whether the character came in while it was open.
/// </summary>
public sealed class SandboxTournament
{
    public const int Places = 8, Rounds = 3, SelectionSeconds = 20, RoundSeconds = 60, FinishSeconds = 40;

    readonly Dictionary<long, Entrant[]> _brackets = new();
    readonly HashSet<uint> _entered = new();

    public SandboxTournament(uint id, string name, bool team, int registerSeconds, IReadOnlyList<Entrant> standIns)
    {
        Id = id;
        Name = name;
        Team = team;
        RegisterSeconds = registerSeconds;
        StandIns = standIns;
    }

    public uint Id { get; }
    public string Name { get; }
    public bool Team { get; }
    public int RegisterSeconds { get; }
    public IReadOnlyList<Entrant> StandIns { get; }

    /// <summary>The tick the current season started on.</summary>
    public long CycleStart { get; set; }

    /// <summary>Characters registered for the coming draw, with the team they chose (0 for a single player).</summary>
    public Dictionary<uint, uint> Registered { get; } = new();

    public int CycleSeconds => RegisterSeconds + SelectionSeconds + Rounds * RoundSeconds + FinishSeconds;

    public long Season(long tick) => (tick - CycleStart) / (CycleSeconds * (long)SandboxWorld.TicksPerSecond);

    /// <summary>Seconds into the current season.</summary>
    public double Second(long tick)
    {
        long cycleTicks = CycleSeconds * (long)SandboxWorld.TicksPerSecond;
        long into = (tick - CycleStart) % cycleTicks;
        return (into < 0 ? into + cycleTicks : into) / (double)SandboxWorld.TicksPerSecond;
    }

    internal TournamentState State(long tick) => Second(tick) switch
    {
        var s when s < RegisterSeconds => TournamentState.Register,
        var s when s < RegisterSeconds + SelectionSeconds => TournamentState.Selection,
        var s when s < RegisterSeconds + SelectionSeconds + Rounds * RoundSeconds => TournamentState.InProgress,
        _ => TournamentState.Finish,
    };

    /// <summary>The round being played, or -1 outside the rounds.</summary>
    public int Round(long tick)
    {
        double s = Second(tick) - RegisterSeconds - SelectionSeconds;
        return s < 0 || s >= Rounds * RoundSeconds ? -1 : (int)(s / RoundSeconds);
    }

    public double RoundStart(int round) => RegisterSeconds + SelectionSeconds + round * RoundSeconds;

    /// <summary>Seconds from now to a point of the season (negative once it is past).</summary>
    public long Until(long tick, double second) => (long)Math.Ceiling(second - Second(tick));

    /// <summary>The eight sides of the season's draw; the registered characters take the last places of the stand-ins.</summary>
    public Entrant[] Bracket(long tick, Func<uint, Entrant> ownEntrant)
    {
        long season = Season(tick);
        if (_brackets.TryGetValue(season, out var drawn))
            return drawn;
        var sides = StandIns.Take(Places).ToArray();
        int at = Places - 1;
        foreach (var character in Registered.Keys.Order())
            if (at >= 0)
                sides[at--] = ownEntrant(character);
        _brackets[season] = sides;
        return sides;
    }

    public bool IsDrawn(long tick) => State(tick) != TournamentState.Register;

    public uint MatchId(long season, int round, int index) => (uint)(Id * 100_000 + (season % 1000) * 100 + round * 10 + index + 1);

    /// <summary>Every match of the season up to <paramref name="lastRound"/>, with the sides the earlier results give.</summary>
    public List<BracketMatch> Matches(long tick, Entrant[] sides, int lastRound)
    {
        long season = Season(tick);
        var matches = new List<BracketMatch>();
        var current = sides;
        for (int round = 0; round <= lastRound && round < Rounds; round++)
        {
            var next = new Entrant[current.Length / 2];
            for (int m = 0; m < next.Length; m++)
            {
                var match = new BracketMatch(MatchId(season, round, m), round, m, current[2 * m], current[2 * m + 1]);
                matches.Add(match);
                next[m] = WinnerOf(match, season);
            }
            current = next;
        }
        return matches;
    }

    /// <summary>A character's side wins when it came in; a stand-in match goes by a draw seeded with the match.</summary>
    public Entrant WinnerOf(BracketMatch match, long season)
    {
        bool ownA = match.A.CharacterId is not null, ownB = match.B.CharacterId is not null;
        if (ownA || ownB)
        {
            bool aCame = ownA && _entered.Contains(match.Id), bCame = ownB && _entered.Contains(match.Id);
            if (ownA && ownB) return aCame || !bCame ? match.A : match.B;
            return ownA ? (aCame ? match.A : match.B) : (bCame ? match.B : match.A);
        }
        return Draw(match.Id, season) % 2 == 0 ? match.A : match.B;
    }

    public int LoserScore(BracketMatch match, long season) => (int)(Draw(match.Id, season + 7) % 3);

    public void Enter(uint matchId) => _entered.Add(matchId);

    public bool Entered(uint matchId) => _entered.Contains(matchId);

    /// <summary>A new season forgets the registrations of the last one.</summary>
    public void Restart(long tick)
    {
        CycleStart = tick;
        Registered.Clear();
    }

    static uint Draw(uint matchId, long season)
    {
        unchecked
        {
            uint h = matchId * 2654435761u ^ (uint)season * 40503u;
            h ^= h >> 13;
            return h * 2246822519u;
        }
    }
}

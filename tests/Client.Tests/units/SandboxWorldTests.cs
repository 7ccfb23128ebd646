/*
 * Pins down what the sandbox server promises its callers: characters that depend on seed and
 * account alone, and requests that run inside the world's tick. The roster tests compare
 * separately built rosters, and the tick test records the order of events in a log.
 */
using Sandbox.Game;
using Sandbox.World;

namespace Client.Tests.Units;

public sealed class SandboxWorldTests
{
    [Fact]
    public void One_seed_gives_every_account_the_same_characters_and_another_seed_other_ones()
    {
        // Flattens the characters into one string, so that a difference in any listed value shows
        // up in a single comparison.
        static string Describe(CharacterRoster roster, uint account) => string.Join("; ", roster.Of(account).Select(c =>
            $"{c.Name} {c.Class} {c.Level} {c.X},{c.Y} {string.Join(",", c.Stats)} {string.Join(",", c.PowerMax)}"));

        var first = new CharacterRoster(7);
        var again = new CharacterRoster(7);
        var other = new CharacterRoster(8);
        Assert.Equal(Describe(first, 1001), Describe(again, 1001));
        Assert.NotEqual(Describe(first, 1001), Describe(other, 1001));
        Assert.Equal(2, first.Of(1001).Count);
        Assert.All(first.Of(1001), c => Assert.Contains(c.BaseClass, CharacterRoster.AllowedClasses));
        Assert.Equal(first.Of(1001)[0].Id, first.Find(1001, first.Of(1001)[0].Id)!.Id);
        // An id is looked up within its account: the same id under account 1002 finds nothing.
        Assert.Null(first.Find(1002, first.Of(1001)[0].Id));
    }

    [Fact]
    public void Sample_names_are_never_shared_between_accounts_and_seeds_do_not_change_between_runs()
    {
        var roster = new CharacterRoster(5);
        // Covers accounts 1000 to 1039. Names are lowered first, so two that differ only in case
        // count as a clash, in line with the upper-case query to IsNameTaken below.
        var names = Enumerable.Range(1000, 40).SelectMany(a => roster.Of((uint)a)).Select(c => c.Name.ToLowerInvariant()).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.True(roster.IsNameTaken(roster.Of(1001)[0].Name.ToUpperInvariant()));

        // Pinned: a seed salted per process (as HashCode's is) would differ here from one run to the next.
        Assert.Equal(488661548, StableSeed.Of(7, 1001u));
        Assert.Equal(2041916602, StableSeed.Of(7, "Corwen"));
    }

    [Fact]
    public async Task Requests_wait_for_the_next_tick_and_run_in_arrival_order_before_the_world_moves()
    {
        await using var server = new GameServer();
        await using var world = new SandboxWorld(server, seed: 3);
        var log = new List<string>();
        world.Ticked += tick => log.Add($"tick {tick}");
        world.Enqueue(() => log.Add("a"));
        world.Enqueue(() => log.Add("b"));
        // Enqueue must only store the request; running it at once would already have filled the
        // log.
        Assert.Empty(log);

        world.Step();
        // Queued after tick 1, so it runs at the start of the second Step, between "tick 1" and
        // "tick 2". The third Step finds an empty queue and still ticks.
        world.Enqueue(() => log.Add("c"));
        world.Step();
        world.Step();

        Assert.Equal(["a", "b", "tick 1", "c", "tick 2", "tick 3"], log);
        Assert.Equal(3, world.Tick);
    }
}

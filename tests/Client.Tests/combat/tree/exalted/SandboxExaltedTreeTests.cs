/*
 * Plays the exalted tree as one simulated player against the Sandbox's world, with real packets in
 * both directions. InitializeAsync connects the player and waits until the tree has been sent; Add
 * and Reset then send a request, run the fixture until a new answer appears and read its bytes.
 * FreePoints reads the latest data packet without waiting. xUnit builds a new instance for each
 * test, so points spent in one test do not reach another.
 */
using Client.Net;
using Client.Tests.SimWorld;
using Sandbox.World;
using Sandbox.World.Skills;

namespace Client.Tests.Combat.Tree.Exalted;

/// <summary>The Sandbox's exalted tree over a real connection: the entry, the checked adds with their result bytes, the reset.</summary>
public sealed class SandboxExaltedTreeTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body runs; hence the null!
    /// here.
    /// </summary>
    SimWorldFixture _fixture = null!;
    SimWorldFixture.Player _player = null!;

    SandboxWorld World => _fixture.World;

    public async Task InitializeAsync()
    {
        _fixture = await SimWorldFixture.StartAsync();
        _player = (await _fixture.ConnectAsync(1001)).Enter(124.5f, 128.5f);
        _fixture.RunUntil(() => _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_LIST).Any(), "the tree was not sent on entry");
    }

    public async Task DisposeAsync() => await _fixture.DisposeAsync();

    (byte Type, byte Section, byte Position, byte Result, byte Level) Add(byte type, byte section, byte position, int points)
    {
        // Sent packets pile up per code, so the count is taken before sending. Without it the wait
        // could end at once on an earlier answer and Last would return that one.
        int before = _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_ADD).Count();
        _player.Send(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_ADD).AddUInt8(type).AddUInt8(section).AddUInt8(position).AddInt32(points));
        _fixture.RunUntil(() => _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_ADD).Count() > before, "the add was not answered");
        var answer = _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_ADD).Last().Reader();
        return (answer.GetUInt8(), answer.GetUInt8(), answer.GetUInt8(), answer.GetUInt8(), answer.GetUInt8());
    }

    byte Reset()
    {
        int before = _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_RESET).Count();
        _player.Send(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_RESET));
        _fixture.RunUntil(() => _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_RESET).Count() > before, "the reset was not answered");
        return _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_RESET).Last().Reader().GetUInt8();
    }

    /// <summary>
    /// Takes the first integer of the newest data packet, so it is only current if that packet went
    /// out by the time the preceding wait ended.
    /// </summary>
    int FreePoints() => _player.Session.SentOf(PacketCode.EXALTED_SKILL_TREE_DATA).Last().Reader().GetInt32();

    [Fact]
    public void The_entry_raises_the_rank_and_hands_out_the_starting_points()
    {
        Assert.Equal(7, _player.Character.Class & 7);
        var raised = _player.Session.SentOf(PacketCode.JOB_QUEST_COMPLETE).Single().Reader();
        Assert.Equal((_player.Index, _player.Character.Class), (raised.GetUInt32(), raised.GetUInt8()));
        Assert.Equal(ExaltedTree.StartingPoints, FreePoints());
    }

    [Fact]
    public void Adds_are_checked_against_the_tree_and_answered_with_their_result()
    {
        Assert.Equal(ExaltedTree.NothingSpent, Reset());
        Assert.Equal(ExaltedTree.RequirementNotMet, Add(0, 0, 1, 1).Result);
        // The refusals from here to the first accepted add must cost nothing: the free points
        // checked after it are down by exactly its 10.
        Assert.Equal(ExaltedTree.OverMaximum, Add(0, 0, 0, 21).Result);
        Assert.Equal(ExaltedTree.WrongAmount, Add(0, 0, 2, 1).Result);
        Assert.Equal(ExaltedTree.WrongAmount, Add(0, 0, 99, 1).Result);
        Assert.Equal(ExaltedTree.WrongAmount, Add(0, 0, 10, 3).Result);

        // The answer repeats type, section and position, then gives the result and the slot's new
        // level.
        Assert.Equal((0, 0, 0, ExaltedTree.Added, 10), Add(0, 0, 0, 10));
        Assert.Equal(ExaltedTree.StartingPoints - 10, FreePoints());
        Assert.Equal(ExaltedTree.Added, Add(0, 0, 1, 10).Result);

        // The choice: one of its two options, never both.
        Assert.Equal(ExaltedTree.Added, Add(0, 0, 3, 1).Result);
        Assert.Equal(ExaltedTree.RequirementNotMet, Add(0, 0, 13, 1).Result);

        // A stat step opens with the points of the first ranks: 20 spent, the second step wants 10.
        Assert.Equal((1, 0, 0, ExaltedTree.Added, 5), Add(1, 0, 0, 5));
        Assert.Equal(ExaltedTree.Added, Add(1, 0, 0, 5).Result);
        Assert.Equal(ExaltedTree.OverMaximum, Add(1, 0, 0, 20).Result);
        // Spent so far: 10 + 10 on the first two slots, 1 on the choice, 5 + 5 on the stat step,
        // which makes 31.
        Assert.Equal(ExaltedTree.StartingPoints - 31, World.ExaltedTree.PointsOf(_player.Character));

        Assert.Equal(ExaltedTree.Added, Add(0, 1, 0, 20).Result);
        // The 20 just added bring the total to 51 and leave 9, so asking for 10 is one too many.
        Assert.Equal(ExaltedTree.LackingPoints, Add(0, 1, 20, 10).Result);
        Assert.Equal(9, FreePoints());

        Assert.Equal(ExaltedTree.ResetDone, Reset());
        Assert.Equal(ExaltedTree.StartingPoints, FreePoints());
        Assert.Equal(0, World.ExaltedTree.LevelOf(_player.Character, 0, 0, 0));
    }
}

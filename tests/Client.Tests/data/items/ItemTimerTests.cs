/*
 * Checks how an item timer counts down against a clock that the test controls. The class swaps the
 * static ItemTimer.Clock for one that returns _now, so adding to _now is how time passes, and
 * Dispose puts the earlier clock back for whatever runs next.
 */
using Client.Data;

namespace Client.Tests.Data.Items;

public class ItemTimerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier clock before
    /// it is replaced.
    /// </summary>
    readonly Func<float> _clock = ItemTimer.Clock;
    float _now = 100f;

    public ItemTimerTests() => ItemTimer.Clock = () => _now;

    public void Dispose() => ItemTimer.Clock = _clock;

    /// <summary>
    /// Elapsed time is cut to whole seconds first: 3.7 gives 10 - 3 = 7.
    /// </summary>
    [Theory]
    [InlineData(3.7f, 7)]
    [InlineData(0.99f, 10)]
    [InlineData(9.5f, 1)]
    [InlineData(10f, 0)]
    [InlineData(12f, 0)]
    public void Remain_takes_off_the_whole_seconds_elapsed_and_stops_at_zero(float elapsed, int remain)
    {
        var timer = new ItemTimer(10);
        _now += elapsed;
        Assert.Equal(remain, timer.Remain);
        Assert.Equal(10, timer.CTime);
    }

    [Fact]
    public void Item_timers_replace_by_slot_and_answer_zero_when_absent()
    {
        var item = new Item(1);
        Assert.Equal(0, item.GetRemainTimer(ItemTimer.ID.EXPIRE));
        Assert.Null(item.FindTimer(ItemTimer.ID.EXPIRE));
        // No timer is in the slot yet, so this must pass without effect.
        item.SetTimerStatic(ItemTimer.ID.EXPIRE, true);

        item.AddTimer(ItemTimer.ID.EXPIRE, new ItemTimer(30));
        item.AddTimer(ItemTimer.ID.EXPIRE, new ItemTimer(60));
        _now += 5;
        Assert.Equal(55, item.GetRemainTimer(ItemTimer.ID.EXPIRE));
        Assert.Equal(60, item.GetTimer(ItemTimer.ID.EXPIRE));
        item.SetTimerStatic(ItemTimer.ID.EXPIRE, true);
        Assert.True(item.FindTimer(ItemTimer.ID.EXPIRE)!.IsStatic);

        // A copy counts down from the same moment as the original.
        var copy = item.CreateCopy();
        _now += 5;
        Assert.Equal(50, copy.GetRemainTimer(ItemTimer.ID.EXPIRE));

        item.RemoveTimer(ItemTimer.ID.EXPIRE);
        Assert.Equal(0, item.GetTimer(ItemTimer.ID.EXPIRE));
        Assert.Equal(50, copy.GetRemainTimer(ItemTimer.ID.EXPIRE));
    }
}

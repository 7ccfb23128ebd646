/*
 * Guards the unit pools against leaks by sending a hundred units in and out of view for sixty
 * simulated seconds. Each round initialises, shows and equips the units, then hides and destroys
 * them, after which nothing may be in use. Heap size and pool size after fifteen rounds are the
 * baseline for the end.
 */
using Client.Units;
using Xunit.Abstractions;
using static Client.Tests.Units.UnitViewFixture;

namespace Client.Tests.Units;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the heap
/// measurement covers the whole process.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class UnitPoolingTests(ITestOutputHelper output) : IDisposable
{
    readonly UnitViewFixture _f = new() { AnswerAtOnce = true };

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Units_entering_and_leaving_for_a_minute_reuse_their_models_and_keep_nothing()
    {
        _f.Host.FrameSeconds = 0.1;
        // Every fourth unit is a monster, giving 25 monsters and 75 players. The remainder is
        // taken before the shift, so i = 15 gives 1 << 4 = 16, and the largest value, 13 << 4 =
        // 208, fits a byte.
        var units = Enumerable.Range(0, 100).Select(i => i % 4 == 3 ? _f.Monster(2, visible: false) : _f.Player((byte)(i % 14 << 4), visible: false)).ToList();
        long warm = 0;
        int pooled = 0;
        for (int second = 0; second < 60; second++)
        {
            foreach (var unit in units)
            {
                // Read before Init and put back after it, so that a unit keeps its kind from round
                // to round.
                bool player = unit.UsingPlayerSkeleton;
                unit.Init();
                if (player)
                {
                    unit.UsingPlayerSkeleton = true;
                    unit.SetClass((byte)(unit.ID % 14 << 4));
                }
                else
                {
                    unit.SetBodyModel(2);
                }
                unit.SetVisibleStatus(true);
                unit.CreateEquipment(new EquipmentData { ID = player ? Sword : Staff, Slot = 0 }, false);
            }
            _f.Host.Advance(0.5);
            foreach (var unit in units)
            {
                unit.SetVisibleStatus(false);
                unit.OnDestroyObject();
            }
            _f.Host.Advance(0.5);
            // The fixture's request list would otherwise grow each round and count as kept memory.
            _f.Requests.Clear();
            Assert.Equal(0, _f.InUse());
            // Index 14 is the fifteenth round; by then the pools should have reached their final
            // size.
            if (second == 14)
            {
                warm = GC.GetTotalMemory(forceFullCollection: true);
                pooled = _f.Pooled();
            }
        }
        long end = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"heap after 15 s {warm / 1024} KB, after 60 s {end / 1024} KB, kept {(end - warm) / 1024} KB; pooled objects {pooled} then {_f.Pooled()}");
        Assert.Equal(pooled, _f.Pooled());
        // Shrinking is fine, so the range is open below; growth over the remaining 45 rounds may
        // reach 256 KB.
        Assert.InRange(end - warm, long.MinValue, 256 * 1024);
    }
}

/*
 * Fills a FrameRing below, up to and far past its capacity, then checks its order, its bounds and
 * its reuse after Clear.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The desktop host's per-frame figures: a fixed size however long the run.</summary>
public class FrameRingTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 4)]
    [InlineData(3, 10_000)]
    public void The_ring_keeps_the_latest_frames_oldest_first(int capacity, int frames)
    {
        var ring = new FrameRing<long>(capacity);
        for (long i = 0; i < frames; i++)
            ring.Add(i);
        // With capacity 3 and 10,000 frames this starts at 9997 and gives 9997, 9998, 9999; with
        // capacity 5 and 3 frames it gives 0, 1, 2.
        var expected = Enumerable.Range(Math.Max(0, frames - capacity), Math.Min(frames, capacity)).Select(i => (long)i).ToArray();
        Assert.Equal(expected, ring.ToArray());
        Assert.Equal(expected[^1], ring[ring.Count - 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[ring.Count]);
        ring.Clear();
        Assert.Empty(ring);
        ring.Add(7);
        Assert.Equal([7L], ring.ToArray());
    }
}

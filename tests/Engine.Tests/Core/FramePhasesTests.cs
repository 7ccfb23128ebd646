using System.Diagnostics;

namespace Engine.Tests.Core;

/// <summary>Where a frame's time went: each step's time is booked to that step.</summary>
public class FramePhasesTests
{
    sealed class Busy : Component
    {
        protected override void OnUpdate() => Spin(6);
    }

    static void Spin(double ms)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < ms) { }
    }

    [Fact]
    public void The_updates_and_the_drawing_are_booked_to_their_own_steps()
    {
        using var host = HeadlessHost.Create();
        host.FrameSeconds = 0.02;
        host.CreateObject("busy").AddComponent<Busy>();
        host.Runtime.Renderer = _ => Spin(150);
        host.Step(1);
        var phases = host.Runtime.Phases;
        Assert.InRange(phases.Milliseconds(FramePhases.Phase.Updates), 6, 10_000);
        Assert.InRange(phases.Milliseconds(FramePhases.Phase.Drawing), 150, 10_000);
        // Each frame starts its own account: far less than the drawing before, which no longer spins.
        host.Runtime.Renderer = null;
        host.Step(1);
        Assert.InRange(phases.Milliseconds(FramePhases.Phase.Drawing), 0, 100);
    }
}

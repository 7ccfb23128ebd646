using System.Diagnostics;
using Client.Core;

namespace Client.Data;

/// <summary>
/// One countdown of an item. The seconds left are fixed when the value arrives; what remains is worked out
/// against the clock on every read, so a timer never needs ticking.
/// </summary>
public sealed class ItemTimer
{
    /// <summary>The timer slots of an item.</summary>
    public enum ID
    {
        EXPIRE = 0,
        BROKEN = 1,
        VORN_BONUS = 2,
    }

    static readonly long StartTimestamp = Stopwatch.GetTimestamp();

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<float> Clock = () => (float)Stopwatch.GetElapsedTime(StartTimestamp).TotalSeconds;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Seconds since start-up. The engine installs its own clock so timers follow game time.</summary>
    [OptionalHook("the process clock is the real one; tests put in their own")]
    public static Func<float> Clock { get => S.Clock; set => S.Clock = value; }

    /// <summary>Seconds left when the value arrived.</summary>
    public int CTime;

    /// <summary>The clock reading at arrival.</summary>
    public float Timer;

    /// <summary>Shown without counting down.</summary>
    public bool IsStatic;

    public ItemTimer(int seconds)
    {
        CTime = seconds;
        Timer = Clock();
    }

    public ItemTimer(int seconds, float timer, bool isStatic)
    {
        CTime = seconds;
        Timer = timer;
        IsStatic = isStatic;
    }

    /// <summary>Seconds left now: the whole seconds elapsed since arrival are taken off; never below 0.</summary>
    public int Remain
    {
        get
        {
            var left = CTime - (long)Math.Floor(Clock() - Timer);
            return left > 0 ? (int)left : 0;
        }
    }

    public ItemTimer Copy() => new(CTime, Timer, IsStatic);
}

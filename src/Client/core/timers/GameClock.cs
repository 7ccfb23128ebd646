using Engine;

namespace Client.Core;

/// <summary>The game clock the timers measure against: seconds of game time at the start of the current frame.</summary>
internal static class GameClock
{
    public static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0);
}

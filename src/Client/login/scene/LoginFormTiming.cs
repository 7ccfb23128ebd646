using System.Diagnostics;
using System.Globalization;
using Client.Core;
using Engine;

namespace Client.Login;

/// <summary>
/// Logs, once a run, how long after the process started the login form was first drawn and took
/// input: the start-up's one figure, read by tools/measure-start.
/// </summary>
internal static class LoginFormTiming
{
    /// <summary>The start of the line; the seconds follow it.</summary>
    public const string Prefix = "Login form usable ";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool Reported;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The form is on screen: the first call of a run writes the line.</summary>
    public static void Report(EngineLog log)
    {
        var s = S;
        if (s.Reported) return;
        s.Reported = true;
        log.Info(Line(SecondsSinceProcessStart()));
    }

    internal static string Line(double seconds) =>
        Prefix + seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s after the process started";

    static double SecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}

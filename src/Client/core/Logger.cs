namespace Client.Core;

/// <summary>
/// The client's only error path. Every caught failure goes to <see cref="LogException"/>, which can
/// report it to the connect server (through <see cref="Report"/>) so operators learn about
/// client-side failures. Every line reaches <see cref="Listener"/>, which the executable points at
/// the run's log file (<see cref="RunLogging"/>).
/// </summary>
internal static class Logger
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<string, string>? Report;
        public Action<string>? Listener;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Sends one error report (the failure's text, then its context) to the connect server.
    /// Start-up points it at the network; until then reports only reach <see cref="Listener"/>.</summary>
    public static Action<string, string>? Report { get => S.Report; set => S.Report = value; }

    // Both texts share one packet, which must stay well below the largest frame a peer accepts.
    internal const int MaxReportChars = 16000;

    /// <summary>Optional diagnostics hook (a developer console, a test). It receives every log line and
    /// exception text after secrets have been masked. Called on whichever thread logged.</summary>
    [OptionalHook("the run's log file and diagnostics; a run without a log file has none")]
    public static Action<string>? Listener { get => S.Listener; set => S.Listener = value; }

    /// <summary>
    /// Logs a caught failure. With <paramref name="sendPacket"/> true (main thread only) it also sends
    /// the connect-server error report: the failure's kind, message and call trace, then
    /// <paramref name="data"/> (the empty text when none). Credentials are masked in both texts.
    /// Socket threads and the frame coder pass false: their reports could not travel or would feed the
    /// failing path itself. Identical reports are throttled (<see cref="ReportThrottle"/>); the log
    /// line is written for each.
    /// </summary>
    public static void LogException(Exception e, bool sendPacket = true, string? data = null)
    {
        ArgumentNullException.ThrowIfNull(e);
        var text = SecretScrubber.Scrub(e.ToString());
        var context = SecretScrubber.Scrub(data);
        S.Listener?.Invoke(context.Length == 0 ? text : text + Environment.NewLine + context);
        if (!sendPacket || !ReportThrottle.ShouldSend(text, context, out int held)) return;
        SendReport(text, context, held);
    }

    /// <summary>Sends the counts of identical reports held back whose interval is over; the
    /// connect-server link calls it once per frame.</summary>
    public static void SendHeldReports()
    {
        if (ReportThrottle.TakeDue() is not { } due) return;
        foreach (var (text, context, held) in due) SendReport(text, context, held);
    }

    static void SendReport(string text, string context, int held)
    {
        if (held > 0) context = $"{context}{(context.Length == 0 ? "" : " ")}(and {held} identical reports held back)";
        S.Report?.Invoke(Cut(text), Cut(context));
    }

    public static void Write(string text) => S.Listener?.Invoke(SecretScrubber.Scrub(text));

    public static void WriteFormat(string format, params object?[] args)
    {
        if (S.Listener is null) return;
        Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
    }

    public static void LogDebug(string text) => Write(text);

    static string Cut(string text)
    {
        if (text.Length <= MaxReportChars) return text;
        int end = MaxReportChars;
        if (char.IsHighSurrogate(text[end - 1])) end--;
        return text[..end];
    }
}

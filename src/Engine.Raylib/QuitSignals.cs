using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a desktop's log-out, a shutdown, a launcher stopping the game, Ctrl+C)
/// end the run the way the game's own Quit does: the request goes to the main thread, which says why in
/// the log and quits after the frame, so the stores are written and the link socket removed before the
/// process exits with 0. A main thread that does not get there in <see cref="GraceSeconds"/> (a frame
/// stuck in a driver, say) is not waited for: the process then ends with the signal's usual code.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    public const int GraceSeconds = 10;

    static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly PosixSignalRegistration[] _registrations;
    readonly EngineRuntime _runtime;
    int _received;
    Timer? _grace;

    public QuitSignals(EngineRuntime runtime)
    {
        _runtime = runtime;
        _registrations = OperatingSystem.IsWindows() ? [] : Handled.Select(s => PosixSignalRegistration.Create(s, Handle)).ToArray();
    }

    void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        var name = Name(context.Signal);
        if (Interlocked.Exchange(ref _received, 1) == 1)
            return;
        _runtime.MainThread.Post(() =>
        {
            _runtime.Log.Info($"{name} received: the game quits as its own Quit would (settings saved, links closed).");
            _runtime.App.Quit();
        });
        _grace = new Timer(_ => Environment.Exit(128 + Number(context.Signal)), null, TimeSpan.FromSeconds(GraceSeconds), Timeout.InfiniteTimeSpan);
    }

    static string Name(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGTERM => "SIGTERM",
        PosixSignal.SIGINT => "SIGINT",
        PosixSignal.SIGHUP => "SIGHUP",
        _ => signal.ToString(),
    };

    // The numbers are Linux's and the BSDs' alike for these three.
    static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}

using System.Runtime.InteropServices;

namespace Sandbox;

/// <summary>
/// Stops the Sandbox on SIGINT and SIGTERM, also when it was started in the background (where a
/// shell hands it SIGINT ignored and Ctrl+C handling alone never hears it).
/// </summary>
internal static class StopSignals
{
    const int SIGINT = 2;
    static readonly IntPtr SIG_DFL = IntPtr.Zero;

    const int SIGTERM = 15;

    [DllImport("libc", EntryPoint = "signal")]
    static extern IntPtr SetSignal(int signal, IntPtr handler);

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int SendSignal(int pid, int signal);

    /// <summary>Asks a process this Sandbox started to quit (SIGTERM); false where that cannot be asked.</summary>
    public static bool AskToQuit(int pid) => !OperatingSystem.IsWindows() && SendSignal(pid, SIGTERM) == 0;

    // A background start leaves SIGINT ignored, and the runtime keeps a signal ignored that was so when
    // its signal handling began: the default comes back before anything (the console) begins it.
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RestoreInterrupt()
    {
        if (!OperatingSystem.IsWindows())
            SetSignal(SIGINT, SIG_DFL);
    }

    public static IDisposable Register(CancellationTokenSource stop)
    {
        void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Cancel();
        }
        var registrations = new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(s => PosixSignalRegistration.Create(s, Handle)).ToArray();
        return new Registrations(registrations);
    }

    sealed class Registrations(PosixSignalRegistration[] all) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in all)
                registration.Dispose();
        }
    }
}

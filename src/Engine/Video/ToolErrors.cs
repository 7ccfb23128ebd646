using System.Diagnostics;
using System.Text;

namespace Engine;

/// <summary>
/// A tool's error output, read on a thread of its own while its standard output is read: a tool that
/// writes much to both would otherwise fill one pipe while the caller waits on the other. Only the
/// first few kilobytes are kept for the message; the rest is read and dropped.
/// </summary>
internal sealed class ToolErrors
{
    const int KeptChars = 4096;

    readonly StringBuilder _kept = new();
    readonly Thread _reader;

    ToolErrors(Process process)
    {
        _reader = new Thread(() => Drain(process.StandardError)) { IsBackground = true, Name = "tool errors" };
        _reader.Start();
    }

    public static ToolErrors Read(Process process) => new(process);

    void Drain(StreamReader errors)
    {
        var buffer = new char[1024];
        try
        {
            int read;
            while ((read = errors.Read(buffer, 0, buffer.Length)) > 0)
                lock (_kept)
                    _kept.Append(buffer, 0, Math.Min(read, Math.Max(0, KeptChars - _kept.Length)));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }

    /// <summary>What the tool wrote as errors, once its error output has ended.</summary>
    public string Text()
    {
        _reader.Join(TimeSpan.FromSeconds(5));
        lock (_kept)
            return _kept.ToString().Trim();
    }
}

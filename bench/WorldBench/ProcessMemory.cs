using System.Runtime.InteropServices;

namespace WorldBench;

/// <summary>The process's resident memory as Linux reports it (/proc/self/status and smaps).</summary>
internal static class ProcessMemory
{
    public readonly record struct Figures(long Rss, long Anonymous, long File, long Shared, long Peak);

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 MallInfo();

    /// <summary>The C allocator's bytes in use and free in its arenas, and in large blocks of their own (glibc).</summary>
    public static (long InUse, long Free, long Mapped) NativeHeap()
    {
        try
        {
            var m = MallInfo();
            return ((long)m.Uordblks, (long)m.Fordblks, (long)m.Hblkhd);
        }
        catch (EntryPointNotFoundException)
        {
            return (0, 0, 0);
        }
    }

    public static Figures Status()
    {
        long Field(string[] lines, string name) =>
            lines.FirstOrDefault(l => l.StartsWith(name + ":", StringComparison.Ordinal)) is { } line
                ? long.Parse(line[(name.Length + 1)..].Trim().Split(' ')[0]) * 1024
                : 0;
        var lines = File.ReadAllLines("/proc/self/status");
        return new Figures(Field(lines, "VmRSS"), Field(lines, "RssAnon"), Field(lines, "RssFile"), Field(lines, "RssShmem"), Field(lines, "VmHWM"));
    }

    /// <summary>Resident bytes by mapping name (a file, or the kernel's name for anonymous memory), largest first.</summary>
    public static IEnumerable<(string Name, long Rss)> LargestMappings(int count)
    {
        var byName = new Dictionary<string, long>();
        string name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && parts[0].Contains('-') && !parts[0].EndsWith(':'))
                name = parts.Length >= 6 ? string.Join(' ', parts[5..]) : "[anonymous]";
            else if (parts.Length >= 2 && parts[0] == "Rss:")
                byName[name] = byName.GetValueOrDefault(name) + long.Parse(parts[1]) * 1024;
        }
        return byName.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value));
    }
}

using System.Reflection;
using System.Runtime;
using Client.Core;

namespace Client.Tests.Core.Loading;

/// <summary>
/// What the code compiled ahead on a worker leaves to the first caller: nothing for a routine's
/// methods (interface implementations) nor for a runtime collection over a type of the code's own
/// (a list of structs a field holds), where the same shapes not compiled ahead are compiled by the
/// first caller.
/// </summary>
public sealed class CodeWarmerTests
{
    [Fact]
    public void Routines_and_collections_over_own_types_need_no_compiling_on_first_use()
    {
        // On a thread of its own, as the client does: the first use below is on another one.
        int compiled = 0;
        var worker = new Thread(() => compiled = CodeWarmer.Compile([typeof(Warmed), .. typeof(Warmed).GetNestedTypes(BindingFlags.NonPublic)], out _));
        worker.Start();
        worker.Join();
        Assert.True(compiled > 0);

        Assert.Equal(0, CompiledBy(Warmed.Use));
        Assert.True(CompiledBy(Cold.Use) > 0, "the shapes used here need no compiling at all, so the check above shows nothing");
    }

    static long CompiledBy(Action use)
    {
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        use();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    // The same shape twice: one compiled ahead, one not.
    struct WarmedEntry { public int Value; }

    sealed class Warmed
    {
        readonly List<WarmedEntry> _entries = new(4);

        IEnumerable<int> Values()
        {
            foreach (var entry in _entries)
                yield return entry.Value;
        }

        public static void Use() => Run(new Warmed());

        static void Run(Warmed warmed)
        {
            warmed._entries.Add(new WarmedEntry { Value = 1 });
            foreach (int value in warmed.Values())
                GC.KeepAlive(value);
        }
    }

    struct ColdEntry { public int Value; }

    sealed class Cold
    {
        readonly List<ColdEntry> _entries = new(4);

        IEnumerable<int> Values()
        {
            foreach (var entry in _entries)
                yield return entry.Value;
        }

        public static void Use() => Run(new Cold());

        static void Run(Cold cold)
        {
            cold._entries.Add(new ColdEntry { Value = 1 });
            foreach (int value in cold.Values())
                GC.KeepAlive(value);
        }
    }
}

using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Client.Core;

/// <summary>
/// Compiles the client's and the engine's code on a worker thread while the player is still at the
/// login form and the character list, so that the world's first build (some 40 windows' builders,
/// their components and their first frames) does not pay for compiling it on the main thread.
/// The worker only compiles: it runs no method and no static constructor and reads no engine or
/// game state, so it cannot meet anything the main thread holds. Once a process, as the compiled code is.
/// </summary>
internal static class CodeWarmer
{
    // The compiled code belongs to the process, not to a run: the first run to ask starts the work.
    static readonly Once Work = new();

    /// <summary>The work (started by the first to ask, or now without the drawing's code); it ends with the line it logs.</summary>
    public static Task Compiling => Work.Get(() => StartCompiling(null), out _);

    /// <summary>Starts the work once a process; the run that started it logs what it did, on its main thread.</summary>
    public static void Start(EngineRuntime runtime)
    {
        // The window's drawing code (the renderer the host set) is compiled too: the world's first
        // frames draw terrain, figures and decals through paths the login never took.
        var work = Work.Get(() => StartCompiling(runtime.Renderer?.Method.DeclaringType?.Assembly), out bool started);
        if (started)
            work.ContinueWith(t => runtime.MainThread.Post(() => runtime.Log.Info(t.Result)), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    // Like a Lazy, with the work's start given by the first to ask.
    sealed class Once
    {
        Task<string>? _work;

        public Task<string> Get(Func<Task<string>> start, out bool started)
        {
            lock (this)
            {
                started = _work is null;
                return _work ??= start();
            }
        }
    }

    static Task<string> StartCompiling(Assembly? drawing)
    {
        var assemblies = new List<Assembly> { typeof(CodeWarmer).Assembly, typeof(EngineRuntime).Assembly };
        if (drawing is not null && !assemblies.Contains(drawing))
            assemblies.Add(drawing);
        return Task.Factory.StartNew(() => CompileAll(assemblies), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    static string CompileAll(IReadOnlyList<Assembly> assemblies)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        var clock = Stopwatch.StartNew();
        int compiled = Compile(assemblies.SelectMany(Types).ToList(), out int uses);
        return $"Compiled {compiled} methods ahead on a worker ({uses} generic types as used) in {clock.Elapsed.TotalSeconds:F1} s.";
    }

    /// <summary>Compiles the types' own methods, then those of the generic types their code uses (each
    /// with its arguments); answers how many methods were compiled.</summary>
    internal static int Compile(IReadOnlyList<Type> types, out int uses)
    {
        int compiled = 0;
        foreach (var type in types)
            foreach (var method in Methods(type))
                compiled += Prepare(method, null);
        uses = 0;
        foreach (var use in GenericUses.Of(types))
        {
            var arguments = use.GetGenericArguments().Select(a => a.TypeHandle).ToArray();
            uses++;
            foreach (var method in Methods(use))
                compiled += Prepare(method, arguments);
        }
        return compiled;
    }

    static int Prepare(MethodBase method, RuntimeTypeHandle[]? arguments)
    {
        try
        {
            // Without an entry point of its own, a method that implements an interface (a routine's
            // MoveNext, an explicit implementation) is left as it is by the prepare and compiled when
            // first called: asking for its entry point first gives it one.
            method.MethodHandle.GetFunctionPointer();
        }
        catch (Exception)
        {
            // Shared generic code has no entry point without its arguments; the prepare below makes it.
        }
        try
        {
            if (arguments is null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
            return 1;
        }
        catch (Exception)
        {
            // A method the runtime cannot compile ahead (one that needs generic arguments, or names a
            // library that is not there): it is compiled, or fails, when first called, as without this.
            return 0;
        }
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { types = ex.Types; }
        return types.OfType<Type>().Where(t => !t.ContainsGenericParameters && !t.IsInterface);
    }

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters
                && (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
                && (m.Attributes & MethodAttributes.PinvokeImpl) == 0);
}

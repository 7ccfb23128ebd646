using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Per-runtime singletons of the engine modules (render lists, physics world, audio), made on
/// first use. Two runtimes in one process (parallel tests) never share them.
/// </summary>
internal static class RuntimeServices
{
    sealed class Bag
    {
        public readonly Dictionary<Type, object> Items = new();
    }

    static readonly ConditionalWeakTable<EngineRuntime, Bag> Bags = new();

    public static T Get<T>(EngineRuntime runtime) where T : class
    {
        var bag = Bags.GetValue(runtime, _ => new Bag());
        lock (bag)
        {
            if (!bag.Items.TryGetValue(typeof(T), out var service))
            {
                service = Activator.CreateInstance(typeof(T), nonPublic: true)
                    ?? throw new InvalidOperationException($"Cannot create {typeof(T).Name}.");
                bag.Items[typeof(T)] = service;
            }
            return (T)service;
        }
    }

    /// <summary>The runtime of the calling thread, or a clear error for static entry points used outside a frame.</summary>
    public static EngineRuntime CurrentRuntime =>
        EngineRuntime.Current ?? throw new InvalidOperationException("No EngineRuntime on this thread.");
}

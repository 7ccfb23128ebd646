/*
 * Works out by reflection which callbacks a component class overrides and packs the answer into
 * bit flags. Component.Bind asks for the flags by runtime type, the cache computes them on first
 * request, and the extension method tests them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which frame callbacks a component type overrides, found once per type so the frame only
/// walks components that have work to do.
/// </summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,
    Focus = 16,
    Quit = 32,
}

internal static class ComponentCallbacksCache
{
    static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks For(Type type) => Cache.GetOrAdd(type, Find);

    static ComponentCallbacks Find(Type type)
    {
        var result = ComponentCallbacks.None;
        // The names are plain strings, so renaming a callback in Component without changing it
        // here would leave its flag unset.
        if (Overrides(type, "OnUpdate")) result |= ComponentCallbacks.Update;
        if (Overrides(type, "OnFixedUpdate")) result |= ComponentCallbacks.FixedUpdate;
        if (Overrides(type, "OnLateUpdate")) result |= ComponentCallbacks.LateUpdate;
        if (Overrides(type, "OnStart")) result |= ComponentCallbacks.Start;
        if (Overrides(type, "OnApplicationFocus")) result |= ComponentCallbacks.Focus;
        if (Overrides(type, "OnApplicationQuit")) result |= ComponentCallbacks.Quit;
        return result;
    }

    static bool Overrides(Type type, string method)
    {
        // Climbs from the concrete class and stops before Component, whose own empty virtuals
        // would otherwise count. An override inherited from an intermediate class is therefore
        // found.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (m is not null)
                return true;
        }
        return false;
    }
}

internal static class ComponentCallbacksExtensions
{
    public static bool Has(this ComponentCallbacks set, ComponentCallbacks flag) => (set & flag) != 0;
}

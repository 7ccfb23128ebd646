using System.Collections.Concurrent;
using System.Reflection;
using Engine;

namespace Client.Core;

/// <summary>
/// Finds the required references (<see cref="RequiredReferenceAttribute"/>) that a builder left unset,
/// so that a forgotten reference fails a test instead of leaving a dead control. The running client
/// checks every component as it starts (<see cref="Watch"/>) and logs each missing one once; a test
/// run (<see cref="FailFast"/>) throws instead, naming the component and the member.
/// </summary>
internal static class Wiring
{
    // Keyed to the runtime's types: what a type requires never changes during the process.
    static readonly ConcurrentDictionary<Type, MemberInfo[]> _required = new();

    // The missing references this run has already logged.
    sealed class State
    {
        public readonly HashSet<string> Logged = new(StringComparer.Ordinal);
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Checks every component of <paramref name="runtime"/> just before its first start: logs
    /// each missing reference, or throws at the first when <paramref name="fail"/> (a test run's default).</summary>
    public static void Watch(EngineRuntime runtime, bool? fail = null) =>
        runtime.ComponentStarting = fail ?? FailFast.IsOn ? Fail : Check;

    /// <summary>Throws naming the first required reference <paramref name="component"/> was started without.</summary>
    public static void Fail(Component component)
    {
        foreach (var member in RequiredOf(component.GetType()))
            if (Read(member, component) is null)
                throw new InvalidOperationException($"Required reference {member.Name} of {component.GetType().Name} on "
                    + $"'{component.GameObject.Name}' was not set by its builder.");
    }

    /// <summary>Logs each required reference <paramref name="component"/> was started without, once per
    /// type and member for the run.</summary>
    public static void Check(Component component)
    {
        var required = RequiredOf(component.GetType());
        if (required.Length == 0)
            return;
        foreach (var member in required)
        {
            if (Read(member, component) is not null)
                continue;
            var key = component.GetType().FullName + "." + member.Name;
            var logged = S.Logged;
            lock (logged)
                if (!logged.Add(key))
                    continue;
            Logger.Write($"Required reference {member.Name} of {component.GetType().Name} on '{component.GameObject.Name}' "
                + "was not set by its builder; the control it serves does nothing.");
        }
    }

    /// <summary>"Object/Component.member" of every required reference left null on the components.</summary>
    public static List<string> Missing(IEnumerable<Component> components)
    {
        var missing = new List<string>();
        foreach (var component in components)
            foreach (var member in RequiredOf(component.GetType()))
                if (Read(member, component) is null)
                    missing.Add(component.GameObject.Name + "/" + component.GetType().Name + "." + member.Name);
        return missing;
    }

    static MemberInfo[] RequiredOf(Type type) => _required.GetOrAdd(type, static t =>
    {
        var members = new List<MemberInfo>();
        for (var at = t; at is not null && at != typeof(Component); at = at.BaseType)
            members.AddRange(at.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m is FieldInfo or PropertyInfo && m.IsDefined(typeof(RequiredReferenceAttribute))));
        return [.. members];
    });

    static object? Read(MemberInfo member, object target) => member switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p => p.GetValue(target),
        _ => null,
    };
}

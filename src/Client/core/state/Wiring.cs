using System.Collections.Concurrent;
using System.Reflection;
using Engine;

namespace Client.Core;

/// <summary>
/// Finds the required references (<see cref="RequiredReferenceAttribute"/>) that a builder left unset,
/// so that a forgotten reference fails a test instead of leaving a dead control.
/// </summary>
internal static class Wiring
{
    // Keyed to the runtime's types: the same answer in every run.
    static readonly ConcurrentDictionary<Type, MemberInfo[]> _required = new();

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

using System.Reflection;

namespace Client.Core;

/// <summary>
/// The client's hooks: every class-wide delegate property of the foundation or a feature that code
/// outside its type may set. Those not marked <see cref="OptionalHookAttribute"/> must be set once
/// the client is put together; each is needed by the area that declares it.
/// </summary>
internal static class Hooks
{
    /// <summary>Every hook, in a fixed order (by declaring type, then name).</summary>
    public static IReadOnlyList<PropertyInfo> All => s_all.Value;

    /// <summary>The hooks start-up must set.</summary>
    public static IReadOnlyList<PropertyInfo> Required => s_required.Value;

    // Keyed to the compiled assembly: which hooks exist never changes during the process.
    static readonly Lazy<PropertyInfo[]> s_all = new(Find);
    static readonly Lazy<PropertyInfo[]> s_required = new(() => [.. s_all.Value.Where(p => !IsOptional(p))]);

    public static bool IsOptional(PropertyInfo hook) => hook.IsDefined(typeof(OptionalHookAttribute));

    /// <summary>"Type.Member", the way a message names a hook.</summary>
    public static string Name(PropertyInfo hook) => hook.DeclaringType!.Name + "." + hook.Name;

    /// <summary>The area that declares (and so calls) the hook: its namespace below the client's
    /// root, lower case ("combat", "events.siege", "core").</summary>
    public static string Area(PropertyInfo hook)
    {
        var ns = hook.DeclaringType!.Namespace ?? string.Empty;
        return (ns.StartsWith("Client.", StringComparison.Ordinal) ? ns[7..] : ns).ToLowerInvariant();
    }

    /// <summary>The hook's value; null while nobody set it.</summary>
    public static Delegate? Read(PropertyInfo hook)
    {
        try { return (Delegate?)hook.GetValue(null); }
        catch (TargetInvocationException e) when (e.InnerException is HookNotSetException) { return null; }
    }

    /// <summary>What a required hook's getter throws while start-up has not set it, so that a call
    /// made before the client is put together says which hook it needed.</summary>
    public static HookNotSetException NotSet(string hook) => new(hook);

    /// <summary>The current value of each hook of <see cref="All"/>.</summary>
    public static Delegate?[] ReadAll()
    {
        var hooks = All;
        var values = new Delegate?[hooks.Count];
        for (int i = 0; i < values.Length; i++)
            values[i] = Read(hooks[i]);
        return values;
    }

    static PropertyInfo[] Find() => [.. typeof(Hooks).Assembly.GetTypes()
        .Where(t => !t.ContainsGenericParameters && IsHookHome(t))
        .SelectMany(t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(p => typeof(Delegate).IsAssignableFrom(p.PropertyType) && p.GetMethod is not null)
        .Where(p => p.SetMethod is { IsPublic: true } or { IsAssembly: true })
        .OrderBy(Name, StringComparer.Ordinal)];

    // The composition root and the scenes set hooks; they declare none.
    static bool IsHookHome(Type type) => type.Namespace is { } ns
        && (ns == "Client" || ns.StartsWith("Client.", StringComparison.Ordinal))
        && !(ns == "Client.Scenes" || ns.StartsWith("Client.Scenes.", StringComparison.Ordinal))
        && type.Name != "ClientStartup";
}

/// <summary>A required hook was called in a context whose client is not put together.</summary>
internal sealed class HookNotSetException(string hook)
    : InvalidOperationException($"{hook} was called before start-up set it: the client is not put together in this context.");

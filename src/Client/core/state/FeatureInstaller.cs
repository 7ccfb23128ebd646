using Client.Net;

namespace Client.Core;

/// <summary>
/// Installs the features of one client context in order, records what each provides, and then
/// checks that the client is whole: every required hook set, every declared need met, and no hook
/// or fixed packet route set by two features (the later one would silently replace the first).
/// Anything missing fails start-up with a <see cref="StartupException"/> that names the feature
/// and the piece.
/// </summary>
internal static class FeatureInstaller
{
    /// <summary>What one installed feature put in place.</summary>
    internal sealed record Provided(Feature Feature, IReadOnlyList<string> Hooks, IReadOnlyList<ushort> Routes);

    public static IReadOnlyList<Provided> Install(IEnumerable<Feature> features)
    {
        var hooks = Hooks.All;
        // What the hooks held before any feature ran: null, or the stand-in a declaration gives.
        var standIns = Hooks.ReadAll();
        var current = standIns;
        var hookOwner = new string?[hooks.Count];
        var routeOwner = new Dictionary<ushort, string>();
        var problems = new List<string>();
        var provided = new List<Provided>();
        foreach (var feature in features)
        {
            var routesBefore = (Action<InPacket>?[])PacketReceiver.FixedRoutes.Clone();
            feature.Install();
            var now = Hooks.ReadAll();
            var set = new List<string>();
            for (int i = 0; i < hooks.Count; i++)
            {
                if (Equals(now[i], current[i]))
                    continue;
                if (hookOwner[i] is { } earlier && earlier != feature.Name)
                    problems.Add($"{feature.Name} sets {Hooks.Name(hooks[i])}, which {earlier} set already");
                hookOwner[i] = feature.Name;
                set.Add(Hooks.Name(hooks[i]));
            }
            var routes = ChangedRoutes(routesBefore, PacketReceiver.FixedRoutes);
            foreach (var code in routes)
            {
                if (routeOwner.TryGetValue(code, out var earlier) && earlier != feature.Name)
                    problems.Add($"{feature.Name} routes packet {code}, which {earlier} routed already");
                routeOwner[code] = feature.Name;
            }
            provided.Add(new Provided(feature, set, routes));
            current = now;
        }
        for (int i = 0; i < hooks.Count; i++)
            if (!Hooks.IsOptional(hooks[i]) && IsUnset(current[i], standIns[i], hookOwner[i]))
                problems.Add($"{Hooks.Area(hooks[i])} needs {Hooks.Name(hooks[i])}, which no installed feature sets");
        foreach (var (feature, _, _) in provided)
            foreach (var need in feature.Needs)
                if (!need.IsMet())
                    problems.Add($"{feature.Name} needs {need.What}, which no installed feature provides");
        if (problems.Count > 0)
            throw new StartupException(problems);
        return provided;
    }

    // Empty, or still the stand-in it held before the features ran and that none of them replaced.
    static bool IsUnset(Delegate? value, Delegate? standIn, string? setBy) =>
        value is null || (setBy is null && Equals(value, standIn));

    static List<ushort> ChangedRoutes(Action<InPacket>?[] before, Action<InPacket>?[] after)
    {
        var changed = new List<ushort>();
        for (int code = 0; code < after.Length; code++)
            if (after[code] is not null && !ReferenceEquals(after[code], code < before.Length ? before[code] : null))
                changed.Add((ushort)code);
        return changed;
    }
}

/// <summary>The client could not be put together: each line names a feature and what it lacks.</summary>
internal sealed class StartupException(IReadOnlyList<string> problems)
    : InvalidOperationException("The client is not whole:\n" + string.Join("\n", problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}

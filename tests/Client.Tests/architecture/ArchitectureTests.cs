namespace Client.Tests.Architecture;

/// <summary>
/// Pins the arrows between the client's namespaces, read from the compiled assembly: the foundation
/// (core, net, data, ui) names no feature except where listed here with its reason, and only the
/// composition root names the scenes and start-up.
/// </summary>
public sealed class ArchitectureTests
{
    static readonly IReadOnlySet<(string From, string To)> References = TypeReferences.Of(typeof(ClientStartup).Assembly);

    static readonly string[] FoundationNamespaces = ["Client.Core", "Client.Net", "Client.Data", "Client.UI"];

    internal enum Layer { Outside, Foundation, Feature, Composition }

    internal static Layer LayerOf(string type)
    {
        int dot = type.LastIndexOf('.');
        var ns = dot < 0 ? "" : type[..dot];
        if (type == typeof(ClientStartup).FullName || Within(ns, "Client.Scenes"))
            return Layer.Composition;
        if (ns == "Client" || FoundationNamespaces.Any(f => Within(ns, f)))
            return Layer.Foundation;
        return Within(ns, "Client") ? Layer.Feature : Layer.Outside;
    }

    static bool Within(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    // The arrows from the foundation up to a feature that the design of those types forces.
    static readonly (string From, string To, string Reason)[] AllowedUpward = [];

    static void AssertNone(IEnumerable<(string From, string To)> arrows, string what)
    {
        var found = arrows.Select(r => r.From + " -> " + r.To).Order(StringComparer.Ordinal).ToList();
        Assert.True(found.Count == 0, what + ":\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_foundation_names_no_feature_outside_the_listed_exceptions() => AssertNone(References
        .Where(r => LayerOf(r.From) == Layer.Foundation && LayerOf(r.To) == Layer.Feature)
        .Where(r => !AllowedUpward.Any(a => a.From == r.From && a.To == r.To)),
        "arrows from the foundation up to a feature");

    [Fact]
    public void Every_listed_exception_is_still_needed() => AssertNone(AllowedUpward
        .Select(a => (a.From, a.To))
        .Where(a => !References.Contains(a)),
        "listed arrows the code no longer has");

    [Fact]
    public void Only_the_composition_root_names_the_scenes_and_start_up() => AssertNone(References
        .Where(r => LayerOf(r.To) == Layer.Composition && LayerOf(r.From) != Layer.Composition),
        "arrows into the composition root");

    [Fact]
    public void The_reader_sees_references_made_only_inside_method_bodies()
    {
        // Guards the reader itself: these arrows exist only as calls, lambdas and fully qualified
        // names, never in a signature or a using.
        Assert.Contains(("Client.ClientStartup", "Client.Login.LoginInstall"), References);
        Assert.Contains(("Client.Core.PostProcessing", "Client.Core.SettingsManager"), References);
        Assert.Equal(Layer.Feature, LayerOf("Client.Events.Activities.CalendarDay"));
        Assert.Equal(Layer.Foundation, LayerOf("Client.UI.Tweens.TweenEasingHandler"));
    }
}

namespace Client.Tests.Architecture;

/// <summary>
/// Pins the arrows between the client's namespaces, read from the compiled assembly and, for the
/// constants the compiler copies into their callers, from the source: the foundation
/// (core, net, data, ui) names no feature except where listed here with its reason, the features use
/// each other only in the listed directions, one way each, and only the composition root names the
/// scenes and start-up.
/// </summary>
public sealed class ArchitectureTests
{
    static readonly IReadOnlySet<(string From, string To)> Compiled = TypeReferences.Of(typeof(ClientStartup).Assembly);

    static readonly (IReadOnlySet<(string From, string To)> Edges, IReadOnlyList<string> Errors) Constants =
        ConstantReferences.In(ClientSource.Current);

    static readonly IReadOnlySet<(string From, string To)> References = Compiled.Union(Constants.Edges).ToHashSet();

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

    /// <summary>The feature a type belongs to: its namespace's first level under the client, two levels
    /// for the events; none for the foundation, the composition root and types outside the client.</summary>
    internal static string? FeatureOf(string type)
    {
        if (LayerOf(type) != Layer.Feature)
            return null;
        var parts = type[..type.LastIndexOf('.')].Split('.');
        int depth = parts[1] == "Events" ? 3 : 2;
        return parts.Length < depth ? null : string.Join('.', parts.Take(depth));
    }

    // The directions in which one feature may use another, each with what it needs there. Read from
    // the bottom: units use the world, social uses units, the storages use social, combat uses the
    // storages, and the HUD, login, the events and the shop sit on top. A feature that must reach one
    // above it raises an event or calls a hook that the upper one sets when it is installed.
    internal static readonly (string From, string To, string Reason)[] FeatureArrows =
    [
        ("Client.Units", "Client.World", "a unit is a world object: it stands on the map's ground, walks its cells and comes with the world's load"),
        ("Client.Social", "Client.World", "the party measures distances on the map and the chat files the world's notices"),
        ("Client.Social", "Client.Units", "chat, party and guilds name the units in view and the own character"),
        ("Client.Items", "Client.World", "the loot window lists the items lying on the ground"),
        ("Client.Items", "Client.Units", "the storages are the own character's: its class, its requests and the NPC it talks to"),
        ("Client.Items", "Client.Social", "a picked-up item is announced in the chat"),
        ("Client.Crafting", "Client.Items", "the crafting windows upgrade and spend the bag's and the worn items"),
        ("Client.Crafting", "Client.Units", "the NPC crafting windows end the NPC talk"),
        ("Client.Combat", "Client.World", "attacks and automatic play go by the map's walls, safe cells, rest spots and ground items"),
        ("Client.Combat", "Client.Units", "attacks, skills and their effects act on the units in view"),
        ("Client.Combat", "Client.Social", "party members are spared and healed, and the chat tells why an attack was refused"),
        ("Client.Combat", "Client.Items", "skills and automatic play use the worn weapons, the bag's potions and the companions"),
        ("Client.Hud", "Client.World", "the HUD's buttons and frames follow the current world"),
        ("Client.Hud", "Client.Units", "the frames show the own character and the target unit"),
        ("Client.Hud", "Client.Social", "the frames mark party members and guilds, the upper timer the guild war"),
        ("Client.Hud", "Client.Items", "the action bar holds bag items"),
        ("Client.Hud", "Client.Combat", "the action bar holds skills and the target frame shows combat's life numbers"),
        ("Client.Login", "Client.World", "the data boot starts the world and the first world entry ends the deep link's answer"),
        ("Client.Login", "Client.Units", "the character list makes the chosen character the own one"),
        ("Client.Login", "Client.Social", "the data boot starts the chat and the live settings gate the lists"),
        ("Client.Login", "Client.Combat", "the data boot starts automatic play's settings"),
        ("Client.Events.Siege", "Client.World", "the siege follows the world's map loads"),
        ("Client.Events.Siege", "Client.Units", "the siege marks players and plays on the units' deaths"),
        ("Client.Events.Siege", "Client.Combat", "the siege and war states change combat's safe-cell rules"),
        ("Client.Events.Siege", "Client.Hud", "the castle siege shows its remaining time in the upper timer, the instanced events their stages, and the dado war's and the simulacrum's panels stand in the HUD's right side area"),
        ("Client.Events.Siege", "Client.Social", "the castle flags show the siege emblem in the guild emblems' colours, the dado war's member rows name the members' guild ranks, and the instanced events post their announcements as chat lines"),
        ("Client.Events.Siege", "Client.Items", "the siege NPC counts the sign items in the bag, and the dado war's window the writs of fealty"),
        ("Client.Events.Activities", "Client.World", "the mining areas show on the minimap"),
        ("Client.Events.Activities", "Client.Units", "the own unit mines"),
        ("Client.Events.Activities", "Client.Combat", "automatic play walks to the mining areas"),
        ("Client.Events.Activities", "Client.Items", "the mining areas show while the worn pickaxe is on; the reward rows show their items in the read-only reward slots"),
        ("Client.Events.Activities", "Client.Social", "a dig's result is a chat line"),
        ("Client.Events.Activities", "Client.Crafting", "the event entry shows a tier's rewards in the crafting windows' result rows"),
        ("Client.Events.Activities", "Client.Login", "a tournament's information link opens in the system browser"),
        ("Client.Shop", "Client.Units", "the merchant's window ends the NPC talk"),
        ("Client.Shop", "Client.Items", "the merchant buys from the bag"),
        ("Client.Shop", "Client.Login", "the in-game shop opens from the login's deep link"),
        ("Client.Shop", "Client.Combat", "the trainer shows the skills he teaches from the skill store"),
        ("Client.Shop", "Client.World", "the in-game shop opens once after the first world load when the deep link asked for it"),
        ("Client.Auction", "Client.Items", "the auction house sells from the bag and shows listings in the item detail panel"),
        ("Client.Auction", "Client.Units", "the auction house ends the auctioneer's NPC talk when it closes"),
        ("Client.Auction", "Client.Social", "the auction house's notices are posted to the chat"),
        ("Client.Auction", "Client.Combat", "the inspection shows a listed character's skills and trees with the skill window's slots and tooltips"),
    ];

    static IEnumerable<(string From, string To, string FromFeature, string ToFeature)> FeatureReferences() => References
        .Select(r => (r.From, r.To, FromFeature: FeatureOf(r.From), ToFeature: FeatureOf(r.To)))
        .Where(r => r.FromFeature is not null && r.ToFeature is not null && r.FromFeature != r.ToFeature)
        .Select(r => (r.From, r.To, r.FromFeature!, r.ToFeature!));

    [Fact]
    public void Features_use_each_other_only_in_the_listed_directions() => AssertNone(FeatureReferences()
        .Where(r => !FeatureArrows.Any(a => a.From == r.FromFeature && a.To == r.ToFeature))
        .Select(r => (r.From, r.To)),
        "arrows between features the table does not allow");

    [Fact]
    public void The_listed_directions_put_the_features_in_one_order()
    {
        var both = FeatureArrows.Where(a => FeatureArrows.Any(b => b.From == a.To && b.To == a.From))
            .Select(a => a.From + " <-> " + a.To).ToList();
        Assert.True(both.Count == 0, "pairs allowed both ways:\n" + string.Join("\n", both));
        // Taking away the features nothing listed uses any more must use up every feature; what is
        // left stands in a ring of arrows.
        var left = FeatureArrows.SelectMany(a => new[] { a.From, a.To }).ToHashSet();
        while (left.FirstOrDefault(f => !FeatureArrows.Any(a => a.To == f && left.Contains(a.From))) is { } top)
            left.Remove(top);
        Assert.True(left.Count == 0, "features in a ring of allowed arrows: " + string.Join(", ", left.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void Every_listed_direction_between_features_is_still_used() => AssertNone(FeatureArrows
        .Where(a => !FeatureReferences().Any(r => r.FromFeature == a.From && r.ToFeature == a.To))
        .Select(a => (a.From, a.To)),
        "listed directions between features the code no longer has");

    [Fact]
    public void The_reader_sees_references_made_only_inside_method_bodies()
    {
        // Guards the reader itself: these arrows exist only as calls, lambdas and fully qualified
        // names, never in a signature or a using.
        Assert.Contains(("Client.ClientStartup", "Client.Login.LoginInstall"), References);
        Assert.Contains(("Client.Core.PostProcessing", "Client.Core.SettingsManager"), References);
        Assert.Equal(Layer.Feature, LayerOf("Client.Events.Activities.CalendarDay"));
        Assert.Equal("Client.Events.Activities", FeatureOf("Client.Events.Activities.CalendarDay"));
        Assert.Equal("Client.Items", FeatureOf("Client.Items.DataModel.ItemModel"));
        Assert.Null(FeatureOf("Client.UI.Tweens.TweenEasingHandler"));
        Assert.Equal(Layer.Foundation, LayerOf("Client.UI.Tweens.TweenEasingHandler"));
    }

    [Fact]
    public void The_source_reader_binds_the_whole_client_and_sees_the_copied_constants()
    {
        // A name that binds to nothing would hide its arrow.
        Assert.True(Constants.Errors.Count == 0, "the source does not bind:\n" + string.Join("\n", Constants.Errors));
        // The compiled code has only the value here, not the type that owns it.
        Assert.DoesNotContain(("Client.Hud.UIActionBarBuilder", "Client.Hud.UIExperienceBuilder"), Compiled);
        Assert.Contains(("Client.Hud.UIActionBarBuilder", "Client.Hud.UIExperienceBuilder"), Constants.Edges);
    }
}

using System.Reflection;
using Client.Core;
using Client.Net;
using Client.Tests.Architecture;
using Client.Units;

namespace Client.Tests.Core;

/// <summary>
/// Every class-wide delegate of the foundation or of a feature that a setter outside its type may fill
/// is a hook, and start-up fills them all but those marked optional; a new hook is covered as soon as
/// it exists.
/// </summary>
public sealed class HookTests
{
    static readonly PropertyInfo[] Hooks = HooksOf(ArchitectureTests.Layer.Foundation);

    // A feature's hooks are how it asks the features above it; they answer when they are installed.
    static readonly PropertyInfo[] FeatureHooks = HooksOf(ArchitectureTests.Layer.Feature);

    static PropertyInfo[] HooksOf(ArchitectureTests.Layer layer) => typeof(ClientStartup).Assembly.GetTypes()
        .Where(t => t.FullName is { } name && ArchitectureTests.LayerOf(name) == layer)
        .SelectMany(t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(p => typeof(Delegate).IsAssignableFrom(p.PropertyType))
        .Where(p => p.SetMethod is { IsPublic: true } or { IsAssembly: true })
        .ToArray();

    static string Name(PropertyInfo p) => p.DeclaringType!.Name + "." + p.Name;

    // Empties every hook that is not marked optional, installs, and names those left empty.
    static string[] RequiredHooksLeftUnset(PropertyInfo[] hooks, out string[] required)
    {
        var kept = hooks.Where(p => p.GetCustomAttribute<OptionalHookAttribute>() is null).ToArray();
        required = kept.Select(Name).ToArray();
        var saved = kept.Select(p => p.GetValue(null)).ToArray();
        try
        {
            foreach (var hook in kept)
                hook.SetValue(null, null);
            ClientStartup.Install();
            return kept.Where(p => p.GetValue(null) is null).Select(Name).ToArray();
        }
        finally
        {
            for (int i = 0; i < kept.Length; i++)
                kept[i].SetValue(null, saved[i]);
        }
    }

    [Fact]
    public void Start_up_sets_every_hook_of_the_foundation()
    {
        var unset = RequiredHooksLeftUnset(Hooks, out var required);
        Assert.True(unset.Length == 0, "hooks start-up leaves unset: " + string.Join(", ", unset));
        // The reader found the hooks at all.
        Assert.Contains("UIManager.IsDraggingSlot", required);
        Assert.Contains("Logger.Report", required);
    }

    [Fact]
    public void Start_up_sets_every_hook_a_feature_asks_the_features_above_it_through()
    {
        var unset = RequiredHooksLeftUnset(FeatureHooks, out var required);
        Assert.True(unset.Length == 0, "feature hooks start-up leaves unset: " + string.Join(", ", unset));
        // One of each way a lower feature asks: the world's objects, the units' combat questions, the bag's rules.
        Assert.Contains("WorldHooks.OwnPlayer", required);
        Assert.Contains("CombatHooks.SkillBindState", required);
        Assert.Contains("LootManager.CanAddItem", required);
    }

    [Fact]
    public void Optional_hooks_say_why()
    {
        var optional = Hooks.Select(p => (Name: Name(p), Attribute: p.GetCustomAttribute<OptionalHookAttribute>()))
            .Where(h => h.Attribute is not null).ToList();
        Assert.Contains(optional, h => h.Name == "OutPacket.Clock");
        Assert.All(optional, h => Assert.False(string.IsNullOrWhiteSpace(h.Attribute!.Reason), h.Name));
    }

    [Fact]
    public void Start_up_adds_the_features_packet_rows_and_event_handlers()
    {
        ClientStartup.Install();
        ClientStartup.Install();
        Assert.True(PacketReceiver.IsFixed(PacketCode.SUBSCRIPTION_DATA));
        // A second install must not answer twice.
        // The handlers are kept in the run's holder of the manager's state.
        var state = typeof(UserManager).GetProperty("S", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;
        var handlers = state.GetType().GetField(nameof(UserManager.OnUpdatePower))!.GetValue(state) as Delegate;
        Assert.Single(handlers!.GetInvocationList(), d => d.Method.Name == nameof(PostProcessing.ReportPower));
    }
}

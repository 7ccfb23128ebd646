using System.Reflection;
using Client.Core;
using Client.Net;
using Client.Tests.Architecture;
using Client.Units;

namespace Client.Tests.Core;

/// <summary>
/// Every class-wide delegate of the foundation that a setter outside its type may fill is a hook, and
/// start-up fills them all but those marked optional; a new hook is covered as soon as it exists.
/// </summary>
public sealed class HookTests
{
    static readonly PropertyInfo[] Hooks = typeof(ClientStartup).Assembly.GetTypes()
        .Where(t => t.FullName is { } name && ArchitectureTests.LayerOf(name) == ArchitectureTests.Layer.Foundation)
        .SelectMany(t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(p => typeof(Delegate).IsAssignableFrom(p.PropertyType))
        .Where(p => p.SetMethod is { IsPublic: true } or { IsAssembly: true })
        .ToArray();

    static string Name(PropertyInfo p) => p.DeclaringType!.Name + "." + p.Name;

    [Fact]
    public void Start_up_sets_every_hook_of_the_foundation()
    {
        var required = Hooks.Where(p => p.GetCustomAttribute<OptionalHookAttribute>() is null).ToArray();
        var saved = required.Select(p => p.GetValue(null)).ToArray();
        try
        {
            foreach (var hook in required)
                hook.SetValue(null, null);
            ClientStartup.Install();
            var unset = required.Where(p => p.GetValue(null) is null).Select(Name).ToList();
            Assert.True(unset.Count == 0, "hooks start-up leaves unset: " + string.Join(", ", unset));
        }
        finally
        {
            for (int i = 0; i < required.Length; i++)
                required[i].SetValue(null, saved[i]);
        }
        // The reader found the hooks at all.
        Assert.Contains("UIManager.IsDraggingSlot", required.Select(Name));
        Assert.Contains("Logger.Report", required.Select(Name));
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

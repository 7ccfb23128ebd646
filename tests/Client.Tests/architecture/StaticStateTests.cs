using System.Reflection;
using System.Runtime.CompilerServices;

namespace Client.Tests.Architecture;

/// <summary>
/// A run's state lives in its client context: a static field that can be written (a plain field, an
/// auto-property's or an event's) would be shared by every run in the process and survive the
/// context's drop. Only the listed ones may exist, each for its reason.
/// </summary>
public sealed class StaticStateTests
{
    static readonly (string Type, string Field, string Reason)[] Allowed =
    [
        ("Client.Core.RunLogging", "_log", "the one log file of the process; each run's listener is in its context"),
        ("Client.Data.RowTail+Scratch`1", "t_values", "a per-thread scratch list, cleared on every use"),
    ];

    static IEnumerable<(string Type, string Field)> WritableStatics() =>
        from type in typeof(ClientStartup).Assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsInitOnly
        select (type.FullName!, field.Name);

    [Fact]
    public void No_static_field_of_the_client_can_be_written_outside_the_listed_ones()
    {
        var found = WritableStatics().Where(f => !Allowed.Any(a => a.Type == f.Type && a.Field == f.Field))
            .Select(f => f.Type + "." + f.Field).Order(StringComparer.Ordinal).ToList();
        Assert.True(found.Count == 0, "static state outside the client context:\n" + string.Join("\n", found));
    }

    [Fact]
    public void Every_listed_static_field_still_exists() =>
        Assert.All(Allowed, a => Assert.Contains((a.Type, a.Field), WritableStatics()));
}

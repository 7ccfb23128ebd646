/*
 * Adds login components to a bare object on a headless host, one per theory case, and expects an
 * InvalidOperationException that mentions Wire.
 */
using Client.Login;
using Engine;

namespace Client.Tests.Login;

/// <summary>A login window built without its parts fails at once instead of giving dead controls.</summary>
public sealed class LoginWiringTests
{
    /// <summary>
    /// The cases are factories, because a component can only be added once the test has created its
    /// host.
    /// </summary>
    public static TheoryData<Func<GameObject, Component>> Unwired => new()
    {
        o => o.AddComponent<LoginHandler>(),
        o => o.AddComponent<UIChannel>(),
        o => o.AddComponent<UIAccountWait>(),
        o => o.AddComponent<UIChannelItem>(),
        o => o.AddComponent<UIChannelGroup>(),
        o => o.AddComponent<UIChannelMirrorItem>(),
        o => o.AddComponent<UICheckUpdate>(),
    };

    [Theory]
    [MemberData(nameof(Unwired))]
    public void A_window_or_row_made_without_wire_reports_what_it_misses(Func<GameObject, Component> add)
    {
        using var host = HeadlessHost.Create();
        var reported = new List<Exception>();
        // Subscribed before the component is added, or an error reported during the add would be
        // missed.
        host.Runtime.ExceptionReported += (e, _) => reported.Add(e);
        // The error may escape from the add or be caught and reported by the runtime. A thrown one
        // is taken first; otherwise exactly one must have been reported.
        Exception? thrown = Record.Exception(() => add(host.CreateObject("Unwired")));
        var error = Assert.IsType<InvalidOperationException>(thrown ?? Assert.Single(reported));
        Assert.Contains("Wire", error.Message);
    }
}

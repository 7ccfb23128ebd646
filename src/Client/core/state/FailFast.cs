namespace Client.Core;

/// <summary>
/// Whether this process refuses what the running client tolerates: the test run's switch
/// (<c>Client.FailFast</c> in its runtime configuration). With it on, code that reaches the client
/// context outside a flow throws, and a component started without a required reference stops the
/// frame. The executable leaves it off: one context for the process, missing references logged.
/// </summary>
internal static class FailFast
{
    public const string Switch = "Client.FailFast";

    // Read once at start: the runtime treats it as a constant in the code that asks.
    public static readonly bool IsOn = AppContext.TryGetSwitch(Switch, out var on) && on;
}

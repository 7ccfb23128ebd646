using Client.Core;

namespace Client.Tests.Core;

/// <summary>How many handlers the current run's holders keep in their delegate fields of a name: what a
/// static event of the run (its add and remove reach a holder's field) is subscribed with now.</summary>
internal static class ContextListeners
{
    public static int Of(string field) => ClientContext.Current.Holders
        .SelectMany(h => h.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic).Where(f => f.Name == field).Select(f => f.GetValue(h)))
        .OfType<Delegate>().Sum(d => d.GetInvocationList().Length);
}

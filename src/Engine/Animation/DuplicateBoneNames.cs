namespace Engine;

/// <summary>
/// Bones looked up by name where a model has two of that name: the first is taken and the case is
/// logged once per skeleton and name for the runtime, however many units share the model.
/// </summary>
public static class DuplicateBoneNames
{
    sealed class Reported
    {
        public readonly HashSet<(string Owner, string Bone)> Seen = new();
    }

    /// <summary>Logs, the first time only, that <paramref name="owner"/> has several bones named <paramref name="bone"/>.</summary>
    public static void Report(Component owner, string bone)
    {
        var runtime = owner.Runtime;
        var seen = RuntimeServices.Get<Reported>(runtime).Seen;
        bool first;
        lock (seen)
            first = seen.Add((owner.GameObject.Name, bone));
        if (first)
            runtime.Log.Warning($"'{owner.GameObject.Name}' has several bones named '{bone}'; the first found is used.");
    }
}

using Client.Net;
using Engine;

namespace Client.Core;

/// <summary>
/// The features the game server switched off, and the interface elements tagged with them. Each
/// switch list replaces the last; elements removed while their feature was off do not come back.
/// Main thread only.
/// </summary>
internal static class FeatureManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly List<int> FeatureIds = new();
        public readonly List<FeatureElement> FeatureElements = new();
    }

    static State S => ClientContext.Current.Get<State>();

    public static IReadOnlyList<int> DisabledFeatures => S.FeatureIds;

    public static bool IsFeatureDisabled(FeatureId feature) => IsFeatureDisabled((int)feature);

    public static bool IsFeatureDisabled(int feature) => S.FeatureIds.Contains(feature);

    /// <summary>Game opcode 598: the disabled feature ids, 32 bits each, to the end of the packet.</summary>
    public static void HandleFeature(InPacket packet)
    {
        var ids = S.FeatureIds;
        ids.Clear();
        // A trailing fragment shorter than an id is no id (it would read as 0 and switch off a feature).
        while (packet.RemainSize(4))
        {
            int id = packet.GetInt32();
            ids.Add(id);
            RemoveElements(id);
        }
    }

    /// <summary>Registration (<paramref name="add"/>) and removal of an element; called by <see cref="FeatureElement"/>.</summary>
    public static void HandleFeatureElement(FeatureElement element, bool add)
    {
        if (add)
            S.FeatureElements.Add(element);
        else
            S.FeatureElements.Remove(element);
    }

    static void RemoveElements(int id)
    {
        var matching = S.FeatureElements.FindAll(e => (int)e.FeatureId == id);
        foreach (var element in matching)
        {
            HandleFeatureElement(element, false);
            element.RemoveTaggedObjects();
        }
    }
}

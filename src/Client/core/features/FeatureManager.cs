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
    static FeatureManager() => ClientState.Register(typeof(FeatureManager), Reset);

    static readonly List<int> _featureIds = new();
    static readonly List<FeatureElement> _featureElements = new();

    public static IReadOnlyList<int> DisabledFeatures => _featureIds;

    public static bool IsFeatureDisabled(FeatureId feature) => IsFeatureDisabled((int)feature);

    public static bool IsFeatureDisabled(int feature) => _featureIds.Contains(feature);

    /// <summary>Game opcode 598: the disabled feature ids, 32 bits each, to the end of the packet.</summary>
    public static void HandleFeature(InPacket packet)
    {
        _featureIds.Clear();
        // A trailing fragment shorter than an id is no id (it would read as 0 and switch off a feature).
        while (packet.RemainSize(4))
        {
            int id = packet.GetInt32();
            _featureIds.Add(id);
            RemoveElements(id);
        }
    }

    /// <summary>Registration (<paramref name="add"/>) and removal of an element; called by <see cref="FeatureElement"/>.</summary>
    public static void HandleFeatureElement(FeatureElement element, bool add)
    {
        if (add)
            _featureElements.Add(element);
        else
            _featureElements.Remove(element);
    }

    static void RemoveElements(int id)
    {
        var matching = _featureElements.FindAll(e => (int)e.FeatureId == id);
        foreach (var element in matching)
        {
            HandleFeatureElement(element, false);
            element.RemoveTaggedObjects();
        }
    }

    internal static void Reset()
    {
        _featureIds.Clear();
        _featureElements.Clear();
    }
}

using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Plays interface effects: a copy of the effect template with the given id under a rectangle.
/// Start-up sends the UI manager's effect requests to the scene's instance.</summary>
internal sealed class UIModalBoxManager : SingletonSimple<UIModalBoxManager>
{
    internal List<UITemplate?> _effects = new();

    /// <summary>Ids outside the list, and a missing parent, do nothing.</summary>
    public void CreateEffect(int id, RectTransform? parent)
    {
        if (parent is null || id < 0 || id >= _effects.Count)
            return;
        _effects[id]?.Instantiate(parent.Transform);
    }
}

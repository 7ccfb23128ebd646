using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Plays interface effects: a copy of the effect template with the given id under a rectangle.</summary>
public sealed class UIModalBoxManager : SingletonSimple<UIModalBoxManager>
{
    internal List<UITemplate?> _effects = new();

    // The UI manager's effect requests come here.
    protected override void InitInstance() => UIManager.EffectCreator = (id, parent) => Instance?.CreateEffect(id, parent);

    protected override void DestroyInstance()
    {
        if (UIManager.EffectCreator is not null)
            UIManager.EffectCreator = null;
    }

    /// <summary>Ids outside the list, and a missing parent, do nothing.</summary>
    public void CreateEffect(int id, RectTransform? parent)
    {
        if (parent is null || id < 0 || id >= _effects.Count)
            return;
        _effects[id]?.Instantiate(parent.Transform);
    }
}

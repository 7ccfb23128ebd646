using Engine;

namespace Client.Core;

/// <summary>The older listener pattern: a shared event that knows its listener components.</summary>
internal sealed class GameEvent : ScriptableAsset
{
    public readonly List<GameEventListener> eventListeners = new();

    /// <summary>Walks the listeners from last to first, so that one may unregister itself during the walk.</summary>
    public void Raise()
    {
        for (int i = eventListeners.Count - 1; i >= 0; i--)
        {
            if (i < eventListeners.Count)
                eventListeners[i].OnEventRaised();
        }
    }

    public void RegisterListener(GameEventListener listener)
    {
        if (!eventListeners.Contains(listener))
            eventListeners.Add(listener);
    }

    public void UnregisterListener(GameEventListener listener) => eventListeners.Remove(listener);
}

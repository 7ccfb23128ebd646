/*
 * Calls the listeners in Snapshot one after another, passing them nothing.
 */
namespace Client.UI;

/// <summary>An event without arguments.</summary>
internal sealed class UISimpleEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot)
            listener();
    }
}

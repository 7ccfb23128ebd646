namespace Client.UI;

/// <summary>
/// The listeners of a widget event with several arguments (the toolkit's own events carry one).
/// Listeners added or removed during a raise count from the next raise; raising allocates nothing.
/// </summary>
internal abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    TDelegate[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(TDelegate listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(TDelegate listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0)
            return;
        var next = new TDelegate[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, _listeners.Length - i - 1);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>The listeners as they stand when a raise begins.</summary>
    protected TDelegate[] Snapshot => _listeners;
}

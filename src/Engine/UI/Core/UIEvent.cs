namespace Engine.UI;

/// <summary>
/// The listeners of a control's event. Unlike a plain C# event, the owner's users may also clear
/// it (pooled rows rebind their buttons). Listeners added or removed while it is being raised
/// take effect from the next raise; raising allocates nothing.
/// </summary>
public sealed class UIEvent
{
    Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener) => _listeners = ListenerArrays.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
            snapshot[i]();
    }

}

/// <inheritdoc cref="UIEvent"/>
public sealed class UIEvent<T>
{
    Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener) => _listeners = ListenerArrays.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
            snapshot[i](value);
    }

}

static class ListenerArrays
{
    public static T[] Remove<T>(T[] listeners, T listener) where T : Delegate
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0)
            return listeners;
        var next = new T[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        return next;
    }
}

using Engine;

namespace Client.Core;

/// <summary>
/// A shared channel (one asset per name) through which components that do not know each other
/// talk: listeners subscribe when created and unsubscribe when destroyed; a raise calls every
/// listener subscribed when it began, in subscription order, on the main thread.
/// </summary>
public abstract class EventChannelSO<T> : ScriptableAsset
{
    /// <summary>Subscribing twice means two calls per raise; unsubscribing removes the latest occurrence.</summary>
    public event Action<T>? OnEventRaised;

    /// <summary>A listener that throws ends the raise; the exception reaches the caller.</summary>
    public void RaiseEvent(T value) => OnEventRaised?.Invoke(value);

    public bool IsEmpty() => OnEventRaised is null;
}

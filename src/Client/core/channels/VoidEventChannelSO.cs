using Engine;

namespace Client.Core;

/// <summary>A shared channel without payload (see <see cref="EventChannelSO{T}"/> for the rules).</summary>
public sealed class VoidEventChannelSO : ScriptableAsset
{
    public event Action? OnEventRaised;

    public void RaiseEvent() => OnEventRaised?.Invoke();

    public bool IsEmpty() => OnEventRaised is null;
}

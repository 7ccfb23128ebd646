using Client.Core;

namespace Client.Tests.Core;

/// <summary>Counts the raises of a channel (and keeps the payloads) from the moment it is made.</summary>
public sealed class ChannelRaises<T>
{
    public int Value => Payloads.Count;
    public List<T> Payloads { get; } = new();
    public T? Last => Payloads.Count > 0 ? Payloads[^1] : default;
    internal void Add(T value) => Payloads.Add(value);
}

public static class ChannelRaiseExtensions
{
    public static ChannelRaises<T> Count<T>(this EventChannelSO<T> channel)
    {
        var raises = new ChannelRaises<T>();
        channel.OnEventRaised += raises.Add;
        return raises;
    }

    public static ChannelRaises<bool> Count(this VoidEventChannelSO channel)
    {
        var raises = new ChannelRaises<bool>();
        channel.OnEventRaised += () => raises.Add(true);
        return raises;
    }
}

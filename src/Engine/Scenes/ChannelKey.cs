namespace Engine;

/// <summary>
/// One shared channel: its asset type and its name together, so that everyone who meets on it gets
/// the same asset. A key is declared once, by the side that raises the channel; the others name that
/// declaration instead of repeating the name and the type.
/// </summary>
public sealed class ChannelKey<T> where T : ScriptableAsset, new()
{
    public ChannelKey(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The asset name, as templates and stored content know it.</summary>
    public string Name { get; }

    /// <summary>One channel of a family that shares this key's name as a prefix (one per column, per kind).</summary>
    public ChannelKey<T> Member(object suffix) => new(Name + suffix);

    public override bool Equals(object? obj) => obj is ChannelKey<T> other && other.Name == Name;

    public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => typeof(T).Name + " " + Name;
}

using Engine;

namespace Client.UI;

/// <summary>
/// The one live object of a class that allows only one (a window of a kind): the first made keeps
/// the place, and one made while it lives is told to remove itself.
/// </summary>
internal static class SingleInstance<T> where T : Component
{
    static T? _instance;

    public static T? Instance => _instance is { IsDestroyed: false } instance ? instance : null;

    /// <summary>True when <paramref name="self"/> takes the place; false when another holds it.</summary>
    public static bool Claim(T self)
    {
        if (Instance is not null)
            return false;
        _instance = self;
        return true;
    }

    public static bool Holds(T self) => ReferenceEquals(_instance, self);

    public static void Release(T self)
    {
        if (Holds(self))
            _instance = null;
    }
}

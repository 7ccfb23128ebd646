using Client.Core;
using Engine;

namespace Client.UI;

/// <summary>
/// The one live object of a class that allows only one (a window of a kind): the first made keeps
/// the place, and one made while it lives is told to remove itself.
/// </summary>
internal static class SingleInstance<T> where T : Component
{
    // One per closed type and run; it lives in the run's context.
    sealed class State
    {
        public T? Instance;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The live one, or null when none was made or it was removed.</summary>
    public static T? IfPresent => S.Instance is { IsDestroyed: false } instance ? instance : null;

    /// <summary>The live one; throws when there is none.</summary>
    public static T Instance => IfPresent ?? throw new InvalidOperationException(
        typeof(T).Name + " is not in the current scene (code that runs without it reads InstanceIfPresent).");

    /// <summary>True when <paramref name="self"/> takes the place; false when another holds it.</summary>
    public static bool Claim(T self)
    {
        if (IfPresent is not null)
            return false;
        S.Instance = self;
        return true;
    }

    public static bool Holds(T self) => ReferenceEquals(S.Instance, self);

    public static void Release(T self)
    {
        if (Holds(self))
            S.Instance = null;
    }
}

using Client.Core;

namespace Client.UI;

/// <summary>The colour scheme in force; changing it recolours every element that takes a shade.</summary>
internal static class ColorSchemeManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public ColorScheme? Active;
        public readonly List<ColorSchemeElement> Elements = new();
    }

    static State S => ClientContext.Current.Get<State>();

    public static ColorScheme? ActiveColorScheme
    {
        get => S.Active;
        set
        {
            var s = S;
            s.Active = value;
            s.Elements.RemoveAll(e => !e.IsAlive);
            foreach (var element in s.Elements)
                element.Apply();
        }
    }

    internal static void Register(ColorSchemeElement element)
    {
        var elements = S.Elements;
        if (!elements.Contains(element))
            elements.Add(element);
    }

    internal static void Unregister(ColorSchemeElement element) => S.Elements.Remove(element);
}

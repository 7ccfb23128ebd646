namespace Client.UI;

/// <summary>The colour scheme in force; changing it recolours every element that takes a shade.</summary>
internal static class ColorSchemeManager
{
    static ColorScheme? _active;
    static readonly List<ColorSchemeElement> _elements = new();

    public static ColorScheme? ActiveColorScheme
    {
        get => _active;
        set
        {
            _active = value;
            _elements.RemoveAll(e => !e.IsAlive);
            foreach (var element in _elements)
                element.Apply();
        }
    }

    internal static void Register(ColorSchemeElement element)
    {
        if (!_elements.Contains(element))
            _elements.Add(element);
    }

    internal static void Unregister(ColorSchemeElement element) => _elements.Remove(element);
}

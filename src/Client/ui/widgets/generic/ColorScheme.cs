using Engine;

namespace Client.UI;

/// <summary>A set of named shades that interface elements take by shade.</summary>
internal sealed class ColorScheme : ScriptableAsset
{
    public enum Shade { None, Primary, Secondary, Light, Dark, Effect, Borders, ButtonPrimary, ButtonSecondary, WindowHeader }

    readonly Dictionary<Shade, Color> _shades = new();

    public Color this[Shade shade]
    {
        get => _shades.TryGetValue(shade, out var c) ? c : Color.White;
        set => _shades[shade] = value;
    }

    public bool Has(Shade shade) => _shades.ContainsKey(shade);
}

/*
 * Translates a scheme into an ItemColorType colour and puts it on the Graphic of the same object
 * once, at creation; after a later change of the scheme, Apply has to be called again.
 */
using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>Gives the graphic on its object the colour of a colour class, keeping the graphic's alpha.</summary>
internal sealed class KoraColorSchemeElement : Component
{
    internal KoraColorScheme _color;

    protected override void OnCreated() => Apply();

    public void Apply()
    {
        if (GameObject.GetComponent<Graphic>() is not { } graphic)
            return;
        // Taking over the current alpha keeps a faded or hidden graphic as it is.
        var colour = ColorOf(_color) with { A = graphic.Color.A };
        if (graphic.Color != colour)
            graphic.Color = colour;
    }

    /// <summary>
    /// The two numberings differ: Seraph is 5 here but 6 in ItemColorType, so it is mapped by name.
    /// The cast holds only while its schemes keep equal numbers in both.
    /// </summary>
    static Color ColorOf(KoraColorScheme scheme) => scheme switch
    {
        KoraColorScheme.Common => ItemColorType.GetColor(ItemColorType.COMMON),
        KoraColorScheme.Option => ItemColorType.GetColor(ItemColorType.OPTION),
        KoraColorScheme.Error => ItemColorType.GetColor(ItemColorType.LOW_LEVEL),
        KoraColorScheme.Level => ItemColorType.GetColor(ItemColorType.LEVEL),
        KoraColorScheme.Excellent => ItemColorType.GetColor(ItemColorType.EXCELLENT),
        KoraColorScheme.Seraph => ItemColorType.GetColor(ItemColorType.SERAPH),
        KoraColorScheme.Disabled or KoraColorScheme.PvP or KoraColorScheme.Socket or KoraColorScheme.ToolTip or KoraColorScheme.Ancient
            => ItemColorType.GetColor((byte)scheme),
        _ => Color.White,
    };
}

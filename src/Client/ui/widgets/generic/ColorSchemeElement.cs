/*
 * Tints the graphic beside it from the active colour scheme, registering with the manager while
 * enabled so that a scheme change reaches it.
 */
using Engine.UI;

namespace Client.UI;

/// <summary>Colours the graphic on its object with one shade of the colour scheme in force.</summary>
internal sealed class ColorSchemeElement : UIBehaviour
{
    internal ColorScheme.Shade m_Shade = ColorScheme.Shade.None;
    internal float m_Alpha = 1f;

    public ColorScheme.Shade shade { get => m_Shade; set { m_Shade = value; Apply(); } }

    protected override void OnEnabled()
    {
        ColorSchemeManager.Register(this);
        // Catches up with a scheme changed while this element was disabled and unregistered.
        Apply();
    }

    protected override void OnDisabled() => ColorSchemeManager.Unregister(this);

    internal void Apply()
    {
        // Without a usable shade the graphic keeps its present colour.
        if (m_Shade == ColorScheme.Shade.None || ColorSchemeManager.ActiveColorScheme is not { } scheme || !scheme.Has(m_Shade))
            return;
        if (GetComponent<Graphic>() is { } graphic)
            graphic.Color = scheme[m_Shade] with { A = scheme[m_Shade].A * m_Alpha };
    }
}

using Engine;

namespace Client.UI;

/// <summary>One coloured line of a tooltip text list.</summary>
internal sealed class SV_ToolTipText_Model : UIScrollViewItem
{
    public string Text = string.Empty;
    public Color Color = Color.White;

    public SV_ToolTipText_Model() => HasPendingSizeChange = true;

    public SV_ToolTipText_Model(string text, Color color) : this()
    {
        Text = text;
        Color = color;
    }
}

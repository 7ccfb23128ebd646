using Client.Data;

namespace Client.UI;

/// <summary>One coloured line of a tooltip text list.</summary>
public sealed class SV_ToolTipText_Model : UIScrollViewItem
{
    public string Text = string.Empty;
    public Color32 Color = Color32.White;

    public SV_ToolTipText_Model() => HasPendingSizeChange = true;

    public SV_ToolTipText_Model(string text, Color32 color) : this()
    {
        Text = text;
        Color = color;
    }
}

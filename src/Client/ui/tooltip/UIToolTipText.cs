using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>The row that draws one line of a tooltip text list; a changed text makes the list measure the row again.</summary>
internal sealed class UIToolTipText : UIScrollComponent
{
    public Text? Text;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not SV_ToolTipText_Model line || Text is null)
            return;
        if (line.Text != Text.Value)
            line.HasPendingSizeChange = true;
        Set(line.Text, line.Color);
    }

    public void Set(string text, Color color)
    {
        if (Text is null)
            return;
        Text.Color = color;
        Text.SetTextAndClear(text);
    }
}

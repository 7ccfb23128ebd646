using System.Globalization;
using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Writes a number to a label in a format (a slot for float events).</summary>
internal sealed class UITextSetValue : UIBehaviour
{
    internal Text? m_Text;
    internal string m_Format = "0";

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Text ??= GetComponent<Text>();
    }

    public void SetFloat(float value) => m_Text?.SetTextAndClear(value.ToString(m_Format, CultureInfo.InvariantCulture));
}

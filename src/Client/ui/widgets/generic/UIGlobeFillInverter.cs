using Engine.UI;

namespace Client.UI;

/// <summary>Keeps an image filled by what another image leaves empty (the dark part of a globe over its liquid).</summary>
internal sealed class UIGlobeFillInverter : UIBehaviour
{
    internal Image? m_Source;
    Image? _image;

    protected override void OnCreated()
    {
        base.OnCreated();
        _image = GetComponent<Image>();
    }

    protected override void OnLateUpdate()
    {
        if (_image is not null && m_Source is not null)
            _image.FillAmount = 1f - m_Source.FillAmount;
    }
}

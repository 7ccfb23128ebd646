using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A button that shows an on or an off sprite.</summary>
internal sealed class UIButtonState : UIBehaviour
{
    internal Button? _button;
    internal Image? _buttonImage;
    internal Sprite? _buttonOnSprite;
    internal Sprite? _buttonOffSprite;
    internal Text? _text;
    Color _textColor;

    protected override void OnCreated()
    {
        base.OnCreated();
        _textColor = _text?.Color ?? Color.White;
    }

    /// <summary>The text's colour as it was when the button was created.</summary>
    public Color TextColor => _textColor;

    public void SetState(bool state)
    {
        if (_buttonImage is not null)
            _buttonImage.Sprite = state ? _buttonOnSprite : _buttonOffSprite;
    }
}

using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>Gives a label the font size of the running platform: the desktop build takes the standalone size.</summary>
internal sealed class PlatformTextSize : Component
{
    internal Text? _text;
    internal int _mobileSize;
    internal int _standaloneSize;
    internal int _webGlSize;

    protected override void OnCreated()
    {
        _text ??= GetComponent<Text>();
        if (_text is null)
            return;
        _text.FontSize = PlatformContent.Running(Runtime.App.Platform) switch
        {
            PlatformMask.Android or PlatformMask.iOS => _mobileSize,
            PlatformMask.WebGL => _webGlSize,
            _ => _standaloneSize,
        };
    }
}

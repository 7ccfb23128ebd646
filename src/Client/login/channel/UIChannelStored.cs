using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>The parts of the login scene's stored-channel panel, which the login controller drives.</summary>
public sealed class UIChannelStored : Component
{
    internal UIWindow? _window;
    internal Text? _channelText;
    internal Button? _changeButton;
    internal Button? _playButton;

    public UIWindow? Window => _window;
    public Text? ChannelText => _channelText;
    public Button? ChangeButton => _changeButton;
    public Button? PlayButton => _playButton;
}

/*
 * Holds references to a window, its text and its two buttons for other code to use; Wire sets all
 * four in one call, and until then the properties return null despite their non-nullable types.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>The parts of the login scene's stored-channel panel, which the login controller drives.</summary>
internal sealed class UIChannelStored : Component
{
    UIWindow _window = null!;
    Text _channelText = null!;
    Button _changeButton = null!;
    Button _playButton = null!;

    public UIWindow Window => _window;
    public Text ChannelText => _channelText;
    public Button ChangeButton => _changeButton;
    public Button PlayButton => _playButton;

    public void Wire(UIWindow window, Text channelText, Button changeButton, Button playButton) =>
        (_window, _channelText, _changeButton, _playButton) = (window, channelText, changeButton, playButton);
}

namespace Client.UI;

/// <summary>
/// Names of the shared channels the window kit, the pop-ups and the UI manager meet on; the
/// interface-sound and cinematic channels are the core services' (<see cref="Client.Core.ServiceChannels"/>).
/// </summary>
internal static class UIChannels
{
    /// <summary><see cref="Client.Core.VoidEventChannelSO"/>: the game-server link was lost; open windows bound to it hide.</summary>
    public const string Disconnect = "Disconnect";

    /// <summary><see cref="Client.Core.BoolEventChannelSO"/>: the battery saver is on (true) or off; the
    /// world's cameras and the HUD's canvases follow it.</summary>
    public const string BatterySaverDisplay = "BatterySaverDisplay";

    /// <summary><see cref="PopUpEventChannelSO"/>: requests for the pop-up manager of the running scene.</summary>
    public const string PopUp = "PopUp";

    /// <summary><see cref="Client.Core.IntEventChannelSO"/>: a pop-up with this instance id closed.</summary>
    public const string PopUpDisable = "PopUpDisable";

    /// <summary><see cref="Client.Core.VoidEventChannelSO"/>: the world finished loading its map.</summary>
    public const string SceneSafeLoad = "SceneSafeLoad";

    /// <summary><see cref="Client.Core.ListActionChannelSO"/>: the world's captcha window asks the game server
    /// for a code; the first action runs after a right answer, the second when the player cancels.</summary>
    public const string WorldCaptcha = "WorldCaptcha";
}

using Client.Core;
using Engine;

namespace Client.UI;

/// <summary>
/// Keys of the shared channels the window kit, the pop-ups and the UI manager meet on; the
/// interface-sound and cinematic channels are the core services' (<see cref="Client.Core.ServiceChannels"/>).
/// </summary>
internal static class UIChannels
{
    /// <summary><see cref="Client.Core.VoidEventChannelSO"/>: the game-server link was lost; open windows bound to it hide.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> Disconnect = new("Disconnect");

    /// <summary><see cref="Client.Core.BoolEventChannelSO"/>: the battery saver is on (true) or off; the
    /// world's cameras and the HUD's canvases follow it.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> BatterySaverDisplay = new("BatterySaverDisplay");

    /// <summary><see cref="PopUpEventChannelSO"/>: requests for the pop-up manager of the running scene.</summary>
    public static readonly ChannelKey<PopUpEventChannelSO> PopUp = new("PopUp");

    /// <summary><see cref="Client.Core.IntEventChannelSO"/>: a pop-up with this instance id closed.</summary>
    public static readonly ChannelKey<IntEventChannelSO> PopUpDisable = new("PopUpDisable");

    /// <summary><see cref="Client.Core.VoidEventChannelSO"/>: the world finished loading its map.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> SceneSafeLoad = new("SceneSafeLoad");

    /// <summary><see cref="Client.Core.IntEventChannelSO"/>: the help window shows a tutorial; the windows' help
    /// buttons hear it.</summary>
    public static readonly ChannelKey<IntEventChannelSO> TutorialShow = new("TutorialShow");
}

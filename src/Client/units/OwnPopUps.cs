using Client.UI;
using Engine;

namespace Client.Units;

/// <summary>The pop-up channel of the run, which the own character's managers load once at their start.</summary>
internal static class OwnPopUps
{
    public static PopUpEventChannelSO? Load() => EngineRuntime.Current?.Assets.Get(UIChannels.PopUp);
}

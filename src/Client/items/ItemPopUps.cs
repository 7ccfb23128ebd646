using Client.UI;
using Client.Units;

namespace Client.Items;

/// <summary>
/// The pop-ups of the item and automatic-play answers, raised on the run's pop-up channel as the own
/// character's managers raise theirs, so they show wherever a pop-up manager listens.
/// </summary>
internal static class ItemPopUps
{
    public static void Show(PopUpData data) => OwnPopUps.Load()?.RaiseEvent(data);

    public static void Show(int titleId, int contentId) => Show(new PopUpData(titleId, contentId));

    public static void ShowError(int contentId) => Show(new PopUpData(0, contentId) { TypePopUp = PopUpData.PopUpType.ERROR });

    public static void ShowError(string content) => Show(new PopUpData(string.Empty, content) { TypePopUp = PopUpData.PopUpType.ERROR });
}

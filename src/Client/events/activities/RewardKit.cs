using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>What the reward windows share: their sounds, the enabled or dimmed look of a control group and the read-only reward slot.</summary>
internal static class RewardKit
{
    public const string MixSuccess = "MixSuccess";
    public const string AchievementUnlocked = "AchievementUnlocked";
    public const string GetItem = "GetItem";

    /// <summary>Plays an interface sound, restarting it when it already plays.</summary>
    public static void PlayForced(string clip) => AudioManager.PlayClip(new AudioEventData("", "", clip, true, false, false));

    /// <summary>Interactable at alpha 1, or not interactable at alpha 0.5.</summary>
    public static void Enable(CanvasGroup? group, bool enabled) => group?.SetState(enabled, true);

    /// <summary>Interactable at alpha 1, or not interactable and hidden.</summary>
    public static void EnableOrHide(CanvasGroup group, bool enabled) => group.SetState(enabled, true, 1f, 0f);

    /// <summary>A general text formatted with the arguments (a broken text still shows).</summary>
    public static string Text(int id, params object?[] args) => TextFormat.Format(TextManager.GetText(id), args);

    /// <summary>A read-only reward slot: the item, and a button that shows its information.</summary>
    public static UITemplate SimpleSlot(string name, float size, ItemEventChannelSO? itemInfo) => UITemplate.Build(name, r =>
    {
        r.Size(size, size).Layout(preferredWidth: size, preferredHeight: size);
        r.ItemSlot("Slot", out var slot, size: size, dragAndDrop: false).Stretch();
        var button = r.Button("Info", null).Stretch().Color(Color.Clear).Get<Button>();
        r.Add<UIItemSlotSimple>(s => s.Wire(slot, button, itemInfo));
    });
}

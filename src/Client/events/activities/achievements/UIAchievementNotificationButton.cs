/*
 * Turns each count raised on the event channel into a shown or hidden button: a count above zero
 * shows it, zero or less hides it.
 */
using Client.Core;
using Engine;

namespace Client.Events.Activities;

/// <summary>The HUD's achievement button: shown while achievements wait to be claimed, with a sound when it appears.</summary>
internal sealed class UIAchievementNotificationButton : Component
{
    [RequiredReference] IntEventChannelSO _achievementNumberDisplayEvent = null!;
    [RequiredReference] GameObject _button = null!;
    bool visible = true;

    public void Wire(IntEventChannelSO countEvent, GameObject button) => (_achievementNumberDisplayEvent, _button) = (countEvent, button);

    public bool Visible => visible;

    protected override void OnCreated()
    {
        visible = false;
        _button.SetActive(false);
        _achievementNumberDisplayEvent.OnEventRaised += Display;
    }

    protected override void OnDestroyed() => _achievementNumberDisplayEvent.OnEventRaised -= Display;

    void Display(int count)
    {
        // The sound marks the step from hidden to shown, so counts 0, 3, 5 play it once, at 3. The
        // test needs the old value, hence its place before the assignment.
        if (count > 0 && !visible)
            RewardKit.PlayForced(RewardKit.AchievementUnlocked);
        visible = count > 0;
        _button.SetActive(visible);
    }
}

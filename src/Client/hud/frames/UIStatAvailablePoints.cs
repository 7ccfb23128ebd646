/*
 * Shows or hides its own GameObject with the last value raised on a bool channel, subscribing when
 * created and unsubscribing when destroyed.
 */
using Client.Core;
using Engine;

namespace Client.Hud;

/// <summary>A mark that stands while the character has stat points to spend.</summary>
internal sealed class UIStatAvailablePoints : Component
{
    [RequiredReference] BoolEventChannelSO _statsPointsAvailableDisplayEvent = null!;

    /// <summary>
    /// Must run before OnCreated, which dereferences the channel at once.
    /// </summary>
    public void Wire(BoolEventChannelSO statsPointsAvailableDisplayEvent) => _statsPointsAvailableDisplayEvent = statsPointsAvailableDisplayEvent;

    protected override void OnCreated() => _statsPointsAvailableDisplayEvent.OnEventRaised += HandleDisplay;

    protected override void OnDestroyed() => _statsPointsAvailableDisplayEvent.OnEventRaised -= HandleDisplay;

    void HandleDisplay(bool shown) => GameObject.SetActive(shown);
}

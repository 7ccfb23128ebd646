/*
 * Remembers the last number heard from each of two channels and sets its object's active flag
 * again after each raise. Both handlers store their value first, because SetSwitchState reads only
 * the fields.
 */
using Engine;

namespace Client.Core;

/// <summary>Shows its own object while the sum of the last values of two int channels is positive.</summary>
internal sealed class DoubleIntSwitchEvent : Component
{
    public IntEventChannelSO? switchEventA;
    public IntEventChannelSO? switchEventB;
    public int valueA;
    public int valueB;

    protected override void OnCreated()
    {
        if (switchEventA is not null)
            switchEventA.OnEventRaised += HandleSwitchA;
        if (switchEventB is not null)
            switchEventB.OnEventRaised += HandleSwitchB;
        // Applies the starting values without waiting for a raise; 0 and 0 hide the object.
        SetSwitchState();
    }

    /// <summary>
    /// Unsubscribes at destruction, not on hiding, so a hidden object still hears the raise that
    /// shows it.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (switchEventA is not null)
            switchEventA.OnEventRaised -= HandleSwitchA;
        if (switchEventB is not null)
            switchEventB.OnEventRaised -= HandleSwitchB;
    }

    public void HandleSwitchA(int value)
    {
        valueA = value;
        SetSwitchState();
    }

    public void HandleSwitchB(int value)
    {
        valueB = value;
        SetSwitchState();
    }

    /// <summary>
    /// Only the sum counts: 2 and -1 show the object, 1 and -1 hide it.
    /// </summary>
    public void SetSwitchState() => GameObject.SetActive(valueA + valueB > 0);
}

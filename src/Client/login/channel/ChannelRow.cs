using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// What the channel window's three row kinds share: an id, a toggle that joins its list's toggle
/// group, and a selection channel raised with the id whenever the toggle is switched on.
/// </summary>
public abstract class ChannelRow : Component
{
    // Handed over by the row's template (WireRow); every one is needed.
    internal Toggle _toggle = null!;
    internal Text _name = null!;
    internal ObjectEventChannelSO _selectEvent = null!;
    bool _wired;

    public uint Id { get; protected set; }

    public bool IsOn => _toggle.IsOn;

    public string NameText => _name.Value;

    /// <summary>
    /// Takes the row's toggle, label and selection channel, and listens to the toggle at once: rows
    /// are filled while their window may still be hidden, and the first row switched on then must
    /// raise its selection all the same.
    /// </summary>
    internal void WireRow(Toggle toggle, Text name, ObjectEventChannelSO selectEvent)
    {
        (_toggle, _name, _selectEvent) = (toggle, name, selectEvent);
        _toggle.Group ??= GameObject.Transform.Parent?.GameObject.GetComponent<ToggleGroup>();
        _toggle.OnValueChanged.AddListener(HandleToggle);
        _wired = true;
    }

    protected override void OnCreated()
    {
        if (!_wired) throw new InvalidOperationException($"{GetType().Name} was built without its toggle: call {nameof(WireRow)}");
    }

    void HandleToggle(bool on)
    {
        if (on) _selectEvent.RaiseEvent(Id);
    }

    /// <summary>Switches the row on (raising its selection) or off (raising nothing).</summary>
    protected void SetOn(bool on)
    {
        if (_toggle.IsOn == on && on) _selectEvent.RaiseEvent(Id);
        else _toggle.IsOn = on;
    }

    /// <summary>Switches the row on as the player would.</summary>
    public void Choose() => _toggle.IsOn = true;
}

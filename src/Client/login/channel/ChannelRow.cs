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
    // Set by the row's template; each may be absent.
    internal Toggle? _toggle;
    internal Text? _name;
    internal ObjectEventChannelSO? _selectEvent;

    public uint Id { get; protected set; }

    public bool IsOn => _toggle?.IsOn ?? false;

    public string NameText => _name?.Value ?? "";

    protected override void OnCreated()
    {
        if (_toggle is null) return;
        _toggle.Group ??= GameObject.Transform.Parent?.GameObject.GetComponent<ToggleGroup>();
        _toggle.OnValueChanged.AddListener(HandleToggle);
    }

    void HandleToggle(bool on)
    {
        if (on) _selectEvent?.RaiseEvent(Id);
    }

    /// <summary>Switches the row on (raising its selection) or off (raising nothing).</summary>
    protected void SetOn(bool on)
    {
        if (_toggle is null) return;
        if (_toggle.IsOn == on && on) _selectEvent?.RaiseEvent(Id);
        else _toggle.IsOn = on;
    }

    /// <summary>Switches the row on as the player would.</summary>
    public void Choose()
    {
        if (_toggle is not null) _toggle.IsOn = true;
    }
}

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : UIBehaviour
{
    readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t))
            _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    /// <summary>Switches every other toggle off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (t == toggle)
                continue;
            if (sendCallback)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn)
                return true;
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn)
                return _toggles[i];
        return null;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                if (sendCallback)
                    _toggles[i].IsOn = false;
                else
                    _toggles[i].SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = old;
        }
    }

    /// <summary>A group that may not be all off starts with its first toggle on; with several on, only the first stays.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
            _toggles[0].IsOn = true;
        var first = GetFirstActiveToggle();
        if (first is not null)
            NotifyToggleOn(first);
    }

    protected override void OnStart() => EnsureValidState();
}

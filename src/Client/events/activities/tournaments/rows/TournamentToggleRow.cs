using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The base of the tournament rows that are toggles of one group: the row joins its list's group when created.</summary>
internal abstract class TournamentToggleRow : UIScrollComponent
{
    [RequiredReference] protected Toggle _toggle = null!;

    public Toggle Toggle => _toggle;

    protected override void OnCreated()
    {
        if (_toggle.Group is null && GameObject.Transform.Parent?.GameObject.GetComponentInParent<ToggleGroup>() is { } group)
            _toggle.Group = group;
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
    }

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleValueChanged);

    public abstract void HandleValueChanged(bool on);
}

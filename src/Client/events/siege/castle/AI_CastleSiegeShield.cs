using Engine;

namespace Client.Events.Siege;

/// <summary>The crown's shield on the siege map: its direct children show while the crown is shielded.</summary>
internal sealed class AI_CastleSiegeShield : Component
{
    protected override void OnStart() => AI_CastleSiegeManager.SetShield(this);

    public void UpdateState()
    {
        bool on = CastleSiege.IsCrownShield;
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.SetActive(on);
    }
}

namespace Sandbox.World.Hud;

/// <summary>What the fight HUD hears from the server: buffs, wear on the worn items, the map boss, the event countdown and the cinematics.</summary>
public sealed class WorldHud(SandboxWorld world)
{
    public WorldBuffs Buffs { get; } = new(world);
    public EquipmentWear Wear { get; } = new(world);
    public WorldBoss Boss { get; } = new(world);
    public EventCountdown Countdown { get; } = new(world);
    public SandboxCinematics Cinematics { get; } = new(world);

    // The status corner, the away state, the guides, the leaderboards and the right side panels' events.
    public StatusCornerFeed Corner { get; } = new(world);
    public AwayWatch Away { get; } = new(world);
    public HelpGuides Guides { get; } = new(world);
    public SandboxLeaderboards Leaderboards { get; } = new(world);
    public EventPanelTimers EventPanels { get; } = new(world);
}

namespace Sandbox.World.Rewards;

/// <summary>The reward features of the world, each answering its own packets.</summary>
public sealed class SandboxRewards
{
    internal SandboxRewards(SandboxWorld world)
    {
        Achievements = new SandboxAchievements(world);
        Dailies = new SandboxDailies(world);
        Calendar = new LoginCalendar(world);
        Case = new RewardCase(world, Achievements);
    }

    public SandboxAchievements Achievements { get; }
    public SandboxDailies Dailies { get; }
    public LoginCalendar Calendar { get; }
    public RewardCase Case { get; }
}

/*
 * Builds the reward features and keeps them reachable from the world.
 */
namespace Sandbox.World.Rewards;

/// <summary>The reward features of the world, each answering its own packets.</summary>
public sealed class SandboxRewards
{
    /// <summary>
    /// Achievements must come before Case, which takes it as an argument. The features subscribe to
    /// the world while being built, so its Combat and CharacterList must already exist.
    /// </summary>
    internal SandboxRewards(SandboxWorld world)
    {
        Achievements = new SandboxAchievements(world);
        Dailies = new SandboxDailies(world);
        Calendar = new LoginCalendar(world);
        Case = new RewardCase(world, Achievements);
        Welcome = new WelcomePackage(world);
        Titles = new SandboxTitles(world);
    }

    public SandboxAchievements Achievements { get; }
    public SandboxDailies Dailies { get; }
    public LoginCalendar Calendar { get; }
    public RewardCase Case { get; }
    public WelcomePackage Welcome { get; }
    public SandboxTitles Titles { get; }
}

/*
 * Sets up a headless scene with the reward windows and gives tests short ways to find components,
 * feed packets, move time on and read what was sent. It builds on ItemsFixture, which owns the
 * host, the tables and the record of pop-ups and sent packets, and most helpers pass straight
 * through to it. A test creates it, acts through it and disposes it at the end.
 */
using Client.Data;
using Client.Events.Activities;
using Client.Net;
using Client.Tests.Items;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Rewards;

namespace Client.Tests.Activities;

/// <summary>The world scene's reward windows as the scene builder makes them, with the items fixture's tables and own character.</summary>
public sealed class RewardsFixture : IDisposable
{
    public RewardsFixture()
    {
        // Has to come first, because Host is reached through Items.
        Items = new ItemsFixture();
        // The reward windows' sample words, as the Sandbox's content carries them.
        Items.Tables.WithTexts(LanguageFile.Text, [.. RewardTexts.General.Select(t => (t.Id, t.English))])
            .WithTexts(LanguageFile.Title, [.. RewardTexts.Titles.Select(t => (t.Id, t.English))]).Load();
        Host.Runtime.Screen.SetSize(1600, 900);
        var context = new SceneContext(Host.Runtime);
        var canvas = UIKitScene.Add(Host.Scenes.ActiveScene, context);
        RewardWindows.Build(canvas, context);
        // Runs one frame after the build, before a test touches the windows.
        Host.Step();
    }

    public ItemsFixture Items { get; }
    public HeadlessHost Host => Items.Own.Host;
    public List<(int Title, int Content)> PopUps => Items.PopUps;

    /// <summary>
    /// Finds hidden windows too, and throws unless exactly one T exists.
    /// </summary>
    internal T Find<T>() where T : Component => Host.Runtime.Objects.FindObjectsOfType<T>(includeInactive: true).Single();

    /// <summary>
    /// Returns the holder's "Open" child, the object whose active state tests check, not the holder
    /// itself.
    /// </summary>
    internal GameObject Button(string holder) =>
        Host.Runtime.Objects.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == holder).GameObject.Transform.Find("Open")!.GameObject;

    public static void Feed(OutPacket packet) => ItemsFixture.Feed(packet);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(double seconds) => Host.Advance(seconds);

    public List<string> Bodies(ushort code) => Items.Bodies(code);

    public int Sent(ushort code) => Items.SentOf(code).Count();

    public static TaskGoal Goal(int goal, params Item[] rewards) => new(1, 0, 0, goal, () => rewards);

    public static Item Potions(int count) => CharacterItems.Stack(ItemsFixture.Potion, count);

    public void Dispose() => Items.Dispose();
}

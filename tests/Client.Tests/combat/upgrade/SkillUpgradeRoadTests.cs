/*
 * Buys one rank of a skill in the built world against the Sandbox. Raising the select channel
 * opens the upgrade window, the click raises a question, and accepting it sends the purchase. The
 * test waits on the title after each round trip, then compares the window with the rank the server
 * holds.
 */
using Client.Combat;
using Client.Core;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
using Client.UI;
using Sandbox.World.Skills;

namespace Client.Tests.Combat.Upgrade;

/// <summary>Buying a skill's next rank in the world as the executable builds it, against the Sandbox.</summary>
public sealed class SkillUpgradeRoadTests
{
    [Fact]
    public async Task The_next_rank_is_bought_and_the_window_shows_it_owned()
    {
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var window = road.Find<UISkillUpgrade>()!;
        var popUps = new List<PopUpData>();
        road.Host.Channel(UIChannels.PopUp).OnEventRaised += popUps.Add;
        const ushort skill = 41;

        road.Host.Channel(UISkillUpgradeBuilder.SkillSelectChannel).RaiseEvent(skill);
        road.RunUntil(() => window.Title.EndsWith($"(0/{SkillUpgrades.Ranks})", StringComparison.Ordinal), what: "the ranks did not come");
        Assert.True(window.IsUpgradeEnabled);
        Assert.True(window.Items[0].IsMarked);

        road.Click(Engine.UI.RectTransform.Of(window.UpgradeButton.GameObject));
        // The pop-up is caught by the listener above and accepted by hand; the click alone buys
        // nothing.
        Assert.Single(popUps).OnAccept!();

        road.RunUntil(() => window.Title.EndsWith($"(1/{SkillUpgrades.Ranks})", StringComparison.Ordinal), what: "the bought rank did not show");
        // The mark sits on the rank to buy next, so it moves from the first row to the second.
        Assert.True(window.Items[1].IsMarked);
        Assert.False(window.Items[0].IsMarked);
        Assert.Equal(1, road.Sandbox.World.SkillUpgrades.RankOf(road.SampleCharacter(), skill));
    }
}

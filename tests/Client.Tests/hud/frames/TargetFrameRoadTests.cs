/*
 * Plays the client against a running sandbox world and checks the target frame at the end of
 * longer chains of events. A test enters the world, waits with RunUntil until the unit it needs is
 * in view, sets ViewportManager.Target and then causes the event under test. The waits matter
 * because units, windows, deaths and portraits arrive over several steps, and the text passed
 * along names the wait that ran out.
 */
using Client.Hud;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Sandbox.Content;
using Sandbox.World.Sim;

namespace Client.Tests.Hud.Frames;

/// <summary>The target frame lets go of its unit when what it was chosen for is over: the own character's death, the NPC's window closed.</summary>
public sealed class TargetFrameRoadTests
{
    /// <summary>
    /// The merchant must be in view before she can be targeted and talked to, and her window must
    /// be open before hiding it means anything. The step after Hide lets the client react before
    /// the target is read.
    /// </summary>
    [Fact]
    public async Task The_merchant_stops_being_the_target_when_her_window_closes()
    {
        await using var road = WorldRoadSteps.Play();
        uint merchant = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Merchant).Index;
        road.RunUntil(() => ViewportManager.FindCreature(merchant) is not null, what: "the merchant was not in view");
        ViewportManager.Target = merchant;
        NpcManager.NpcTalk(ViewportManager.FindCreature(merchant));
        var vendor = UIWindow.GetWindow(WindowId.Vendor)!;
        road.RunUntil(() => vendor.IsOpen, what: "the merchant's window did not open");
        var frame = UITargetFrame.Instance;
        Assert.True(frame.IsOpen);

        vendor.Hide();
        road.Host.Step();
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
        Assert.False(frame.IsOpen);
    }

    /// <summary>
    /// The death is sent from the sandbox's side of the session, so the client learns of it as it
    /// would in play. The wait needs an existing own character that is no longer live; a missing
    /// one does not satisfy the pattern.
    /// </summary>
    [Fact]
    public async Task The_own_death_clears_the_target_and_tells_the_player_what_happens()
    {
        await using var road = WorldRoadSteps.Play();
        var session = road.Session();
        uint merchant = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Merchant).Index;
        road.RunUntil(() => ViewportManager.FindCreature(merchant) is not null, what: "the merchant was not in view");
        ViewportManager.Target = merchant;
        var frame = UITargetFrame.Instance;
        Assert.True(frame.IsOpen);

        session.Send(ViewportPackets.Die(session.Index, merchant));
        road.RunUntil(() => ViewportManager.Me is { IsLive: false }, 10, "the death did not arrive");
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
        Assert.False(frame.IsOpen);
        Assert.Contains(road.Host.Runtime.Objects.FindObjectsOfType<UIPopUpNotification>(),
            n => n.IsActiveAndEnabled && n.Label.Value == OwnDeath.Message);
    }

    [Fact]
    public async Task A_spider_shows_its_own_portrait_in_the_frame_not_the_beasts()
    {
        // The sample character starts by the spiders' spot of the first field.
        await using var characters = CharacterRoad.Start(script: s =>
        {
            // Puts the sample account's first character in world 0 at (80.5, 152.5), so that
            // pressing play brings it in near the spiders.
            var own = s.World.Characters.Of(s.Accounts.Find(Sandbox.Login.AccountStore.SampleAccount)!.Id)[0];
            (own.World, own.X, own.Y) = (0, 80.5f, 152.5f);
        });
        var road = characters.Road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        WorldCreature? spider = null;
        // The condition stores what it finds, so the spider that ended the wait is the one
        // targeted below.
        road.RunUntil(() => (spider = ViewportManager.m_UnitList.Values.OfType<WorldCreature>()
            .FirstOrDefault(c => c.CreatureId == SampleMonsters.Spider)) is not null, 30, "no spider came into view");

        ViewportManager.Target = spider!.ID;
        var frame = UITargetFrame.Instance;
        // The portrait loads over time; it counts as shown once a sprite is set and its colour is
        // no longer fully transparent.
        road.RunUntil(() => frame.AvatarImage.Sprite is not null && frame.AvatarImage.Color.A > 0f, 10, "the spider's portrait did not load");
        Assert.Equal(SampleMonsters.SpiderClass.ToString(System.Globalization.CultureInfo.InvariantCulture), frame.AvatarImage.Sprite!.Name);
        // Guards the check above: if spider and wolf shared a class, the sprite's name could not
        // tell their portraits apart.
        Assert.NotEqual(SampleMonsters.SpiderClass, SampleMonsters.ClassTypeOf(SampleMonsters.Wolf));
    }
}

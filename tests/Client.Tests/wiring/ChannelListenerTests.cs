using System.Reflection;
using Client.Core;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Engine;

namespace Client.Tests.Composition;

/// <summary>
/// A shared channel is met through its key, and the source reading (<see cref="Architecture.ChannelKeyTests"/>)
/// finds a listener on the road from every key; what it cannot see is whether the listener is there when
/// the client runs (built in the scene, subscribed, not yet destroyed). This walks the real client from
/// the login form to the world and asks, in each scene, which channels nobody listens to; a channel
/// nobody hears anywhere on the road is a fault unless its listener is a window the client does not
/// have yet.
/// </summary>
public sealed class ChannelListenerTests
{
    /// <summary>Channels raised by a window whose listener is still to come, or heard only at moments the road does not reach.</summary>
    static readonly Dictionary<string, string> Unheard = new()
    {
        [Client.Login.LoginChannels.SubscriptionWindowToggle.Name] = "the subscription window is not in the client yet",
        [Client.Combat.UISkillTreeBuilder.UpdatePointsChannel.Name] = "nothing on the screen shows the tree's free points outside the tree yet",
        [Client.Crafting.UIMixBuilder.MaterialSlotChannel.Name] = "the mix window hears its material slots only while it is shown",
        [Client.Crafting.UIItemUpgradeSocketPanels.GemSocketChannel.Name] = "choosing a gem for a gem socket is not in the client yet",
        [Client.Social.SocialChannels.CouponUse.Name] = "the payment window that takes a mail's coupon is not in the client yet",
        [Client.Social.ChatChannels.DeselectMessage.Name] = "a chat line listens only while it is the selected one",
    };

    static readonly FieldInfo Assets = typeof(SharedAssets).GetField("_assets", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("the shared assets keep their table elsewhere now");

    /// <summary>Every event channel registered so far, and whether anyone listens to it now.</summary>
    static IEnumerable<(string Name, bool Heard)> ChannelsNow(LoginRoad road)
    {
        foreach (var asset in ((System.Collections.IDictionary)Assets.GetValue(road.Host.Runtime.Assets)!).Values.Cast<ScriptableAsset>())
            if (asset.GetType().GetMethod("IsEmpty") is { } isEmpty)
                yield return (asset.Name, !(bool)isEmpty.Invoke(asset, null)!);
    }

    sealed class Hearing
    {
        readonly HashSet<string> _seen = [], _heard = [];

        public void Look(LoginRoad road)
        {
            foreach (var (name, heard) in ChannelsNow(road))
            {
                _seen.Add(name);
                if (heard) _heard.Add(name);
            }
        }

        public HashSet<string> NeverHeard => [.. _seen.Except(_heard)];
    }

    [Fact]
    public async Task Every_channel_raised_on_the_road_into_the_world_has_a_listener_somewhere_on_it()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        var hearing = new Hearing();
        hearing.Look(road);
        road.LogIn();
        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "scene 2 did not load");
        hearing.Look(road);
        WorldRoad.SelectOnce(road, road.SampleCharacter());
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        // The companion pages are heard once the companions have come and their tab is open.
        road.Key(KeyCode.V);
        List<string> Dead()
        {
            hearing.Look(road);
            return hearing.NeverHeard.Where(name => !Unheard.ContainsKey(name)).Order().ToList();
        }
        road.Host.RunUntil(() => Dead().Count == 0, 10);
        var unheard = hearing.NeverHeard;
        var dead = Dead();
        Assert.True(dead.Count == 0, "channels nobody listens to in any scene: " + string.Join(", ", dead));
        // The listed ones are still unheard, else the list is stale.
        Assert.All(Unheard.Keys, name => Assert.True(unheard.Contains(name), name + " has a listener now: take it off the list"));
    }
}

/*
 * Follows the account button from entering the world to the open account manager, and watches that
 * it stays hidden during loading. The first test enters the world completely; the second stops at
 * character select so that it can observe the loading itself. Both work on the real scene objects
 * found through the road.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Tests.Login.Reconnect;
using Engine.UI;

namespace Client.Tests.Login.Account;

/// <summary>The account manager as the player reaches it in the world: its button under the menu button.</summary>
public sealed class WorldAccountManagerTests
{
    [Fact]
    public async Task The_world_button_wakes_on_the_servers_account_state_and_opens_the_manager()
    {
        await using var road = WorldRoad.Enter();
        // Notices shown on entry are closed first, so that they do not stand in the way of the
        // click.
        road.CloseNotices();
        var button = road.Find<UiAccountButton>() ?? throw new InvalidOperationException("the world has no account button");
        var group = button.GameObject.GetComponent<CanvasGroup>()!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        // The button is active before it can be used; its canvas group turns interactable and
        // opaque only later, so the click has to wait for both.
        road.RunUntil(() => group.Interactable && group.Alpha == 1f, what: "the game server's account state did not wake the button");

        road.Click(button.GameObject.GetComponent<Button>()!.RectTransform);
        var manager = road.Find<UIAccountMgr>()!;
        // The manager opens busy while it waits for the server, and its texts are read once that
        // is over.
        road.RunUntil(() => manager.IsOpen && !manager.IsBusy, what: "the button did not open the account manager");
        Assert.Equal($"Account: {LoginData.AccountID}", manager.ReferenceText.Value);
        // A password account keeps its password and e-mail tabs.
        Assert.True(manager.PasswordTab.GameObject.ActiveInHierarchy && manager.EmailTab.GameObject.ActiveInHierarchy);
        // The predicate accepts anything, so this only asks for at least one such request.
        Assert.Contains(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.GET_SOCIAL_NETWORKS), _ => true);
    }

    [Fact]
    public async Task The_world_button_stays_out_of_sight_while_the_loading_screen_covers_the_world()
    {
        await using var road = WorldRoad.ReachCharacterSelect();
        // Selects the character without waiting for the world, or the loading screen could be gone
        // before the watch below begins.
        WorldRoad.SelectOnce(road, road.SampleCharacter());
        bool loadingSeen = false, buttonOverLoading = false;
        // The condition doubles as a probe: each time it is evaluated it looks at both objects
        // before it decides whether the world is ready.
        road.RunUntil(() =>
        {
            var loading = road.Find<Client.World.WorldLoading>();
            var button = road.Find<UiAccountButton>();
            if (loading is { IsAlive: true, IsShown: true })
            {
                loadingSeen = true;
                // Collected with |=, so a single overlap is remembered even if later checks are
                // fine.
                buttonOverLoading |= button is { IsAlive: true, GameObject.ActiveInHierarchy: true };
            }
            return road.CurrentScene == SceneIds.Gameplay && !Client.World.WorldManager.IsLoading && Client.Units.ViewportManager.Me is not null;
        }, 60, "the world did not load");
        // Without this the test would also pass if the loading screen had never been seen.
        Assert.True(loadingSeen);
        Assert.False(buttonOverLoading, "the account button showed over the loading screen");
        // The button may return a little after the world is ready, so it is waited for.
        road.RunUntil(() => road.Find<UiAccountButton>()!.GameObject.ActiveInHierarchy, what: "the button did not come back with the world");
    }
}

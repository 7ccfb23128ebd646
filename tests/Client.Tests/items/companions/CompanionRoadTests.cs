using Client.Core;
using Client.Data;
using Client.Items;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.World.Companions;

namespace Client.Tests.Items.CompanionWindows;

/// <summary>
/// The companions as a player has them in the real client against the Sandbox: the character
/// window's companion tab opened with its key, a fox equipped by a right click and seen following
/// the character, then a worn companion picked, its model shown, repaired and upgraded.
/// </summary>
public sealed class CompanionRoadTests
{

    // The panel's confirmation, pressed on its own accept button.
    static void Accept(LoginRoad road, UIVornInfo info, int title)
    {
        road.RunUntil(() => info.OpenPopUp is { IsActiveAndEnabled: true }, what: "no confirmation " + title);
        road.Click(info.OpenPopUp!.AcceptButton!.RectTransform);
        Assert.Null(info.OpenPopUp);
    }

    // How far node <paramref name="front"/> lies ahead of node <paramref name="back"/> along the way the object faces.
    static float Ahead(Transform root, string front, string back)
    {
        static Transform? Find(Transform at, string name)
        {
            if (at.GameObject.Name == name)
                return at;
            foreach (var child in at.Children)
                if (Find(child, name) is { } found)
                    return found;
            return null;
        }
        Transform Node(string name) => Find(root, name) ?? throw new InvalidOperationException($"no {name} under {root.GameObject.Name}");
        var forward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, root.Rotation);
        return System.Numerics.Vector3.Dot(Node(front).Position - Node(back).Position, forward);
    }

    [Fact]
    public async Task A_player_equips_a_companion_sees_it_follow_and_repairs_and_upgrades_it_in_its_panel()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        var owned = road.Sandbox.World.Items.Of(characters.Owned[0]);
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var storage = VornManager.Instance;
        road.RunUntil(() => storage.GetItemID(4) == CompanionSamples.Frostfox && storage.GetItemID(3) == CompanionSamples.Amberkit,
            what: "the companions did not arrive");

        // The companion key opens the character window on its companion tab.
        road.Key(UICharacterBuilder.VornKey);
        var window = UIWindow.GetWindow(WindowId.Character)!;
        Assert.True(window.IsOpen);
        var panel = window.GameObject.GetComponentsInChildren<UIVorn>(includeInactive: true).Single();
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(CompanionSamples.Frostfox, panel.Slots[4].GetItem()!.Id);
        // Each type is owned, so no equipped slot is locked.
        Assert.All(panel.VornSlots.Values.Take(3), r => Assert.False(r.IsLocked));

        // The fox (type 1) goes to equipped slot 1 on a right click and follows the character.
        road.Click(panel.Slots[4].RectTransform, MouseButton.Right);
        road.RunUntil(() => panel.Slots[1].GetItem()?.Id == CompanionSamples.Frostfox && !panel.Slots[1].IsBusy, what: "the fox was not equipped");
        Assert.Equal(CompanionSamples.Frostfox, owned[Sandbox.Items.CharacterItems.Vorn][1].Id);
        var me = ViewportManager.Me!.ToPlayer!;
        road.RunUntil(() => me.Vorn is { ID: var id } && id == CompanionSamples.Frostfox, what: "the fox does not follow the character");
        road.RunUntil(() => CompanionMath.Horizontal(me.Vorn!.Transform.Position, me.Transform.Position) < 3f, what: "the fox is not beside the character");

        // The models face where their objects do: the fox's head is ahead of its hips, the weapons
        // the character carries in town rest on its back.
        Assert.True(Ahead(me.Vorn!.Transform, "Head", "Pelvis") > 0f, "the fox faces away from where it looks");
        road.RunUntil(() => me.InitialSoul is { ActiveSelf: false }, what: "the character's model did not load");
        Assert.True(Ahead(me.Transform, Sandbox.Content.Models.PlayerSample.WeaponRest, Sandbox.Content.Models.PlayerSample.Spine1) < 0f,
            "the character faces away from where it looks");

        // The amber kit, picked, opens in the info panel with its model before the panel's own camera.
        road.Click(panel.Slots[3].RectTransform);
        var info = UIWindow.GetWindow(WindowId.VornInfo)!.GameObject.GetComponent<UIVornInfo>()!;
        Assert.True(info.Window.IsOpen);
        road.RunUntil(() => info.Model is not null, what: "the companion's model did not show");
        Assert.False(info.ShowsFallback);
        Assert.True(info.IsShown(VornInfoButton.EQUIP) && info.IsShown(VornInfoButton.UPGRADE));

        // Repaired: the confirmation accepted, the companion comes back whole.
        Assert.True(info.Button(VornInfoButton.REPAIR).Interactable);
        road.Click(info.Button(VornInfoButton.REPAIR).RectTransform);
        Accept(road, info, 372);
        road.RunUntil(() => storage.GetItem(3) is { } kit && kit.Durability == kit.MaxDurability && !kit.IsBusy, what: "the companion was not repaired");
        Assert.False(info.Button(VornInfoButton.REPAIR).Interactable);

        // Upgraded with a stone from the bag: one level up, one stone fewer.
        int stones = InventoryManager.Instance.GetItemAmount(CompanionSamples.UpgradeStone);
        road.Click(info.Button(VornInfoButton.UPGRADE).RectTransform);
        Accept(road, info, 373);
        road.RunUntil(() => storage.GetItem(3) is { Level: 2, IsBusy: false }, what: "the companion was not upgraded");
        road.RunUntil(() => InventoryManager.Instance.GetItemAmount(CompanionSamples.UpgradeStone) == stones - 1, what: "no stone was spent");
        Assert.Equal(stones - 1, panel.Currencies[1].Value);
    }
}

using System.Numerics;
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.World.Shops;

namespace Client.Tests.Shop;

/// <summary>
/// Rebirth in the real client against the Sandbox: the reborn talisman used from the bag shows the
/// conditions and the item it takes, a refusal leaves the accept button disabled, and an accepted
/// rebirth counts one more and plays the rebirth effect where the character stands.
/// </summary>
public sealed class RebirthRoadTests
{
    [Fact]
    public async Task A_player_uses_the_talisman_and_is_reborn()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItem(ShopSamples.TalismanSlot) is not null, what: "the talisman did not arrive");
        road.Key(KeyCode.B);
        var panel = UIWindow.GetWindow(WindowId.Inventory)!.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        var rebirth = road.Find<UIRebirth>()!;
        // The talisman lies on the bag's second page.
        road.Click(panel.Bags[ShopSamples.TalismanSlot / UIInventory.GridSlots].Slot.RectTransform);

        // Too low a level: the conditions show with the accept button disabled.
        road.Sandbox.World.Enqueue(() => road.Sandbox.World.Shops.Rebirth.RequiredLevel = 1000);
        road.Click(panel.Slots[ShopSamples.TalismanSlot % UIInventory.GridSlots].RectTransform, MouseButton.Right);
        road.RunUntil(() => rebirth.Window.IsOpen, what: "the rebirth window did not open");
        Assert.False(rebirth.IsAcceptEnabled);
        Assert.Contains("of 1000 required", rebirth.Information);
        Assert.True(rebirth.IsItemAreaShown);
        Assert.Equal(Client.Data.Item.RebornTalisman, Assert.Single(rebirth.Items).GetItem()!.Id);

        // Allowed: accepted and confirmed, the window closes and the effect plays on the character.
        road.Sandbox.World.Enqueue(() => road.Sandbox.World.Shops.Rebirth.RequiredLevel = 1);
        road.Click(panel.Slots[ShopSamples.TalismanSlot % UIInventory.GridSlots].RectTransform, MouseButton.Right);
        road.RunUntil(() => rebirth.IsAcceptEnabled, what: "the rebirth was not allowed");
        Assert.StartsWith("Rebirths so far: 0", rebirth.Information);
        var accept = rebirth.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Accept");
        road.Click(accept.GameObject.GetComponent<RectTransform>()!);
        Assert.Equal("Be reborn now? The talisman is used up.", road.AnswerPopUp());
        Assert.False(rebirth.Window.IsOpen);
        var me = ViewportManager.Me!;
        road.RunUntil(() => CharacterManager.Instance.Resets == 1 && bag.GetItem(ShopSamples.TalismanSlot) is null, what: "the character was not reborn");
        road.RunUntil(() => road.Host.Runtime.Objects.FindObjectsOfType<Component>().Select(c => c.GameObject).Distinct()
            .Any(g => g.Name.StartsWith(UIRebirth.EffectAsset, StringComparison.Ordinal) && Vector3.Distance(g.Transform.Position, me.Transform.Position) < 0.5f),
            what: "the rebirth effect did not play");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}

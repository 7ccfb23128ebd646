using Client.Items;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.Items;

namespace Client.Tests.Items.Equipment;

/// <summary>
/// The equipment tab as a player has it in the real client against the Sandbox: opened with its
/// key, the figure dressed in the worn armour and sword, turned by its button, the sword taken
/// off by a right click into the bag and off the figure.
/// </summary>
public sealed class EquipmentRoadTests
{
    static RectTransform Element(Component root, string name) =>
        root.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.GameObject.Name == name);

    [Fact]
    public async Task A_player_opens_the_equipment_tab_turns_the_dressed_figure_and_takes_the_sword_off_into_the_bag()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var owned = road.Sandbox.World.Items.Of(road.SampleCharacter());
        var worn = WardrobeManager.Instance;
        var bag = InventoryManager.Instance;
        ushort sword = owned[CharacterItems.Wardrobe][0].Id;
        road.RunUntil(() => worn.GetItemID(WardrobeManager.RightHand) == sword && bag.GetItemID(3) == CharacterItems.Broadsword,
            what: "the worn items and the bag did not arrive");

        road.Key(UICharacterBuilder.EquipmentKey);
        var character = road.Find<UICharacter>()!;
        Assert.True(character.Window.IsOpen);
        Assert.Equal(UICharacter.EquipmentTab, character.ShownTab);
        var wardrobe = road.Find<UIWardrobe>()!;
        foreach (var (slot, item) in owned[CharacterItems.Wardrobe])
            Assert.Equal(item.Id, wardrobe.Slots[slot].GetItem()?.Id);

        // The figure stands in its armour with the sword and shield drawn.
        var figure = wardrobe.Player!;
        road.RunUntil(() => figure.InitialSoul is { ActiveSelf: false } && Enumerable.Range(0, 7).All(s => figure.GetEquipment(s) is not null),
            what: "the figure was not dressed in the worn items");
        Assert.False(wardrobe.Preview.ShowsFallback);
        Assert.Equal(sword, figure.GetEquipment(WardrobeManager.RightHand)!.ID);

        road.Click(Element(wardrobe, "RotateRight"));
        road.Click(Element(wardrobe, "RotateRight"));
        Assert.Equal(200f, figure.LootAtDirection);

        // Item effects follow the setting on the figure too.
        var effects = road.Host.Channel(Client.Core.SettingChannels.ItemVisualEffectState);
        effects.RaiseEvent(false);
        Assert.All(Enumerable.Range(0, 7), s => Assert.False(figure.GetEquipment(s)!.EffectsWanted));
        effects.RaiseEvent(true);
        Assert.All(Enumerable.Range(0, 7), s => Assert.True(figure.GetEquipment(s)!.EffectsWanted));

        // The own unit's new body model reaches the figure, and a blinding buff the screen's vignette:
        // the unit objects come wired to the shared channels.
        var me = Client.Units.ViewportManager.Me!;
        me.SetBodyModel(25);
        Assert.Equal(me.BodyModelId, figure.BodyModelId);
        var screen = road.Host.Runtime.Objects.FindObjectsOfType<Client.Core.PostProcessing>().Single();
        me.AddBuff(WorldUnit.BuffBlind, viewport: false);
        Assert.Equal(1, screen.VignetteType);
        me.RemoveBuff(WorldUnit.BuffBlind);

        int free = bag.GetFreeSlot();
        road.Click(wardrobe.Slots[WardrobeManager.RightHand].RectTransform, MouseButton.Right);
        road.RunUntil(() => bag.GetItemID(free) == sword && !worn.GetItems().ContainsKey(WardrobeManager.RightHand)
            && !wardrobe.Slots[WardrobeManager.RightHand].IsBusy, what: "the sword did not go to the bag");
        Assert.False(wardrobe.Slots[WardrobeManager.RightHand].IsAssigned());
        Assert.Null(figure.GetEquipment(WardrobeManager.RightHand));
        Assert.Null(figure.GetEquipmentData(WardrobeManager.RightHand));
        Assert.Equal(sword, owned[CharacterItems.Inventory][free].Id);
        Assert.False(owned[CharacterItems.Wardrobe].ContainsKey(WardrobeManager.RightHand));
        Assert.Equal(0, Client.Net.PacketReceiver.FailedPackets);
    }
}

using Client.Data;
using Client.Items;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine.UI;
using Sandbox.Items;
using S = Sandbox.Items.ToolTipSampleItems;

namespace Client.Tests.Items.Detail;

/// <summary>The world's item panel against the Sandbox: its requests change the character's items on the server's side, and the panel follows.</summary>
public sealed class ItemInfoRoadTests
{
    static UIItemSlot PickSlot(LoginRoad road, int bagSlot)
    {
        var slot = road.Find<UIInventory>()?.Slots.Values.FirstOrDefault(s => s.RealSlot == bagSlot)
            ?? throw new InvalidOperationException("no bag slot " + bagSlot);
        road.RunUntil(() => slot.IsAssigned(), 10, "the bag slot shows nothing");
        return slot;
    }

    [Fact]
    public async Task The_panel_splits_a_stack_and_disassembles_an_item_through_the_server()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var owned = road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory];
        var bag = InventoryManager.Instance;
        var panel = road.Find<UIItemInfo>() ?? throw new InvalidOperationException("no item panel");
        int box = S.FirstBagSlot + 3, wings = S.FirstBagSlot + 2;
        road.RunUntil(() => bag.GetItem(box) is not null, 10, "the bag did not arrive");

        // A left click on a bag slot opens its item in the panel.
        PickSlot(road, box).onLeftClick.Invoke(PickSlot(road, box));
        Assert.True(panel.Window.IsOpen);
        Assert.Contains("Box of Fortune", panel.NameText.Value);
        Assert.Contains("Contains one of:", panel.InformationToolTip.Value);

        panel.HandleClickSplit();
        panel.Parts.SplitAmountInput.SetValue(2, true, true);
        panel.HandleClickSplitContinue();
        // The smaller stack and the new one come in packets of their own, which may arrive in different frames.
        road.RunUntil(() => bag.GetItem(box)?.Durability == 3 && !bag.IsBusy(box)
            && bag.GetItems().Values.Any(i => i.Id == ToolTipSamples.FortuneBox && i.Durability == 2), 10, "the split was not answered");
        Assert.Equal(3, road.Read(() => owned[box].Durability));
        Assert.Single(bag.GetItems().Values, i => i.Id == ToolTipSamples.FortuneBox && i.Durability == 2);
        // The panel follows its slot: its copy shows the smaller stack.
        Assert.Equal(3, panel.Slot.GetItem()!.Durability);

        PickSlot(road, wings).onLeftClick.Invoke(PickSlot(road, wings));
        panel.HandleClickDisassemble();
        road.RunUntil(() => panel.Parts.DisassembleMaterialContent.GameObject.GetComponentsInChildren<UIDisassembleMaterial>().Count == 2,
            10, "the materials did not arrive");
        Assert.Contains(ItemDetailHandlers.SuccessRate.ToString(), panel.Parts.DisassembleSuccessRateText.Value);
        panel.HandleClickDisassembleAccept();
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => bag.GetItem(wings) is null && !panel.Window.IsOpen, 10, "the wings were not disassembled");
        Assert.False(road.Read(() => owned.ContainsKey(wings)));
    }
}

/*
 * Builds one tournament reward cell on the kit's canvas, gives it a sword flagged for repair and a
 * rank, and reads back its rank text, its slot and what a press raises on the information channel.
 * The theory runs the same steps for an interactive and a plain cell; the expected list of raised
 * slots is all that differs.
 */
using Client.Core;
using Client.Data;
using Client.Events.Activities;
using Client.Tests.UI;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.Items;

namespace Client.Tests.Events.Activities.Tournaments;

public sealed class TournamentRewardItemTests : IDisposable
{
    // The crafting windows' fixture: a kit with the item tables and the texts loaded.
    readonly Client.Tests.Crafting.CraftingFixture _f = new();

    public void Dispose() => _f.Dispose();

    KitFixture Kit => _f.Kit;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_shows_its_item_as_new_with_its_rank_and_only_an_interactive_one_opens_the_information(bool interactive)
    {
        var info = Kit.Channel(new ChannelKey<ItemEventChannelSO>("TournamentRewardInfo"));
        var asked = new List<UIItemSlot>();
        info.OnEventRaised += asked.Add;
        var reward = UiTournamentRewardItemBuilder.Template(info).Instantiate(Kit.Canvas.GameObject.Transform).GetComponent<UiTournamentRewardItem>()!;
        Kit.Step();
        var sword = CharacterItems.Wearable(Sandbox.World.Crafting.CraftingSamples.Sword, 0);
        sword.Flags.Add(ItemChainedFlag.REPAIR);
        sword.RepairPrice = 5000;

        reward.SetData(sword, 3, interactive);
        Assert.Equal("Rank 3", reward.RankText);
        var shown = reward.Slot.GetItem()!;
        // The sword went in with the REPAIR flag and a price of 5000. The slot must hold the same
        // Id with neither, so a cell that showed the item as it was given would fail here.
        Assert.Equal((sword.Id, false, 0L, StorageType.None), (shown.Id, shown.HasChainedId(ItemChainedFlag.REPAIR), shown.RepairPrice, reward.Slot.slotGroup));
        reward.Slot.GameObject.Transform.Parent!.GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(interactive ? [reward.Slot] : [], asked);
    }
}

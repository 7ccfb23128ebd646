using Client.Data;
using Client.Events.Activities;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.Units;
using Sandbox.Items;
using Sandbox.World.Activities;

namespace Client.Tests.Events.Activities;

/// <summary>The mining areas through the real client and the Sandbox: the server places the piles, the
/// pickaxe shows them, a tap asks for a pile's data, a dig of five hits raises its stage, and the
/// reward reaches the bag only through the server's item packets.</summary>
public sealed class MiningRoadTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    static LoginRoad Enter(out IReadOnlyList<GeodeMiningArea> piles)
    {
        var road = WorldRoad.Enter();
        road.RunUntil(() => GeodeManager.Areas.Count == WorldMining.Spots.Length && GeodeManager.Areas.Values.All(a => a.MiningArea is not null),
            what: "the mining areas were not placed");
        piles = [.. GeodeManager.Areas.Values.Select(a => a.MiningArea!)];
        return road;
    }

    static void WearPickaxe(LoginRoad road)
    {
        road.RunUntil(() => InventoryManager.Instance.GetItemID(MiningSamples.BagSlot) == WorldMining.Pickaxe, what: "no pickaxe in the bag");
        UserManager.StorageItemMove(StorageType.Inventory, MiningSamples.BagSlot, StorageType.Wardrobe, WardrobeManager.RightHand);
        road.RunUntil(() => WardrobeManager.Instance.GetItemID(WardrobeManager.RightHand) == WorldMining.Pickaxe, what: "the pickaxe was not put on");
    }

    [Fact]
    public async Task A_pile_is_seen_with_the_pickaxe_dug_stage_by_stage_and_its_reward_taken_into_the_bag()
    {
        await using var road = Enter(out var piles);
        Assert.All(piles, p => Assert.False(p.Visible!.ActiveSelf || p.Collider!.Enabled));
        Assert.All(piles, p => Assert.Equal(1, p.ShownStageEffects));
        WearPickaxe(road);
        Assert.All(piles, p => Assert.True(p.Visible!.ActiveSelf && p.Collider!.Enabled));

        // The own character stands beside the first pile (the quarry yard is safe ground) and taps it.
        var pile = piles[0];
        var me = ViewportManager.Me!;
        me.Transform.Position = pile.Transform.Position + new System.Numerics.Vector3(0.8f, 0, 0);
        var window = road.Find<UIGeode>()!;
        pile.OnTap();
        road.RunUntil(() => window.Window.IsOpen && window.Text.StartsWith("Stage 0 of 5"), what: "the mining window did not show the pile");
        Assert.Contains("Nothing to take yet.", window.Text);
        Assert.Contains("Cost: Healing Potion x1", window.Text);
        Assert.False(window.CanTake);
        Assert.True(window.CanContinue);

        // A dig: five hits over 7 s fill the ring, the end goes to the server, which raises the stage.
        int potions = InventoryManager.Instance.GetItem(0)!.Durability;
        road.Sandbox.World.Mining.NextDigSucceeds = true;
        window.OnClickContinue();
        Assert.False(window.Window.IsOpen);
        Assert.True(pile.IsDigging);
        road.Advance(3.6);
        Assert.Equal(0.4f, pile.Fill, 0.001f); // hits at 1 s and 2.5 s
        Assert.Empty(road.Sandbox.Host.Game.ReceivedOf(PacketCode.MINING_STATUS));
        road.RunUntil(() => GeodeManager.GetData(pile.Index)!.Stage == 1, seconds: 10, what: "the dig's result did not come");
        Assert.Equal(2, pile.ShownStageEffects);
        Assert.Equal(GeodeManager.None, GeodeManager.CurrentMiningArea);
        road.RunUntil(() => InventoryManager.Instance.GetItem(0)!.Durability == potions - 1, what: "the dig's cost was not taken");

        // Now there is something to take: the reward comes into the bag by the server's packets and the pile goes.
        pile.OnTap();
        road.RunUntil(() => window.Window.IsOpen && window.CanTake, what: "the pile's new stage was not shown");
        Assert.Contains("Reward now: Seed of Fire x1", window.Text);
        window.OnClickTake();
        road.RunUntil(() => !GeodeManager.IsMiningArea(pile.Index), what: "the taken pile did not go");
        road.RunUntil(() => Enumerable.Range(0, 60).Any(s => InventoryManager.Instance.GetItemID(s) == WorldMining.Reward), what: "the reward did not reach the bag");
        Assert.True(pile.IsDestroyed || !pile.GameObject.ActiveSelf);

        // Taking the pickaxe off hides the other piles again.
        UserManager.StorageItemMove(StorageType.Wardrobe, WardrobeManager.RightHand, StorageType.Inventory, MiningSamples.BagSlot);
        road.RunUntil(() => !piles[1].Visible!.ActiveSelf && !piles[1].Collider!.Enabled, what: "the piles stayed in view without the pickaxe");
    }

    [Fact]
    public async Task A_step_into_another_cell_ends_the_dig_unreported_and_results_follow_the_servers_table()
    {
        await using var road = Enter(out var piles);
        WearPickaxe(road);
        var pile = piles[1];
        var me = ViewportManager.Me!;
        me.Transform.Position = pile.Transform.Position + new System.Numerics.Vector3(0.8f, 0, 0);
        pile.OnTap();
        var window = road.Find<UIGeode>()!;
        road.RunUntil(() => window.Window.IsOpen && window.CanContinue, what: "the mining window did not open");
        window.OnClickContinue();
        road.Advance(2);
        UserManager.OnChangeCoordinate();
        Assert.False(pile.IsDigging);
        road.Advance(7);
        Assert.Empty(road.Sandbox.Host.Game.ReceivedOf(PacketCode.MINING_STATUS));
        Assert.Equal(0, GeodeManager.GetData(pile.Index)!.Stage);

        // When the server asks for the security code, the dig waits for the world's captcha window and
        // starts once the code is right.
        road.Sandbox.World.Mining.Captcha = true;
        pile.OnTap();
        road.RunUntil(() => window.Window.IsOpen && window.AsksCaptcha, what: "the data did not ask for the code");
        window.OnClickContinue();
        var captcha = road.Host.Runtime.Objects.FindObjectsOfType<Client.Login.UICaptcha>(includeInactive: true).Single();
        road.RunUntil(() => captcha.IsOpen && !captcha.IsBusy && road.Sandbox.WorldCaptcha.LastCode is not null, what: "the world's captcha did not show a code");
        Assert.False(pile.IsDigging);
        foreach (var digit in road.Sandbox.WorldCaptcha.LastCode!) road.Key(Engine.KeyCode.Alpha0 + (digit - '0'));
        road.Key(Engine.KeyCode.Return);
        road.RunUntil(() => pile.IsDigging, what: "the right code did not start the dig");
        Assert.False(window.Window.IsOpen);
        UserManager.OnChangeCoordinate();

        // A tap from afar walks there instead of asking.
        me.Transform.Position = pile.Transform.Position + new System.Numerics.Vector3(3f, 0, 0);
        int asked = road.Sandbox.Host.Game.ReceivedOf(PacketCode.MINING_DATA).Count();
        pile.OnTap();
        Assert.Equal(pile.Index, Client.Combat.AutoAttackProc.FollowingMiningAreaIndex);
        Assert.Equal(asked, road.Sandbox.Host.Game.ReceivedOf(PacketCode.MINING_DATA).Count());

        // The result table: stage 6 fails and removes, 7 removes silently, above 7 only updates; a
        // result for an area the client does not hold changes nothing.
        static int Veins() => Client.Social.ChatManager.MessageDataList.Values.Count(m => m.Message.Contains("vein"));
        int chat = Veins();
        Feed(OutPacket.Create(PacketCode.MINING_STATUS).AddUInt16(piles[2].Index).AddUInt8(9));
        Assert.Equal(9, GeodeManager.GetData(piles[2].Index)!.Stage);
        Feed(OutPacket.Create(PacketCode.MINING_STATUS).AddUInt16(pile.Index).AddUInt8(6));
        Assert.False(GeodeManager.IsMiningArea(pile.Index));
        Feed(OutPacket.Create(PacketCode.MINING_STATUS).AddUInt16(999).AddUInt8(2));
        Feed(OutPacket.Create(PacketCode.MINING_STATUS).AddUInt16(piles[2].Index).AddUInt8(7));
        Assert.False(GeodeManager.IsMiningArea(piles[2].Index));
        Assert.Equal(chat + 2, Veins());

        // A single area for an index held replaces it; a full list replaces all.
        Feed(OutPacket.Create(PacketCode.MINING_ZONE).AddBool(true).AddUInt16(40).AddUInt8(1).AddFloat(141.5f).AddFloat(141.5f).AddUInt8(2)
            .AddUInt16(41).AddUInt8(1).AddFloat(float.NaN).AddFloat(1).AddUInt8(0));
        Assert.Equal([(ushort)40], GeodeManager.Areas.Keys);
        road.RunUntil(() => GeodeManager.GetData(40)!.MiningArea is not null, what: "the listed area was not placed");
        Assert.Equal(3, GeodeManager.GetData(40)!.MiningArea!.ShownStageEffects);
    }
}

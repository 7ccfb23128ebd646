using Client.Crafting;
using Client.Data;
using Client.Net;
using Client.UI;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;

namespace Client.Tests.Crafting;

/// <summary>The harmony and harmony bonus tabs: the mode byte of their shared requirements request, the agree window and their results.</summary>
public sealed class HarmonyTabTests : IDisposable
{
    readonly CraftingFixture _f = new();

    public HarmonyTabTests() => FillBag();

    public void Dispose() => _f.Dispose();

    UIItemUpgrade W => _f.Upgrade;
    const byte Sword = CraftingSamples.SwordSlot;

    byte[] LastRequest() => _f.LastSent(PacketCode.HARMONY_ENHANCED_REQUIREMENTS)!.Body.ToArray();

    int _answered;

    // The server answers every request; only the answer to the latest is drawn.
    void Answer(Item preview, byte rate = 60)
    {
        int asked = _f.Sent.Count(p => p.Code == PacketCode.HARMONY_ENHANCED_REQUIREMENTS);
        for (; _answered < asked; _answered++)
            Feed(ItemWriter.Write(OutPacket.Create(PacketCode.HARMONY_ENHANCED_REQUIREMENTS), preview).AddUInt8(13).AddUInt8(1).AddUInt8(rate)
                .AddInt32(4).AddBool(false).AddInt64(7000).AddUInt16(CraftingSamples.Soul).AddInt32(1));
    }

    [Fact]
    public void Adding_and_removing_a_harmony_option()
    {
        _f.Open(Sword);
        W.HandleValueChanged((int)UIItemUpgradeTab.HARMONY, true);
        Assert.False(W.Parts.RemoveToggle.GameObject.ActiveSelf);
        Assert.Equal(new byte[] { 1, Sword, UIItemUpgrade.HarmonyAdd }, LastRequest());
        Answer(Bag.GetItemCopy(Sword)!);
        Assert.Equal((byte)60, W.SuccessRate);
        Assert.Equal(7000, W.Price);
        Assert.Equal(13, W.StarCount);
        // Without a harmony option the click asks at once and sends the addition.
        W.HandleClickUpgrade();
        Assert.Equal(UIItemUpgrade.EnigmaConfirmText, W.LastConfirmation!.Value.Content.TextId);
        W.LastConfirmation!.Value.OnAccept!();
        Assert.Equal(new byte[] { 1, Sword }, _f.LastSent(PacketCode.HARMONY_ENHANCED_ADD)!.Body.ToArray());
        Feed(OutPacket.Create(PacketCode.HARMONY_ENHANCED_ADD).AddUInt8(1).AddUInt8(Sword).AddUInt8(0).AddBool(false));
        Assert.False(Bag.IsBusy(Sword));
        Assert.Equal("Success!", W.Parts.ResultText.Value);

        // The server's item now has harmony: the removal toggle shows, and switching it asks again with mode 0.
        var item = Bag.GetItemCopy(Sword)!;
        item.Harmony = 0x11;
        Bag.AddItem(Sword, item);
        Assert.True(W.Parts.RemoveToggle.GameObject.ActiveSelf);
        W.Parts.RemoveToggle.IsOn = true;
        Assert.Equal(new byte[] { 1, Sword, UIItemUpgrade.HarmonyRemove }, LastRequest());
        Answer(item);
        // With a harmony option the agree window comes first, then the confirmation, then the removal.
        W.HandleClickUpgrade();
        Assert.True(W.Parts.HarmonyAgreeWindow.ActiveSelf);
        Assert.False(Bag.IsBusy(Sword));
        W.Parts.HarmonyAgreeToggle.IsOn = true;
        W.HandleClickHarmonyAgree();
        Assert.Equal(UIItemUpgrade.OptionConfirmText, W.LastConfirmation!.Value.Content.TextId);
        W.LastConfirmation!.Value.OnAccept!();
        Assert.Equal(new byte[] { 1, Sword }, _f.LastSent(PacketCode.HARMONY_ENHANCED_REMOVE)!.Body.ToArray());
        Feed(OutPacket.Create(PacketCode.HARMONY_ENHANCED_REMOVE).AddUInt8(1).AddUInt8(Sword).AddUInt8(5));
        Assert.False(Bag.IsBusy(Sword));
        Assert.Contains(589, _f.PopUps.Select(p => p.Content.TextId));
    }

    [Fact]
    public void The_bonus_asks_one_for_low_and_two_for_high_and_sends_zero_or_one()
    {
        _f.Open(Sword);
        W.HandleValueChanged((int)UIItemUpgradeTab.HARMONY_BONUS, true);
        Assert.True(W.Parts.HighToggle.IsOn);
        Assert.Equal(new byte[] { 1, Sword, UIItemUpgrade.BonusHigh }, LastRequest());
        W.Parts.LowToggle.IsOn = true;
        Assert.False(W.Parts.HighToggle.IsOn);
        Assert.Equal(new byte[] { 1, Sword, UIItemUpgrade.BonusLow }, LastRequest());
        Answer(Bag.GetItemCopy(Sword)!, 70);
        W.HandleClickUpgrade();
        Assert.Equal(new byte[] { 1, Sword, 0 }, _f.LastSent(PacketCode.HARMONY_ENHANCED_BONUS)!.Body.ToArray());
        // A failure carries its stars right after the result byte.
        Feed(OutPacket.Create(PacketCode.HARMONY_ENHANCED_BONUS).AddUInt8(1).AddUInt8(Sword).AddUInt8(1).AddUInt8(9).AddUInt8(4));
        Assert.Equal((9, 4), (W.StarCount, W.LitStars));
        Assert.Equal("Failed...", W.Parts.ResultText.Value);
    }
}

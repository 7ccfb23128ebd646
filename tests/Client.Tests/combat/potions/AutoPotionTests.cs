/*
 * Drives the automatic potion worker and its settings window through server packets fed to a
 * running scene, then reads the packets the client sent back. Setup binds three potions, fills two
 * bag slots and empties the record of sent packets, so that setup traffic is not counted. Settings
 * come as five-byte records: bar, enabled, drink on damage, always, percent. A test then moves a
 * power value or reports damage, steps the host where the worker has to watch, and decodes the
 * item uses.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Net;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.Combat.Potions;

/// <summary>Automatic potions in the real world scene, the own character on open ground with potions in its bag.</summary>
public sealed class AutoPotionTests : IDisposable
{
    static readonly ushort Small = Item.Get(14, 0), Large = Item.Get(14, 3), Shield = Item.Get(14, 38);

    readonly OwnAttackFixture _f = new(SkillFixture.Row(41));

    public AutoPotionTests()
    {
        // The small potion is bound but never put in the bag, so a life drink has to pass over the
        // first binding and take slot 0.
        Bag(0, Large, 20);
        Bag(1, Shield, 5);
        Binds(Small, Large, Shield);
        SkillFixture.Power(UnitPower.Life, 100);
        SkillFixture.Power(UnitPower.Shield, 100);
        _f.World.Sent.Packets.Clear();
    }

    public void Dispose() => _f.Dispose();

    UIAutoPotion Window => _f.Host.Runtime.Objects.FindObjectOfType<UIAutoPotion>(includeInactive: true)!;
    AutoPotion Worker => _f.Host.Runtime.Objects.FindObjectOfType<AutoPotion>(includeInactive: true)!;
    UIAutoPotionButton Button => _f.Host.Runtime.Objects.FindObjectOfType<UIAutoPotionButton>(includeInactive: true)!;

    static void Bag(int slot, ushort id, int count)
    {
        var item = new Item { Id = id, Durability = count };
        item.AddChainedFlagValue(ItemChainedFlag.STACK, 0, count);
        InventoryManager.Instance.AddItem(slot, item);
    }

    static void Binds(params ushort[] ids)
    {
        var packet = OutPacket.Create(PacketCode.POTION_BIND);
        // Four ids go out whatever the caller gives, the rest filled with NONE: Binds(Small)
        // writes Small and three empties. A fifth id would be left out.
        for (int i = 0; i < 4; i++)
            packet.AddUInt16(i < ids.Length ? ids[i] : Item.NONE);
        OwnStateFixture.Feed(packet);
    }

    static void Settings(params byte[] body) => OwnStateFixture.Feed(PacketCode.AUTO_POTION, body);

    List<(byte Storage, byte Slot)> Uses() => [.. _f.World.Sent.Packets.Where(p => p.Code == PacketCode.ITEM_USE)
        .Select(p => { var r = PacketSinkRecorder.Read(p); return (r.GetUInt8(), r.GetUInt8()); })];

    List<byte[]> SentSettings() => [.. _f.World.Sent.Packets.Where(p => p.Code == PacketCode.AUTO_POTION).Select(p => p.Body.ToArray())];

    // The bag slot stays busy until the server answers a use; the answer frees it for the next drink.
    static void Answer(int slot) => OwnStateFixture.Feed(PacketCode.ITEM_USE, (byte)StorageType.Inventory, (byte)slot, 0);

    [Fact]
    public void The_servers_settings_start_the_life_watch_which_drinks_at_its_percent_and_not_above()
    {
        Settings(0, 1, 0, 0, 30);
        Assert.True(Worker.IsRunning(AutoPotionType.HP));
        Assert.False(Worker.IsRunning(AutoPotionType.SH));
        Assert.True(Button.State);
        Assert.Equal(TextManager.GetText(2885), Button.Text.Value);

        SkillFixture.Power(UnitPower.Life, 31);
        _f.Host.Step(3);
        Assert.Empty(Uses());

        SkillFixture.Power(UnitPower.Life, 30);
        _f.Host.Step();
        // The first bound potion the bag holds: the small one is bound but gone, so the large one.
        Assert.Equal([((byte)StorageType.Inventory, (byte)0)], Uses());
        _f.Host.Step(3);
        Assert.Single(Uses());
        Answer(0);
        _f.Host.Step();
        Assert.Equal(2, Uses().Count);

        Settings(0, 0, 0, 0, 30);
        Assert.False(Worker.IsRunning(AutoPotionType.HP));
        Assert.False(Button.State);
    }

    [Fact]
    public void Records_of_unknown_bars_are_skipped_and_a_percent_above_the_bar_reads_as_full()
    {
        // The first record names bar 2, which is neither life (0) nor shield (1); its five bytes
        // must still be consumed for the shield record after it to line up. The 250 comes back as
        // 100.
        Settings(2, 1, 1, 1, 50, 1, 1, 1, 0, 250);

        var shield = Worker.GetData(AutoPotionType.SH);
        Assert.Equal((true, true, false, (byte)100), (shield.Enabled, shield.Damage, shield.Always, shield.Percent));
        Assert.Equal(default, Worker.GetData(AutoPotionType.HP) with { Type = 0 });
        // Values from the server do not count as the player's change, so nothing is echoed back.
        Assert.False(Window.IsModified(AutoPotionType.SH));
        Assert.Empty(SentSettings());
    }

    [Fact]
    public void Closing_the_window_sends_only_the_bar_the_player_changed_and_hands_both_to_the_worker()
    {
        Settings(0, 1, 0, 0, 30, 1, 0, 0, 0, 10);
        Window.Window.Show();
        _f.Host.Step();
        var shieldPercent = Window.GameObject.GetComponentsInChildren<UISlider>(true).Single(s => s.ID == AutoPotionType.SH);
        // Moves the shield percent from 10 to 45 and leaves life at 30, so the one expected packet
        // is the shield record with its flags unchanged.
        shieldPercent.SetValue(45);
        Window.Window.Hide();
        _f.Host.Step();

        Assert.Equal([[1, 0, 0, 0, 45]], SentSettings());
        Assert.Equal(45, Worker.GetData(AutoPotionType.SH).Percent);
        Assert.Equal(30, Worker.GetData(AutoPotionType.HP).Percent);
        Assert.False(Worker.IsRunning(AutoPotionType.SH));
    }

    [Fact]
    public void Damage_of_a_kind_makes_the_character_drink_when_its_on_damage_setting_is_on_even_with_the_bar_off()
    {
        // Life has enabled off and on-damage on; shield has both off. Damage kind 1 therefore
        // brings no use, and kind 0 drinks from slot 0 at once, with no host step between.
        Settings(0, 0, 1, 0, 0, 1, 0, 0, 0, 0);
        Assert.False(Worker.IsRunning(AutoPotionType.HP));

        Worker.HandleReceiveDamage(1);
        Assert.Empty(Uses());
        Worker.HandleReceiveDamage(0);
        Assert.Equal([((byte)StorageType.Inventory, (byte)0)], Uses());
    }

    [Fact]
    public void Without_a_bound_potion_in_the_bag_nothing_is_drunk()
    {
        // The settings ask to drink always and at 100 percent, so the missing potion is what holds
        // the worker back: the bag has no Small, and the Large in it is no longer bound.
        Binds(Small);
        Settings(0, 1, 0, 1, 100);
        _f.Host.Step(3);
        Assert.Empty(Uses());
    }
}

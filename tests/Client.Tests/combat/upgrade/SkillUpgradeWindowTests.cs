/*
 * Tests the skill upgrade window with answers made by hand instead of a server. Choose raises the
 * select channel, Information builds the rank list the server would send, and Feed passes it to
 * the client's packet receiver. Requests reads the skill id out of what the window sent. A skill
 * has to be chosen before its information is fed, because the window ignores ranks for a skill it
 * is not showing.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Sandbox.World;
using Sandbox.World.Skills;

namespace Client.Tests.Combat.Upgrade;

/// <summary>The skill upgrade window as the world scene builds it, on the kit's canvas, fed the server's answers.</summary>
public sealed class SkillUpgradeWindowTests : IDisposable
{
    const ushort Skill = 41;

    /// <summary>
    /// Only one description id has a text, so a record with id 99 finds none. Skill 42 serves as
    /// the other skill in the late-answer test.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .WithTexts(LanguageFile.SkillName, (Skill, "Cleave"), (42, "Rend"))
        .WithTexts(LanguageFile.SkillUpgradeToolTip, (UpgradeTexts.DescriptionId, "Damage +{0}%"))
        .WithTexts(LanguageFile.Text, (425, "Level {0}"), (1445, "Buy?"), (1872, "Upgrade"))
        .Load();

    readonly KitFixture _kit = new();
    readonly UISkillUpgrade _window;
    readonly List<PopUpData> _popUps = [];

    public SkillUpgradeWindowTests()
    {
        _window = UISkillUpgradeBuilder.Build(_kit.Canvas, _kit.Context);
        _kit.Channel(UIChannels.PopUp).OnEventRaised += _popUps.Add;
        _kit.Step();
    }

    public void Dispose()
    {
        _kit.Dispose();
    }

    void Choose(ushort skill) => _kit.Channel(UISkillUpgradeBuilder.SkillSelectChannel).RaiseEvent(skill);

    /// <summary>
    /// The packet is built with the client's writer and converted to a readable one, as if it had
    /// arrived from the server.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// Writes a success flag, the skill, its rank and the record count, then the records and the
    /// allowed flag. Numbers grow with the index so rows can be told apart: record 1 asks for level
    /// 10 * 2 = 20 and has the value 5 * 2 = 10, shown as "Damage +10%".
    /// </summary>
    static OutPacket Information(ushort skill, byte rank, (byte State, bool LevelMet, bool DramMet, int Text)[] records, bool allowed)
    {
        var packet = OutPacket.Create(PacketCode.SKILL_UPGRADE_INFORMATION).AddBool(true).AddUInt16(skill).AddUInt8(rank).AddUInt8((byte)records.Length);
        for (int k = 0; k < records.Length; k++)
        {
            var r = records[k];
            packet.AddUInt8(r.State).AddInt32(10 * (k + 1)).AddBool(r.LevelMet).AddUInt16(7183).AddInt32(1000 * (k + 1)).AddBool(r.DramMet)
                .AddInt32(r.Text).AddInt32(5 * (k + 1));
        }
        return packet.AddBool(allowed);
    }

    List<ushort> Requests(ushort code) => [.. _kit.Sent.Packets.Where(p => p.Code == code).Select(p => PacketSinkRecorder.Read(p).GetUInt16())];

    [Fact]
    public void Choosing_a_skill_asks_for_its_ranks_and_shows_owned_next_and_locked_rows()
    {
        Choose(Skill);
        Assert.True(_window.Window.IsOpen);
        Assert.True(_window.IsSpinnerShown);
        Assert.Equal([Skill], Requests(PacketCode.SKILL_UPGRADE_INFORMATION));

        Feed(Information(Skill, 2, [(2, true, true, 1), (1, true, false, 1), (0, false, false, 1)], allowed: true));

        Assert.False(_window.IsSpinnerShown);
        Assert.Equal("Cleave (2/3)", _window.Title);
        var rows = _window.Items.Values.ToList();
        // The window has five rows; three records fill the first three and the rest are hidden.
        Assert.Equal([true, true, true, false, false], rows.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal("Damage +10%", rows[1].Description);
        Assert.Equal("Level 20", rows[1].RequiredLevel);
        // State 1 marks the next rank, and the marked row is also drawn a tenth larger. The scale
        // is rounded because it is a float.
        Assert.Equal([false, true, false], rows.Take(3).Select(r => r.IsMarked));
        Assert.Equal([1f, 1.1f, 1f], rows.Take(3).Select(r => MathF.Round(r.Scale, 2)));
        Assert.Equal([true, true, false], rows.Take(3).Select(r => r.IsEnabled));
        // The button follows the allowed flag at the end of the packet, not the records: row 1 has
        // its DramMet flag false and the button is still on.
        Assert.True(_window.IsUpgradeEnabled);
    }

    [Fact]
    public void The_upgrade_asks_first_then_sends_and_a_success_plays_its_sound()
    {
        Choose(Skill);
        Feed(Information(Skill, 0, [(1, true, true, 1)], allowed: true));

        _kit.Click(Engine.UI.RectTransform.Of(_window.UpgradeButton.GameObject));

        var ask = Assert.Single(_popUps);
        Assert.Equal(PopUpData.PopUpType.FULL, ask.TypePopUp);
        // Nothing may go out before the question is accepted.
        Assert.Empty(Requests(PacketCode.SKILL_UPGRADE));
        ask.OnAccept!();
        Assert.Equal([Skill], Requests(PacketCode.SKILL_UPGRADE));
        Assert.True(_window.IsSpinnerShown);
        Feed(OutPacket.Create(PacketCode.SKILL_UPGRADE).AddUInt8(1));
        Assert.DoesNotContain("SnowMine_Attack", _kit.Sounds);
        Feed(OutPacket.Create(PacketCode.SKILL_UPGRADE).AddUInt8(0));
        Assert.Contains("SnowMine_Attack", _kit.Sounds);
        // The spinner outlasts the success answer; in the test above it is fresh rank information
        // that ends it.
        Assert.True(_window.IsSpinnerShown);
    }

    [Fact]
    public void Late_refused_and_odd_answers_leave_the_window_consistent()
    {
        Choose(Skill);
        Feed(Information(Skill, 1, [(2, true, true, 1), (1, true, true, 1)], allowed: false));
        Assert.False(_window.IsUpgradeEnabled);

        // A description id without text keeps what the row showed.
        Feed(Information(Skill, 1, [(2, true, true, 1), (1, true, true, 99)], allowed: true));
        Assert.Equal("Damage +10%", _window.Items[1].Description);

        // A late answer for another skill is ignored.
        Feed(Information(42, 4, [(2, true, true, 1)], allowed: false));
        // Had the answer for skill 42 been taken, the title would read "Rend (4/1)".
        Assert.Equal("Cleave (1/2)", _window.Title);

        // More ranks than rows: the extra records are read past, the flag behind them still counts.
        Feed(Information(Skill, 0, [.. Enumerable.Repeat(((byte)0, true, true, 1), 7)], allowed: false));
        // The total comes from the record count, so it says 7 although there are five rows.
        Assert.Equal("Cleave (0/7)", _window.Title);
        Assert.False(_window.IsUpgradeEnabled);
        Assert.All(_window.Items.Values, r => Assert.True(r.GameObject.ActiveSelf));

        // Another skill chosen while open hides the rows and keeps the window open.
        Choose(42);
        Assert.True(_window.Window.IsOpen);
        Assert.All(_window.Items.Values, r => Assert.False(r.GameObject.ActiveSelf));
        // The title stays empty until ranks for the new skill arrive, so the old skill's count is
        // not shown for it.
        Assert.Equal("", _window.Title);

        // The server's no closes the window.
        Feed(OutPacket.Create(PacketCode.SKILL_UPGRADE_INFORMATION).AddBool(false));
        Assert.False(_window.Window.IsOpen);
    }
}

/*
 * Drives spell slots and their cooldown overlays through a simulated UI host, covering assignment,
 * rank frame, element mark, clicks, drag and drop, and the timed sweep. Tests build slots with the
 * Slot helper, step the host once, then assign skills made by the Skill helper. Cooldown times are
 * absolute host seconds taken from Now, so time passes only through the host's own stepping and
 * Advance, not by waiting. xUnit makes a new instance for each test case and disposes it, which
 * keeps slots and clock separate between cases.
 */
using System.Numerics;
using Client.Combat;
using Client.Data;
using Client.Items;
using Client.Tests.UI.Widgets;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Slots;

public sealed class SpellSlotTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Slots share one row, so a test that needs several must pass distinct ids and x positions;
    /// otherwise pointer clicks and drags could not tell them apart.
    /// </summary>
    UISpellSlot Slot(int id = 0, float x = 100)
    {
        WidgetFixture.At(_ui.Root.SpellSlot("Skill " + id, out var slot, UISpellSlot_Group.ActionBind, id, 64), x, 100);
        return slot;
    }

    static Skill Skill(ushort id, int rank = 0, int element = 0)
    {
        // Inside this class the simple name Skill in an expression means this method, so the
        // constants below need the full type name, while new Skill still finds the type.
        var s = new Skill(id);
        s.SetChainedValue(Client.Data.Skill.RANK, rank);
        s.SetChainedValue(Client.Data.Skill.ELEMENT, element);
        return s;
    }

    float Now => (float)_ui.Host.Time.Time;

    [Fact]
    public void A_skill_shows_its_rank_frame_and_one_without_a_table_row_is_refused()
    {
        var slot = Slot();
        _ui.Step();
        Assert.False(slot.Assign(Skill(99)));
        Assert.True(slot.Assign(Skill(1, rank: 3)));
        Assert.True(slot.IsFrameActive);
        Assert.Equal(SkillRank.GetColor(3), slot.m_FrameProperty!.Color);
        slot.UpdateData(Skill(1, rank: 0));
        Assert.False(slot.IsFrameActive);
        Assert.NotNull(slot.GetSkillInfo());
    }

    [Theory]
    [InlineData(Client.Data.Skill.ANY_ELEMENT, 1f)]
    [InlineData(3, 1f)]
    [InlineData(4, 0.5f)]
    public void The_mark_shows_the_equipped_element_bright_when_the_skill_takes_it(int skillElement, float brightness)
    {
        var marks = Enumerable.Range(0, 5).Select(i => WidgetSprites.Shape("m" + i, 4, _ => -1f, Color.White)).ToArray();
        // The equipped element is 3 and the expected sprite is marks[2], so the sprite index is
        // the element number minus one.
        _ui.Host.CreateObject("World").AddComponent<GCX_CharacterWorld>().SetElementalAttributeSprites(marks);
        WardrobeManager.Instance.AddItem(WardrobeManager.ElementSlot, new Item(WidgetFixture.Pentagram) { ElementalAttribute = 3 });
        // WardrobeManager.Instance outlives the fixture, so the item is taken out in a finally
        // block; left in, it would equip element 3 for later tests.
        try
        {
            var slot = Slot();
            _ui.Step();
            slot.SetElementalAttribute(skillElement == Client.Data.Skill.ANY_ELEMENT ? (byte)0 : (byte)3);
            slot.Assign(Skill(2, element: skillElement));
            Assert.Same(marks[2], slot.m_ElementalAttribute!.Sprite);
            // A skill of element 4 against equipped element 3 keeps the same mark but at 0.5
            // brightness; element 3 or any element gives 1.
            Assert.Equal(brightness, slot.m_ElementalAttribute.Color.R);
        }
        finally
        {
            WardrobeManager.Instance.RemoveItem(WardrobeManager.ElementSlot);
        }
    }

    [Fact]
    public void Clicks_on_an_assigned_skill_report_left_and_right()
    {
        var slot = Slot();
        var log = new List<string>();
        slot.onClick.AddListener(_ => log.Add("left"));
        slot.onRightClick.AddListener(_ => log.Add("right"));
        _ui.Step();
        // The slot is still empty here, so this click must log nothing; only the click after
        // Assign adds the single "left".
        _ui.Click(slot.RectTransform);
        slot.Assign(Skill(1));
        _ui.Click(slot.RectTransform);
        Assert.Equal(["left"], log);
    }

    [Fact]
    public void Dragging_a_skill_onto_another_swaps_them_and_onto_an_empty_slot_moves_it()
    {
        var a = Slot(0, 100);
        var b = Slot(1, 300);
        var c = Slot(2, 500);
        _ui.Step();
        a.Assign(Skill(1));
        b.Assign(Skill(2));
        // The swap leaves skill 2 in a and skill 1 in b, so the second drag carries skill 1 into c
        // and empties b.
        _ui.Drag(a.RectTransform, _ui.CentreOf(b.RectTransform));
        Assert.Equal(((ushort)2, (ushort)1), (a.GetSkill()!.Id, b.GetSkill()!.Id));
        _ui.Drag(b.RectTransform, _ui.CentreOf(c.RectTransform));
        Assert.False(b.IsAssigned());
        Assert.Equal((ushort)1, c.GetSkill()!.Id);
    }

    [Fact]
    public void A_cooldown_empties_its_fill_counts_the_seconds_and_finishes_at_the_end()
    {
        var slot = Slot();
        _ui.Step();
        slot.Assign(Skill(1));
        var cd = slot.Cooldown!;
        // Started 4 s ago with 8 s left, the cooldown lasts 12 s and its fill is the remaining
        // share, 8/12. Two seconds later it is 6/12 with label 6.
        slot.StartCooldown(Now - 4f, Now + 8f);
        Assert.True(cd.IsOnCooldown);
        Assert.Equal(8f / 12f, cd.m_TargetGraphic!.FillAmount, 3);
        Assert.Equal("8", cd.m_TargetText!.Value);
        Assert.True(cd.m_FinishGraphic!.Enabled);
        _ui.Host.Advance(2);
        Assert.Equal(6f / 12f, cd.m_TargetGraphic.FillAmount, 2);
        Assert.Equal("6", cd.m_TargetText.Value);
        // Together with the 2 s above this makes 8.1 s, just past the end.
        _ui.Host.Advance(6.1);
        Assert.False(cd.IsOnCooldown);
        Assert.False(cd.m_TargetGraphic.GameObject.ActiveSelf);
        Assert.False(cd.m_FinishGraphic.Enabled);
    }

    [Fact]
    public void A_cooldown_that_has_already_ended_shows_nothing_and_unassigning_interrupts_one()
    {
        var slot = Slot();
        _ui.Step();
        slot.Assign(Skill(1));
        var cd = slot.Cooldown!;
        slot.StartCooldown(Now - 10f, Now - 1f);
        Assert.False(cd.IsOnCooldown);
        Assert.False(cd.m_TargetGraphic!.GameObject.ActiveSelf);
        slot.StartCooldown(Now, Now + 5f);
        slot.Unassign();
        Assert.False(cd.IsOnCooldown);
        Assert.False(cd.m_TargetGraphic.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1.0f, 0f)]
    [InlineData(0.95f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.05f, 0.5f)]
    public void The_sweep_rides_the_fill_and_fades_at_both_ends(float fill, float alpha)
    {
        var slot = Slot();
        _ui.Step();
        slot.Assign(Skill(1));
        var cd = slot.Cooldown!;
        cd.m_FinishFadingPct = 10f;
        float duration = 100f;
        // The fill is the share of time left: 0.95 of 100 s means started 5 s ago with 95 s to go.
        // With a 10 percent fade zone, 5 percent from either end gives alpha 5/10 = 0.5.
        slot.StartCooldown(Now - duration * (1 - fill), Now + duration * fill);
        var sweep = cd.m_FinishGraphic!;
        float h = cd.m_TargetGraphic!.RectTransform.Rect.Height;
        // The sweep travels from -h at fill 0 up to 0 at fill 1, shifted by the configured offset.
        Assert.Equal(-h + h * fill + cd.m_FinishOffsetY, sweep.RectTransform.AnchoredPosition.Y, 2);
        Assert.Equal(alpha, sweep.Color.A, 2);
    }

    [Fact]
    public void A_cooldown_without_a_target_slot_warns_and_switches_itself_off()
    {
        var lines = new List<string>();
        // The sink must be set before the component is added, because the warning and the
        // switch-off happen during AddComponent, without a step.
        _ui.Host.Runtime.Log.Sink = (_, line) => lines.Add(line);
        var cd = _ui.Host.CreateObject("Lonely").AddComponent<UISlotCooldown>();
        Assert.False(cd.Enabled);
        Assert.Contains("The slot cooldown script cannot operate without a target slot, disabling script.", lines);
    }
}

/*
 * Tests the skill bar through its real buttons and slots, with binds fed in as a SKILL_BIND
 * packet. Pressing a button marks it as held, and the attacks then come from the host's frames
 * until it is released, so those tests run frames between Press and Release. Results are read from
 * the bar, from the static SkillManager, AttackManager and ViewportManager, and from the fixture's
 * recorded attacks.
 */
using Client.Combat;
using Client.Net;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using Client.World;
using Engine.UI;
using Sandbox.Content;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat;

/// <summary>The bar as the gameplay scene builds it, on the open field of the sample vale.</summary>
public sealed class SkillActionBarTests : IDisposable
{
    const ushort Strike = 41, Bolt = 42;

    readonly OwnAttackFixture _f = new(SkillFixture.Row(Strike), SkillFixture.Row(Bolt));

    public void Dispose() => _f.Dispose();

    static UISkillAction Bar => UISkillAction.Instance;

    static readonly System.Numerics.Vector3 Field = OwnAttackFixture.Field;

    /// <summary>
    /// The packet carries ten ids, so binds not given are filled with SKILL_NULL. It arrives as if
    /// received, which updates the bar the way a real bind message does.
    /// </summary>
    static void Binds(params ushort[] slots)
    {
        var packet = OutPacket.Create(PacketCode.SKILL_BIND);
        for (int i = 0; i < 10; i++)
            packet.AddUInt16(i < slots.Length ? slots[i] : SkillManager.SKILL_NULL);
        OwnStateFixture.Feed(packet);
    }

    /// <summary>
    /// Single throws when no button or more than one has this ID, so a wrongly built bar fails
    /// here.
    /// </summary>
    UISkillActionButton Button(int id) => Bar.GameObject.GetComponentsInChildren<UISkillActionButton>().Single(b => b.ID == id);

    /// <summary>
    /// Leaves the button held until Release is called for the same id.
    /// </summary>
    void Press(int id) => Button(id).OnPointerDown(new PointerEventData(UISystem.For(_f.Host.Runtime)));

    void Release(int id) => Button(id).OnPointerUp(new PointerEventData(UISystem.For(_f.Host.Runtime)));

    [Fact]
    public void The_page_button_switches_between_the_two_halves_of_the_binds()
    {
        SkillFixture.Give(SkillFixture.Learned(Strike), SkillFixture.Learned(Bolt));
        // Bolt is bind number 6 counted from 0. The second page starts at 5, so Bolt appears there
        // in slot 6 - 5 = 1, and slot 0 is empty.
        Binds(Strike, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, SkillManager.SKILL_NULL, Bolt);
        Assert.Equal(Strike, Bar.Slot![0].GetSkill()!.Id);
        Assert.Equal("1", Bar.BindText!.Value);

        Bar.BindButton!.OnClick.Invoke();
        // CurrentBind counts from 0 while the text counts from 1.
        Assert.Equal(1, Bar.CurrentBind);
        Assert.Equal("2", Bar.BindText.Value);
        Assert.False(Bar.Slot[0].IsAssigned());
        Assert.Equal(Bolt, Bar.Slot[1].GetSkill()!.Id);
        // A negative Y scale turns the button upside down to mark the second page.
        Assert.True(Bar._flippableBindButton!.Transform.LocalScale.Y < 0f);

        // Calls the handler directly, without the button's event; from the second page it leads
        // back to the first.
        Bar.OnClickBindSelect();
        Assert.Equal("1", Bar.BindText.Value);
        Assert.Equal(Strike, Bar.Slot[0].GetSkill()!.Id);
        Assert.Same(Bar.Slot[0], Bar.GetSlot(Strike));
    }

    [Fact]
    public void A_pentagram_change_refreshes_the_element_marks_of_the_bound_skills_and_other_worn_slots_do_not()
    {
        SkillFixture.Give(SkillFixture.Learned(Strike, (ELEMENTAL_ATTRIBUTE, Client.Data.Skill.ANY_ELEMENT)));
        Binds(Strike);
        // The mark is shown and hidden through its parent object, so the parent's active state is
        // what tells.
        bool Marked() => Bar.Slot![0].m_ElementalAttribute!.Transform.Parent!.GameObject.ActiveSelf;
        Assert.False(Marked());

        var wardrobe = Client.Items.WardrobeManager.Instance;
        var pentagram = new Client.Data.Item { Id = Client.Data.Item.Get(12, 221), ElementalAttribute = 2 };
        // Stored without its event, then another worn slot changes: the marks stay as they were.
        wardrobe.GetItems()[Client.Items.WardrobeManager.ElementSlot] = pentagram;
        wardrobe.AddItem(0, new Client.Data.Item { Id = Client.Data.Item.Get(0, 0) });
        Assert.False(Marked());
        // The same pentagram now goes through AddItem into the element slot, and that change
        // refreshes the marks.
        wardrobe.AddItem(Client.Items.WardrobeManager.ElementSlot, pentagram);
        Assert.True(Marked());
    }

    [Fact]
    public void Holding_an_empty_skill_slot_attacks_normally_at_the_selected_target_while_held()
    {
        _f.Place(900, Field.X, Field.Z + 1f);
        ViewportManager.TargetIndex = 900;
        Press(0);
        Assert.True(AttackManager.IsAttackButton);
        Assert.True(_f.Host.RunUntil(() => _f.Attacks().Count == 1, 5));
        Assert.Equal((900u, false), (_f.Attacks()[0].Target, _f.Attacks()[0].SkillUsed));

        // The next attack starts in the first frame the last one's action allows.
        _f.Ready();
        Assert.True(_f.Host.RunUntil(() => _f.Attacks().Count == 2, 5));
        Release(0);
        Assert.False(AttackManager.IsAttackButton);
        // Ends the running action so that a third attack would be possible; three frames without
        // one show that the release stopped it.
        _f.Ready();
        _f.Host.Step(3);
        Assert.Equal(2, _f.Attacks().Count);
    }

    [Fact]
    public void A_held_skill_button_selects_its_skill_and_casts_it()
    {
        // The wolf is 2 cells away, within the RANGE of 4, so the cast goes out without a follow.
        SkillFixture.Give(SkillFixture.Learned(Strike, (RANGE, 4), (COOLDOWN, 2000)));
        Binds(Strike);
        _f.Place(900, Field.X + 2f, Field.Z);
        Press(0);
        Assert.True(_f.Host.RunUntil(() => _f.Attacks().Count == 1, 5));
        Release(0);
        Assert.Equal(Strike, SkillManager.SelectedSkill);
        Assert.Equal((900u, true, Strike), (_f.Attacks()[0].Target, _f.Attacks()[0].SkillUsed, _f.Attacks()[0].Skill));
        // The slot shows the cooldown that the cast started.
        Assert.True(Bar.Slot![0].Cooldown!.IsOnCooldown);
    }

    [Fact]
    public void A_selected_npc_outside_safe_ground_gives_way_to_the_nearest_enemy()
    {
        _f.Place(950, Field.X + 1f, Field.Z, WorldObjectType.NPC);
        _f.Place(900, Field.X, Field.Z + 1f);
        ViewportManager.TargetIndex = 950;
        // Both units stand 1 cell away, so kind and not distance decides. The attack is sent
        // within this call, with no frame run.
        Bar.OnClick(Bar.Slot![0], 0);
        Assert.Equal(900u, ViewportManager.TargetIndex);
        Assert.Equal(900u, _f.Attacks().Single().Target);
    }

    [Fact]
    public void Safe_ground_hides_the_bar_except_in_the_event_worlds_and_releases_a_held_button()
    {
        // Slot 0 stays held while the attack button is pressed and released, which shows that
        // letting go of one button does not end the other's hold.
        Press(0);
        Press(UISkillActionBuilder.AttackButtonId);
        Release(UISkillActionBuilder.AttackButtonId);
        Assert.True(Bar.IsButtonActive());

        // Stepping onto safe ground closes the bar and also drops the hold on slot 0, which was
        // never released by hand.
        WorldManager.ChangeCoordinate(SampleMaps.StartX, SampleMaps.StartZ);
        Assert.False(Bar.IsOpen);
        Assert.False(Bar.IsButtonActive());
        WorldManager.ChangeCoordinate(Field.X, Field.Z);
        Assert.True(Bar.IsOpen);

        // The safe coordinates are the same as before; the world number alone keeps the bar open.
        WorldManager.World = 11;
        WorldManager.ChangeCoordinate(SampleMaps.StartX, SampleMaps.StartZ);
        Assert.True(Bar.IsOpen);
    }
}

/*
 * Checks the skill window against the static SkillManager: paging, selection, binding, upgrading,
 * elemental marks and the quest row. Most tests give the store a skill book, which fills the list
 * and selects its first skill, and then act through buttons, slots or the pointer. A binding is
 * checked in up to three places that must agree: the window's bar, SkillManager and the packets
 * sent. The pointer is used only after Open, while button and slot events are also invoked on the
 * closed window.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Net;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat.Windows;

public sealed class SkillWindowTests : IDisposable
{
    // Ids 41 to 63: the first 20 learned, the last three not.
    static readonly int[] Ids = [.. Enumerable.Range(41, 23)];

    /// <summary>
    /// The table covers all 23 ids, learned or not, since the list shows both kinds. Only skill 41
    /// has a tooltip text.
    /// </summary>
    readonly SkillWindowFixture _f = new(Ids,
        (LanguageFile.SkillName, [.. Ids.Select(id => (id, "Skill " + id))]),
        (LanguageFile.SkillToolTip, [(41, "First skill.")]),
        (LanguageFile.Text, [(422, "Lv. {0}"), (2566, "Quest: {0}")]),
        (LanguageFile.JobQuestText, [(9, "The trial")]));

    public void Dispose() => _f.Dispose();

    UISkill Window => _f.Window;

    /// <summary>
    /// Ids 41 to 60 are learned with a stored level of 2, shown as "Lv. 3"; 61 to 63 are made
    /// without being learned.
    /// </summary>
    static Skill Make(int id) => id < 61 ? SkillFixture.Learned((ushort)id, (LEVEL, 2)) : new Skill((ushort)id);

    static void GiveAll() => SkillFixture.Give([.. Ids.Select(Make)]);

    /// <summary>
    /// Rows is keyed, so its own order proves nothing; the sibling index gives the order on screen.
    /// </summary>
    static List<int> Shown(UISkill window) =>
        [.. window.Rows.Values.OrderBy(r => r.Transform.SiblingIndex).Select(r => (int)r.Slot.GetSkill()!.Id)];

    [Fact]
    public void The_list_is_paged_and_the_first_skill_is_picked_from_the_list_after_a_store_reset()
    {
        GiveAll();

        // Seven rows fit a page: 23 skills fill three pages and leave two, 62 and 63, for the
        // fourth.
        Assert.Equal(4, Window.Page.MaxPages);
        Assert.Equal([41, 42, 43, 44, 45, 46, 47], Shown(Window));
        Assert.Equal((41, true), (Window.SelectedSkill, Window.SelectedFromList));
        Assert.True(Window.InformationPanel.ActiveSelf);
        Assert.Equal("Skill 41", Window.NameText.Value);
        Assert.StartsWith("First skill.", Window.TooltipText.Value);
        Assert.True(Window.BindButton.GameObject.ActiveSelf);
        Assert.False(Window.UnbindButton.GameObject.ActiveSelf);

        Window.Page.OnClickNext();
        Assert.Equal((2, 4), (Window.Page.CurrentPage, Window.Page.MaxPages));
        Assert.Equal([48, 49, 50, 51, 52, 53, 54], Shown(Window));
        Window.Page.OnClickNext();
        Window.Page.OnClickNext();
        Assert.Equal([62, 63], Shown(Window));
        // The selection survives the page change.
        Assert.Equal(41, Window.SelectedSkill);
    }

    [Fact]
    public void A_skill_not_learned_is_dimmed_without_level_and_offers_no_button()
    {
        GiveAll();
        Window.Page.OnClickLast();
        var row = Window.GetSkillSlot(62)!;
        var learned = Window.GetSkillSlot(Shown(Window).First())!;

        Assert.Equal(0.5f, row.CanvasGroup.Alpha);
        Assert.False(row.LevelText.GameObject.ActiveSelf);
        // Selecting works for a skill not yet learned; only the buttons are withheld.
        Window.SelectSkill(62, true);
        Assert.False(Window.BindButton.GameObject.ActiveSelf || Window.UnbindButton.GameObject.ActiveSelf);

        // Rows exist for the current page, so skill 41 is looked up again after going back.
        Window.Page.OnClickFirst();
        learned = Window.GetSkillSlot(41)!;
        Assert.Equal(1f, learned.CanvasGroup.Alpha);
        Assert.Equal(("Skill 41", "Lv. 3"), (learned.NameText.Value, learned.LevelText.Value));
        Assert.True(learned.LevelText.GameObject.ActiveSelf);
        // A skill the store does not hold is not selectable.
        Window.SelectSkill(99, true);
        Assert.Equal(62, Window.SelectedSkill);
    }

    [Fact]
    public void The_bind_button_binds_to_a_free_slot_and_unbinding_from_the_bar_empties_that_slot()
    {
        GiveAll();
        // Binds coming from the server fill the bar without being sent back, which the empty
        // SentBinds confirms.
        SkillWindowFixture.Binds(42);
        Assert.Equal(42, Window.GetBindSlot(0)!.GetSkill()!.Id);
        Assert.Empty(_f.SentBinds());

        // Skill 41 is still selected from the list. Slot 0 holds 42, so the first free slot is 1.
        Window.BindButton.OnClick.Invoke();
        Assert.Equal(41, Window.GetBindSlot(1)!.GetSkill()!.Id);
        Assert.Equal([42, 41], _f.SentBinds().Single()[..2]);

        // Picked in the bar: the unbind button replaces the bind button and empties that slot.
        Window.GetBindSlot(0)!.onClick.Invoke(Window.GetBindSlot(0)!);
        Assert.Equal((42, false), (Window.SelectedSkill, Window.SelectedFromList));
        Assert.True(Window.UnbindButton.GameObject.ActiveSelf);
        Assert.False(Window.BindButton.GameObject.ActiveSelf);
        Window.UnbindButton.OnClick.Invoke();
        Assert.False(Window.GetBindSlot(0)!.IsAssigned());
        Assert.Equal(SkillManager.SKILL_NULL, SkillManager.GetSkillBind(0));
        Assert.False(Window.UnbindButton.GameObject.ActiveSelf);
        // One packet for the bind and one for the unbind; selecting a slot in the bar sends
        // nothing.
        Assert.Equal(2, _f.SentBinds().Count);
    }

    [Fact]
    public void The_upgrade_button_shows_for_an_upgradable_skill_and_asks_the_upgrade_window_for_it()
    {
        // The presence of UPGRADE_AVAILABLE counts, not its value, which is 0 here. Skill 41 comes
        // first and is selected on its own, so the button starts hidden.
        SkillFixture.Give(SkillFixture.Learned(41), SkillFixture.Learned(42, (UPGRADE_AVAILABLE, 0)));
        Assert.False(Window.UpgradeButton!.GameObject.ActiveSelf);
        var asked = new List<ushort>();
        _f.Kit.Channel(UISkillUpgradeBuilder.SkillSelectChannel).OnEventRaised += asked.Add;

        Window.SelectSkill(42, true);
        Assert.True(Window.UpgradeButton.GameObject.ActiveSelf);
        Window.UpgradeButton.OnClick.Invoke();
        Assert.Equal([42], asked);
    }

    [Fact]
    public void A_row_dragged_onto_a_bind_slot_or_right_clicked_is_bound_once()
    {
        GiveAll();
        // The drag goes through pointer input, so the window has to be on screen first.
        _f.Open();
        var row = Window.GetSkillSlot(43)!;
        _f.Drag(row.Slot.RectTransform, Window.GetBindSlot(4)!.RectTransform);

        Assert.Equal(43, SkillManager.GetSkillBind(4));
        Assert.Equal(43, Window.GetBindSlot(4)!.GetSkill()!.Id);
        // Dragging from the list copies: the row keeps its skill, and a single packet goes out.
        Assert.True(row.Slot.IsAssigned());
        Assert.Single(_f.SentBinds());

        // Right click on a row binds it to the first free slot; a skill is bound at most once.
        Window.GetSkillSlot(44)!.Slot.onRightClick.Invoke(Window.GetSkillSlot(44)!.Slot);
        Assert.Equal(44, SkillManager.GetSkillBind(0));
        // Skill 44 moves from slot 0 to slot 4, where it replaces 43. Slot 0 must end up empty, or
        // 44 would be bound twice.
        _f.Drag(Window.GetSkillSlot(44)!.Slot.RectTransform, Window.GetBindSlot(4)!.RectTransform);
        Assert.Equal([SkillManager.SKILL_NULL, 44], new[] { SkillManager.GetSkillBind(0), SkillManager.GetSkillBind(4) });
        Assert.False(Window.GetBindSlot(0)!.IsAssigned());
    }

    [Fact]
    public void The_window_opens_with_its_key_on_the_skill_list_and_closes_on_a_map_change()
    {
        GiveAll();
        _f.Kit.Key(UISkillBuilder.SkillKey);
        Assert.True(Window.Window.IsOpen);
        Assert.Equal(1, Window.HelpPartId);
        Assert.True(Window.GetSkillSlot(41)!.Toggle.IsOn);

        // The map change is raised directly, with no world loaded; the window has to react to the
        // event alone.
        Client.Units.UserManager.RaiseChangeMap(3);
        Assert.False(Window.Window.IsOpen);
    }

    [Fact]
    public void Only_a_change_of_the_pentagram_slot_refreshes_the_elemental_marks()
    {
        SkillFixture.Give(SkillFixture.Learned(41, (ELEMENTAL_ATTRIBUTE, Skill.ANY_ELEMENT)));
        // Binds the same skill that the list shows, so one event can be checked on a bar slot and
        // on a list row.
        SkillWindowFixture.Binds(41);
        var bound = Window.GetBindSlot(0)!;
        var row = Window.GetSkillSlot(41)!.Slot;
        var wardrobe = Client.Items.WardrobeManager.Instance;
        var pentagram = new Item { Id = Item.Get(12, 221), ElementalAttribute = 2 };

        // Stored without its event: nothing is told yet.
        wardrobe.GetItems()[Client.Items.WardrobeManager.ElementSlot] = pentagram;
        // This does raise an event, but for slot 0. The pentagram is already in place, so a window
        // that refreshed on any wardrobe change would show the mark here.
        wardrobe.AddItem(0, new Item { Id = Item.Get(0, 0) });
        Assert.False(bound.m_ElementalAttribute!.Transform.Parent!.GameObject.ActiveSelf);

        // The same item again, now through AddItem, so the event names the element slot and both
        // marks appear.
        wardrobe.AddItem(Client.Items.WardrobeManager.ElementSlot, pentagram);
        Assert.True(bound.m_ElementalAttribute.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(row.m_ElementalAttribute!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_quest_row_names_its_job_quest_or_says_error_and_follows_the_done_flag()
    {
        var go = _f.Kit.Host.CreateObject("Quest");
        var text = go.AddComponent<Text>();
        var check = _f.Kit.Host.CreateObject("Check");
        var row = go.AddComponent<UIQuestItem>(q => q.Wire(text, check));

        // The two bytes are the job quest's id and its done flag. Id 4 leads through the JobQuest
        // row to text 9, "The trial".
        row.Parse(new InPacket(0, [4, 1]));
        Assert.Equal(("Quest: The trial", true), (text.Value, row.IsDone));
        // No JobQuest row has id 5, so the name falls back to "ERROR"; the reused row must also
        // lose its done state.
        row.Parse(new InPacket(0, [5, 0]));
        Assert.Equal(("ERROR", false), (text.Value, row.IsDone));
    }
}

/*
 * Drives the add-points dialog through its channels and checks what it shows and what it hands
 * back. The constructor builds the dialog on a test kit, records amounts raised on the points
 * channel, and lists three master-tree slots. A test then sets the free points where they matter
 * and raises a select request, through Open for master slots or directly for exalted ones. From
 * there it types, clicks or presses keys and reads the dialog's state. Tables and managers are
 * reached statically, so the tables must be loaded before the dialog is asked for anything.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Tests.Combat.Effects;
using Client.Tests.Data;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using Engine;
using static Client.Tests.Combat.Tree.MasterTreeRows;

namespace Client.Tests.Combat.Tree.Dialog;

/// <summary>The add-points dialog as the world scene builds it, opened with master-tree requests.</summary>
public sealed class SkillTreeAddPointsDialogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the tables are loaded before the kit and the dialog
    /// exist. Formula 7 gives the tooltip numbers below: 5 points read 5*2+1 = 11, and 10 read 21.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .With("Skill", [.. Enumerable.Range(500, 4).Select(id => EffectsFixture.SkillRow(id)), EffectsFixture.SkillRow(610)])
        // Class 0's stat slot 0: steps of 1, 2 and 3 points, full at 10, 20 and 30.
        .With("SkillTreeExaltedStat", "0\t0\t0\t610\t0\t1\t10\t20\t2\t20\t40\t3\t30\t0\t15\t7\t16\t30\t7")
        .With("FormulaData", "3\t7\t{0}*2+1")
        .WithTexts(LanguageFile.SkillName, (500, "Might"), (501, "Focus"), (502, "Edge"))
        .WithTexts(LanguageFile.SkillTreeToolTip, (500, "Damage +{0}"))
        .WithTexts(LanguageFile.Text, (765, "Now"), (766, "Next"), (872, "Costs {0}"), (2683, "Needs row {0}"))
        .Load();

    readonly KitFixture _kit = new();
    readonly UISkillTreeAddPoints _dialog;
    readonly GameObject _tree;
    readonly List<int> _amounts = [];

    public SkillTreeAddPointsDialogTests()
    {
        // The class sits in the high four bits and the rank in the low four, so this is class 1 at
        // rank 2. The exalted stat test relies on that low rank to find no add button.
        CharacterManager.SetClass(0x12);
        _dialog = UISkillTreeAddPointsBuilder.Build(_kit.Canvas, _kit.Context);
        _tree = _kit.Host.CreateObject("Tree");
        _kit.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel).OnEventRaised += _amounts.Add;
        // Slot 1: 5 points a step, 12 levels; slot 2 already full; slot 5 (second row) waits for a complete first row.
        List(Entry(1, 0, 5, 12, 500, 0), Entry(2, 0, 1, 3, 501, 3), Entry(5, 0, 1, 10, 502, 0));
        _kit.Step();
    }

    public void Dispose()
    {
        _kit.Dispose();
    }

    /// <summary>
    /// Raises the request the tree window would raise, with the level taken from the store. The
    /// position must have been listed first, or there is no entry to read.
    /// </summary>
    void Open(byte position, bool preview = false)
    {
        var entry = SkillTreeManager.GetData(0, position)!;
        _kit.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel).RaiseEvent(new SkillTreeAddPoints
        {
            Type = SkillTreeAddPoints.MasterSlot, Section = 0, Position = position, Level = entry.Level, IsPreview = preview, Window = _tree, Data = entry,
        });
        _kit.Step();
    }

    Engine.UI.InputField Field => _dialog.PointsInput._numberInput!;

    void Type(string text) => Field.Text = text;

    /// <summary>
    /// Setting the text does not end the edit, so the test raises that event itself with the text
    /// then in the field.
    /// </summary>
    void EndEdit() => Field.OnEndEdit.Invoke(Field.Text);

    /// <summary>
    /// Slot 1 steps by 5 with 12 levels left, so the usable amounts are 5 and 10, and a typed 7
    /// drops to 5.
    /// </summary>
    [Fact]
    public void Typed_amounts_are_corrected_to_whole_steps_within_the_levels_left()
    {
        Points(20);
        Open(1);
        Assert.True(_dialog.Window.IsOpen);
        Assert.True(_dialog.IsInputShown && _dialog.IsButtonShown && _dialog.IsButtonEnabled);
        Assert.Equal(5, _dialog.PointsInput.Value);
        Assert.True(UIManager.IsInputFieldFocused, "the amount takes the keyboard, so Enter is the dialog's");
        Assert.Contains("Damage +11", _dialog.ToolTip);

        Type("7");
        Assert.Equal(5, _dialog.PointsInput.Value);
        Type("10");
        Assert.Equal(10, _dialog.PointsInput.Value);
        Assert.True(_dialog.IsButtonEnabled);
        Assert.Contains("Damage +21", _dialog.ToolTip);

        // 15 is a whole number of steps but exceeds the 12 levels left. The button goes dead while
        // the text stands, and ending the edit falls back to one step, 5, not to the largest fit
        // of 10.
        Type("15");
        Assert.False(_dialog.IsButtonEnabled);
        EndEdit();
        Assert.Equal(5, _dialog.PointsInput.Value);
        Assert.Equal("5", Field.Text);
    }

    [Fact]
    public void The_add_button_hands_the_amount_back_and_closes()
    {
        Points(20);
        Open(1);
        Type("10");
        _kit.Click(Engine.UI.RectTransform.Of(_dialog.GameObject.Transform.Find("Content")!.Find("Button")!.GameObject));

        Assert.Equal([10], _amounts);
        Assert.False(_dialog.Window.IsOpen);
    }

    /// <summary>
    /// Slot 2 is listed at level 3 of 3, so it is full. Slot 1 could take points, so there only the
    /// preview flag holds the input back.
    /// </summary>
    [Theory]
    [InlineData(2, false, "a full slot shows only its tooltip")]
    [InlineData(1, true, "a preview shows only the tooltip")]
    public void Slots_that_take_no_points_open_with_the_tooltip_alone(byte position, bool preview, string why)
    {
        Points(20);
        Open(position, preview);

        Assert.True(_dialog.Window.IsOpen, why);
        Assert.False(_dialog.IsInputShown || _dialog.IsButtonShown, why);
        Assert.NotEqual(string.Empty, _dialog.ToolTip);
        if (preview)
            Assert.DoesNotContain("Costs", _dialog.ToolTip, StringComparison.Ordinal);
    }

    /// <summary>
    /// Enter depends on the button being shown, not on it being enabled. With 3 points against a
    /// step of 5 the button is dead, yet Enter raises 5. Slot 5 shows no button, so Enter raises
    /// nothing and the dialog stays open.
    /// </summary>
    [Fact]
    public void Enter_hands_the_amount_back_even_with_too_few_points_but_not_without_the_button()
    {
        Points(3);
        Open(1);
        Assert.False(_dialog.IsButtonEnabled);
        _kit.Key(KeyCode.Return);
        Assert.Equal([5], _amounts);

        Open(5);
        Assert.True(_dialog.IsInputShown);
        Assert.False(_dialog.IsButtonShown);
        Assert.Contains("Needs row 1", _dialog.ToolTip);
        _kit.Key(KeyCode.KeypadEnter);
        Assert.Equal([5], _amounts);
        Assert.True(_dialog.Window.IsOpen);
    }

    /// <summary>
    /// The request's Window ties the dialog to the tree object, and the dialog closes in the step
    /// after that object is switched off.
    /// </summary>
    [Fact]
    public void The_dialog_goes_away_when_the_tree_window_does()
    {
        Open(1);
        _tree.SetActive(false);
        _kit.Step();
        Assert.False(_dialog.Window.IsOpen);

        Open(1);
        _kit.Channel(UISkillBuilder.TreeAddPointsChannel).RaiseEvent(false);
        Assert.False(_dialog.Window.IsOpen);
    }

    /// <summary>
    /// At level 10 of 12 only 2 levels are left, less than the step of 5. The 20 free points make
    /// no difference.
    /// </summary>
    [Fact]
    public void Fewer_levels_left_than_one_step_open_without_the_input()
    {
        List(Entry(1, 0, 5, 12, 500, 10));
        Points(20);
        Open(1);

        Assert.False(_dialog.IsInputShown || _dialog.IsButtonShown);
    }

    /// <summary>
    /// The text is overwritten by hand as a probe: if setting the same amount wrote again, "kept"
    /// would be replaced by "4".
    /// </summary>
    [Fact]
    public void The_rune_widget_writes_an_amount_only_when_it_changes()
    {
        var text = _kit.Canvas.Label("Amount", "x").Get<Engine.UI.Text>();
        var rune = _kit.Host.CreateObject("Rune").AddComponent<UISkillRune>(r => r.Text = text);
        Assert.Equal((0, "0"), (rune.Amount, text.Value));
        rune.SetAmount(4);
        text.Value = "kept";
        rune.SetAmount(4);
        Assert.Equal("kept", text.Value);
        rune.SetAmount(5);
        Assert.Equal("5", text.Value);
    }

    /// <summary>
    /// Level 12 is past the first step's limit of 10, so the second step applies: 2 points at a
    /// time up to 20. At 30 the last step is full, the required points are 0 and the maximum reads
    /// 10, the first step's limit.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 20, true)]
    [InlineData(30, 0, 10, false)]
    public void An_exalted_stat_slot_steps_by_its_current_step_and_a_full_one_takes_no_input(byte level, int step, int max, bool input)
    {
        // The level has to be in the store before the request is raised, because the request for a
        // stat slot carries none. The four bytes are type, section, position and level.
        SkillTreeExaltedManager.HandleList(new Client.Net.InPacket(Client.Net.PacketCode.EXALTED_SKILL_TREE_LIST, [SkillTreeExaltedData.StatSlot, 0, 0, level]));
        _kit.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel).RaiseEvent(new SkillTreeAddPoints
        {
            Type = SkillTreeAddPoints.ExaltedStatSlot, Section = 0, Position = 0, ClassID = 0, Window = _tree,
        });

        Assert.Equal((step, max, input), (_dialog.RequiredPoints, _dialog.MaxPoints, _dialog.IsInputShown));
        Assert.False(_dialog.IsButtonShown, "the own rank is below exalted");
        if (input)
            Assert.Equal(2, _dialog.PointsInput.Value);
    }

    /// <summary>
    /// No entry or table row comes with this request, so 4 and 12 can only come from its own
    /// fields. They also become the bounds of the amount input.
    /// </summary>
    [Fact]
    public void An_exalted_tree_slot_takes_its_limits_from_the_request()
    {
        _kit.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel).RaiseEvent(new SkillTreeAddPoints
        {
            Type = SkillTreeAddPoints.ExaltedSlot, Section = 0, Position = 3, RequiredPoints = 4, MaxLevel = 12, Window = _tree,
        });

        Assert.Equal((4, 12), (_dialog.RequiredPoints, _dialog.MaxPoints));
        Assert.True(_dialog.IsInputShown);
        Assert.Equal((4, 12), (_dialog.PointsInput.MinValue, _dialog.PointsInput.MaxValue));
    }
}

/*
 * Lays out the exalted tab inside the page the skill window provides and hands the finished
 * controls to a new UISkillTree4th. Build creates the top row, the grid, the side and stat columns
 * and the pager, then calls ChoicePanel and StatPanel, which both start from RightPanel.
 * Everything is gathered in one UISkillTree4thParts and passed to Wire when the component is
 * added. The cells are not made here: the tab creates them from the slot templates, so the layout
 * must match the order in which it does so.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>
/// The exalted tab, built into the skill window's exalted page: the free points and the reset along the top, the grid
/// with its side (or stat) columns and the section pager on the left, the choice and stat panels on
/// the right, and the quest overlay over the whole tab.
/// </summary>
internal static class UISkillTree4thBuilder
{
    /// <summary>Tree slots raise the slot they name here.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> SlotSelectChannel = new("SkillTreeExaltedSlotSelect");

    /// <summary>Stat slots raise the slot they name here.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> SideSlotSelectChannel = new("SkillTreeExaltedSideSlotSelect");

    /// <summary>
    /// GridTop is a distance down from the top edge, so it is negated where positions are set.
    /// </summary>
    const float GridLeft = 14f, GridTop = 52f, SideGap = 30f, RightPanelWidth = 270f;
    /// <summary>
    /// The order counts: row k edits share k of the tab's _addedStatPoints. Charisma must stay
    /// last, because Build takes the last row as the layout that is shown for one class only.
    /// </summary>
    static readonly string[] StatNames = ["Strength", "Agility", "Vitality", "Energy", "Charisma"];

    /// <summary>
    /// The skill window has to exist on this canvas first, since its page is the parent of
    /// everything built here; without it the build throws.
    /// </summary>
    public static UISkillTree4th Build(UIBuilder canvas, SceneContext context)
    {
        // Inactive objects are searched too, as the skill window may be closed while the tab is
        // built.
        var skill = canvas.GameObject.GetComponentsInChildren<UISkill>(includeInactive: true).FirstOrDefault()
            ?? throw new InvalidOperationException("The exalted tab needs the skill window built before it.");
        var window = skill.Window.GameObject;
        var page = skill.ExaltedPage;
        // The same two channel objects go to the slot templates, which raise them, and to the tab,
        // which listens. Different channels on the two sides would leave clicks unheard.
        var slotSelect = context.Channel(SlotSelectChannel);
        var sideSelect = context.Channel(SideSlotSelectChannel);

        var panel = UIBuilder.For(RectTransform.Of(page), UITheme.Skin);
        var points = panel.Label("Points", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pos(GridLeft, -8).Size(300, 32).Get<Text>();
        // The tab enables and disables the button through this CanvasGroup, so it has to be added
        // along with the button.
        var reset = panel.KitButton("Reset", "Reset").Anchor(UIAnchor.TopRight).Pos(-8, -4).Size(120, 34).Add<CanvasGroup>();
        var spinner = panel.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Top).Pos(0, -8).Size(80, 32).RaycastTarget(false).GameObject;

        // There is one gap fewer than there are cells: 5 columns take 5 cell widths and 4 column
        // gaps, and 10 rows take 10 cell heights and 9 row gaps.
        float gridWidth = UISkillTree4th.GridColumns * ExaltedTreeTemplates.Cell + (UISkillTree4th.GridColumns - 1) * ExaltedTreeTemplates.ColumnGap;
        float gridHeight = UISkillTree4th.Rows * ExaltedTreeTemplates.Cell + (UISkillTree4th.Rows - 1) * ExaltedTreeTemplates.RowGap;
        var grid = panel.Empty("Slots").Anchor(UIAnchor.TopLeft).Pos(GridLeft, -GridTop).Size(gridWidth, gridHeight)
            .Grid(new Vector2(ExaltedTreeTemplates.Cell, ExaltedTreeTemplates.Cell), new Vector2(ExaltedTreeTemplates.ColumnGap, ExaltedTreeTemplates.RowGap))
            .With<GridLayoutGroup>(g =>
            {
                // The tab creates its cells column by column, top to bottom. Filling along the
                // vertical axis with a fixed 10 rows puts the eleventh cell at the top of the
                // second column; a horizontal fill would turn the tree on its side.
                g.StartAxis = GridAxis.Vertical;
                g.Constraint = GridConstraint.FixedRowCount;
                g.ConstraintCount = UISkillTree4th.Rows;
            });
        var side = new RectTransform[2];
        var stats = new RectTransform[2];
        for (int k = 0; k < 2; k++)
        {
            // Side and stat columns share the same x because only one pair is shown at a time. The
            // step uses the stat cell's width for both, so column 1 starts one StatCell and one
            // SideGap to the right of column 0.
            float x = GridLeft + gridWidth + SideGap + k * (ExaltedTreeTemplates.StatCell + SideGap);
            // A vertical layout closes up around inactive children, which is why the tab switches
            // off unused side cells but only hides unused grid cells.
            side[k] = panel.Empty("Side " + k).Anchor(UIAnchor.TopLeft).Pos(x, -GridTop).Size(ExaltedTreeTemplates.Cell, gridHeight)
                .VerticalLayout(ExaltedTreeTemplates.RowGap, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false).RectTransform;
            stats[k] = panel.Empty("Stats " + k).Anchor(UIAnchor.TopLeft).Pos(x, -GridTop - 20).Size(ExaltedTreeTemplates.StatCell, gridHeight)
                .VerticalLayout(ExaltedTreeTemplates.StatGap, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false).RectTransform;
        }
        panel.Pager("Pager", out var pager, firstAndLast: false).Anchor(UIAnchor.BottomLeft).Pos(GridLeft + 20, 8);

        // Both panels are built active; the tab closes them in OnCreated.
        var (debuffWindow, debuffs, debuffButton) = ChoicePanel(panel);
        var statPanel = StatPanel(panel);
        var quests = SkillTreeQuestOverlayBuilder.Build(panel, "Required job quests");

        // Both CanvasGroup lookups below rely on the component having been added where the button
        // was built.
        var parts = new UISkillTree4thParts
        {
            Window = window,
            Panel = panel.GameObject,
            PopUpEvent = context.Channel(UIChannels.PopUp),
            WindowStateEvent = context.Channel(UISkillBuilder.ExaltedWindowChannel),
            PointsText = points,
            ResetButton = reset.Get<Button>(),
            ResetButtonCanvasGroup = reset.Get<CanvasGroup>(),
            SlotContent = grid.RectTransform,
            SlotTemplate = ExaltedTreeTemplates.Slot(slotSelect),
            SlotSideContent = side,
            SlotSideStatContent = stats,
            StatSlotTemplate = ExaltedTreeTemplates.StatSlot(sideSelect),
            Page = pager,
            Spinner = spinner,
            SelectSkillEvent = context.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel),
            PointsAddEvent = context.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel),
            SlotSelectEvent = slotSelect,
            SideSlotSelectEvent = sideSelect,
            DebuffWindow = debuffWindow,
            Debuffs = debuffs,
            DebuffButton = debuffButton,
            StatSelectionWindow = statPanel.Window,
            RemainingPointsText = statPanel.Remaining,
            Stats = statPanel.Rows,
            StatAddButton = statPanel.Add,
            StatAddButtonCanvasGroup = statPanel.Add.GameObject.GetComponent<CanvasGroup>()!,
            StatCharismaLayout = statPanel.Rows[^1].GameObject,
            QuestPool = quests.Pool,
            QuestOverlay = quests.Root,
            QuestRequirementButton = quests.RequirementButton,
            QuestScrollRect = quests.ScrollRect,
        };
        // The tab's logic stays awake while the skill window is closed, so the store's news is never missed.
        return canvas.Empty("SkillTreeExaltedTab").GameObject.AddComponent<UISkillTree4th>(t => t.Wire(parts));
    }

    /// <summary>
    /// Gives the choice and stat panels the same place, width and title bar, level with the top of
    /// the grid. They would cover each other if both were open; only the height differs.
    /// </summary>
    static UIBuilder RightPanel(UIBuilder panel, string name, string title, float height)
    {
        var box = panel.Inset(name).Anchor(UIAnchor.TopRight).Pos(-10, -GridTop).Size(RightPanelWidth, height);
        box.Label("Title", title, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.StretchTop).Pos(0, -6).Height(28);
        return box;
    }

    static (GameObject Window, UISkillTreeExaltedDebuff[] Rows, Button Confirm) ChoicePanel(UIBuilder panel)
    {
        var box = RightPanel(panel, "Choice", "Choose one", 360);
        // The insets keep the list clear of the title above and the confirm button below.
        var list = box.Empty("Options").Stretch(8, 8, 40, 52)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false)
            .Add<ToggleGroup>();
        // The rows share this one group, which ties their toggles together as a single choice.
        var group = list.Get<ToggleGroup>();
        // The number of rows is fixed at LinkCount, the limit for the options of one choice, so no
        // rows have to be made later.
        var rows = new UISkillTreeExaltedDebuff[Data.Database.SkillTreeExaltedInfo.LinkCount];
        for (int k = 0; k < rows.Length; k++)
            rows[k] = ExaltedTreeTemplates.DebuffRow(list, k, group);
        var confirm = box.KitButton("Confirm", "Confirm", primary: true).Anchor(UIAnchor.Bottom).Pos(0, 8).Size(140, 36).Get<Button>();
        return (box.GameObject, rows, confirm);
    }

    static (GameObject Window, Text Remaining, UISkillTreeExaltedStat[] Rows, Button Add) StatPanel(UIBuilder panel)
    {
        var box = RightPanel(panel, "StatSelection", "Share out", 320);
        // Starts empty; RefreshStats writes the text when the panel is opened.
        var remaining = box.Label("Remaining", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.StretchTop).Pos(0, -36).Height(24).Get<Text>();
        var list = box.Empty("Stats").Stretch(8, 8, 64, 52)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        var rows = StatNames.Select(name => ExaltedTreeTemplates.StatRow(list, name)).ToArray();
        // The CanvasGroup goes on the button's own object, where Build looks it up to let the tab
        // lock the button while points remain.
        var add = box.KitButton("Add", "Add", primary: true).Anchor(UIAnchor.Bottom).Pos(0, 8).Size(140, 36).Add<CanvasGroup>().Get<Button>();
        return (box.GameObject, remaining, rows, add);
    }
}

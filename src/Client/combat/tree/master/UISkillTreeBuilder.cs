using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>
/// The master tree tab of the skill window: the 4 by 9 grid of slots on the left, the free points, the
/// section pager and the reset on the right, and the quest overlay over everything.
/// </summary>
internal static class UISkillTreeBuilder
{
    /// <summary>The slots raise the position of their entry here.</summary>
    public static readonly ChannelKey<ByteEventChannelSO> SlotSelectChannel = new("SkillTreeSlotSelect");

    /// <summary>The tree raises its free points here as they change.</summary>
    public static readonly ChannelKey<IntEventChannelSO> UpdatePointsChannel = new("SkillTreeUpdatePoints");

    /// <summary>The arrow a slot draws toward the slot it leads to, by its entry's link flag: 1 down, 2 right, 3 left.</summary>
    public const int ArrowDown = 1, ArrowRight = 2, ArrowLeft = 3;

    const float SlotSize = 50, CellWidth = 86, CellHeight = 60, GridPadding = 10;
    static readonly Vector2 GridSize = new(UISkillTree.Columns * CellWidth + 2 * GridPadding, UISkillTree.Rows * CellHeight + 2 * GridPadding);

    /// <summary>Builds the tab into <paramref name="page"/>; the tree's logic sits on <paramref name="holder"/>, which stays
    /// active, so the store's events reach it while the window is closed.</summary>
    public static UISkillTree Build(UIBuilder page, UIBuilder holder, SceneContext context)
    {
        var grid = page.Inset("Grid").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(GridSize.X, GridSize.Y);
        var content = grid.Empty("Slots").Stretch().With<RectTransform>(_ => { }).GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(CellWidth, CellHeight);
            g.Padding = new RectOffset((int)GridPadding);
            g.StartAxis = GridAxis.Vertical;
            g.Constraint = GridConstraint.FixedRowCount;
            g.ConstraintCount = UISkillTree.Rows;
        }).Transform;
        var spinner = grid.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Stretch().RaycastTarget(false).Active(false).GameObject;

        float sideX = GridSize.X + 16;
        var side = page.Empty("Side").Stretch(sideX, 0, 0, 0);
        side.Heading("Master skill tree").Band(UIAnchor.StretchTop, 30).Pos(0, -4);
        var points = side.Label("Points", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false)
            .Band(UIAnchor.StretchTop, 28).Pos(0, -44).Get<Text>();
        side.Body("Pick a slot to spend points on it. A row opens once a slot of the row above is complete.", "Help")
            .Band(UIAnchor.StretchTop, 70).Pos(0, -84);
        side.Caption("Section", "SectionCaption").Anchor(UIAnchor.TopLeft).Pos(0, -168).Width(200);
        side.Pager("Sections", out var pager, firstAndLast: false).Anchor(UIAnchor.TopLeft).Pos(0, -196);
        var reset = side.KitButton("Reset", "Reset tree").Anchor(UIAnchor.BottomLeft).Pos(0, 0).Size(180, UITheme.ButtonHeight)
            .Add<CanvasGroup>().Get<Button>();

        var overlay = SkillTreeQuestOverlayBuilder.Build(page, "Required job quests");
        var select = context.Channel(SlotSelectChannel);
        var parts = new UISkillTreeParts
        {
            Window = page.GameObject,
            PopUpEvent = context.Channel(UIChannels.PopUp),
            PointsText = points,
            SkillContent = content,
            SlotPool = new UIPool { Template = SlotTemplate(select) },
            Page = pager,
            SlotSelectEvent = select,
            ResetButton = reset,
            ResetButtonCanvasGroup = reset.GameObject.GetComponent<CanvasGroup>()!,
            SelectSkillEvent = context.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel),
            Spinner = spinner,
            PointsAddEvent = context.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel),
            QuestPool = overlay.Pool,
            QuestOverlay = overlay.Root,
            QuestRequirementButton = overlay.RequirementButton,
            QuestScrollRect = overlay.ScrollRect,
            UpdatePointsEvent = context.Channel(UpdatePointsChannel),
        };
        return holder.GameObject.AddComponent<UISkillTree>(t => t.Wire(parts));
    }

    /// <summary>A slot of the master tree (also the inspection's, in preview).</summary>
    internal static UITemplate SlotTemplate(ByteEventChannelSO select) => UITemplate.Build("SkillTreeSlot", cell =>
    {
        cell.Size(CellWidth, CellHeight);
        var view = cell.Empty("View").Stretch();
        var group = view.Add<CanvasGroup>().Get<CanvasGroup>();
        // The frame sits at the top middle of its cell; the arrows cross the gaps to the neighbours.
        var down = Arrow(view, "ArrowDown", SkillTreeSprites.Down, 0, -SlotSize + 2, 14, CellHeight - SlotSize + 4);
        var right = Arrow(view, "ArrowRight", SkillTreeSprites.Right, SlotSize / 2 - 2, -SlotSize / 2 + 7, CellWidth - SlotSize + 4, 14);
        var left = Arrow(view, "ArrowLeft", SkillTreeSprites.Left, -(CellWidth - SlotSize / 2 + 2), -SlotSize / 2 + 7, CellWidth - SlotSize + 4, 14);
        var frame = view.Image("Frame", WidgetSprites.SlotBackground, Color.White).Anchor(UIAnchor.Top).Pos(0, 0).Size(SlotSize, SlotSize)
            .With<Image>(i => i.Type = ImageType.Sliced);
        var icon = frame.Image("Icon", null, Color.White, preserveAspect: true).Stretch(4, 4, 4, 4).RaycastTarget(false).Get<Image>();
        var rank = frame.Image("Rank", WidgetSprites.Diamond, UITheme.Accent).Anchor(UIAnchor.TopLeft).Pos(-4, 4).Size(16, 16)
            .RaycastTarget(false).Active(false).Get<Image>();
        var level = frame.Label("Level", "0", UITheme.FontSizeSmall, Color.White, TextAnchor.LowerRight, FontStyle.Bold, wrap: false)
            .Stretch(2, 4, 2, 1).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f), 1.5f).Get<Text>();
        // On the cell: the frame's presses reach the button and the slot's tip together.
        var button = cell.GameObject.AddComponent<Button>(b => b.TargetGraphic = frame.Get<Image>());
        cell.Add<UISkillTreeSlot>(s => s.Wire(select, frame.RectTransform, view.GameObject, group, level, icon, rank, button,
            [null, down, right, left], [WidgetSprites.Dot, WidgetSprites.Diamond, WidgetSprites.Ring]));
    });

    static GameObject Arrow(UIBuilder view, string name, Sprite sprite, float x, float y, float width, float height) =>
        view.Image(name, sprite, Color.White).Anchor(UIAnchor.Top).Pivot(x == 0 ? 0.5f : 0, 1).Pos(x, y).Size(width, height)
            .RaycastTarget(false).Active(false).GameObject;
}

/*
 * Builds the control tree of the skill window and hands the finished controls to the UISkill
 * component that runs it. Build creates the window with its tab pages, lets UISkillTreeBuilder
 * fill the master page, then packs controls, templates and resolved channels into a UISkillParts
 * record for UISkill.Wire. The list rows come from a UIPool whose template RowTemplate makes, and
 * each row carries a UISkillSlot. That component reads RowGround back, which ties the contrast of
 * its level text to the row colours chosen here.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>
/// The skill window of the world, in three tabs. The skill list: the list with its pager on the left, the picked
/// skill's panel with the bind buttons on the right, the ten bind slots and the rune amounts along the bottom. The
/// master tree, and the page of the exalted tree, which that tree's own builder fills.
/// </summary>
internal static class UISkillBuilder
{
    /// <summary>The hot key of the window.</summary>
    public const KeyCode SkillKey = KeyCode.K;

    /// <summary>
    /// These are only keys; Build resolves them through the scene context and passes the resulting
    /// channels on in UISkillParts.
    /// </summary>
    public static readonly ChannelKey<SkillEventChannelSO> ClickChannel = new("SkillListClick");
    public static readonly ChannelKey<SkillEventChannelSO> RightClickChannel = new("SkillListRightClick");
    public static readonly ChannelKey<BoolEventChannelSO> TreeAddPointsChannel = new("SkillTreeAddPointsWindowState");
    public static readonly ChannelKey<BoolEventChannelSO> TreeWindowChannel = new("SkillTreeWindowState");
    public static readonly ChannelKey<BoolEventChannelSO> ExaltedWindowChannel = new("SkillTreeExaltedWindowState");

    /// <summary>
    /// Sets the height of the list's inset and also goes to UISkill as its page size, so the two
    /// stay in step. One more row makes the inset 58 taller (54 plus a gap of 4) and moves the
    /// pager down as far.
    /// </summary>
    const int SkillsPerPage = 7;
    const int RuneCount = 3;
    const float RowHeight = 54f, ListWidth = 360f, BindSize = 56f;
    static readonly Vector2 Size = new(820, 744);
    const float TabGap = 8f;

    /// <summary>
    /// Translucent, so the row's own colour shows through. RowGround blends this same value, so a
    /// change here also shifts the level text's contrast.
    /// </summary>
    static readonly Color SelectedRow = new(0.84f, 0.66f, 0.34f, 0.28f);

    /// <summary>The ground a row's texts stand on when the row is picked (the lighter of its two looks).</summary>
    public static Color RowGround => TextContrast.Over(UITheme.PanelTop, UITheme.Inset, UITheme.Row, SelectedRow);

    /// <summary>
    /// Returns the wired UISkill, which sits on the window's own object.
    /// </summary>
    public static UISkill Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned inside the callback given to UIWindowBuilder.Create and read after it, so that
        // callback has to run before Create returns.
        RectTransform list = null!, binds = null!;
        GameObject panel = null!;
        Text name = null!, tooltip = null!;
        UIPage pager = null!;
        Button bind = null!, unbind = null!, upgrade = null!;
        UITab skillsTab = null!, masterTab = null!, exaltedTab = null!;
        UIBuilder masterPage = null!;
        GameObject exaltedPage = null!;
        var runes = new UICurrency?[RuneCount];
        var window = UIWindowBuilder.Create(canvas, WindowId.Skill, "Skills", Size, c =>
        {
            var tabs = c.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
            var body = c.Empty("Body").Stretch(0, 0, UITheme.ButtonHeight + TabGap, 0);
            var skills = body.Empty("SkillList").Stretch();
            // The two tree pages start inactive to match the tabs below, where only the skills tab
            // starts on. The master page is kept as a builder because UISkillTreeBuilder still
            // adds to it; of the exalted page only the object is passed on.
            masterPage = body.Empty("SkillTree").Stretch().Active(false);
            exaltedPage = body.Empty("SkillTreeExalted").Stretch().Active(false).GameObject;
            tabs.Tab("SkillListTab", "Skills", group, skills.GameObject, out skillsTab, isOn: true, width: 160);
            tabs.Tab("SkillTreeTab", "Master tree", group, masterPage.GameObject, out masterTab, width: 160);
            tabs.Tab("SkillTreeExaltedTab", "Exalted tree", group, exaltedPage, out exaltedTab, width: 160);

            // The height is 7 * 58 + 12 = 418: seven rows with six gaps take 402, the inner
            // margins 12, and 4 are left over.
            var left = skills.Inset("List").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(ListWidth, SkillsPerPage * (RowHeight + 4) + 12);
            // AllowSwitchOff lets the list stand with no row picked. The rows join this group
            // themselves, from UISkillSlot.
            list = left.Empty("Rows").Stretch(6, 6, 6, 6)
                .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false)
                .Add<ToggleGroup>(g => g.AllowSwitchOff = true).RectTransform;
            // Starts at 426, 8 below the list's end at 418, with 60 left free on each side of a
            // 240 wide pager.
            skills.Pager("Pager", out pager, firstAndLast: false).Anchor(UIAnchor.TopLeft).Pos((ListWidth - 240) / 2, -(SkillsPerPage * (RowHeight + 4) + 20));

            var right = skills.Inset("Information").Anchor(UIAnchor.TopRight).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding - ListWidth - 12, 380);
            panel = right.GameObject;
            // Covers 10 to 40 from the panel's top; the tooltip starts at 46, so a taller heading
            // needs that inset moved too.
            name = right.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.UpperLeft, FontStyle.Bold, wrap: false)
                .Stretch(12, 12, 10, 0).Height(30).Anchor(UIAnchor.StretchTop).Pos(0, -10).Get<Text>();
            tooltip = right.Label("ToolTip", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Stretch(12, 12, 46, 10).Get<Text>();
            // 392 is the information panel's height of 380 plus a gap of 12; the two numbers must
            // change together.
            var buttons = skills.ButtonRow("Buttons").Anchor(UIAnchor.TopRight).Pos(-12, -392).Size(440, UITheme.ButtonHeight);
            bind = buttons.KitButton("Bind", "Bind", primary: true).Get<Button>();
            unbind = buttons.KitButton("Unbind", "Unbind").Get<Button>();
            upgrade = buttons.KitButton("Upgrade", "Upgrade").Get<Button>();

            skills.Caption("Bound skills", "BindCaption").Anchor(UIAnchor.BottomLeft).Pos(0, BindSize + 52).Width(300);
            // Ten slots of 56 with nine gaps of 6 make 614. Counted from the bottom, the runes
            // take 4 to 36, the slots 48 to 104, and the caption starts at 108.
            binds = skills.Empty("BindSlots").Anchor(UIAnchor.BottomLeft).Pos(0, 48).Size(10 * BindSize + 9 * 6, BindSize)
                .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false).RectTransform;
            var runeRow = skills.Empty("Runes").Anchor(UIAnchor.BottomLeft).Pos(0, 4).Size(Size.X - 2 * UITheme.ContentPadding, 32)
                .HorizontalLayout(8, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            for (int k = 0; k < RuneCount; k++)
            {
                runeRow.Currency("Rune " + k, out var rune, hideAtZero: true, width: 150);
                runes[k] = rune;
            }
        }, UIWindowOptions.ForScene(context));
        // The key listener sits on its own object under the canvas, not inside the window, so it
        // does not depend on the window's object being active to open it.
        canvas.Empty("SkillKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = SkillKey).onButtonDown.AddListener(window.Toggle);
        // Needs masterPage and masterTab, so it can only follow the window's creation. The tree
        // then hears of its tab through the toggle's value event.
        var tree = UISkillTreeBuilder.Build(masterPage, canvas.Empty("SkillTreeHolder"), context);
        masterTab.OnValueChanged.AddListener(tree.HandleValueChanged);

        var pool = context.Asset<UIPool>("SkillListRows");
        // The pool gets its template before UISkill is wired, so UISkill finds it ready to supply
        // rows.
        pool.Template = RowTemplate();
        // The trees get KeyCode.None for their keys: in this window they are reached through the
        // tabs, and only the window itself has a hot key.
        var parts = new UISkillParts(window, skillsTab, binds, BindTemplate(), list, pool, panel, name, tooltip, runes,
            context.Channel(ClickChannel), context.Channel(RightClickChannel), SkillsPerPage,
            pager, bind, unbind, upgrade, context.Channel(UISkillUpgradeBuilder.WindowStateChannel),
            context.Channel(UISkillUpgradeBuilder.SkillSelectChannel), context.Channel(TreeAddPointsChannel),
            masterTab, KeyCode.None, context.Channel(TreeWindowChannel),
            exaltedTab, KeyCode.None, KeyCode.None, context.Channel(ExaltedWindowChannel))
        {
            ExaltedPage = exaltedPage,
        };
        return window.GameObject.AddComponent<UISkill>(w => w.Wire(parts));
    }

    /// <summary>
    /// One bind slot, which UISkill receives as a template next to the container for the slots.
    /// Unlike a list row's slot, it allows its content to be thrown away.
    /// </summary>
    static UITemplate BindTemplate() => UITemplate.Build("BindSlot", b =>
    {
        b.Size(BindSize, BindSize);
        b.SpellSlot("Slot", out var slot, UISpellSlot_Group.Binded, 0, BindSize).Stretch();
        slot.m_AllowThrowAway = true;
    });

    /// <summary>A list row: the skill's slot (dragged onto a bind slot to bind it), its name and level.</summary>
    /// <summary>A row of a skill list (the inspection of a listed character lists its skills with it too).</summary>
    internal static UITemplate RowTemplate() => UITemplate.Build("SkillRow", row =>
    {
        row.Height(RowHeight).Layout(preferredHeight: RowHeight);
        var background = row.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var selected = row.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        // A 46 wide slot at 4 ends at 50, so the name, which starts at 60, stays clear of it.
        row.SpellSlot("Slot", out var slot, UISpellSlot_Group.List, 0, RowHeight - 8).Anchor(UIAnchor.Left).Pos(4, 0);
        slot.m_IsStatic = true;
        // The 80 kept free on the right is exactly the level text's width of 72 plus its margin of
        // 8.
        var nameText = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(RowHeight + 6, 80, 0, 0).RaycastTarget(false).Get<Text>();
        var level = row.Label("Level", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-8, 0).Size(72, 24).RaycastTarget(false).Get<Text>();
        // The highlight is the toggle's graphic, so it shows only while the row is picked. The
        // toggle is set off without notifying, so building a row announces no pick.
        var toggle = row.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = selected.Get<Image>();
            t.SetIsOnWithoutNotify(false);
        });
        var group = row.GameObject.AddComponent<CanvasGroup>();
        // UISkillSlot tints the icon and switches its raycasts, so it needs the Image itself;
        // another kind of graphic would fail at this cast.
        var icon = (Image)slot.IconGraphic!;
        // Wire has to run before the component's OnCreated, which already uses the toggle and the
        // slot.
        row.GameObject.AddComponent<UISkillSlot>(s => s.Wire(toggle, group, slot, icon, nameText, level));
    });
}

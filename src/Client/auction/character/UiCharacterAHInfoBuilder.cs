/*
 * Builds the inspection window as a series of steps that can be run at once or spread out. The
 * first step creates the window, the tab bar, the body and the equipment page; the following steps
 * add one page each, and the last adds the Buy button and UiCharacterAHInfo. The steps share
 * captured variables, so they must run in order and to the end. The logic of the tabs is attached
 * to the body, and all of it shares one show channel and one detail gate with the window's own
 * component.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Auction;

/// <summary>
/// The inspection window of a listed character: its tabs (equipment with the figure, bag, stats,
/// skills, master tree, exalted tree) along the top, each filled by the server's details, and Buy.
/// </summary>
internal static class UiCharacterAHInfoBuilder
{
    /// <summary>
    /// Clicks on skills and tree slots in this window travel under keys of its own, apart from the
    /// channels that other windows use.
    /// </summary>
    public static readonly ChannelKey<SkillEventChannelSO> SkillClickChannel = new("CharacterAHSkillClick");
    public static readonly ChannelKey<ByteEventChannelSO> TreeSlotChannel = new("CharacterAHTreeSlot");
    public static readonly ChannelKey<ObjectEventChannelSO> ExaltedSlotChannel = new("CharacterAHExaltedSlot");
    /// <summary>A page bag of the inspected character's bag or companions, one channel per row.</summary>
    public static readonly ChannelKey<IntEventChannelSO> PageChannel = new("CharacterAuction");

    /// <summary>Where the figure and its camera stand, far from every map and from the other previews.</summary>
    public static readonly Vector3 CameraPosition = new(-99.87f, 1.1f, -703f), PlayerPosition = new(-100f, 0f, -700f);

    static readonly Vector2 Size = new(1000, 700);
    /// <summary>
    /// Side of an item slot. The grids add a gap of 8, so neighbouring slots lie 64 apart.
    /// </summary>
    const float SlotSize = 56f;

    public static UiCharacterAHInfo Build(UIBuilder canvas, SceneContext context)
    {
        // Filled by the callback of the last step, so it has its value once RunAll has gone
        // through all the steps.
        UiCharacterAHInfo info = null!;
        BuildSteps.RunAll(Steps(canvas, context, built => info = built));
        return info;
    }

    /// <summary>The build in steps, for the world scene's stepped build: the window with its first
    /// tab, each further tab's page, then Buy and the window's logic, which finds every page there.</summary>
    public static IEnumerable<Action> Steps(UIBuilder canvas, SceneContext context, Action<UiCharacterAHInfo>? built = null)
    {
        // This part runs when the enumeration starts, the lambdas below when a caller invokes
        // them. Enumerating the steps without calling them creates no window.
        var show = context.Channel(UiCharacterAHBuilder.ShowInfoChannel);
        var forceClose = context.Channel(UiCharacterAHBuilder.ForceCloseChannel);
        // A single gate for the whole window: UiCharacterAHInfo reports requests and answers to
        // it, and the tabs are wired to the same object. A second instance would leave a tab cut
        // off from those reports.
        var gate = new CharacterDetailGate();
        // Set by the first step and read by the later ones, which is why the steps cannot be
        // reordered around it.
        UIWindow window = null!;
        UIBuilder content = null!, tabs = null!, body = null!;
        ToggleGroup group = null!;
        UITab first = null!;
        // Makes an empty page under the body and the tab that shows it. The page's active state
        // and the tab's switch come from the same argument, so they begin in agreement.
        UIBuilder Page(string name, string caption, bool on = false)
        {
            var page = body.Empty(name).Stretch().Active(on);
            tabs.Tab(name + "Tab", caption, group, page.GameObject, out var tab, isOn: on, width: 130);
            // Keeps the first tab made, which is Equipment. UiCharacterAHInfo switches it on
            // whenever another character is shown.
            first ??= tab;
            return page;
        }
        // The tabs' logic sits on the body, which stays active, so the details reach a tab that is not on show.
        yield return () =>
        {
            window = UIWindowBuilder.Create(canvas, WindowId.None, "Character for sale", Size, c =>
            {
                // Kept for the last step, which puts the Buy button on the content beside the
                // body.
                content = c;
                tabs = c.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight)
                    .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
                group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
                // Leaves a strip free at the top for the tabs and an equal one at the bottom for
                // the Buy button.
                body = c.Empty("Body").Stretch(0, 0, UITheme.ButtonHeight + 8, UITheme.ButtonHeight + 8);
                // Built inside the window callback, where the body has just been made. Being the
                // first call to Page, it also decides which tab becomes the base one.
                Wardrobe(Page("Equipment", "Equipment", true), body, show, gate, forceClose);
            }, UIWindowOptions.ForScene(context) with { Position = new Vector2(60, 0) });
        };
        yield return () => Inventory(Page("Inventory", "Bag"), body, show, gate, context);
        yield return () => Companions(Page("Companions", "Companions"), body, show, gate, context);
        yield return () => Stats(Page("Stats", "Stats"), body, show, gate);
        yield return () => Skills(Page("Skills", "Skills"), body, show, gate, context);
        yield return () => MasterTree(Page("SkillTree", "Master tree"), body, show, gate, context);
        yield return () => ExaltedTree(Page("SkillTreeExalted", "Exalted tree"), body, show, gate, context);
        yield return () =>
        {
            // Declared for the button's lambda, which captures it before it is set. It gets its
            // value from AddComponent just below, before a player can click.
            UiCharacterAHInfo info = null!;
            content.KitButton("Buy", "Buy", () => info.OnClickButtonBuy(), primary: true).Anchor(UIAnchor.BottomRight).Pos(-90, UITheme.ButtonHeight / 2);
            // Added after the pages, with Wire in the initialiser so that the channels are set
            // before OnCreated subscribes to them.
            info = window.GameObject.AddComponent<UiCharacterAHInfo>(i => i.Wire(window, first, context.Channel(UIChannels.PopUp), show,
                context.Channel(UiCharacterAHBuilder.BuyChannel), forceClose, gate));
            // Hands the finished component to the caller; the callback is optional.
            built?.Invoke(info);
        };
    }

    /// <summary>
    /// Starts hidden and lies in the page's top right corner without catching clicks. The caller
    /// passes it to WireTab, which connects it to the tab that fills the page.
    /// </summary>
    static GameObject Spinner(UIBuilder page) => page.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter)
        .Anchor(UIAnchor.TopRight).Pos(-30, -20).Size(60, 40).RaycastTarget(false).Active(false).GameObject;

    /// <summary>
    /// Builds the equipment page: the figure in the middle with eight slots on either side. The tab
    /// has no spinner of its own, hence the null, but it receives the force-close channel as well.
    /// </summary>
    static void Wardrobe(UIBuilder page, UIBuilder holder, CharacterDataAHEventChannelSO show, CharacterDetailGate gate, UintEventChannelSO forceClose)
    {
        var picture = UnitPreviewBuilder.Build(page, "Figure", 380, 520, CameraPosition, PlayerPosition, out var preview).Anchor(UIAnchor.Top).Pivot(0.5f, 1f).Pos(0, -4);
        // Captured by the rotate buttons before it is set; the last line of the method fills it.
        // The left button passes 0 and the right one 1.
        UiCharacterAHWardrobe tab = null!;
        UnitPreviewBuilder.RotateButtons(picture, left => tab.Rotate(left ? 0 : 1));
        var slots = new UIItemSlot[16];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots 0 to 7 stand on the left and 8 to 15 on the right, in two columns of four
            // rows. Slot 11 is on the right in column 1 and row (11 % 8) / 2 = 1, so it lies at x
            // -(60 + 70) = -130 and y -(40 + 80) = -120.
            bool left = i < 8;
            page.ItemSlot("Worn" + i, out slots[i], StorageType.Wardrobe, i, SlotSize, dragAndDrop: false)
                .Anchor(left ? UIAnchor.TopLeft : UIAnchor.TopRight).Pos(left ? 60 + (i % 2) * 70 : -(60 + (i % 2) * 70), -(40 + (i % 8) / 2 * 80 + (i % 2) * 0));
        }
        tab = holder.Add<UiCharacterAHWardrobe>(t => { t.WireTab(show, gate, null); t.Wire(slots, preview, forceClose); }).Get<UiCharacterAHWardrobe>();
    }

    static void Inventory(UIBuilder page, UIBuilder holder, CharacterDataAHEventChannelSO show, CharacterDetailGate gate, SceneContext context)
    {
        const int columns = 10;
        // Room for ten columns and three rows at 64 apiece plus a margin of 8 on each side: 656 by
        // 208.
        var grid = page.Inset("Slots").Anchor(UIAnchor.Top).Pos(0, -10).Size(columns * (SlotSize + 8) + 16, 3 * (SlotSize + 8) + 16);
        // Moves the pivot to the middle of the top edge, so that the position measures from there
        // and the grid hangs below it.
        grid.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var slots = new UIItemSlot[UiCharacterAHInventory.MaxItems];
        // Fills row by row from the top left. Slot 12 is in column 2 and row 1, with its position
        // at x 8 + 28 + 2 * 64 = 164 and y -(8 + 28 + 64) = -100. Dragging is off, as these items
        // belong to someone else's character.
        for (int i = 0; i < slots.Length; i++)
            grid.ItemSlot("Slot" + i, out slots[i], StorageType.Inventory, i, SlotSize, dragAndDrop: false).Anchor(UIAnchor.TopLeft)
                .Pos(8 + SlotSize / 2 + i % columns * (SlotSize + 8), -(8 + SlotSize / 2 + i / columns * (SlotSize + 8)));
        var (bags, select) = PageBags(page, context, "InventoryPages", UiCharacterAHInventory.Pages);
        bags.Anchor(UIAnchor.Top).Pos(0, -(3 * (SlotSize + 8) + 30));
        var spinner = Spinner(page);
        // The select channel passed here is the one that the page bags raise, which ties the tab
        // to its own row of bags.
        holder.Add<UiCharacterAHInventory>(t => { t.WireTab(show, gate, spinner); t.Wire(slots, Bags(bags), select); });
        // The currencies, behind their button as in the own bag.
        UiCharacterAHCurrency currencies = null!;
        page.KitButton("Currencies", "Currencies", () => currencies.OnClickCurrencies()).Anchor(UIAnchor.BottomLeft).Pos(90, UITheme.ButtonHeight / 2)
            .Size(160, UITheme.ButtonHeight);
        // Opens upwards from just above its button and starts hidden; the currency tab toggles it.
        var panel = page.Panel("CurrencyPanel", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(0, UITheme.ButtonHeight + 8)
            .Size(300, 200).Active(false);
        var content = panel.Empty("Content").Stretch(8, 8, 8, 8).VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        // The same row layout as in the own inventory, wrapped in a template so that the currency
        // tab can make one copy per currency.
        var row = UITemplate.Build("CurrencyRow", Items.UIInventoryBuilder.CurrencyRow);
        currencies = holder.Add<UiCharacterAHCurrency>(t => { t.WireTab(show, gate, null); t.Wire(panel.GameObject, content.RectTransform.Transform, row); })
            .Get<UiCharacterAHCurrency>();
    }

    static void Companions(UIBuilder page, UIBuilder holder, CharacterDataAHEventChannelSO show, CharacterDetailGate gate, SceneContext context)
    {
        // The equipped companions get a slot and a text each at the same index, side by side above
        // the grid of stored ones.
        var main = new UIVornSlot[UiCharacterAHVorn.Equipped];
        var info = new Text[UiCharacterAHVorn.Equipped];
        for (int i = 0; i < main.Length; i++)
        {
            // A copy per turn of the loop, so that the lambda's position does not depend on when
            // it is called.
            int index = i;
            main[i] = Items.UIVornBuilder.Row(page, "Equipped" + i, SlotSize, r => r.Anchor(UIAnchor.TopLeft).Pos(40 + index * 300, -40));
            info[i] = page.Label("Info" + i, string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft).Anchor(UIAnchor.TopLeft).Pivot(0, 1)
                .Pos(80 + i * 300, -12).Size(210, 90).RaycastTarget(false).Get<Text>();
        }
        const int columns = 10;
        var grid = page.Inset("Stored").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, -120).Size(columns * (SlotSize + 8) + 16, 3 * (SlotSize + 8) + 16);
        var slots = new UIItemSlot[UiCharacterAHVorn.MaxItems];
        // The stored slots are numbered after the equipped ones: slot i carries the index i +
        // Equipped, so the two groups do not overlap within the same storage type.
        for (int i = 0; i < slots.Length; i++)
            grid.ItemSlot("Slot" + i, out slots[i], StorageType.Vorn, i + UiCharacterAHVorn.Equipped, SlotSize, dragAndDrop: false).Anchor(UIAnchor.TopLeft)
                .Pos(8 + SlotSize / 2 + i % columns * (SlotSize + 8), -(8 + SlotSize / 2 + i / columns * (SlotSize + 8)));
        var (bags, select) = PageBags(page, context, "CompanionPages", UiCharacterAHVorn.Pages);
        // The grid starts 120 down and is 208 high, so it ends at 328. This row starts at 120 +
        // 192 + 24 = 336, which leaves a gap of 8.
        bags.Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, -(120 + 3 * (SlotSize + 8) + 24));
        var spinner = Spinner(page);
        holder.Add<UiCharacterAHVorn>(t => { t.WireTab(show, gate, spinner); t.Wire(main, slots, info, Bags(bags), select); });
    }

    /// <summary>A row of page bags, as the own bag shows its pages; each raises the row's page channel with its page.</summary>
    static (UIBuilder Row, IntEventChannelSO Select) PageBags(UIBuilder page, SceneContext context, string name, int count)
    {
        // The name picks a separate channel for each row of bags, so that turning a page of the
        // inventory does not turn the companions' page.
        var select = context.Channel(PageChannel.Member(name));
        // Bags are 54 wide with gaps of 8 between them, so three would take 3 * 54 + 2 * 8 = 178.
        var row = page.Empty(name).Size(count * 54 + (count - 1) * 8, 56).HorizontalLayout(8, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // One bag stays selected: clicking the chosen page again does not leave the row without a
        // page.
        row.Add<ToggleGroup>(g => g.AllowSwitchOff = false);
        var popUp = context.Channel(UIChannels.PopUp);
        for (int i = 0; i < count; i++)
            Items.UIInventoryBuilder.PageButton(row, select, popUp);
        return (row, select);
    }

    /// <summary>
    /// Inactive objects are included because the page may be switched off while it is being built.
    /// </summary>
    static Items.UIExpansionBag[] Bags(UIBuilder row) => [.. row.GameObject.GetComponentsInChildren<Items.UIExpansionBag>(includeInactive: true)];

    static void Stats(UIBuilder page, UIBuilder holder, CharacterDataAHEventChannelSO show, CharacterDetailGate gate)
    {
        var panel = page.Inset("Panel").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(520, 480);
        var column = panel.Empty("Lines").Stretch(20, 20, 16, 16).VerticalLayout(6, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        // Adds a row with its caption on the left and returns the value text, the one part the tab
        // has to change. The caption takes 200 and the value begins at 210.
        Text Line(string caption)
        {
            var row = column.Empty(caption).Height(30);
            row.Caption(caption).Anchor(UIAnchor.Left).Pos(0, 0).Size(200, 30).Pivot(0, 0.5f);
            return row.Label("Value", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(210, 0, 0, 0)
                .RaycastTarget(false).Get<Text>();
        }
        var name = Line("Name");
        var @class = Line("Class");
        var level = Line("Level");
        var points = Line("Free points");
        var add = Line("Tonics taken");
        var dec = Line("Tonics undone");
        // The order here fixes the order of the texts in the array handed to the tab, so it must
        // match the order in which the tab writes the stats.
        string[] statNames = ["Strength", "Agility", "Vitality", "Energy", "Command"];
        // Select is lazy; ToArray creates the five rows now, once, below the lines made above.
        var stats = statNames.Select(Line).ToArray();
        page.Empty("Radar").Anchor(UIAnchor.TopRight).Pos(-20, -20).Size(320, 320).Radar(out var radar, Units.StatsRadar.Fill, Units.StatsRadar.Axes);
        var spinner = Spinner(page);
        holder.Add<UiCharacterAHStats>(t => { t.WireTab(show, gate, spinner); t.Wire(name, @class, level, points, add, dec, stats, radar); });
    }

    static void Skills(UIBuilder page, UIBuilder holder, CharacterDataAHEventChannelSO show, CharacterDetailGate gate, SceneContext context)
    {
        // Sets the height of the list and is also passed to the tab as the number of skills per
        // page, which keeps the two in agreement. Eight rows of 58 plus 12 for the insets make
        // 476.
        const int perPage = 8;
        var left = page.Inset("List").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(380, perPage * 58 + 12);
        var rows = left.Empty("Rows").Stretch(6, 6, 6, 6)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        // Lies at 8 * 58 + 30 = 494 from the top, below the list's 476.
        page.Pager("Pager", out var pager, firstAndLast: false).Anchor(UIAnchor.TopLeft).Pos(70, -(perPage * 58 + 30));
        var detail = page.Inset("Information").Anchor(UIAnchor.TopRight).Pos(0, 0).Size(540, 480);
        var name = detail.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.UpperLeft, wrap: false)
            .Band(UIAnchor.StretchTop, 30).Pos(0, -10).Get<Text>();
        var tooltip = detail.Label("ToolTip", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Stretch(12, 12, 46, 10).Get<Text>();
        var spinner = Spinner(page);
        // Skill rows are drawn from a pool, using the row template of the skill window.
        var pool = new UIPool { Template = UISkillBuilder.RowTemplate() };
        holder.Add<UiCharacterAHSkills>(t =>
        {
            t.WireTab(show, gate, spinner);
            // The detail panel is passed along with its two texts, so the tab can control the
            // panel as a whole.
            t.Wire(rows.RectTransform.Transform, pool, detail.GameObject, name, tooltip, context.Channel(SkillClickChannel), pager, perPage);
        });
    }

    static void MasterTree(UIBuilder page, UIBuilder holder, CharacterDataAHEventChannelSO show, CharacterDetailGate gate, SceneContext context)
    {
        var select = context.Channel(TreeSlotChannel);
        // Holds four columns of 86 and nine rows of 60 with a padding of 10 around them: 364 by
        // 560. These counts are written out here, so a change to UiCharacterAHSkillTree.Rows needs
        // the 9 changed as well.
        var grid = page.Inset("Grid").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(4 * 86 + 20, 9 * 60 + 20);
        var content = grid.Empty("Slots").Stretch().GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(86, 60);
            g.Padding = new RectOffset(10);
            // Slots run down a column before the next begins, with the number of rows fixed. The
            // tab therefore has to add them column by column, or they land in the wrong cells.
            g.StartAxis = GridAxis.Vertical;
            g.Constraint = GridConstraint.FixedRowCount;
            g.ConstraintCount = UiCharacterAHSkillTree.Rows;
        }).Transform;
        // Starts at 4 * 86 + 40 = 384, which is 20 past the right edge of the grid.
        var side = page.Empty("Side").Stretch(4 * 86 + 40, 0, 0, 0);
        side.Heading("Master skill tree").Band(UIAnchor.StretchTop, 30);
        var points = side.Label("Points", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Band(UIAnchor.StretchTop, 28)
            .Pos(0, -44).Get<Text>();
        side.Pager("Sections", out var pager, firstAndLast: false).Anchor(UIAnchor.TopLeft).Pos(0, -100);
        var spinner = Spinner(page);
        // The slots raise the same select channel that the tab is given below, so a click reaches
        // it without a reference between them.
        var pool = new UIPool { Template = UISkillTreeBuilder.SlotTemplate(select) };
        holder.Add<UiCharacterAHSkillTree>(t =>
        {
            t.WireTab(show, gate, spinner);
            t.Wire(points, content, pool, pager, select, context.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel));
        });
    }

    static void ExaltedTree(UIBuilder page, UIBuilder holder, CharacterDataAHEventChannelSO show, CharacterDetailGate gate, SceneContext context)
    {
        var select = context.Channel(ExaltedSlotChannel);
        // dx and dy are the distances from one slot to the next, gap included, and so the factors
        // for column and row below.
        const float cell = ExaltedTreeTemplates.Cell, dx = cell + ExaltedTreeTemplates.ColumnGap, dy = cell + ExaltedTreeTemplates.RowGap;
        var tree = page.Inset("Tree").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(7 * dx + 20, 10 * dy + 20);
        var main = tree.Empty("Main").Stretch();
        // Columns 5 and 6 get parents of their own, so that the tab can show or hide them apart
        // from the main tree.
        var sides = new[] { tree.Empty("Side5").Stretch().GameObject, tree.Empty("Side6").Stretch().GameObject };
        var slotTemplate = ExaltedTreeTemplates.Slot(select);
        var slots = new UISkillTreeExaltedSlot[UiCharacterAHSkillTree4th.Columns, UiCharacterAHSkillTree4th.Rows];
        // All the slots are made once, up front, and kept by column and row, so that the tab can
        // address them directly. They are created hidden.
        for (int col = 0; col < UiCharacterAHSkillTree4th.Columns; col++)
            for (int row = 0; row < UiCharacterAHSkillTree4th.Rows; row++)
            {
                // Columns 0 to 4 go under the main tree. The three parents fill the same area, so
                // the position formula holds for all of them.
                var parent = col == 5 ? sides[0] : col == 6 ? sides[1] : main.GameObject;
                var slot = slotTemplate.Instantiate(parent.Transform);
                var rect = RectTransform.Of(slot)!;
                // With both anchors at the top left corner, the position is an offset from there,
                // and y has to be negative to go down.
                rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
                rect.AnchoredPosition = new Vector2(10 + cell / 2 + col * dx, -(10 + cell / 2 + row * dy));
                slots[col, row] = slot.GetComponent<UISkillTreeExaltedSlot>()!;
                slots[col, row].SetVisible(false);
            }
        var statTemplate = ExaltedTreeTemplates.StatSlot(select);
        var right = page.Empty("Side").Stretch(7 * dx + 40, 0, 0, 0);
        right.Heading("Exalted skill tree").Band(UIAnchor.StretchTop, 30);
        var points = right.Label("Points", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Band(UIAnchor.StretchTop, 28)
            .Pos(0, -44).Get<Text>();
        right.Pager("Sections", out var pager, firstAndLast: false).Anchor(UIAnchor.TopLeft).Pos(0, -100);
        // Two groups over the same area, one per side. The loop below indexes this array with s,
        // so Sides must not exceed its length of two.
        var stats = new[] { right.Empty("Stats0").Stretch(0, 0, 160, 0).GameObject, right.Empty("Stats1").Stretch(0, 0, 160, 0).GameObject };
        var statSlots = new UISkillTreeExaltedSideSlot[UiCharacterAHSkillTree4th.Sides, UiCharacterAHSkillTree4th.StatRows];
        for (int s = 0; s < UiCharacterAHSkillTree4th.Sides; s++)
            for (int row = 0; row < UiCharacterAHSkillTree4th.StatRows; row++)
            {
                var slot = statTemplate.Instantiate(stats[s].Transform);
                var rect = RectTransform.Of(slot)!;
                rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
                // The second group is set 90 to the right of the first. The slot at s = 1 and row
                // = 2 gets (40 + 90, -(40 + 140)), that is (130, -180).
                rect.AnchoredPosition = new Vector2(40 + s * 90, -(40 + row * 70));
                statSlots[s, row] = slot.GetComponent<UISkillTreeExaltedSideSlot>()!;
                statSlots[s, row].SetVisible(false);
            }
        var spinner = Spinner(page);
        holder.Add<UiCharacterAHSkillTree4th>(t =>
        {
            t.WireTab(show, gate, spinner);
            // The side columns and the stat groups are handed over in the same order, 5 before 6
            // and 0 before 1, so an index means the same position in both arrays.
            t.Wire(points, slots, statSlots, sides, stats, pager, context.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel), select);
        });
    }
}

/*
 * Builds the three columns of the settings window, the pick-list windows with their row templates,
 * and the rule dialog. Hunting, Looting and Support each fill their share of the Controls object
 * they are given, so it is complete only after all three have run. The windows are built inside
 * callbacks that put the created controls into local variables, which are read once the window
 * builder returns. Each row template attaches the component that later receives the row's data and
 * reports its click or tick.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

// The three columns of the settings window and the controls they hold.
internal static partial class UIAutoAttackBuilder
{
    /// <summary>
    /// Carries the created controls out of the column methods. The null! initialisers only quiet
    /// the compiler: a field read before its column has been built is null.
    /// </summary>
    sealed class Controls
    {
        public UISliderExtended AttackRange = null!, MoveToPosition = null!, LootRange = null!, ManagerTime = null!;
        public UISwitchSelect Target = null!;
        public Toggle RegularAttack = null!, ReturnToSpot = null!, EliteHP = null!, EliteMP = null!, PetChange = null!;
        public Toggle LootAll = null!, LootList = null!, LootJewel = null!, LootDram = null!, LootExcellent = null!, LootAncient = null!;
        public Slider Potion = null!, Healing = null!, PartyHealing = null!, Repair = null!, RepairPet = null!;
        /// <summary>
        /// UIAutoAttack walks its slots by AutoAttack.MaxSkill, MaxBuff and MaxBuffItem, so the
        /// arrays must be at least that long.
        /// </summary>
        public UISpellSlot[] Skills = null!, Buffs = null!;
        public UIItemSlot[] BuffItems = null!;
        public GameObject PickUpBadge = null!, QualityBadge = null!;
        public Text PickUpCount = null!, QualityCount = null!;
        public Button PickUpButton = null!, QualityButton = null!, ManagerButton = null!;
        /// <summary>
        /// Holds whole rows and not sliders, so that hiding one takes its caption away too.
        /// </summary>
        public GameObject[] RangerExclusive = null!;
        public CanvasGroup Manager = null!;
    }

    static void Hunting(UIBuilder column, Controls c, SceneContext context)
    {
        c.AttackRange = Stepped(column, "Attack range");
        c.MoveToPosition = Stepped(column, "Go back after (seconds)");
        Caption(column, "Target");
        // The switch is made with two dashes; UIAutoAttack.BuildOptions sets the translated
        // choices, nearest and lowest HP.
        column.SwitchSelect("Target", ["-", "-"], out c.Target, width: Column).Layout(preferredHeight: UITheme.ButtonHeight);
        c.RegularAttack = Check(column, "Normal attack without a skill");
        c.ReturnToSpot = Check(column, "Return to the spot");
        Caption(column, "Skills (the first is the main one)");
        // The position in the row is the slot's id: the first is the main skill, and the others
        // each have a use rule.
        c.Skills = SpellRow(column, "Skills");
        Caption(column, "Buffs");
        c.Buffs = SpellRow(column, "Buffs");
        Caption(column, "Buff items");
        c.BuffItems = ItemRow(column, "BuffItems");
    }

    static void Looting(UIBuilder column, Controls c, SceneContext context)
    {
        c.LootRange = Stepped(column, "Loot range");
        c.LootAll = Check(column, "Everything");
        c.LootList = Check(column, "The pick-up list");
        // CopySettingsIn hides this toggle and the three after it when the server does not offer
        // them, while the two above stay visible.
        c.LootJewel = Check(column, "Jewels");
        c.LootDram = Check(column, "Dram");
        c.LootExcellent = Check(column, "Excellent items");
        c.LootAncient = Check(column, "Ancient items");
        // The channel given here decides which tip appears: this one lists the pick-up items, and
        // the one below lists the ticked qualities.
        c.PickUpButton = BadgeButton(column, "Pick-up list", context.Channel(FilterItemHoverChannel), out c.PickUpBadge, out c.PickUpCount);
        c.QualityButton = BadgeButton(column, "Qualities", context.Channel(FilterQualityHoverChannel), out c.QualityBadge, out c.QualityCount);
    }

    static void Support(UIBuilder column, Controls c)
    {
        c.Potion = Percent(column, "Drink a potion below");
        c.Healing = Percent(column, "Heal myself below");
        c.PartyHealing = Percent(column, "Heal the party below");
        // Must follow the two sliders it names, because Row looks up the parent of a slider that
        // already exists.
        c.RangerExclusive = [Row(c.Healing), Row(c.PartyHealing)];
        c.Repair = Percent(column, "Repair items below");
        c.RepairPet = Percent(column, "Repair the companion below");
        c.EliteHP = Check(column, "Elite life potions");
        c.EliteMP = Check(column, "Elite mana potions");
        c.PetChange = Check(column, "Change companions");
        var manager = column.Inset("Manager").Layout(preferredHeight: 150).Group()
            .VerticalLayout(4, 8, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true, expandHeight: false);
        // The group encloses the caption, the slider and the button below, so one state change
        // from the server affects them together.
        c.Manager = manager.Get<CanvasGroup>();
        manager.Caption("Play on the server for", "ManagerCaption").Layout(preferredHeight: 20);
        // The four time choices are set by UIAutoAttack.BuildOptions, which also renews them when
        // the language changes.
        manager.OptionsSlider("ManagerTime", ["-"], out c.ManagerTime, Column - 16).Layout(preferredHeight: 56);
        c.ManagerButton = manager.KitButton("StartManager", "Hand over").Layout(preferredHeight: UITheme.ButtonHeight).Get<Button>();
    }

    /// <summary>
    /// Takes the slider's direct parent as its row, so it relies on Percent putting the slider
    /// straight into the row. A slider without a parent would throw here.
    /// </summary>
    static GameObject Row(Slider slider) => slider.Transform.Parent!.GameObject;

    /// <summary>A button with a count badge in its corner; hovering it raises the hover channel.</summary>
    static Button BadgeButton(UIBuilder column, string caption, ObjectEventChannelSO hover, out GameObject badge, out Text count)
    {
        // The row is 6 higher than the button, the same distance by which the badge is moved off
        // the button's corner.
        var row = column.Empty(caption + " Row").Layout(preferredHeight: UITheme.ButtonHeight + 6);
        var button = row.KitButton(caption, caption).Anchor(UIAnchor.Left).Pos(0, 0).Size(200, UITheme.ButtonHeight);
        // The component needs both values: the channel to raise, and the button's rectangle, which
        // UIAutoAttack.Hover uses to show the tip and later to hide that same one.
        button.Add<UIHoverEvent>(h => { h._hoverEvent = hover; h._rectTransform = button.RectTransform; });
        // The badge overlaps the button, so it must not catch the pointer, or clicks and hovering
        // would stop working in that corner.
        var mark = button.Image("Badge", WidgetSprites.Dot, UITheme.Negative).Anchor(UIAnchor.TopRight).Pos(6, 6).Size(26, 26).RaycastTarget(false);
        // The count is a child of the badge, so hiding the badge hides the number as well.
        count = mark.Label("Count", "0", 13f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Stretch().RaycastTarget(false).Get<Text>();
        badge = mark.GameObject;
        return button.Get<Button>();
    }

    // ---- the pick lists and the use-rule dialog ----

    static UIWindow PickList(UIBuilder canvas, SceneContext context, string title, out ScrollRect scroll)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and it is
        // copied to scroll afterwards. That works only because the callback has run by the time
        // Create returns.
        ScrollRect list = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, title, new System.Numerics.Vector2(360, 460), c =>
        {
            list = c.ScrollView("List", spacing: 4).Stretch().Get<ScrollRect>();
        }, UIWindowOptions.ForScene(context) with { Position = new System.Numerics.Vector2(330, 0) });
        scroll = list;
        return window;
    }

    sealed record RuleParts(UIWindow Window, Text Text, Slider Delay, UISliderExtended Basic, UISliderExtended Sub, Button Apply);

    /// <summary>
    /// Opens at -330 where the pick lists open at 330. The centres are thus 660 apart, more than
    /// the 370 that half of each width (190 and 180) adds up to, so a list and the dialog do not
    /// overlap.
    /// </summary>
    static RuleParts RuleDialog(UIBuilder canvas, SceneContext context)
    {
        Text text = null!;
        Slider delay = null!;
        UISliderExtended basic = null!, sub = null!;
        Button apply = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Skill rule", new System.Numerics.Vector2(380, 420), c =>
        {
            c.VerticalLayout(6, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true, expandHeight: false);
            text = c.Heading(string.Empty, "Rule").Layout(preferredHeight: 30).Get<Text>();
            // Uses the 0 to 1 slider with a seconds suffix. UIAutoAttack stores it in hundredths,
            // so 0.25 becomes a delay of 25.
            delay = Percent(c, "Wait between uses", " s");
            // BuildOptions gives this slider three steps: none, within range, and attacking me.
            // The one below gets its range of 1 to 5 there.
            basic = Stepped(c, "Use when monsters are");
            sub = Stepped(c, "More monsters than");
            apply = c.KitButton("Apply", "Apply", primary: true).Layout(preferredHeight: UITheme.ButtonHeight).Get<Button>();
        }, UIWindowOptions.ForScene(context) with { Position = new System.Numerics.Vector2(-330, 0) });
        // The locals have been set by the callback at this point; built any earlier, the record
        // would hold nulls.
        return new RuleParts(window, text, delay, basic, sub, apply);
    }

    static UITemplate SkillRow(SkillEventChannelSO select) => UITemplate.Build("SkillRow", row =>
    {
        row.Height(52).Layout(preferredHeight: 52);
        row.Image("Background", UISprites.White, UITheme.Row).Stretch();
        row.SpellSlot("Slot", out var slot, UISpellSlot_Group.List, 0, 44, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
        // The left margin of 56 clears the slot, which ends at 4 + 44 = 48, and leaves a gap of 8.
        // The right margin of 70 is the level label's width of 64 plus its offset of 6.
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(56, 70, 0, 0)
            .RaycastTarget(false).Get<Text>();
        var level = row.Label("Level", string.Empty, UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-6, 0).Size(64, 22).RaycastTarget(false).Get<Text>();
        row.GameObject.AddComponent<UIAutoAttackSkillList>(r => r.Wire(slot, name, level, select));
    });

    static UITemplate ItemRow(ItemEventChannelSO select) => UITemplate.Build("ItemRow", row =>
    {
        row.Height(52).Layout(preferredHeight: 52);
        row.Image("Background", UISprites.White, UITheme.Row).Stretch();
        row.ItemSlot("Slot", out var slot, StorageType.None, 0, 44, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
        // There is no level label in this row, so the name may run to 6 from the right edge.
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(56, 6, 0, 0)
            .RaycastTarget(false).Get<Text>();
        // Wire has to run before the row's OnCreated, which adds its click listener to the slot.
        row.GameObject.AddComponent<UIAutoAttackBuffList>(r => r.Wire(slot, name, select));
    });

    static UITemplate QualityRow() => UITemplate.Build("QualityRow", row =>
    {
        row.Height(30).Layout(preferredHeight: 30);
        var toggle = row.Toggle("Toggle", string.Empty).Stretch();
        // The label is found by its child name, so renaming that child in the toggle would make
        // this line throw.
        var label = toggle.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // FillQualityList asks the pool for this component and QualityRows searches for it, so a
        // template without it would leave the quality list empty.
        row.GameObject.AddComponent<UIAuctionHouseSearchEquipment>(r => { r._toggle = toggle.Get<Toggle>(); r._nameText = label; });
    });
}

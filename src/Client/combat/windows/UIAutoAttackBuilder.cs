/*
 * Builds the whole automatic-play interface in one call to Build. The content callback fills a
 * shared Controls object through Hunting, Looting and Support, and Build then reads it, so the
 * window must be created before the parts are gathered. Pick lists, the rule dialog and the
 * channels are added to the same UIAutoAttackParts, which UIAutoAttack receives through Wire.
 * Clicks that need the finished component are attached last, followed by the two HUD buttons. The
 * remaining helpers each make one kind of column, control or slot row.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>
/// The automatic-play settings window in three columns (hunting, looting, support), its pick lists,
/// use-rule dialog and quality list, and the HUD buttons that start automatic play and open the window.
/// </summary>
internal static partial class UIAutoAttackBuilder
{
    /// <summary>
    /// Channels are found by these keys through the scene context, so any code that uses the same
    /// key and context can raise or hear them without a reference to the window.
    /// </summary>
    public static readonly ChannelKey<BoolEventChannelSO> ButtonDisplayChannel = new("AutoAttackButtonDisplay");
    public static readonly ChannelKey<BoolEventChannelSO> ButtonStateChannel = new("AutoAttackButtonState");
    public static readonly ChannelKey<SkillEventChannelSO> SelectSkillChannel = new("AutoAttackSelectSkill");
    public static readonly ChannelKey<ItemEventChannelSO> SelectBuffItemChannel = new("AutoAttackSelectBuffItem");
    public static readonly ChannelKey<ListIntChannelSO> ItemFilterFinishChannel = new("AutoAttackItemFilterFinish");
    public static readonly ChannelKey<ObjectEventChannelSO> FilterItemHoverChannel = new("AutoAttackFilterItemHover");
    public static readonly ChannelKey<ObjectEventChannelSO> FilterQualityHoverChannel = new("AutoAttackFilterQualityHover");

    /// <summary>
    /// Three columns of 306 with two gaps of 18 take 954 of the 1010 width, so widening Column or
    /// adding a fourth means widening this too.
    /// </summary>
    static readonly Vector2 Size = new(1010, 640);
    /// <summary>
    /// Five slots of 50 take 250 of a column's 306, which leaves 56 for the four gaps between them.
    /// </summary>
    const float Column = 306f, SlotSize = 50f;

    /// <summary>
    /// Returns the wired component. The order matters: controls first, then parts, then the
    /// component, then the listeners that call its methods.
    /// </summary>
    public static UIAutoAttack Build(UIBuilder canvas, UIBuilder hud, SceneContext context)
    {
        var c = new Controls();
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Automatic play", Size, content =>
        {
            Hunting(Col(content, "Hunting", 0), c, context);
            Looting(Col(content, "Looting", 1), c, context);
            Support(Col(content, "Support", 2), c);
        }, UIWindowOptions.ForScene(context));

        // These lists are built on the canvas and not inside the content callback, so each is a
        // window of its own that can open beside the settings.
        var skillList = PickList(canvas, context, "Skills", out var skillScroll);
        var itemList = PickList(canvas, context, "Buff items", out var itemScroll);
        var qualityWindow = PickList(canvas, context, "Qualities to pick up", out var qualityScroll);
        var rule = RuleDialog(canvas, context);

        // Fetched once and used twice: the row templates raise these channels when a row is
        // picked, and the parts carry the same ones to the window that reacts.
        var selectSkill = context.Channel(SelectSkillChannel);
        var selectItem = context.Channel(SelectBuffItemChannel);
        var parts = new UIAutoAttackParts
        {
            Window = window,
            PopUpEvent = context.Channel(UIChannels.PopUp),
            ButtonDisplayEvent = context.Channel(ButtonDisplayChannel),
            ButtonStateEvent = context.Channel(ButtonStateChannel),
            AttackRange = c.AttackRange, MoveToPosition = c.MoveToPosition, TargetSearchType = c.Target,
            RegularAttack = c.RegularAttack, ReturnToSpot = c.ReturnToSpot,
            PotionUse = c.Potion, Healing = c.Healing, PartyHealing = c.PartyHealing,
            Skills = c.Skills, Buffs = c.Buffs, BuffItems = c.BuffItems,
            SkillListWindow = skillList, SkillListScrollRect = skillScroll, SkillListPool = Pool(context, "AutoAttackSkillRows", SkillRow(selectSkill)),
            SelectSkillListEvent = selectSkill,
            BuffItemListWindow = itemList, BuffItemListScrollRect = itemScroll, BuffItemListPool = Pool(context, "AutoAttackItemRows", ItemRow(selectItem)),
            SelectBuffItemListEvent = selectItem,
            SkillSettingsWindow = rule.Window, SkillSettingsText = rule.Text, SkillSettingsDelay = rule.Delay,
            SkillSettingsBasicCondition = rule.Basic, SkillSettingsSubCondition = rule.Sub,
            LootRange = c.LootRange, LootAll = c.LootAll, LootList = c.LootList, LootJewel = c.LootJewel, LootDram = c.LootDram,
            LootExcellent = c.LootExcellent, LootAncient = c.LootAncient,
            ItemFilterDisplayEvent = context.Channel(UIItemFilterBuilder.DisplayChannel),
            ItemFilterFinishEvent = context.Channel(ItemFilterFinishChannel),
            ItemFilterBadge = c.PickUpBadge, ItemFilterCountText = c.PickUpCount,
            FilterItemHoverEvent = context.Channel(FilterItemHoverChannel),
            QualityFilterBadge = c.QualityBadge, QualityFilterCountText = c.QualityCount,
            FilterQualityHoverEvent = context.Channel(FilterQualityHoverChannel),
            QualityFilterButton = c.QualityButton,
            LootQualityWindow = qualityWindow, LootQualityScrollRect = qualityScroll, LootQualityPool = Pool(context, "AutoAttackQualityRows", QualityRow()),
            Repair = c.Repair, RepairPet = c.RepairPet, EliteHP = c.EliteHP, EliteMP = c.EliteMP, PetChange = c.PetChange,
            RangerExclusive = c.RangerExclusive, ManagerCanvasGroup = c.Manager, ManagerTime = c.ManagerTime,
        };
        // Wire runs in the callback of AddComponent, so the component gets its parts as it is
        // added. The three listeners below need the returned instance and can only follow it.
        var ui = window.GameObject.AddComponent<UIAutoAttack>(w => w.Wire(parts));
        c.PickUpButton.OnClick.AddListener(ui.HandleClickItemFilter);
        c.ManagerButton.OnClick.AddListener(ui.HandleClickStartManager);
        rule.Apply.OnClick.AddListener(ui.HandleClickApplySkill);

        // The click action is empty because UIAutoAttackButton adds its own click listener when it
        // is created; an action here would run beside that one.
        var play = UIAutoPotionBuilder.HudButton(hud, "UIAutoAttackButton", HudButtonSprites.Play, new Vector2(-130, 254), () => { },
            out var icon, out var label);
        var button = play.Get<Button>();
        // Shares the state and display channels with the settings window, which is how the window
        // can change this button's look. It starts with the stopped look.
        play.GameObject.AddComponent<UIAutoAttackButton>(b => b.Wire(parts.ButtonStateEvent, parts.ButtonDisplayEvent, icon, HudButtonSprites.Play,
            label, button, initial: false));
        hud.KitButton("AutoAttackSettings", "Settings", window.Toggle).Anchor(UIAnchor.BottomRight).Pos(-95, 320).Size(126, 30);
        return ui;
    }

    /// <summary>
    /// Gets the pool asset of this name and gives it the row to copy. Each kind of row needs its
    /// own name, since setting Template again replaces the row set before.
    /// </summary>
    static UIPool Pool(SceneContext context, string name, UITemplate row)
    {
        var pool = context.Asset<UIPool>(name);
        pool.Template = row;
        return pool;
    }

    /// <summary>
    /// Places a column by its index: index 2 starts at 2 * (306 + 18) = 648 and ends at 954. The
    /// height is the window's 640 less 100, so 540. Children are stacked from the top and stretched
    /// to the column's width, but keep their own preferred heights.
    /// </summary>
    static UIBuilder Col(UIBuilder content, string heading, int index)
    {
        var column = content.Empty(heading).Anchor(UIAnchor.TopLeft).Pos(index * (Column + 18), 0).Size(Column, Size.Y - 100)
            .VerticalLayout(6, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true, expandHeight: false);
        column.Heading(heading).Layout(preferredHeight: 30);
        return column;
    }

    static UIBuilder Caption(UIBuilder column, string text) => column.Caption(text, text).Layout(preferredHeight: 20);

    /// <summary>
    /// Puts a caption above an options slider that is created with the two options "1" and "2". The
    /// slider comes back through the out parameter, while the builder chain only sets its layout.
    /// </summary>
    static UISliderExtended Stepped(UIBuilder column, string caption)
    {
        Caption(column, caption);
        column.OptionsSlider(caption + " Slider", ["1", "2"], out var slider, Column).Layout(preferredHeight: 56);
        return slider;
    }

    /// <summary>A 0 to 1 slider under its caption, with the percent it stands for at the caption's end.</summary>
    static Slider Percent(UIBuilder column, string caption, string unit = "%")
    {
        var row = column.Empty(caption).Layout(preferredHeight: 46);
        row.Label("Caption", caption, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Stretch(0, 60, 0, 26);
        // Starts at zero by hand, because the listener below writes the text only once the
        // slider's value changes.
        var value = row.Label("Value", "0" + unit, UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.TopRight).Pos(0, 0).Size(60, 20).Get<Text>();
        var slider = row.Slider("Slider", 0, 1).Stretch(0, 0, 24, 0).Get<Slider>();
        // Turns the fraction into a whole number: 0.256 gives 25.6, shown as 26 and the unit.
        // Exact halves go to the even number, so 12.5 shows 12. The invariant culture keeps the
        // digits the same in every language.
        slider.OnValueChanged.AddListener(v => value.Value = ((int)MathF.Round(v * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + unit);
        return slider;
    }

    static Toggle Check(UIBuilder column, string caption) => column.Toggle(caption, caption).Layout(preferredHeight: 28).Get<Toggle>();

    /// <summary>
    /// Makes five slots numbered 0 to 4, outside any slot group and without drag and drop, so they
    /// are filled by code and not by dropping a skill on them. The array keeps the order shown on
    /// screen.
    /// </summary>
    static UISpellSlot[] SpellRow(UIBuilder column, string name)
    {
        var row = column.Empty(name).Layout(preferredHeight: SlotSize).HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var slots = new UISpellSlot[5];
        for (int i = 0; i < slots.Length; i++)
        {
            row.SpellSlot("Slot " + i, out slots[i], UISpellSlot_Group.None, i, SlotSize, dragAndDrop: false);
            // A local of this pass for the lambda to capture. The loop variable is shared by all
            // passes, so a lambda using slots[i] would depend on when it runs.
            var slot = slots[i];
            // An empty slot does not report clicks itself; this component does it, so that the
            // player can open the pick list from it.
            slot.GameObject.AddComponent<UIAutoAttackSkillSlot>(w => w.Wire(slot));
        }
        return slots;
    }

    /// <summary>
    /// The item counterpart of SpellRow: five slots tied to no storage, each with the same helper
    /// for clicks while empty.
    /// </summary>
    static UIItemSlot[] ItemRow(UIBuilder column, string name)
    {
        var row = column.Empty(name).Layout(preferredHeight: SlotSize).HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var slots = new UIItemSlot[5];
        for (int i = 0; i < slots.Length; i++)
        {
            row.ItemSlot("Slot " + i, out slots[i], StorageType.None, i, SlotSize, dragAndDrop: false);
            var slot = slots[i];
            slot.GameObject.AddComponent<UIAutoAttackSkillSlot>(w => w.Wire(slot));
        }
        return slots;
    }
}

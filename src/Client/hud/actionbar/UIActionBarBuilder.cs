using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The action bar at the bottom centre of the world HUD: the ten skill slots in a row with their key
/// numbers, and above its ends the selected-skill slot and the four potion slots, whose pop-out list
/// of potions opens over them. It sits left of the skill-action bar in the corner.
/// </summary>
internal static class UIActionBarBuilder
{
    public static readonly ChannelKey<IntEventChannelSO> SelectSkillChannel = new("ActionBarSelectSkill");

    const int HudSortOrder = 190;
    const float SlotSize = 36f;
    const float Gap = 4f;
    const float SelectedSize = 42f;
    const float ListCell = 44f;
    const float BottomMargin = 8f;
    const float CentreOffset = -100f;

    // The empty look is an engine object drawn on first use: each run draws its own.
    sealed class State
    {
        public Sprite? EmptyLook;
    }

    static State S => ClientContext.Current.Get<State>();

    static float RowWidth => UIActionBar.SkillSlots * SlotSize + (UIActionBar.SkillSlots - 1) * Gap;

    public static UIActionBar Build(Scene scene, SceneContext context)
    {
        var canvas = UIBuilder.Canvas(scene, "ActionBarCanvas", HudSortOrder, skin: UITheme.Skin);
        var select = context.Channel(SelectSkillChannel);
        float height = BottomMargin + SlotSize + Gap * 2 + SelectedSize;
        var root = canvas.Empty("UIActionBar").Anchor(UIAnchor.Bottom).Pos(CentreOffset, UIExperienceBuilder.Height).Size(RowWidth, height);

        var skills = new UISpellSlot[UIActionBar.SkillSlots];
        for (int i = 0; i < skills.Length; i++)
        {
            var slot = root.SpellSlot("Skill " + i, out skills[i], UISpellSlot_Group.Binded, -1, SlotSize, toolTip: true, dragAndDrop: false)
                .Anchor(UIAnchor.BottomLeft).Pos(i * (SlotSize + Gap), BottomMargin);
            var key = slot.Label("Key", string.Empty, 14f, new Color(1f, 0.93f, 0.7f), TextAnchor.UpperLeft, FontStyle.Bold, wrap: false)
                .Stretch(3, 0, 1, 0).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
            var spell = skills[i];
            var companion = slot.GameObject.AddComponent<ActionBarSkillSlot>(c => c.Wire(select, spell, key.Get<Text>()));
            // The number the slot shows is its key: pressing it selects the slot's skill, as a click does.
            var number = ActionBarSkillSlot.Key(i);
            canvas.Empty("SkillKey " + i).GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = number)
                .onButtonDown.AddListener(companion.SelectByKey);
        }

        float upper = BottomMargin + SlotSize + Gap * 2;
        root.SpellSlot("SelectedSkill", out var selected, UISpellSlot_Group.None, -1, SelectedSize, toolTip: true, dragAndDrop: false)
            .Anchor(UIAnchor.BottomLeft).Pos(0, upper);

        var potions = new UIActionBarItem[UIActionBar.PotionSlots];
        float potionsLeft = RowWidth - UIActionBar.PotionSlots * SlotSize - (UIActionBar.PotionSlots - 1) * Gap;
        for (int i = 0; i < potions.Length; i++)
            potions[i] = PotionSlot(root, i, potionsLeft + i * (SlotSize + Gap), upper);

        // The list opens over the potion slots; its x follows the slot it was opened for.
        var list = root.Panel("PotionList", new Color(0.07f, 0.08f, 0.1f, 0.92f), UITheme.PanelSprite)
            .Anchor(UIAnchor.BottomLeft).Pivot(0.5f, 0f).Pos(potionsLeft + SlotSize / 2, upper + SlotSize + Gap).Size(ListCell * 4 + 12, ListCell * 2 + 12);
        var content = list.Empty("Content").Stretch(6, 6, 6, 6).Grid(new System.Numerics.Vector2(ListCell, ListCell), new System.Numerics.Vector2(2, 2),
            columns: 4, align: TextAnchor.LowerCenter);

        return root.GameObject.AddComponent<UIActionBar>(b => b.Wire(select, potions, skills, selected, list.GameObject,
            content.RectTransform, content.Get<GridLayoutGroup>(), ListEntry()));
    }

    static UIActionBarItem PotionSlot(UIBuilder root, int i, float x, float y)
    {
        var slot = root.Image("Potion " + i, WidgetSprites.SlotBackground, Color.White).Anchor(UIAnchor.BottomLeft).Pos(x, y).Size(SlotSize, SlotSize);
        slot.Get<Image>().Type = ImageType.Sliced;
        var icon = slot.Image("Icon", null, Color.White, preserveAspect: true).Stretch(4, 4, 4, 4).RaycastTarget(false);
        var amount = slot.Label("Amount", string.Empty, 14f, Color.White, TextAnchor.LowerRight, FontStyle.Bold, wrap: false)
            .Stretch(2, 3, 0, 1).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        slot.Image("Plus", WidgetSprites.Diamond, new Color(1f, 1f, 1f, 0.08f)).Stretch(11, 11, 11, 11).RaycastTarget(false);
        return slot.GameObject.AddComponent<UIActionBarItem>(p => p.Wire(slot.RectTransform, slot.Get<Image>(), EmptyLook, WidgetSprites.SlotBackground,
            icon.Get<Image>(), amount.Get<Text>()));
    }

    // A dimmer, hollow slot: nothing is bound there.
    static Sprite EmptyLook => S.EmptyLook ??= UIThemeSprites.Box("ui-potion-empty", 32, 6,
        new Color(0.05f, 0.06f, 0.08f, 0.55f), new Color(0.05f, 0.06f, 0.08f, 0.55f), new Color(0.6f, 0.62f, 0.7f, 0.5f), 1.5f);

    static UITemplate ListEntry() => UITemplate.Build("PotionListEntry", e =>
    {
        e.Image("Background", WidgetSprites.SlotBackground, Color.White).Stretch().With<Image>(i => i.Type = ImageType.Sliced);
        var icon = e.Image("Icon", null, Color.White, preserveAspect: true).Stretch(5, 5, 5, 5).RaycastTarget(false);
        var amount = e.Label("Amount", string.Empty, 14f, Color.White, TextAnchor.LowerRight, FontStyle.Bold, wrap: false)
            .Stretch(2, 4, 0, 2).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        e.Add<UIActionBarItemList>(l => l.Wire(e.RectTransform, icon.Get<Image>(), amount.Get<Text>()));
    });
}

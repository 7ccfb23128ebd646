using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The skill-action bar at the bottom right of the world HUD: the big attack button in the corner, the
/// five skill slots in a row to its left and the page button with its page number over them.
/// </summary>
internal static class UISkillActionBuilder
{
    public static readonly ChannelKey<IntEventChannelSO> EnableButtonChannel = new("SkillActionEnableButton");
    public static readonly ChannelKey<IntEventChannelSO> DisableButtonChannel = new("SkillActionDisableButton");

    /// <summary>The plain attack button's id; the skill slots are 0 to 4.</summary>
    public const int AttackButtonId = 5;

    const float AttackSize = 118f;
    const float SlotSize = 66f;

    const float Gap = 10f;

    // The sprite is made once per run; it lives in the run's context.
    sealed class State
    {
        public Sprite? Sword;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Where skill slot <paramref name="i"/> sits from the attack button's centre: a row to its left, bottom edges aligned.</summary>
    static Vector2 SlotOffset(int i) =>
        new(-(AttackSize / 2 + Gap + SlotSize / 2 + i * (SlotSize + Gap)), (SlotSize - AttackSize) / 2);

    /// <summary>A sword pointing up and to the right: the attack button's mark.</summary>
    static Sprite Sword => S.Sword ??= WidgetSprites.Shape("ui-attack-sword", 64, p =>
    {
        // Turned 45 degrees so the blade runs corner to corner.
        var q = new Vector2((p.X - p.Y) * 0.7071f, (p.X + p.Y) * 0.7071f - 45.25f);
        float blade = MathF.Max(MathF.Abs(q.X) - 3.2f, MathF.Abs(q.Y + 6f) - 17f);
        float guard = MathF.Max(MathF.Abs(q.X) - 11f, MathF.Abs(q.Y - 12f) - 2.4f);
        float grip = MathF.Max(MathF.Abs(q.X) - 2.2f, MathF.Abs(q.Y - 19f) - 6f);
        return MathF.Min(blade, MathF.Min(guard, grip));
    }, Color.White);

    public static UISkillAction Build(UIBuilder canvas, SceneContext context)
    {
        var enable = context.Channel(EnableButtonChannel);
        var disable = context.Channel(DisableButtonChannel);
        var root = canvas.Empty("UISkillAction").Anchor(UIAnchor.BottomRight).Pos(-36 - AttackSize / 2, 36 + AttackSize / 2).Size(1, 1);
        root.Canvas();
        root.Add<NestedCanvas>();

        var slots = new UISpellSlot[UISkillAction.SlotCount];
        for (int i = 0; i < slots.Length; i++)
        {
            var offset = SlotOffset(i);
            root.SpellSlot("Slot " + i, out slots[i], UISpellSlot_Group.ActionBind, i, SlotSize, toolTip: true, dragAndDrop: false)
                .Anchor(UIAnchor.Center).Pos(offset.X, offset.Y);
            var slot = slots[i];
            int id = i;
            slot.GameObject.AddComponent<UISkillActionButton>(b => b.Wire(slot, id, enable, disable));
        }

        // The attack button is a slot that never holds a skill, so holding it attacks normally; its
        // sword is a mark of its own, since an empty slot hides its icon.
        var attackSlot = root.SpellSlot("Attack", out var attack, UISpellSlot_Group.None, AttackButtonId, AttackSize, toolTip: false, dragAndDrop: false)
            .Anchor(UIAnchor.Center).Pos(0, 0);
        attack.SetEmptyIcon(false);
        attackSlot.Image("Mark", Sword, new Color(0.96f, 0.9f, 0.74f)).Stretch(18, 18, 18, 18).RaycastTarget(false);
        attack.GameObject.AddComponent<UISkillActionButton>(b => b.Wire(attack, AttackButtonId, enable, disable));

        // The page button stands over the row's first slot.
        var above = SlotOffset(0) + new Vector2(0, SlotSize / 2 + Gap + 22);
        var page = root.Image("BindButton", WidgetSprites.SlotBackground, Color.White).Anchor(UIAnchor.Center).Pos(above.X, above.Y).Size(44, 44);
        page.Get<Image>().Type = ImageType.Sliced;
        page.Add<Button>();
        var flip = page.Image("Flip", WidgetSprites.ArrowUp, new Color(0.95f, 0.85f, 0.55f)).Stretch(8, 8, 14, 2).RaycastTarget(false);
        var number = page.Label("BindText", "1", 15f, Color.White, TextAnchor.LowerCenter, FontStyle.Bold, wrap: false)
            .Stretch(0, 0, 0, 1).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));

        return root.GameObject.AddComponent<UISkillAction>(w =>
        {
            w.m_StartingState = UIWindow.VisualState.Shown;
            w.m_OpenClip = UIClip.None;
            w.m_CloseOnEscape = false;
            w.m_FocusOnShow = false;
            w.Wire(slots, flip.Get<Image>(), page.Get<Button>(), number.Get<Text>(), enable, disable);
        });
    }
}

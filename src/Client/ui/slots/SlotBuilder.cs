/*
 * Builds the object trees for item and skill slots and connects them to their slot components.
 * Base creates the pieces both kinds share and returns them as Parts; ItemSlot and SpellSlot add
 * their own marks on top, add the component and let Wire fill its common fields. Next comes
 * Unassign, which puts the new slot into its empty state and needs those fields set. Last, pieces
 * made early are moved to the end of the child list so that they draw over the later marks.
 * ItemSlotRow repeats ItemSlot for consecutive ids.
 */
using Client.Data;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

/// <summary>Builder steps for item and skill slots in the kit's look, with every mark a slot can show.</summary>
internal static class SlotBuilder
{
    static readonly Color Highlight = new(1f, 0.95f, 0.8f, 0.22f);
    /// <summary>
    /// White at zero alpha, so a graphic can stay active and be revealed by tinting alone. The
    /// frame and highlight start with it, and the hover tint returns to it.
    /// </summary>
    static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    /// <summary>An item slot of container <paramref name="group"/> at index <paramref name="id"/>.</summary>
    public static UIBuilder ItemSlot(this UIBuilder parent, string name, out UIItemSlot slot, StorageType group = StorageType.None, int id = 0,
        float size = 64f, bool toolTip = true, bool dragAndDrop = true, bool allowThrowAway = false, bool useHold = false)
    {
        var root = Base(parent, name, size, out var parts);
        // The four item marks start inactive and are switched by UIItemSlot. This one appears for
        // a level above 0, unless the item has a socket seed.
        var level = root.Label("Level", string.Empty, size * 0.24f, new Color(1f, 0.85f, 0.4f), TextAnchor.UpperLeft, FontStyle.Bold, wrap: false)
            .Stretch(5, 5, 3, 0).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f)).Active(false);
        // Follows the slot's IsNew, which Assign copies from the item and Unassign clears.
        var isNew = root.Label("New", "NEW", size * 0.18f, new Color(0.5f, 1f, 0.5f), TextAnchor.UpperRight, FontStyle.Bold, wrap: false)
            .Stretch(4, 5, 3, 0).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f)).Active(false);
        // Shown while the item's BROKEN timer has at least 1 left.
        var broken = root.Label("Broken", "BROKEN", size * 0.17f, new Color(1f, 0.35f, 0.3f), TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f)).Active(false);
        // Shown for items that carry the EXPIRE flag.
        var clock = root.Image("Clock", WidgetSprites.Clock, new Color(0.85f, 0.9f, 1f)).Anchor(UIAnchor.BottomRight).Pos(-3, 3)
            .Size(size * 0.26f, size * 0.26f).RaycastTarget(false).Active(false);
        root.Add<UIItemSlot>(s =>
        {
            Wire(s, parts, toolTip, dragAndDrop, allowThrowAway);
            // The group goes into move requests and also steers drops: an occupied Wardrobe slot
            // refuses an item, and a dragged Potion slot is simply emptied.
            s.m_SlotGroup = group;
            // UIItemSlot copies this into RealSlot when created, and ordinary moves use RealSlot,
            // so changing m_ID afterwards does not redirect them. Drops onto expansion slots use
            // m_ID itself.
            s.m_ID = id;
            // With hold on, clicks are handled on release rather than in OnPointerClick, and a
            // left press longer than 1.5 seconds raises onHoldLeftClick instead of a click.
            s.m_useHold = useHold;
            s.m_LevelText = level.Get<Text>();
            s.m_TextNew = isNew.GameObject;
            s.m_TextBroken = broken.GameObject;
            s.m_ClockIcon = clock.GameObject;
        }).Out(out slot);
        // Has to follow the wiring: Unassign uses the level text and the new, broken and clock
        // objects set above.
        slot.Unassign();
        // Base made the highlight before the item marks existed, so without this move they would
        // draw over it.
        parts.Highlight.GameObject.Transform.SetAsLastSibling();
        return root;
    }

    /// <summary>A skill slot with its cooldown overlay (radial fill, seconds left and the sweep).</summary>
    public static UIBuilder SpellSlot(this UIBuilder parent, string name, out UISpellSlot slot, UISpellSlot_Group group = UISpellSlot_Group.None,
        int id = 0, float size = 64f, bool toolTip = true, bool dragAndDrop = true)
    {
        var root = Base(parent, name, size, out var parts);
        var fill = root.Image("Cooldown", UISprites.White, new Color(0f, 0f, 0f, 0.62f)).Stretch(4, 4, 4, 4).RaycastTarget(false)
            .With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillOrigin = 2; i.FillClockwise = false; });
        var seconds = root.Label("Seconds", string.Empty, size * 0.32f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        var sweep = root.Image("Sweep", WidgetSprites.Sweep, new Color(1f, 0.9f, 0.6f)).Band(UIAnchor.StretchTop, 8).RaycastTarget(false);
        root.Add<UISpellSlot>(s =>
        {
            Wire(s, parts, toolTip, dragAndDrop, allowThrowAway: false);
            s.m_SlotGroup = group;
            s.m_ID = id;
        }).Out(out slot);
        // C# does not let a lambda capture an out parameter, so the cooldown's initializer uses
        // this local copy.
        var spell = slot;
        root.Add<UISlotCooldown>(c =>
        {
            c.m_TargetSlot = spell;
            c.m_TargetGraphic = fill.Get<Image>();
            c.m_TargetText = seconds.Get<Text>();
            c.m_FinishGraphic = sweep.Get<Image>();
            c.m_FinishOffsetY = 4f;
            c.m_FinishFadingPct = 12f;
        });
        slot.Unassign();
        // The frame goes above the cooldown shade, and the highlight then goes above the frame;
        // swapping the two lines would put the frame on top.
        parts.Frame.GameObject.Transform.SetAsLastSibling();
        parts.Highlight.GameObject.Transform.SetAsLastSibling();
        return root;
    }

    /// <summary>
    /// Carries the shared pieces from Base to Wire. Empty is a whole object because the slot takes
    /// its empty icon as a GameObject, not as a graphic.
    /// </summary>
    readonly record struct Parts(Image Icon, GameObject Empty, Image Frame, Text Amount, Text Caption, Image Element, Image Padlock, Image Highlight);

    /// <summary>
    /// Creation order is drawing order, from background to highlight. The images and labels added
    /// here ignore raycasts, which leaves the root background to receive the pointer.
    /// </summary>
    static UIBuilder Base(UIBuilder parent, string name, float size, out Parts parts)
    {
        var root = parent.Image(name, WidgetSprites.SlotBackground, Color.White).Size(size, size);
        root.Get<Image>().Type = ImageType.Sliced;
        // Most measures scale with the slot: at size 64 the inset is 6.4, leaving an icon area
        // 51.2 wide.
        float inset = size * 0.1f;
        var icon = root.Image("Icon", null, Color.White, preserveAspect: true).Stretch(inset, inset, inset, inset).RaycastTarget(false);
        var empty = root.Image("Empty", WidgetSprites.Diamond, new Color(1f, 1f, 1f, 0.06f)).Stretch(size * 0.3f, size * 0.3f, size * 0.3f, size * 0.3f).RaycastTarget(false);
        // Invisible until the slot tints it. UIItemSlot keeps it so for plain items by turning a
        // pure white name colour into zero alpha.
        var frame = root.Image("Frame", WidgetSprites.SlotFrame, Hidden).Stretch().RaycastTarget(false).With<Image>(i => i.Type = ImageType.Sliced);
        var amount = root.Label("Amount", string.Empty, size * 0.22f, Color.White, TextAnchor.LowerRight, FontStyle.Bold, wrap: false)
            .Stretch(4, 6, 0, 3).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        var caption = root.Label("Caption", string.Empty, size * 0.2f, new Color(0.85f, 0.85f, 0.9f), TextAnchor.UpperCenter, wrap: false)
            .Stretch(0, 0, 2, 0).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        // Gives the element mark a parent of its own rather than the slot's root; Wire sets
        // m_useParentElement to go with this layout.
        var holder = root.Empty("ElementHolder").Anchor(UIAnchor.TopRight).Pos(-3, -3).Size(size * 0.26f, size * 0.26f);
        var element = holder.Image("Element", WidgetSprites.Diamond, Color.White).Stretch().RaycastTarget(false);
        var padlock = root.Image("Padlock", WidgetSprites.Padlock, new Color(1f, 0.85f, 0.45f)).Anchor(UIAnchor.BottomLeft).Pos(3, 3)
            .Size(size * 0.26f, size * 0.26f).RaycastTarget(false);
        var highlight = root.Image("Highlight", UITheme.ButtonSprite, Hidden).Stretch().RaycastTarget(false).With<Image>(i => i.Type = ImageType.Sliced);
        parts = new Parts(icon.Get<Image>(), empty.GameObject, frame.Get<Image>(), amount.Get<Text>(), caption.Get<Text>(),
            element.Get<Image>(), padlock.Get<Image>(), highlight.Get<Image>());
        return root;
    }

    /// <summary>
    /// Called from the initializers of both slot kinds. Hovering tints the highlight overlay
    /// between Hidden and Highlight, while pressing tints the icon, whose press colours are left as
    /// the slot has them.
    /// </summary>
    static void Wire(UISlotBase s, Parts parts, bool toolTip, bool dragAndDrop, bool allowThrowAway)
    {
        s.iconGraphic = parts.Icon;
        s.m_EmptyIcon = parts.Empty;
        s.m_FrameProperty = parts.Frame;
        s.m_TextTarget = parts.Amount;
        s.m_textID = parts.Caption;
        s.m_ElementalAttribute = parts.Element;
        s.m_useParentElement = true;
        s.m_Padlock = parts.Padlock;
        s._toolTipEnabled = toolTip;
        s.m_DragAndDropEnabled = dragAndDrop;
        s.m_AllowThrowAway = allowThrowAway;
        s.hoverTransition = UISlotBase.Transition.ColorTint;
        s.hoverTargetGraphic = parts.Highlight;
        s.hoverNormalColor = Hidden;
        s.hoverHighlightColor = Highlight;
        s.pressTransition = UISlotBase.Transition.ColorTint;
        s.pressTargetGraphic = parts.Icon;
    }

    /// <summary>A row of <paramref name="count"/> item slots of one container, numbered from <paramref name="firstId"/>.</summary>
    public static UIBuilder ItemSlotRow(this UIBuilder parent, string name, int count, StorageType group, out UIItemSlot[] slots,
        int firstId = 0, float size = 64f, float spacing = 6f)
    {
        // Slots plus the gaps between them: 5 slots of 64 with spacing 6 give 5 * 64 + 4 * 6 =
        // 344. The layout leaves child sizes alone, so each slot keeps its own.
        var row = parent.Empty(name).Size(count * size + (count - 1) * spacing, size)
            .HorizontalLayout(spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false, expandHeight: false);
        slots = new UIItemSlot[count];
        for (int i = 0; i < count; i++)
        {
            // Array positions start at 0 but ids at firstId: with firstId 10, slots[2] has id 12
            // and is named "Slot 12". Options not passed keep ItemSlot's defaults: tooltip and
            // dragging on, throwing away and hold off.
            row.ItemSlot("Slot " + (firstId + i).ToString(System.Globalization.CultureInfo.InvariantCulture), out var slot, group, firstId + i, size);
            slots[i] = slot;
        }
        return row;
    }
}

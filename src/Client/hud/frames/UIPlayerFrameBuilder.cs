/*
 * Builds the player frame's object tree in code and returns the UIPlayerFrame component that runs
 * it. Build lays out the portrait and its marks, the texts, the bars and the menu, then passes
 * references to them in a UIPlayerFrameParts object. Channels come from the SceneContext, so the
 * code that raises an event and the widget that hears it share only a channel key. The
 * spare-points mark is separate: it gets its own UIStatAvailablePoints listener and is not among
 * the parts.
 */
using Client.Core;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The player frame at the top left: the portrait with the level under it and its marks, the class
/// name and the four bars beside it, and the portrait's menu below.
/// </summary>
internal static class UIPlayerFrameBuilder
{
    /// <summary>The PvP switch raises it; the frame shows its mark while it is on.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> PvPModeChannel = new("PvPMode");

    const float AvatarSize = 108f;
    /// <summary>
    /// The column beside the portrait starts at 108 + 18 = 126, and the root's width is built on
    /// it: 126 + 300 + 16 = 442.
    /// </summary>
    const float BarsLeft = AvatarSize + 18f;
    const float BarWidth = 300f;

    public static UIPlayerFrame Build(UIBuilder canvas, SceneContext context)
    {
        var root = canvas.Image("UIPlayerFrame", UITheme.PanelSprite, Color.White).Anchor(UIAnchor.TopLeft).Pos(20, -20)
            .Size(BarsLeft + BarWidth + 16f, AvatarSize + 28f);
        root.Get<Image>().Type = ImageType.Sliced;

        // The Button sits on the portrait itself, so the marks below are its children and take
        // their positions from its corners. The second out value is not needed here.
        var avatar = HudFrameLook.Portrait(root, "Avatar", AvatarSize, HudFrameLook.Gold, out var icon, out _)
            .Anchor(UIAnchor.TopLeft).Pos(8, -6).Add<Button>();
        var level = root.Label("LevelText", string.Empty, 19f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pos(8, -AvatarSize - 4).Size(AvatarSize, 22).Shadow(new Color(0, 0, 0, 0.9f));
        // Starts inactive; the frame receives this object as PvPIcon together with the PvP
        // channel.
        var pvp = avatar.Label("PvPIcon", "PvP", 15f, new Color(1f, 0.3f, 0.25f), TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pos(-4, 4).Size(40, 20).Outline(new Color(0, 0, 0, 0.9f)).Active(false);
        var leader = avatar.Image("PartyLeader", HudFrameLook.Crown, HudFrameLook.Gold).Anchor(UIAnchor.TopRight).Pos(6, 8).Size(32, 32)
            .RaycastTarget(false);
        var points = avatar.Image("StatAvailablePoints", WidgetSprites.Dot, HudFrameLook.Stamina).Anchor(UIAnchor.BottomRight).Pos(2, -2).Size(24, 24)
            .RaycastTarget(false);
        points.Label("Plus", "+", 18f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Stretch();

        var classText = root.Label("ClassText", string.Empty, 20f, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pos(BarsLeft, -8).Size(BarWidth, 24).Shadow(new Color(0, 0, 0, 0.9f));
        // The bar heights passed below add up to 24 + 20 + 18 + 18 = 80, and three gaps of 3 make
        // 89, which fits the 92 given here. A further bar or a taller one needs more room. Child
        // sizes are not controlled by the layout, so the shorter bars keep their own width.
        var bars = root.Empty("Bars").Anchor(UIAnchor.TopLeft).Pos(BarsLeft, -34).Size(BarWidth, 92)
            .VerticalLayout(3f, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false, expandHeight: false);
        // Indexed by the UnitPower constants, not by the order on screen; a slot that gets no bar
        // here stays null.
        var power = new PowerVariable[UnitPower.Max];
        power[UnitPower.Life] = HudFrameLook.Bar(bars, "Life", HudFrameLook.Life, BarWidth, 24, 16f);
        power[UnitPower.Mana] = HudFrameLook.Bar(bars, "Mana", HudFrameLook.Mana, BarWidth, 20, 15f);
        power[UnitPower.Shield] = HudFrameLook.Bar(bars, "Shield", HudFrameLook.Shield, BarWidth * 0.85f, 18, 14f);
        power[UnitPower.Stamina] = HudFrameLook.SegmentedBar(bars, "Stamina", HudFrameLook.Stamina, BarWidth * 0.85f, 18, 14f);

        // Starts at 108 + 32 = 140 below the root's top, just under the root's own height of 136.
        // The width is fixed while the height follows the entries.
        var menu = root.Panel("Menu", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.TopLeft).Pos(8, -AvatarSize - 32)
            .Width(UITheme.ButtonWidth + 16)
            .VerticalLayout(UITheme.Spacing, 8, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        var summon = menu.KitButton("SummonButton", "Summon party");
        var leave = menu.KitButton("LeaveButton", "Leave party");

        // Wire runs in the AddComponent callback because the component subscribes to its channel
        // in OnCreated and needs the field by then. The mark is hidden after that and waits for
        // the channel to raise true.
        points.GameObject.AddComponent<UIStatAvailablePoints>(p => p.Wire(context.Channel(StatsChannels.PointsAvailableDisplay)));
        points.Active(false);
        return root.GameObject.AddComponent<UIPlayerFrame>(f => f.Wire(new UIPlayerFrameParts
        {
            SetPvPEvent = context.Channel(PvPModeChannel),
            Power = power,
            Avatar = icon,
            ClassText = classText.Get<Text>(),
            LevelText = level.Get<Text>(),
            PvPIcon = pvp.GameObject,
            PartyLeader = leader.GameObject,
            Menu = menu.GameObject,
            AvatarButton = avatar.Get<Button>(),
            SummonButton = summon.Get<Button>(),
            LeaveButton = leave.Get<Button>(),
        }));
    }
}

using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The party frame under the player frame and its status line at the top left: a collapse button, the member rows in a
/// column and the member menu that opens under the tapped row.
/// </summary>
internal static class UIPartyBuilder
{
    public static readonly ChannelKey<ByteEventChannelSO> MemberClickChannel = new("PartyMemberClick");

    const float RowWidth = 250f, RowHeight = 58f, RowGap = 4f, Avatar = 44f;

    // The values on the bars and the level: the smallest text the HUD draws, still 9 px at its least scale.
    const float BarFont = 14f;

    // The member menu opens over the rows below its own and over the HUD beside them: it draws, and
    // takes taps, above every HUD canvas's and window's buttons while it is open.
    const int MenuSortOrder = UIKitScene.WindowsSortOrder + 1;

    public static UIParty Build(UIBuilder canvas, SceneContext context)
    {
        var click = context.Channel(MemberClickChannel);
        var root = canvas.Empty("UIParty").Anchor(UIAnchor.TopLeft).Pos(20, -186).Size(RowWidth + 40, 5 * (RowHeight + RowGap));
        UIParty party = null!;
        var state = root.Button("StateButton", null, () => party.OnClickStateButton()).Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(28, 28)
            .Sprite(UITheme.ButtonSprite);
        var arrow = state.Image("Arrow", WidgetSprites.ArrowUp, UITheme.TextTitle).Stretch(6, 6, 6, 6).RaycastTarget(false).Add<UIFlippable>();
        // The call for help to the party, under the collapse button.
        root.KitButton("Assist", "!", () => party.OnClickHelper()).Anchor(UIAnchor.TopLeft).Pos(0, -32).Size(28, 28);
        var list = root.Empty("Members").Anchor(UIAnchor.TopLeft).Pos(34, 0).Size(RowWidth, 5 * (RowHeight + RowGap))
            .VerticalLayout(RowGap, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false, expandHeight: false).Group();

        var menu = root.Panel("Menu", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(60, -RowHeight)
            .Width(UITheme.ButtonWidth + 16)
            .VerticalLayout(UITheme.Spacing, 8, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize).Group().Canvas(MenuSortOrder, overrideSorting: true);
        // The children's order is the entries' numbering.
        menu.KitButton("AssignLeader", "Make leader", () => party.OnClickCharisma());
        menu.KitButton("Move", "Move to", () => party.OnClickMove());
        menu.KitButton("Summon", "Summon", () => party.OnClickSummon());
        menu.KitButton("Kick", "Kick", () => party.OnClickKick());
        menu.KitButton("Leave", "Leave party", () => party.OnClickLeave());

        var pool = new UIPool { Template = Row(click) };
        party = root.GameObject.AddComponent<UIParty>(p =>
        {
            p.RowStep = RowHeight + RowGap;
            p.Wire(list.GameObject.Transform, pool, list.Get<CanvasGroup>(), menu.Get<CanvasGroup>(), arrow.Get<UIFlippable>(), click);
        });
        return party;
    }

    static UITemplate Row(ByteEventChannelSO click) => UITemplate.Build("UIPartyMember", e =>
    {
        e.Size(RowWidth, RowHeight);
        UIPartyMember row = null!;
        // The row itself is the button: a tap on any of its bars or texts reaches it (only the
        // portrait has its own action).
        e.Add<Image>(i =>
        {
            i.Sprite = UITheme.PanelSprite;
            i.Type = ImageType.Sliced;
        });
        e.Add<Button>(b => b.OnClick.AddListener(() => row.OnClick()));
        var portrait = HudFrameLook.Portrait(e, "Avatar", Avatar, HudFrameLook.Gold, out var icon, out _).Anchor(UIAnchor.Left).Pos(6, 0);
        portrait.Add<Button>(b => b.OnClick.AddListener(() => row.OnSelect()));
        var level = portrait.Label("LevelText", string.Empty, BarFont, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Bottom).Pos(0, -6).Size(Avatar, 14).RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        var leader = portrait.Image("Leader", HudFrameLook.Crown, HudFrameLook.Gold).Anchor(UIAnchor.TopRight).Pos(6, 6).Size(20, 20).RaycastTarget(false);
        var disconnect = portrait.Label("Disconnect", "off", 12f, new Color(1f, 0.35f, 0.3f), TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        float left = Avatar + 14f, width = RowWidth - left - 24f;
        var name = e.Label("NameText", string.Empty, 14f, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pos(left, -3).Size(width, 16).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        var quest = e.Label("Quest", "!", 16f, HudFrameLook.Gold, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.TopRight).Pos(-22, -2).Size(16, 18).RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        var hp = Bar(e, "HP", HudFrameLook.Life, left, -19, width, 16, out var hpText);
        var mp = Bar(e, "MP", HudFrameLook.Mana, left, -36, width, 14, out var mpText);
        e.ProgressBar("Experience", out var exp, 0f, color: new Color(0.75f, 0.55f, 1f), width: width, height: 5)
            .Anchor(UIAnchor.TopLeft).Pos(left, -51).RaycastTarget(false);
        var arrow = e.Image("Arrow", WidgetSprites.Arrow, UITheme.TextTitle).Anchor(UIAnchor.Right).Pos(-6, 0).Size(14, 14).RaycastTarget(false)
            .Add<UIFlippable>();
        row = e.GameObject.AddComponent<UIPartyMember>(r => r.Wire(new UIPartyMemberParts
        {
            Name = name.Get<Text>(),
            HP = hp,
            HPText = hpText,
            MP = mp,
            MPText = mpText,
            Avatar = icon,
            Disconnect = disconnect.GameObject,
            Quest = quest.GameObject,
            Arrow = arrow.Get<UIFlippable>(),
            ClickEvent = click,
            Level = level.Get<Text>(),
            Leader = leader.GameObject,
            Experience = exp,
        }));
    });

    static UIProgressBar Bar(UIBuilder row, string name, Color color, float x, float y, float width, float height, out Text text)
    {
        row.ProgressBar(name, out var bar, 0f, color: color, width: width, height: height).Anchor(UIAnchor.TopLeft).Pos(x, y)
            .Label("Text", string.Empty, BarFont, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f)).Out(out var label);
        text = label.Get<Text>();
        return bar;
    }
}

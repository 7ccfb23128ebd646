/*
 * Builds the target frame's object tree and returns the UITargetFrame component wired to it. The
 * backdrop is itself the button that opens the menu, so images laid over it let taps through. The
 * portrait parts share one holder, which lets the frame switch them together. The menu's children
 * are created in TargetOptions order because UITargetFrame numbers them by position. The window
 * starts hidden and is shown when a target arrives.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The target frame at the top centre: the portrait at its left, name, level and the life bar
/// beside it, the close mark at its corner and the player menu that drops below it.
/// </summary>
internal static class UITargetFrameBuilder
{
    /// <summary>Raised with a player's index to choose a guild war against them.</summary>

    const float AvatarSize = 88f;
    /// <summary>
    /// With Left at 88 + 20 = 108, the name, level and life bar are each 440 - 108 - 16 = 316 wide.
    /// </summary>
    const float Width = 440f, Height = 104f;
    const float Left = AvatarSize + 20f;

    // Only read while building: every run shares it.
    /// <summary>The menu's entries, in the order of <see cref="TargetOptions"/>.</summary>
    internal static readonly string[] MenuCaptions =
    [
        "Whisper", "Invite to party", "Trade", "Add friend", "Invite to guild", "Alliance", "Hostility",
        "Duel", "Guild war", "Battle polo", "Hunting log",
    ];

    public static UITargetFrame Build(UIBuilder canvas, SceneContext context)
    {
        var root = canvas.Empty("UITargetFrame").Anchor(UIAnchor.Top).Pos(0, -20).Size(Width, Height);
        root.Canvas();
        root.Add<NestedCanvas>();
        // Stretched over the root so that a tap nearly anywhere on the frame counts. The
        // decorative images that follow switch RaycastTarget off, as they would otherwise take
        // taps meant for this button.
        var frame = root.Image("Frame", UITheme.PanelSprite, Color.White).Stretch().Add<Button>();
        frame.Get<Image>().Type = ImageType.Sliced;

        // The frame activates this holder as a whole, and within it the border, type ring and gem
        // separately.
        var avatar = root.Empty("Avatar").Anchor(UIAnchor.Left).Pos(8, 0).Size(AvatarSize, AvatarSize);
        HudFrameLook.Portrait(avatar, "Portrait", AvatarSize, HudFrameLook.Gold, out var icon, out var border).Stretch().RaycastTarget(false);
        // Negative insets push the ring 5 units beyond the portrait on each side.
        var typeBorder = avatar.Image("TypeBorderImage", WidgetSprites.Ring, Color.White).Stretch(-5, -5, -5, -5).RaycastTarget(false);
        var gem = avatar.Image("AvatarGemImage", WidgetSprites.Diamond, Color.White).Anchor(UIAnchor.Bottom).Pos(0, -6).Size(26, 26)
            .RaycastTarget(false);

        var name = root.Label("Name", string.Empty, 22f, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pos(Left, -10).Size(Width - Left - 16, 28).Shadow(new Color(0, 0, 0, 0.9f));
        var level = root.Label("LevelText", string.Empty, 16f, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.TopLeft).Pos(Left, -38).Size(Width - Left - 16, 22).Shadow(new Color(0, 0, 0, 0.9f));
        var life = HudFrameLook.Bar(root.Empty("Life").Anchor(UIAnchor.TopLeft).Pos(Left, -64).Size(Width - Left - 16, 26),
            "HP", HudFrameLook.Life, Width - Left - 16, 26, 16f);
        var mask = root.Image("Mask", UISprites.White, new Color(0f, 0f, 0f, 0.35f)).Stretch(4, 4, 4, 4).RaycastTarget(false);
        // Only the Image component is disabled, not its object, because the frame switches this
        // overlay through Mask.Enabled.
        mask.Get<Image>().Enabled = false;

        // The same offset as the frame's CloseRight; Show moves the mark according to the unit's
        // type.
        var close = root.CloseButton("ButtonClose", static () => { }).Anchor(UIAnchor.TopRight).Pos(30, 17);
        // The close mark's own click is bound by the frame.
        close.Get<Button>().OnClick.RemoveAllListeners();
        var leader = root.Image("PartyLeader", HudFrameLook.Crown, HudFrameLook.Gold).Anchor(UIAnchor.TopLeft).Pos(4, 12).Size(28, 28)
            .RaycastTarget(false).Active(false);

        // The pivot is the panel's top left corner, so it hangs from 4 units below the frame and
        // grows downwards as entries are switched on.
        var menu = root.Panel("Menu", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.BottomLeft).Pivot(0, 1).Pos(Left, -4)
            .Width(UITheme.ButtonWidth + 40)
            .VerticalLayout(4f, 8, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        menu.Canvas();
        // The frame opens and closes the menu through this component's Enabled, leaving the menu
        // object itself active.
        menu.Add<NestedCanvas>();
        // The index becomes the entry's number in the frame, so a new caption belongs at the place
        // its TargetOptions value gives it. Another child added to this panel before the entries
        // would shift them.
        foreach (var (caption, i) in MenuCaptions.Select((c, i) => (c, i)))
            menu.KitButton("Entry " + (TargetOptions)i, caption).Width(UITheme.ButtonWidth + 24);

        return root.GameObject.AddComponent<UITargetFrame>(w =>
        {
            // The window settings and references are set in the AddComponent callback, since
            // InitInstance already needs the menu and the buttons.
            w.m_StartingState = UIWindow.VisualState.Hidden;
            w.m_OpenClip = UIClip.None;
            w.m_CloseClip = UIClip.None;
            w.m_CloseOnEscape = false;
            w.m_FocusOnShow = false;
            w.Wire(new UITargetFrameParts
            {
                WhisperRequestEvent = context.Channel(Social.ChatChannels.WhisperRequest),
                GuildWarSelectorDisplayEvent = context.Channel(Social.UIGuildWarSelector.DisplayChannel),
                Power = life,
                Name = name.Get<Text>(),
                Avatar = avatar.GameObject,
                Mask = mask.Get<Image>(),
                AvatarImage = icon,
                AvatarGemImage = gem.Get<Image>(),
                AvatarBorderImage = border,
                TypeBorderImage = typeBorder.Get<Image>(),
                Menu = menu.Get<NestedCanvas>(),
                LevelText = level.Get<Text>(),
                ButtonClose = close.GameObject.GetComponent<RectTransform>()!,
                FrameButton = frame.Get<Button>(),
                PartyLeader = leader.GameObject,
            });
        });
    }
}

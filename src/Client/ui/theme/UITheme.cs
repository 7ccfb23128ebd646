using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The one look of the client's windows and pop-ups: colours, text sizes, spacing and the sprites
/// drawn in code. Windows take everything from here (through <see cref="UIWindowBuilder"/> and the
/// toolkit's builder with <see cref="Skin"/>) so that they only declare their contents.
/// </summary>
internal static class UITheme
{
    // ---- colours ----

    public static readonly Color Text = new(0.9f, 0.88f, 0.84f);
    public static readonly Color TextMuted = new(0.62f, 0.6f, 0.57f);
    public static readonly Color TextTitle = new(0.96f, 0.84f, 0.56f);
    public static readonly Color TextOnButton = new(0.98f, 0.93f, 0.82f);
    public static readonly Color Accent = new(0.84f, 0.66f, 0.34f);
    public static readonly Color Positive = new(0.45f, 0.82f, 0.45f);
    public static readonly Color Negative = new(0.9f, 0.38f, 0.32f);

    public static readonly Color PanelTop = new(0.085f, 0.095f, 0.125f, 0.93f);
    public static readonly Color PanelBottom = new(0.05f, 0.055f, 0.075f, 0.95f);
    public static readonly Color PanelBorder = new(0.62f, 0.5f, 0.3f, 0.95f);
    public static readonly Color Inset = new(0.02f, 0.025f, 0.035f, 0.55f);
    public static readonly Color Row = new(1f, 1f, 1f, 0.035f);
    public static readonly Color RowAlternate = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Separator = new(0.62f, 0.5f, 0.3f, 0.45f);

    /// <summary>Darkens the screen behind modal pop-ups.</summary>
    public static readonly Color Dimmer = new(0f, 0f, 0f, 0.4f);

    // ---- sizes ----

    public const int FontId = 0;
    public const float FontSize = 18f;
    public const float FontSizeSmall = 15f;
    public const float FontSizeTitle = 22f;
    public const float FontSizeHeading = 20f;

    public const float TitleBarHeight = 46f;
    public const float ContentPadding = 16f;
    /// <summary>
    /// The least scale of the interface (its layout is made for 1920 x 1080): the scale of a 1280 x 720
    /// window, where the HUD's smallest text is still 9 px. A smaller window shows more of the layout's
    /// area shrunk no further; the HUD's pieces follow its edges.
    /// </summary>
    public const float MinimumScale = 2f / 3f;

    /// <summary>The least width of the interface in layout units: the HUD's top row (player frame, PvP and
    /// status, the shop's and events' buttons, the top right corner) still fits side by side.</summary>
    public const float MinimumWidth = 1240f;

    public const float Spacing = 8f;
    public const float ButtonHeight = 38f;
    public const float ButtonWidth = 140f;
    public const float CloseButtonSize = 30f;
    public const float RowHeight = 36f;
    public const float ShadowOffset = 8f;
    public const float ShadowSpread = 18f;

    // The sprites and the skin are engine objects made on first use: each run draws its own.
    sealed class State
    {
        public Sprite? PanelSprite, WindowPanelSprite, TitleBarSprite, ButtonSprite, ButtonPrimarySprite, CloseButtonSprite, CloseMarkSprite, ShadowSprite, InsetSprite, CheckSprite, ToggleBoxSprite, HandleSprite, TrackSprite;
        public UISkin? Skin;
    }

    static State S => ClientContext.Current.Get<State>();

    // ---- sprites ----

    /// <summary>A window's body: soft gold border over a dark translucent fill.</summary>
    public static Sprite PanelSprite => S.PanelSprite ??= UIThemeSprites.Box("ui-panel", 64, 12, PanelTop, PanelBottom, PanelBorder, 2f, new Color(1, 1, 1, 0.08f));

    /// <summary>A window's body: the panel's look with an opaque fill, so nothing behind a window shows through its text.</summary>
    public static Sprite WindowPanelSprite => S.WindowPanelSprite ??= UIThemeSprites.Box("ui-window-panel", 64, 12,
        PanelTop with { A = 1f }, PanelBottom with { A = 1f }, PanelBorder with { A = 1f }, 2f, new Color(1, 1, 1, 0.08f));

    /// <summary>The band behind a window's title, inside the panel's border.</summary>
    public static Sprite TitleBarSprite => S.TitleBarSprite ??= UIThemeSprites.Box("ui-titlebar", 48, 9,
        new Color(0.2f, 0.17f, 0.12f, 0.95f), new Color(0.11f, 0.1f, 0.085f, 0.95f), new Color(0, 0, 0, 0), 0f);

    public static Sprite ButtonSprite => S.ButtonSprite ??= UIThemeSprites.Box("ui-button", 40, 7,
        new Color(0.3f, 0.31f, 0.36f), new Color(0.17f, 0.18f, 0.22f), new Color(0.55f, 0.52f, 0.48f, 0.9f), 1.5f, new Color(1, 1, 1, 0.18f));

    /// <summary>The button that confirms: warmer and brighter than the others.</summary>
    public static Sprite ButtonPrimarySprite => S.ButtonPrimarySprite ??= UIThemeSprites.Box("ui-button-primary", 40, 7,
        new Color(0.62f, 0.45f, 0.2f), new Color(0.38f, 0.25f, 0.1f), new Color(0.93f, 0.77f, 0.45f, 0.95f), 1.5f, new Color(1, 1, 1, 0.25f));

    public static Sprite CloseButtonSprite => S.CloseButtonSprite ??= UIThemeSprites.Box("ui-close", 32, 8,
        new Color(0.42f, 0.16f, 0.13f), new Color(0.27f, 0.09f, 0.08f), new Color(0.8f, 0.5f, 0.4f, 0.9f), 1.5f);

    public static Sprite CloseMarkSprite => S.CloseMarkSprite ??= UIThemeSprites.Cross("ui-close-mark", 32, 3f, new Color(1f, 0.92f, 0.85f));

    public static Sprite ShadowSprite => S.ShadowSprite ??= UIThemeSprites.Shadow("ui-shadow", 96, 14, 22, 0.6f);

    /// <summary>Sunken areas: lists, text fields, slot grids.</summary>
    public static Sprite InsetSprite => S.InsetSprite ??= UIThemeSprites.Box("ui-inset", 32, 6, Inset, Inset with { A = 0.65f }, new Color(0, 0, 0, 0.6f), 1f);

    public static Sprite CheckSprite => S.CheckSprite ??= UIThemeSprites.Check("ui-check", 32, 4f, TextTitle);

    public static Sprite ToggleBoxSprite => S.ToggleBoxSprite ??= UIThemeSprites.Box("ui-togglebox", 24, 5,
        new Color(0.08f, 0.08f, 0.1f), new Color(0.13f, 0.13f, 0.16f), PanelBorder, 1.5f);

    public static Sprite HandleSprite => S.HandleSprite ??= UIThemeSprites.Box("ui-handle", 16, 5, Accent, Accent * new Color(0.7f, 0.7f, 0.7f), new Color(0, 0, 0, 0), 0f);

    public static Sprite TrackSprite => S.TrackSprite ??= UIThemeSprites.Box("ui-track", 16, 5, new Color(0, 0, 0, 0.45f), new Color(0, 0, 0, 0.55f), new Color(0, 0, 0, 0), 0f);

    /// <summary>The button tints: sprites carry the colour, the tint only darkens and dims it.</summary>
    public static readonly ColorBlock ButtonColors = new(
        new Color(0.9f, 0.9f, 0.9f),
        Color.White,
        new Color(0.7f, 0.68f, 0.65f),
        new Color(0.9f, 0.9f, 0.9f),
        new Color(0.6f, 0.6f, 0.6f, 0.6f),
        1f,
        0.08f);

    /// <summary>The toolkit builder's skin in this look, for the controls inside windows.</summary>
    public static UISkin Skin => S.Skin ??= new UISkin
    {
        FontId = FontId,
        FontSize = FontSize,
        TextColor = Text,
        PanelColor = Color.White,
        PanelSprite = InsetSprite,
        ButtonColor = Color.White,
        ButtonTextColor = TextOnButton,
        ButtonSprite = ButtonSprite,
        InputColor = new Color(0.09f, 0.09f, 0.11f),
        InputTextColor = Text,
        PlaceholderColor = TextMuted,
        ToggleBoxColor = new Color(0.1f, 0.1f, 0.12f),
        CheckColor = TextTitle,
        CheckSprite = CheckSprite,
        TrackColor = new Color(0, 0, 0, 0.45f),
        FillColor = Accent,
        HandleColor = new Color(0.93f, 0.86f, 0.72f),
        ItemColor = new Color(0.14f, 0.15f, 0.18f),
        ItemHighlightColor = new Color(0.34f, 0.27f, 0.16f),
        ControlHeight = ButtonHeight,
        ScrollbarWidth = 10f,
        ToggleSize = 24f,
        HandleSize = 20f,
    };

    /// <summary>The default size of a window when its declaration gives none.</summary>
    public static readonly Vector2 DefaultWindowSize = new(520, 420);
}

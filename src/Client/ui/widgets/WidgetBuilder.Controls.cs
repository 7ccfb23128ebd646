using Client.Core;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

internal static partial class WidgetBuilder
{
    static readonly ColorBlockExtended TabColors = new(
        new Color(0.55f, 0.55f, 0.6f), new Color(0.75f, 0.75f, 0.8f), new Color(0.5f, 0.5f, 0.5f),
        Color.White, Color.White, new Color(0.85f, 0.85f, 0.85f), new Color(0.4f, 0.4f, 0.4f, 0.6f), 1f, 0.08f);

    static readonly ColorBlockExtended TabTextColors = new(
        UITheme.TextMuted, UITheme.Text, UITheme.TextMuted, UITheme.TextTitle, UITheme.TextTitle, UITheme.Text, UITheme.TextMuted, 1f, 0.08f);

    /// <summary>A tab of a tab row: switching it on shows <paramref name="page"/>; the group keeps one tab on.</summary>
    public static UIBuilder Tab(this UIBuilder parent, string name, string caption, ToggleGroup group, GameObject? page, out UITab tab,
        bool isOn = false, float width = 120f)
    {
        var root = parent.Empty(name).Size(width, UITheme.ButtonHeight);
        var back = root.Image("Background", UITheme.ButtonSprite, Color.White).Stretch();
        var underline = root.Image("Active", UISprites.White, UITheme.Accent).Band(UIAnchor.StretchBottom, 3).RaycastTarget(false);
        var label = KitLabel(root, "Label", caption).Stretch(6, 6, 0, 0);
        root.Add<UITab>(t =>
        {
            t.Graphic = underline.Get<Image>();
            t.m_TargetContent = page;
            t.m_ImageTarget = back.Get<Image>();
            t.m_ImageTransition = Engine.UI.Transition.ColorTint;
            t.m_ImageColors = TabColors;
            t.m_TextTarget = label.Get<Text>();
            t.m_TextTransition = UITab.TextTransition.ColorTint;
            t.m_TextColors = TabTextColors;
            t.SetIsOnWithoutNotify(isOn);
            t.Group = group;
        }).Out(out tab);
        return root;
    }

    /// <summary>An amount with the currency's icon; <paramref name="textId"/> names a general text that wraps it.</summary>
    public static UIBuilder Currency(this UIBuilder parent, string name, out UICurrency currency, int textId = 0, bool effectOnChange = false,
        UIEffectEventChannelSO? effects = null, bool hideAtZero = false, float width = 200f)
    {
        var root = parent.Image(name, UITheme.InsetSprite, Color.White).Size(width, 32);
        var icon = root.Image("Icon", null, Color.White, preserveAspect: true).Anchor(UIAnchor.Left).Pos(4, 0).Size(26, 26).RaycastTarget(false);
        var value = KitLabel(root, "Value", string.Empty, color: UITheme.TextTitle, align: TextAnchor.MiddleRight).Stretch(36, 10, 0, 0);
        // A long amount shrinks to its box rather than running over the icon.
        var valueText = value.Get<Text>();
        valueText.ResizeTextMaxSize = valueText.FontSize;
        valueText.ResizeTextMinSize = MathF.Min(valueText.FontSize, 8f);
        valueText.ResizeTextForBestFit = true;
        root.Add<UICurrency>(c =>
        {
            c.Wire(value.Get<Text>(), icon.Get<Image>());
            c._rectTransform = root.RectTransform;
            c._textId = textId;
            c._effectOnChange = effectOnChange;
            c._effectEvent = effects;
            c._disableOnNullValue = hideAtZero;
        }).Out(out currency);
        return root;
    }

    /// <summary>A label bound to a general text, kept in the current language (its own text stays when the id has none).</summary>
    public static UIBuilder LanguageLabel(this UIBuilder parent, string name, int textId, out UIText text, string designText = "",
        float? size = null, Color? color = null, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var label = KitLabel(parent, name, designText, size, color, align);
        label.Add<UIText>(t => t.ID = textId).Out(out text);
        return label;
    }

    /// <summary>Keeps the element's first label (its own or its first child's) in the current language:
    /// general text <paramref name="textId"/> rewrites it at each language change, and its own words stay
    /// while the id has no text. For words built once from a text id, which would otherwise keep the
    /// language they were built in.</summary>
    public static UIBuilder FollowLanguage(this UIBuilder element, int textId)
    {
        FollowLanguage(element.GameObject, textId);
        return element;
    }

    /// <summary>A kit button whose caption follows the language.</summary>
    public static UIBuilder KitButton(this UIBuilder parent, string name, UIWord caption, Action? onClick = null, bool primary = false) =>
        parent.KitButton(name, caption.Shown, onClick, primary).FollowLanguage(caption.Id);

    /// <summary>Keeps the window's title in the current language, as <see cref="FollowLanguage(UIBuilder, int)"/> does for a label.</summary>
    public static void FollowLanguage(this UIWindow window, int textId) =>
        FollowLanguage(window.GameObject.Transform.Find("TitleBar/Title")?.GameObject
                       ?? throw new InvalidOperationException($"{window.GameObject.Name} has no title"), textId);

    static void FollowLanguage(GameObject element, int textId)
    {
        if (element.GetComponentInChildren<Text>(includeInactive: true) is not { } label)
            throw new InvalidOperationException($"{element.Name} has no label to keep in the language");
        label.GameObject.AddComponent<UIText>(t => (t.ID, t.Text, t.UseExternalLabel) = (textId, label, true));
    }

    /// <summary>A kit button that locks itself after a click for <paramref name="lockSeconds"/> (or until re-enabled).</summary>
    public static UIBuilder LockingButton(this UIBuilder parent, string name, string caption, out UIButtonExtension button, float lockSeconds = 10f)
    {
        var b = parent.KitButton(name, caption);
        b.Add<UIButtonExtension>(x => { x.DisableOnClick = true; x.DisableTime = lockSeconds; }).Out(out button);
        return b;
    }

    /// <summary>A kit button that asks a yes/no question first; yes raises <paramref name="onAccept"/> with <paramref name="value"/>.</summary>
    public static UIBuilder PromptButton(this UIBuilder parent, string name, string caption, int promptTextId, IntEventChannelSO onAccept, int value)
    {
        var b = parent.KitButton(name, caption);
        b.Add<UiButtonWithPrompt>(x => { x._promptKey = promptTextId; x._eventOnAccept = onAccept; x._eventValue = value; });
        return b;
    }
}

using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Composes interface trees in code so that a window reads top to bottom. Each element method
/// creates a child and returns the child's builder, whose methods shape it and return it again;
/// <see cref="Children"/> adds a block of children, <see cref="End"/> goes back to the parent.
/// <code>
/// var ui = UIBuilder.Canvas(scene, "Inventory", sortOrder: 10);
/// ui.Panel("Window").Anchor(UIAnchor.Center).Size(600, 400).VerticalLayout(spacing: 8, padding: 12).Children(w =>
/// {
///     w.Label("Title", "Inventory", size: 26);
///     w.Button("Close", "Close", Close);
/// });
/// </code>
/// </summary>
public sealed partial class UIBuilder
{
    UIBuilder(GameObject go, UIBuilder? parent, UISkin skin)
    {
        GameObject = go;
        RectTransform = RectTransform.Of(go);
        Parent = parent;
        Skin = skin;
    }

    public GameObject GameObject { get; }
    public RectTransform RectTransform { get; }
    public UIBuilder? Parent { get; }
    public UISkin Skin { get; private set; }

    /// <summary>
    /// A root canvas drawn on the screen, scaled from the reference resolution (1920×1080 unless
    /// given) matching width (0) or height (1), or a blend between.
    /// </summary>
    public static UIBuilder Canvas(Scene scene, string name, int sortOrder = 0, Vector2? referenceResolution = null,
        float matchWidthOrHeight = 0.5f, UISkin? skin = null)
    {
        var go = scene.CreateObject(name);
        var b = new UIBuilder(go, null, skin ?? UISkin.Default);
        go.AddComponent<UICanvas>(c => c.SortOrder = sortOrder);
        go.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = referenceResolution ?? new Vector2(1920, 1080);
            s.MatchWidthOrHeight = matchWidthOrHeight;
        });
        go.AddComponent<GraphicRaycaster>();
        return b;
    }

    /// <summary>A builder that adds to an existing element.</summary>
    public static UIBuilder For(RectTransform existing, UISkin? skin = null) => new(existing.GameObject, null, skin ?? UISkin.Default);

    /// <summary>The builder of the parent; throws at the top.</summary>
    public UIBuilder End() => Parent ?? throw new InvalidOperationException($"'{GameObject.Name}' has no parent builder.");

    /// <summary>Runs <paramref name="build"/> with this builder (for blocks of children) and returns it.</summary>
    public UIBuilder Children(Action<UIBuilder> build)
    {
        build(this);
        return this;
    }

    /// <summary>Children from here on use this skin.</summary>
    public UIBuilder WithSkin(UISkin skin)
    {
        Skin = skin;
        return this;
    }

    // ---- elements ----

    /// <summary>An element with a rectangle and nothing else (100×100, centred, until shaped).</summary>
    public UIBuilder Empty(string name)
    {
        var go = new GameObject(name, GameObject.Scene);
        go.Transform.SetParent(GameObject.Transform);
        return new UIBuilder(go, this, Skin);
    }

    /// <summary>A plain or sprite-backed rectangle (nine-sliced when the sprite has a border).</summary>
    public UIBuilder Panel(string name, Color? color = null, Sprite? sprite = null)
    {
        var b = Empty(name);
        b.AddImage(sprite ?? Skin.PanelSprite, color ?? Skin.PanelColor);
        return b;
    }

    public UIBuilder Image(string name, Sprite? sprite, Color? color = null, bool preserveAspect = false)
    {
        var b = Empty(name);
        var image = b.AddImage(sprite, color ?? Engine.Color.White, plainWhenMissing: false);
        image.PreserveAspect = preserveAspect;
        return b;
    }

    public UIBuilder RawImage(string name, Texture? texture, Color? color = null)
    {
        var b = Empty(name);
        b.GameObject.AddComponent<RawImage>(r =>
        {
            r.Texture = texture;
            r.Color = color ?? Engine.Color.White;
        });
        return b;
    }

    public UIBuilder Label(string name, string text, float? size = null, Color? color = null, TextAnchor align = TextAnchor.MiddleLeft,
        FontStyle style = FontStyle.Normal, bool wrap = true)
    {
        var b = Empty(name);
        b.GameObject.AddComponent<Text>(t =>
        {
            t.FontId = Skin.FontId;
            t.FontSize = size ?? Skin.FontSize;
            t.Color = color ?? Skin.TextColor;
            t.Alignment = align;
            t.FontStyle = style;
            t.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
            t.Value = text;
            t.RaycastTarget = false;
        });
        return b;
    }

    internal Image AddImage(Sprite? sprite, Color color, bool plainWhenMissing = true) =>
        GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite ?? (plainWhenMissing ? UISprites.White : null);
            i.Color = color;
            if (sprite is not null && sprite.Border != Vector4.Zero)
                i.Type = ImageType.Sliced;
        });

    // ---- shape ----

    /// <summary>Anchors (and pivot) from a preset; the position is kept relative to the new anchor.</summary>
    public UIBuilder Anchor(UIAnchor preset)
    {
        var (min, max, pivot) = UIAnchors.Of(preset);
        RectTransform.AnchorMin = min;
        RectTransform.AnchorMax = max;
        RectTransform.Pivot = pivot;
        return this;
    }

    public UIBuilder Anchors(Vector2 min, Vector2 max)
    {
        RectTransform.AnchorMin = min;
        RectTransform.AnchorMax = max;
        return this;
    }

    public UIBuilder Pivot(float x, float y)
    {
        RectTransform.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Anchored position (y up, from the anchor).</summary>
    public UIBuilder Pos(float x, float y)
    {
        RectTransform.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>
    /// The element's size. Under a parent that already arranges its children (a layout group)
    /// it also becomes the element's fixed size there: preferred, and taking no spare space
    /// unless the group forces its children to expand.
    /// </summary>
    public UIBuilder Size(float width, float height) => Width(width).Height(height);

    public UIBuilder Width(float width)
    {
        RectTransform.SizeDelta = RectTransform.SizeDelta with { X = width };
        if (InLayoutGroup)
        {
            var e = Element();
            e.PreferredWidth = width;
            e.FlexibleWidth = 0;
        }
        return this;
    }

    public UIBuilder Height(float height)
    {
        RectTransform.SizeDelta = RectTransform.SizeDelta with { Y = height };
        if (InLayoutGroup)
        {
            var e = Element();
            e.PreferredHeight = height;
            e.FlexibleHeight = 0;
        }
        return this;
    }

    bool InLayoutGroup => RectTransform.ParentRect is { } parent && parent.GameObject.GetComponent<ILayoutGroup>() is not null;

    /// <summary>Places the element by its top-left corner, x right and y down from the parent's top-left, with a size.</summary>
    public UIBuilder Place(float x, float y, float width, float height)
    {
        Anchor(UIAnchor.TopLeft);
        RectTransform.AnchoredPosition = new Vector2(x, -y);
        return Size(width, height);
    }

    /// <summary>Fills the parent, inset by margins.</summary>
    public UIBuilder Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        RectTransform.Stretch(left, right, top, bottom);
        return this;
    }

    // ---- layout ----

    public UIBuilder VerticalLayout(float spacing = 0, int padding = 0, TextAnchor align = TextAnchor.UpperLeft,
        bool controlWidth = true, bool controlHeight = true, bool expandWidth = true, bool expandHeight = false) =>
        LayoutGroup<VerticalLayoutGroup>(spacing, padding, align, controlWidth, controlHeight, expandWidth, expandHeight);

    public UIBuilder HorizontalLayout(float spacing = 0, int padding = 0, TextAnchor align = TextAnchor.MiddleLeft,
        bool controlWidth = true, bool controlHeight = true, bool expandWidth = false, bool expandHeight = true) =>
        LayoutGroup<HorizontalLayoutGroup>(spacing, padding, align, controlWidth, controlHeight, expandWidth, expandHeight);

    UIBuilder LayoutGroup<T>(float spacing, int padding, TextAnchor align, bool controlWidth, bool controlHeight, bool expandWidth, bool expandHeight)
        where T : HorizontalOrVerticalLayoutGroup, new()
    {
        GameObject.AddComponent<T>(g =>
        {
            g.Spacing = spacing;
            g.Padding = new RectOffset(padding);
            g.ChildAlignment = align;
            g.ChildControlWidth = controlWidth;
            g.ChildControlHeight = controlHeight;
            g.ChildForceExpandWidth = expandWidth;
            g.ChildForceExpandHeight = expandHeight;
        });
        return this;
    }

    /// <summary>Cells of one size; <paramref name="columns"/> above 0 fixes the column count.</summary>
    public UIBuilder Grid(Vector2 cellSize, Vector2? spacing = null, int columns = 0, int padding = 0, TextAnchor align = TextAnchor.UpperLeft)
    {
        GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = cellSize;
            g.Spacing = spacing ?? Vector2.Zero;
            g.Padding = new RectOffset(padding);
            g.ChildAlignment = align;
            if (columns > 0)
            {
                g.Constraint = GridConstraint.FixedColumnCount;
                g.ConstraintCount = columns;
            }
        });
        return this;
    }

    /// <summary>Sizes the element to its content (a label's text, a group's children).</summary>
    public UIBuilder Fit(FitMode horizontal = FitMode.Unconstrained, FitMode vertical = FitMode.PreferredSize)
    {
        var fitter = GameObject.GetComponent<ContentSizeFitter>() ?? GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        return this;
    }

    /// <summary>Layout sizes for the groups above (values below zero leave a size alone).</summary>
    public UIBuilder Layout(float minWidth = -1, float minHeight = -1, float preferredWidth = -1, float preferredHeight = -1,
        float flexibleWidth = -1, float flexibleHeight = -1)
    {
        var e = Element();
        if (minWidth >= 0) e.MinWidth = minWidth;
        if (minHeight >= 0) e.MinHeight = minHeight;
        if (preferredWidth >= 0) e.PreferredWidth = preferredWidth;
        if (preferredHeight >= 0) e.PreferredHeight = preferredHeight;
        if (flexibleWidth >= 0) e.FlexibleWidth = flexibleWidth;
        if (flexibleHeight >= 0) e.FlexibleHeight = flexibleHeight;
        return this;
    }

    /// <summary>Takes part in no layout group: placed by its own rectangle only.</summary>
    public UIBuilder IgnoreLayout()
    {
        Element().IgnoreLayout = true;
        return this;
    }

    LayoutElement Element() => GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();

    // ---- look ----

    /// <summary>The colour of the element's graphic.</summary>
    public UIBuilder Color(Color color)
    {
        if (RectTransform.Graphic is { } g)
            g.Color = color;
        return this;
    }

    public UIBuilder Sprite(Sprite? sprite, ImageType? type = null)
    {
        var image = GameObject.GetComponent<Image>() ?? AddImage(null, Engine.Color.White, plainWhenMissing: false);
        image.Sprite = sprite;
        if (type is { } t)
            image.Type = t;
        else if (sprite is not null && sprite.Border != Vector4.Zero)
            image.Type = ImageType.Sliced;
        return this;
    }

    /// <summary>Whether the pointer stops at the element's graphic.</summary>
    public UIBuilder RaycastTarget(bool on)
    {
        if (RectTransform.Graphic is { } g)
            g.RaycastTarget = on;
        return this;
    }

    public UIBuilder Group(float alpha = 1f, bool interactable = true, bool blocksRaycasts = true)
    {
        var g = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        g.Alpha = alpha;
        g.Interactable = interactable;
        g.BlocksRaycasts = blocksRaycasts;
        return this;
    }

    /// <summary>Clips the children to the element's rectangle.</summary>
    public UIBuilder Mask()
    {
        if (GameObject.GetComponent<RectMask>() is null)
            GameObject.AddComponent<RectMask>();
        return this;
    }

    /// <summary>A nested canvas: its branch can be switched off as a whole, or drawn by its own sort order.</summary>
    public UIBuilder Canvas(int sortOrder = 0, bool overrideSorting = false)
    {
        GameObject.AddComponent<UICanvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.OverrideSorting = overrideSorting;
        });
        GameObject.AddComponent<GraphicRaycaster>();
        return this;
    }

    public UIBuilder Outline(Color? color = null, float distance = 1f)
    {
        GameObject.AddComponent<Outline>(o =>
        {
            o.EffectColor = color ?? new Color(0, 0, 0, 0.5f);
            o.EffectDistance = new Vector2(distance, -distance);
        });
        return this;
    }

    public UIBuilder Shadow(Color? color = null, float distance = 1f)
    {
        GameObject.AddComponent<Shadow>(s =>
        {
            s.EffectColor = color ?? new Color(0, 0, 0, 0.5f);
            s.EffectDistance = new Vector2(distance, -distance);
        });
        return this;
    }

    public UIBuilder Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    // ---- access ----

    /// <summary>Adds a component (configured before its created callback, as scene fields would be).</summary>
    public UIBuilder Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        GameObject.AddComponent(configure);
        return this;
    }

    /// <summary>Configures the element's component of this type (added when missing).</summary>
    public UIBuilder With<T>(Action<T> configure) where T : Component, new()
    {
        var c = GameObject.GetComponent<T>();
        if (c is null)
            GameObject.AddComponent(configure);
        else
            configure(c);
        return this;
    }

    /// <summary>The element's component of this type; throws when it has none.</summary>
    public T Get<T>() where T : class =>
        GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no {typeof(T).Name}.");

    /// <summary>Hands out the element's component of this type, to keep in a field.</summary>
    public UIBuilder Out<T>(out T component) where T : class
    {
        component = Get<T>();
        return this;
    }

    public UIBuilder Out(out UIBuilder builder)
    {
        builder = this;
        return this;
    }
}

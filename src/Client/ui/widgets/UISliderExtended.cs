/*
 * Builds one label object per option text under a grid container and keeps the slider's bounds in
 * step with the option list. Assigning options runs RebuildOptions, which creates the objects,
 * then ValidateOptions, which sets the bounds, cell sizes and fonts; being enabled runs
 * ValidateOptions, which has the container built if it is missing. Value changes go to
 * OnValueChangedHandler, which fades the last tinted option back and the chosen one in. Objects
 * are built only while the slider is active, so the methods that use them must cope with there
 * being none.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A whole-numbered slider with a label per option laid along its track; the label of the chosen
/// option takes the active tint.
/// </summary>
internal sealed class UISliderExtended : Slider, Client.Core.IOptionSlider
{
    public enum OptionTransition { None = 0, ColorTint = 1 }

    public enum OptionTransitionTarget { Image = 0, Text = 1 }

    public enum TextEffectType { None = 0, Shadow = 1, Outline = 2 }

    const string ContainerName = "Options Grid";
    const float DefaultFontSize = 14f;

    internal List<string> m_Options = new();
    readonly List<GameObject> m_OptionGameObjects = new();
    GameObject? m_OptionsContGameObject;
    RectTransform? m_OptionsContRect;
    GridLayoutGroup? m_OptionsContGrid;
    internal RectOffset m_OptionsPadding;
    /// <summary>
    /// The option tinted last, remembered so the next change can fade it back; it has to be cleared
    /// whenever the objects are destroyed.
    /// </summary>
    GameObject? m_CurrentOptionGameObject;

    /// <summary>
    /// The sprite, the text offset and the effect settings are read only in RebuildOptions, so a
    /// new value shows once the labels are next rebuilt, while font, style, size and colour are
    /// applied again by ValidateOptions.
    /// </summary>
    internal Sprite? m_OptionSprite;
    internal int m_OptionTextFont;
    internal FontStyle m_OptionTextStyle;
    internal float m_OptionTextSize = DefaultFontSize;
    internal Color m_OptionTextColor = Color.White;
    internal TextEffectType m_OptionTextEffect;
    internal Color m_OptionTextEffectColor = new(0f, 0f, 0f, 0.5f);
    internal Vector2 m_OptionTextEffectDistance = new(1f, -1f);
    internal bool m_OptionTextEffectUseGraphicAlpha = true;
    internal Vector2 m_OptionTextOffset;
    internal OptionTransition m_OptionTransition = OptionTransition.ColorTint;
    internal OptionTransitionTarget m_OptionTransitionTarget = OptionTransitionTarget.Text;
    internal Color m_OptionTransitionColorNormal = ColorBlock.Default.Normal;
    internal Color m_OptionTransitionColorActive = ColorBlock.Default.Highlighted;
    internal float m_OptionTransitionMultiplier = 1f;
    internal float m_OptionTransitionDuration = 0.1f;
    internal bool flipeable;

    /// <summary>Writing rebuilds the labels: the slider runs over 0 .. count - 1.</summary>
    public List<string> options
    {
        get => m_Options;
        set
        {
            // The caller's list itself is kept, not a copy, so entries added to it later get no
            // label until a rebuild; null counts as an empty list.
            m_Options = value ?? new();
            RebuildOptions();
            ValidateOptions();
        }
    }

    public bool HasOptions => m_Options.Count > 0;

    public RectOffset optionsPadding
    {
        get => m_OptionsPadding;
        set { m_OptionsPadding = value; UpdateGridProperties(); }
    }

    /// <summary>The chosen option; 0 when the value is negative or past the last option.</summary>
    public int selectedOptionIndex
    {
        get
        {
            // With 4 options a value of 3 gives index 3, while 4 or -1 gives 0, so the result can
            // index a non-empty list directly.
            int i = (int)MathF.Round(Value);
            return i < 0 || i >= m_Options.Count ? 0 : i;
        }
    }

    /// <summary>Labels "from" to "to - 1".</summary>
    public void SetOptions(int from, int to)
    {
        // From 3 to 6 the labels are 3, 4 and 5, yet selectedOptionIndex still counts from 0, so
        // label 5 is index 2; if "to" is not above "from", the list is empty and the labels go.
        var list = new List<string>();
        for (int i = from; i < to; i++)
            list.Add(i.ToString(CultureInfo.InvariantCulture));
        options = list;
    }

    int Client.Core.IOptionSlider.SelectedIndex => selectedOptionIndex;

    void Client.Core.IOptionSlider.SetOptions(IReadOnlyList<string> labels) => options = labels.ToList();

    /// <summary>
    /// RebuildOptions leaves no option tinted, so this runs the handler with the present value to
    /// tint the chosen one again.
    /// </summary>
    void Client.Core.IOptionSlider.RefreshLabels() => OnValueChangedHandler(Value);

    /// <summary>The label objects, in option order.</summary>
    public IReadOnlyList<GameObject> OptionObjects => m_OptionGameObjects;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ValidateOptions();
    }

    protected override void OnStart()
    {
        OnValueChanged.AddListener(OnValueChangedHandler);
        OnValueChangedHandler(Value);
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        UpdateGridProperties();
    }

    void ValidateOptions()
    {
        if (!IsActiveAndEnabled || !HasOptions)
        {
            DestroyContainer();
            return;
        }
        WholeNumbers = true;
        MinValue = 0;
        // Five options give bounds 0 to 4, so a value is also a position in m_Options.
        MaxValue = m_Options.Count - 1;
        // The container can be missing after an assignment made while inactive, or be destroyed
        // from elsewhere, and the steps below need its objects.
        if (m_OptionsContGameObject is null || !m_OptionsContGameObject.IsAlive)
            RebuildOptions();
        UpdateGridProperties();
        UpdateOptionsProperties();
    }

    void DestroyContainer()
    {
        // Only the container is destroyed here, as the options are parented under it; the
        // references are dropped at once so that no later step touches dead objects.
        if (m_OptionsContGameObject is { } go)
            Destroy(go);
        m_OptionsContGameObject = null;
        m_OptionsContRect = null;
        m_OptionsContGrid = null;
        m_OptionGameObjects.Clear();
        m_CurrentOptionGameObject = null;
    }

    void RebuildOptions()
    {
        DestroyContainer();
        if (!HasOptions || !IsActiveAndEnabled)
            return;
        var container = new GameObject(ContainerName, GameObject.Scene) { Layer = GameObject.Layer };
        container.Transform.SetParent(Transform);
        m_OptionsContGameObject = container;
        m_OptionsContRect = RectTransform.Of(container);
        m_OptionsContRect.Stretch();
        m_OptionsContGrid = container.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ChildAlignment = TextAnchor.MiddleCenter;
        });
        for (int i = 0; i < m_Options.Count; i++)
        {
            var option = new GameObject("Option " + i.ToString(CultureInfo.InvariantCulture), GameObject.Scene) { Layer = GameObject.Layer };
            option.Transform.SetParent(container.Transform);
            RectTransform.Of(option);
            if (m_OptionSprite is not null)
                option.AddComponent<Image>(img => { img.Sprite = m_OptionSprite; img.RaycastTarget = false; });
            var label = new GameObject("Text", GameObject.Scene) { Layer = GameObject.Layer };
            label.Transform.SetParent(option.Transform);
            var rt = RectTransform.Of(label);
            rt.Stretch();
            rt.AnchoredPosition = m_OptionTextOffset;
            string caption = m_Options[i];
            label.AddComponent<Text>(t =>
            {
                t.Value = caption;
                t.Alignment = TextAnchor.MiddleCenter;
                t.HorizontalOverflow = HorizontalWrapMode.Overflow;
                t.RaycastTarget = false;
            });
            switch (m_OptionTextEffect)
            {
                case TextEffectType.Shadow:
                    label.AddComponent<Shadow>(s => { s.EffectColor = m_OptionTextEffectColor; s.EffectDistance = m_OptionTextEffectDistance; s.UseGraphicAlpha = m_OptionTextEffectUseGraphicAlpha; });
                    break;
                case TextEffectType.Outline:
                    label.AddComponent<Outline>(s => { s.EffectColor = m_OptionTextEffectColor; s.EffectDistance = m_OptionTextEffectDistance; s.UseGraphicAlpha = m_OptionTextEffectUseGraphicAlpha; });
                    break;
            }
            m_OptionGameObjects.Add(option);
        }
    }

    void UpdateGridProperties()
    {
        // Size changes can arrive before any labels are built, and a count of zero would otherwise
        // be the divisor below.
        if (m_OptionsContGrid is not { } grid || m_OptionGameObjects.Count == 0)
            return;
        var size = RectTransform.Rect.Size;
        grid.Padding = m_OptionsPadding;
        grid.ConstraintCount = m_OptionGameObjects.Count;
        // A width of 320 with 10 of padding on both sides and 5 options gives cells 60 wide;
        // padding larger than the rect would turn this negative, hence the clamp to 0.
        float width = (size.X - m_OptionsPadding.Left - m_OptionsPadding.Right) / m_OptionGameObjects.Count;
        grid.CellSize = new Vector2(MathF.Max(0f, width), MathF.Max(0f, size.Y - m_OptionsPadding.Top - m_OptionsPadding.Bottom));
    }

    void UpdateOptionsProperties()
    {
        foreach (var option in m_OptionGameObjects)
        {
            if (option.GetComponentInChildren<Text>() is not { } text)
                continue;
            text.FontId = m_OptionTextFont;
            text.FontStyle = m_OptionTextStyle;
            text.FontSize = m_OptionTextSize;
            text.Color = m_OptionTextColor;
        }
    }

    /// <summary>
    /// The text sits on a child of the option and the image on the option itself; without
    /// m_OptionSprite no image is added, so an Image target comes back null and no tint is shown.
    /// </summary>
    Graphic? TransitionTarget(GameObject? option) => option is null ? null
        : m_OptionTransitionTarget == OptionTransitionTarget.Text ? option.GetComponentInChildren<Text>() : option.GetComponent<Image>();

    void OnValueChangedHandler(float _)
    {
        if (!IsActiveAndEnabled || !HasOptions || m_OptionTransition != OptionTransition.ColorTint || m_OptionGameObjects.Count == 0)
            return;
        // The old option is faded first, so when old and new are the same the active tint is the
        // last one requested.
        TransitionTarget(m_CurrentOptionGameObject)?.CrossFadeColor(m_OptionTransitionColorNormal.Multiply(m_OptionTransitionMultiplier), m_OptionTransitionDuration);
        int index = selectedOptionIndex;
        var next = index < m_OptionGameObjects.Count ? m_OptionGameObjects[index] : null;
        TransitionTarget(next)?.CrossFadeColor(m_OptionTransitionColorActive.Multiply(m_OptionTransitionMultiplier), m_OptionTransitionDuration);
        m_CurrentOptionGameObject = next;
    }
}

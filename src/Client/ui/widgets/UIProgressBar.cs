using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A bar that shows a fill of 0..1 by an image's fill amount, by the width of a rectangle, or by
/// picking one of a list of sprites; optionally snapped to a number of steps.
/// </summary>
internal sealed class UIProgressBar : UIBehaviour
{
    public enum Type { Filled = 0, Resize = 1, Sprites = 2 }

    public enum FillSizing { Parent = 0, Fixed = 1 }

    internal Type m_Type;
    // Absent on a bar that resizes a rectangle instead of filling or swapping an image.
    internal Image? m_TargetImage;
    internal List<Sprite> m_Sprites = new();
    // Absent on a bar that fills or swaps an image instead of resizing a rectangle.
    internal RectTransform? m_TargetTransform;
    internal FillSizing m_FillSizing;
    internal float m_MinWidth;
    internal float m_MaxWidth = 100f;
    internal float m_FillAmount = 1f;
    internal int m_Steps;

    public readonly UIEvent<float> onChange = new();

    public Type type { get => m_Type; set { m_Type = value; UpdateBarFill(); } }
    public Image? targetImage { get => m_TargetImage; set { m_TargetImage = value; UpdateBarFill(); } }
    public RectTransform? targetTransform { get => m_TargetTransform; set { m_TargetTransform = value; UpdateBarFill(); } }
    public List<Sprite> sprites => m_Sprites;
    public FillSizing fillSizing { get => m_FillSizing; set { m_FillSizing = value; UpdateBarFill(); } }
    public float minWidth { get => m_MinWidth; set { m_MinWidth = value; UpdateBarFill(); } }
    public float maxWidth { get => m_MaxWidth; set { m_MaxWidth = value; UpdateBarFill(); } }
    public int steps { get => m_Steps; set { m_Steps = Math.Max(0, value); UpdateBarFill(); } }

    /// <summary>Clamped to 0..1; a change redraws the bar and raises <see cref="onChange"/>.</summary>
    public float fillAmount
    {
        get => m_FillAmount;
        set
        {
            value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (value == m_FillAmount)
                return;
            m_FillAmount = value;
            UpdateBarFill();
            onChange.Invoke(value);
        }
    }

    /// <summary>The step shown (0 without steps); writing it (with steps) moves the fill to that step.</summary>
    public int currentStep
    {
        get => m_Steps <= 0 ? 0 : (int)Math.Round(m_FillAmount * (m_Steps - 1));
        set
        {
            if (m_Steps > 0)
                fillAmount = Math.Clamp(value, 0, m_Steps) / (float)Math.Max(m_Steps - 1, 1);
        }
    }

    protected override void OnStart()
    {
        if (m_Type == Type.Resize && m_FillSizing == FillSizing.Parent && m_TargetTransform is { } target)
        {
            float height = target.Rect.Height;
            target.AnchorMin = target.Pivot;
            target.AnchorMax = target.Pivot;
            target.SetSizeWithCurrentAnchors(1, height);
        }
        UpdateBarFill();
    }

    protected override void OnRectTransformDimensionsChange() => UpdateBarFill();

    public void AddFill()
    {
        if (m_Steps > 0)
            currentStep += 1;
        else
            fillAmount += 0.1f;
    }

    public void RemoveFill()
    {
        if (m_Steps > 0)
            currentStep -= 1;
        else
            fillAmount -= 0.1f;
    }

    public void SetFillColor(Color color)
    {
        if (m_TargetImage is not null)
            m_TargetImage.Color = color;
    }

    /// <summary>The fill as drawn: snapped to the steps when there are any (halves go to the even step).</summary>
    public float DisplayedFill
    {
        get
        {
            if (m_Steps <= 0)
                return m_FillAmount;
            int s = Math.Max(m_Steps - 1, 1);
            return (float)Math.Round(m_FillAmount * s, MidpointRounding.ToEven) / s;
        }
    }

    void UpdateBarFill()
    {
        if (!IsActiveAndEnabled)
            return;
        float fill = DisplayedFill;
        switch (m_Type)
        {
            case Type.Filled when m_TargetImage is { } image:
                image.FillAmount = fill;
                break;
            case Type.Resize when m_TargetTransform is { } target:
                float width = m_FillSizing == FillSizing.Fixed
                    ? m_MinWidth + (m_MaxWidth - m_MinWidth) * fill
                    : (target.ParentRect?.Rect.Width ?? 0f) * fill;
                target.SetSizeWithCurrentAnchors(0, width);
                break;
            case Type.Sprites when m_TargetImage is { } image:
                int k = (int)Math.Round(fill * m_Sprites.Count, MidpointRounding.ToEven);
                image.OverrideSprite = k > 0 ? m_Sprites[k - 1] : null;
                image.Color = image.Color with { A = k > 0 ? 1f : 0f };
                break;
        }
    }
}

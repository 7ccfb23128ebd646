/*
 * Splits a bar into equal steps and shows progress as a fill fraction. Changing the count rebuilds
 * the separator objects and then refreshes the fill and bubble, while changing the step only
 * refreshes. Separators are placed by anchor fractions, and a resize places them again.
 */
using Client.Core;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A bar divided into steps by separators, filled to the current step, with a bubble that names it.</summary>
internal sealed class UIStepBar : UIBehaviour
{
    internal int m_StepsCount = 5;
    internal int m_CurrentStep;
    [RequiredReference] internal Image m_FillImage = null!;
    internal RectTransform? m_BubbleRect;
    internal Text? m_BubbleText;
    internal Color m_SeparatorColor = new(0f, 0f, 0f, 0.6f);
    internal float m_SeparatorWidth = 2f;
    /// <summary>
    /// Holds one object per inner boundary, so five steps give four; index i marks boundary i + 1.
    /// </summary>
    readonly List<GameObject> _separators = new();

    public int currentStep => m_CurrentStep;
    public int stepsCount => m_StepsCount;
    public IReadOnlyList<GameObject> Separators => _separators;

    protected override void OnStart()
    {
        RebuildSeparators();
        UpdateBar();
    }

    protected override void OnRectTransformDimensionsChange() => PlaceSeparators();

    public void SetStepsCount(int count)
    {
        m_StepsCount = Math.Max(1, count);
        // The new count must be stored first, because it is the upper limit here: step 5 becomes 3
        // when the count drops to 3.
        m_CurrentStep = Math.Clamp(m_CurrentStep, 0, m_StepsCount);
        RebuildSeparators();
        UpdateBar();
    }

    public void SetCurrentStep(int step)
    {
        m_CurrentStep = Math.Clamp(step, 0, m_StepsCount);
        UpdateBar();
    }

    void UpdateBar()
    {
        // The cast avoids integer division: step 2 of 5 gives 0.4, and the bubble's X becomes -0.1
        // of the width, measured from the centre. The guard covers a count field set directly to
        // zero.
        float fill = m_StepsCount <= 0 ? 0f : m_CurrentStep / (float)m_StepsCount;
        m_FillImage.FillAmount = fill;
        m_BubbleText?.SetTextAndClear(m_CurrentStep.ToString(CultureInfo.InvariantCulture));
        if (m_BubbleRect is not null)
            m_BubbleRect.AnchoredPosition = m_BubbleRect.AnchoredPosition with { X = RectTransform.Rect.Width * (fill - 0.5f) };
    }

    void RebuildSeparators()
    {
        foreach (var go in _separators)
            Destroy(go);
        // Emptied so that placement below touches only the new objects.
        _separators.Clear();
        for (int i = 1; i < m_StepsCount; i++)
        {
            var go = new GameObject("Separator " + i.ToString(CultureInfo.InvariantCulture), GameObject.Scene) { Layer = GameObject.Layer };
            go.Transform.SetParent(Transform);
            go.AddComponent<Image>(img => { img.Sprite = UISprites.White; img.Color = m_SeparatorColor; img.RaycastTarget = false; });
            _separators.Add(go);
        }
        PlaceSeparators();
    }

    void PlaceSeparators()
    {
        for (int i = 0; i < _separators.Count; i++)
        {
            var rt = RectTransform.Of(_separators[i]);
            float at = (i + 1) / (float)m_StepsCount;
            rt.AnchorMin = new Vector2(at, 0f);
            rt.AnchorMax = new Vector2(at, 1f);
            rt.SizeDelta = new Vector2(m_SeparatorWidth, 0f);
            rt.AnchoredPosition = Vector2.Zero;
        }
    }
}

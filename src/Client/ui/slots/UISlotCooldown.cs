using System.Globalization;
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The cooldown overlay of a skill slot: a radial fill over the icon that empties as the time runs
/// out, the seconds left, and a sweep line that rides the fill's edge, fading in and out at the ends.
/// </summary>
internal sealed class UISlotCooldown : UIBehaviour
{
    // Absent only on a cooldown built bare: it warns and switches itself off, and its parts then show nothing.
    internal UISlotBase? m_TargetSlot;
    internal Image? m_TargetGraphic;
    internal Text? m_TargetText;
    internal Image? m_FinishGraphic;
    internal float m_FinishOffsetY;
    internal float m_FinishFadingPct = 10f;
    bool m_IsOnCooldown;
    float startTime;
    float endTime;
    Routine? _routine;

    public bool IsOnCooldown => m_IsOnCooldown;
    public float Duration => endTime - startTime;
    public float RemainTime => endTime - Now;

    float Now => (float)Time.Time;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_TargetSlot is UISpellSlot spell)
            spell.SetCooldownComponent(this);
        if (m_TargetSlot is null)
        {
            Runtime.Log.Warning("The slot cooldown script cannot operate without a target slot, disabling script.");
            Enabled = false;
        }
    }

    protected override void OnStart()
    {
        m_TargetGraphic?.GameObject.SetActive(false);
        m_TargetText?.GameObject.SetActive(false);
        if (m_FinishGraphic is { } sweep)
        {
            sweep.Enabled = false;
            var rt = sweep.RectTransform;
            rt.AnchorMin = rt.AnchorMin with { Y = 1f };
            rt.AnchorMax = rt.AnchorMax with { Y = 1f };
        }
    }

    public void StartCooldown(float start, float end)
    {
        if (!IsActiveAndEnabled || m_TargetGraphic is null)
            return;
        startTime = start;
        endTime = end;
        if (end - Now <= 0f)
            return;
        m_TargetGraphic.GameObject.SetActive(true);
        m_TargetGraphic.FillAmount = (end - Now) / (end - start);
        ShowSeconds();
        if (m_FinishGraphic is { } sweep)
        {
            sweep.Color = sweep.Color with { A = 0f };
            sweep.Enabled = true;
            var rt = sweep.RectTransform;
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = m_FinishOffsetY };
            PlaceSweep(m_TargetGraphic.FillAmount);
        }
        m_IsOnCooldown = true;
        StopRoutine(_routine);
        _routine = StartRoutine(Run());
    }

    public void InterruptCooldown() => Finish();

    IEnumerator<Wait> Run()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (Now >= endTime)
            {
                Finish();
                yield break;
            }
            float fill = Duration > 0f ? RemainTime / Duration : 0f;
            if (m_TargetGraphic is not null)
                m_TargetGraphic.FillAmount = fill;
            ShowSeconds();
            PlaceSweep(fill);
        }
    }

    void ShowSeconds()
    {
        if (m_TargetText is null)
            return;
        m_TargetText.GameObject.SetActive(true);
        m_TargetText.SetTextAndClear(MathF.Max(0f, RemainTime).ToString("0", CultureInfo.InvariantCulture));
    }

    /// <summary>The sweep at the fill's edge: y = -h + h × p + offset; alpha rises over the first and falls over the last fading share.</summary>
    void PlaceSweep(float p)
    {
        if (m_FinishGraphic is not { } sweep || m_TargetGraphic is null)
            return;
        float h = m_TargetGraphic.RectTransform.Rect.Height;
        var rt = sweep.RectTransform;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -h + h * p + m_FinishOffsetY);
        float f = m_FinishFadingPct / 100f;
        float alpha = f <= 0f ? 1f : p <= f ? p / f : p >= 1f - f ? 1f - (p - (1f - f)) / f : 1f;
        sweep.Color = sweep.Color with { A = Math.Clamp(alpha, 0f, 1f) };
    }

    void Finish()
    {
        m_IsOnCooldown = false;
        m_TargetGraphic?.GameObject.SetActive(false);
        m_TargetText?.GameObject.SetActive(false);
        if (m_FinishGraphic is not null)
            m_FinishGraphic.Enabled = false;
        StopRoutine(_routine);
        _routine = null;
    }
}

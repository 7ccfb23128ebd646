using Engine;
using Engine.UI;

namespace Demos.Demo;

/// <summary>Keeps the demo moving: a cooldown sweep, a progress bar and a fading group, on real time.</summary>
internal sealed class DemoAnimator : Component
{
    public Image? Cooldown { get; set; }
    public Image? Progress { get; set; }
    public CanvasGroup? Fading { get; set; }

    protected override void OnUpdate()
    {
        float t = (float)Time.RealTime;
        if (Cooldown is not null)
            Cooldown.FillAmount = 1f - t % 3f / 3f;
        if (Progress is not null)
            Progress.FillAmount = t % 5f / 5f;
        if (Fading is not null)
            Fading.Alpha = 0.55f + 0.45f * MathF.Sin(t * 2f);
    }
}

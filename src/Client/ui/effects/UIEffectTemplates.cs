using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>The interface effects built in code: a glow that swells and fades on the rectangle it is played on, then removes itself.</summary>
internal static class UIEffectTemplates
{
    // A recipe, not an object: each copy takes the glow of the run that instantiates it, so one serves every run.
    public static UITemplate Burst { get; } = UITemplate.Build("Burst", b =>
    {
        b.Stretch(-12, -12, -12, -12).Sprite(WidgetSprites.Glow).Color(new Color(1f, 0.86f, 0.5f, 0.9f)).RaycastTarget(false);
        b.Add<UIEffectBurst>();
    });
}

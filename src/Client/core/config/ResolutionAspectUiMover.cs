using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>Places an element for the shape of the screen: the anchored position of the first
/// configuration of the main camera's aspect class, (0, 0) when none matches.</summary>
internal sealed class ResolutionAspectUiMover : Component
{
    public enum Aspect
    {
        A16_9 = 0,
        A3_2 = 1,
        A4_3 = 2,
    }

    public sealed record AspectConfig(Aspect _aspect, Vector2 _pos);

    internal RectTransform? _transform;
    internal List<AspectConfig> _configs = [];

    protected override void OnEnabled() => Apply();

    /// <summary>Places the element again (an editor calls this when the configurations change).</summary>
    public void Apply()
    {
        if (Camera.Main is not { } camera) return;
        var target = _transform ??= GameObject.GetComponent<RectTransform>();
        if (target is null) return;
        var aspect = Classify(camera.Aspect);
        target.AnchoredPosition = _configs.FirstOrDefault(c => c._aspect == aspect)?._pos ?? Vector2.Zero;
    }

    public static Aspect Classify(float ratio) => ratio >= 1.7f ? Aspect.A16_9 : ratio >= 1.5f ? Aspect.A3_2 : Aspect.A4_3;
}

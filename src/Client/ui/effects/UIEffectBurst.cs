using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.UI;

/// <summary>A one-shot glow: it swells and fades over a short time, then removes its object.</summary>
internal sealed class UIEffectBurst : UIBehaviour
{
    internal float _duration = 0.45f;

    protected override void OnStart()
    {
        var image = GetComponent<Image>();
        float alpha = image?.Color.A ?? 1f;
        Tweening.Float(0f, 1f, _duration, t =>
        {
            Transform.LocalScale = new Vector3(0.6f + 0.6f * t);
            if (image is not null)
                image.Color = image.Color with { A = alpha * (1f - t) };
        }).SetEase(Ease.OutQuad).SetLink(GameObject).OnComplete(() => Destroy(GameObject));
    }
}

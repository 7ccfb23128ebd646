/*
 * OnUpdate is a two-state machine on _fadingIn with the image's own alpha as its progress, so the
 * cycle begins from whatever alpha the image has, and another writer of that alpha would shift it.
 */
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A twinkle: the image fades out, turns to a random angle while invisible, comes back and fades out again.</summary>
internal sealed class UIEffect1 : UIBehaviour
{
    public float FadeSpeed = 1f;
    public bool InstantFadeIn;
    [RequiredReference] public Image Image = null!;
    public float MinRotation;
    public float MaxRotation = 180f;
    bool _fadingIn;

    protected override void OnUpdate()
    {
        float alpha = Image.Color.A;
        if (_fadingIn)
        {
            alpha = InstantFadeIn ? 1f : MathF.Min(1f, alpha + FadeSpeed * Time.DeltaTime);
            if (alpha >= 1f)
                _fadingIn = false;
        }
        else
        {
            alpha = MathF.Max(0f, alpha - FadeSpeed * Time.DeltaTime);
            if (alpha <= 0f)
            {
                // Picked at alpha 0, so the jump in angle is not seen; a draw of 0.25 over 0 to
                // 180 gives 45 degrees.
                float angle = MinRotation + Random.Shared.NextSingle() * (MaxRotation - MinRotation);
                Image.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
                _fadingIn = true;
            }
        }
        Image.Color = Image.Color with { A = alpha };
    }
}

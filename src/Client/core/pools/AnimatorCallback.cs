using Engine;

namespace Client.Core;

/// <summary>Restarts the animation of a pooled effect each time the effect is lent out again.</summary>
internal sealed class AnimatorCallback : Component
{
    static readonly int AnimState = Animator.StringToHash("Anim");

    public void OnResume()
    {
        if (GetComponent<Animator>() is { } animator)
            animator.Play(AnimState, 0f);
    }
}

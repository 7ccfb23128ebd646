using Engine;

namespace Client.Core;

/// <summary>Restarts the animation of a pooled effect each time the effect is lent out again.</summary>
internal sealed class AnimatorCallback : Component
{
    static readonly int AnimState = Animator.StringToHash("Anim");

    /// <summary>The animator to restart: set by the content, else the first one on the object or below it.</summary>
    public Animator? Animator { get; set; }

    protected override void OnCreated() => Animator ??= GetComponentInChildren<Animator>(includeInactive: true);

    public void OnResume() => Animator?.Play(AnimState, 0f);
}

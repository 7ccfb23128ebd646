using System.Text.Json;
using Engine;

namespace Client.Core;

/// <summary>Restarts the animation of a pooled effect each time the effect is lent out again.</summary>
internal sealed class AnimatorCallback : Component, ITemplateFields
{
    static readonly int AnimState = Animator.StringToHash("Anim");

    /// <summary>The animator to restart: set by the content, else the first one on the object or below it.</summary>
    public Animator? Animator { get; set; }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "animator") is { } animator)
            context.Reference<Animator>(animator, a => Animator = a);
    }

    protected override void OnCreated() => Animator ??= GetComponentInChildren<Animator>(includeInactive: true);

    public void OnResume() => Animator?.Play(AnimState, 0f);
}

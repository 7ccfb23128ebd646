/*
 * Takes a speed and an animator path from the template and applies the speed once, in OnCreated; a
 * Speed set later does not reach the animator.
 */
using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>Gives a model's own animator its playing speed when the model is made.</summary>
internal sealed class AnimatorSpeed : Component, ITemplateFields
{
    public float Speed { get; set; } = 0.25f;
    public Animator? Animator { get; set; }

    protected override void OnCreated()
    {
        if (Animator is not null)
            Animator.Speed = Speed;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Speed = TemplateFields.Float(fields, "speed", Speed);
        // The animator arrives through a callback, and OnCreated skips the speed if it is still
        // null.
        if (TemplateFields.OptionalString(fields, "animator") is { } path)
            context.Reference<Animator>(path, a => Animator = a);
    }
}

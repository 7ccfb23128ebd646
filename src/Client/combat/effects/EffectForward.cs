using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>A piece that flies straight along its facing from the moment it is lent out: magic bolts, thrown shards.</summary>
internal sealed class EffectForward : Component, ITemplateFields
{
    public float Speed { get; set; } = 12f;

    /// <summary>Units per second squared pulling it down; 0 flies level.</summary>
    public float Drop { get; set; }

    float _fall;

    protected override void OnEnabled() => _fall = 0f;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        _fall += Drop * dt;
        Transform.Position += Transform.Forward * (Speed * dt) - new System.Numerics.Vector3(0f, _fall * dt, 0f);
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Speed = TemplateFields.Float(fields, "speed", Speed);
        Drop = TemplateFields.Float(fields, "drop", Drop);
    }
}

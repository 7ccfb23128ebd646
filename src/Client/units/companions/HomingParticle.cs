using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The moving part of an attack effect: it leaves the effect's origin and flies to its target;
/// the whole effect goes back to its pool when it arrives. Without a target it stays at the origin.
/// </summary>
internal sealed class HomingParticle : Component, ITemplateFields
{
    public float Speed { get; set; } = 8f;

    public Transform? Target { get; set; }

    public void ReadFields(System.Text.Json.JsonElement fields, TemplateContext context) =>
        Speed = TemplateFields.Float(fields, "speed", Speed);

    protected override void OnEnabled() => Transform.LocalPosition = Vector3.Zero;

    protected override void OnLateUpdate()
    {
        if (Target is not { GameObject: { IsAlive: true, ActiveInHierarchy: true } } target)
            return;
        var next = CompanionMath.MoveTowards(Transform.Position, target.Position, Speed * Time.DeltaTime);
        Transform.Position = next;
        if (next == target.Position)
        {
            Target = null;
            // The effect's root is the pooled object; this part may sit below it.
            PoolManager.Despawn(GetComponentInParent<PoolReference>()?.GameObject ?? GameObject, 0f);
        }
    }

    protected override void OnDisabled() => Target = null;
}

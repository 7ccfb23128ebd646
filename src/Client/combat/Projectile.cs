using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// A missile that flies to its target and goes back to its pool on arrival. So far it carries what
/// companions launch: a target to follow and a speed; the hit itself is the server's.
/// </summary>
internal sealed class Projectile : Component, ITemplateFields
{
    bool _running;
    Vector3 _goal;

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 10f;

    /// <summary>Keep steering to where the target is now, not where it was at launch.</summary>
    public bool IsFollowTarget { get; set; }

    public Transform? Target { get; set; }

    public bool IsRunning => _running;

    public void ReadFields(System.Text.Json.JsonElement fields, TemplateContext context) =>
        Speed = TemplateFields.Float(fields, "speed", Speed);

    public void Run()
    {
        _goal = Target?.Position ?? Transform.Position;
        _running = true;
    }

    protected override void OnUpdate()
    {
        if (!_running)
            return;
        if (IsFollowTarget && Target is { GameObject: { IsAlive: true, ActiveInHierarchy: true } } target)
            _goal = target.Position;
        var position = Transform.Position;
        var next = CompanionMath.MoveTowards(position, _goal, Speed * Time.DeltaTime);
        if (Vector3.DistanceSquared(next, position) > 1e-10f)
            Transform.LookAt(next + (next - position));
        Transform.Position = next;
        if (next == _goal)
        {
            _running = false;
            PoolManager.Despawn(GameObject, 0f);
        }
    }

    protected override void OnDisabled()
    {
        _running = false;
        Target = null;
    }
}

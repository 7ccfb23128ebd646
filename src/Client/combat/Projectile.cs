using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// A missile that flies to a fixed point or chases a transform, may burst on arrival, and then goes
/// back to its pool (or, with <see cref="KeepMoving"/>, flies on along its facing). It steps once at
/// the end of every rendered frame; the hit itself is the server's.
/// </summary>
internal sealed class Projectile : Component, ITemplateFields, IUnitMissile
{
    bool _reached;
    Routine? _flight;

    /// <summary>Asset name of the burst spawned on arrival, from the skill effects' folder.</summary>
    public string? TargetReachExplosion { get; set; }

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Arrival radius; 0 or less arrives only exactly on the aim point.</summary>
    public float Distance { get; set; }

    public bool KeepMoving { get; set; }

    public bool LoolAtTarget { get; set; }

    public Transform? Target { get; set; }

    public Vector3 TargetLocation { get; set; }

    /// <summary>Aim at <see cref="Target"/> as it moves instead of at <see cref="TargetLocation"/>.</summary>
    public bool FollowTarget { get; set; }

    /// <summary>The companions' name for <see cref="FollowTarget"/>.</summary>
    public bool IsFollowTarget
    {
        get => FollowTarget;
        set => FollowTarget = value;
    }

    public bool IsRunning => _flight is { IsDone: false };

    public bool IsReached => _reached;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Speed = TemplateFields.Float(fields, "speed", Speed);
        Distance = TemplateFields.Float(fields, "distance", Distance);
        KeepMoving = TemplateFields.Bool(fields, "keepMoving", KeepMoving);
        LoolAtTarget = TemplateFields.Bool(fields, "lookAtTarget", LoolAtTarget);
        TargetReachExplosion = TemplateFields.OptionalString(fields, "targetReachExplosion");
    }

    public void Run()
    {
        _reached = false;
        StopRoutine(_flight);
        _flight = null;
        _flight = StartRoutine(Flight());
    }

    Vector3 AimPoint => FollowTarget && EffectUnits.Exists(Target) ? Target!.Position : TargetLocation;

    IEnumerator<Wait> Flight()
    {
        var aim = AimPoint;
        if (LoolAtTarget)
            Transform.LookAt(aim);
        else
            TargetLocation = TargetLocation with { Y = Transform.Position.Y };
        while (true)
        {
            if (FollowTarget && !EffectUnits.IsLive(Target))
            {
                PoolManager.Despawn(GameObject, 0f);
                yield break;
            }
            if (!_reached)
            {
                aim = AimPoint;
                if (LoolAtTarget)
                    Transform.LookAt(aim);
                var next = CompanionMath.MoveTowards(Transform.Position, aim, Speed * Time.DeltaTime);
                Transform.Position = next;
                bool arrived = Distance <= 0f ? next == aim : Vector3.Distance(next, aim) <= Distance;
                if (arrived)
                {
                    _reached = true;
                    if (!string.IsNullOrEmpty(TargetReachExplosion))
                        UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, TargetReachExplosion, static (_, _) => { },
                            new AsyncData { Position = aim });
                    if (!KeepMoving)
                    {
                        PoolManager.Despawn(GameObject, 0f);
                        yield break;
                    }
                }
            }
            else if (KeepMoving)
            {
                Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
            }
            yield return Wait.EndOfFrame;
        }
    }

    protected override void OnDisabled()
    {
        StopRoutine(_flight);
        _flight = null;
    }
}

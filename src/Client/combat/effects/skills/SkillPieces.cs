using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>What the effects do with a piece when it arrives: aim its homing particles, start its bolt, fly it.</summary>
internal static class SkillPieces
{
    /// <summary>The homing particles of a piece: on its own object or, for the effects that nest them, below it.</summary>
    public static ParticleHoming? Homing(GameObject instance) => instance.GetComponent<ParticleHoming>() ?? instance.GetComponentInChildren<ParticleHoming>();

    /// <summary>Sends the piece's particles to a fixed point instead of a transform.</summary>
    public static void HomeTo(GameObject? instance, Vector3 point)
    {
        if (instance is not null && Homing(instance) is { } homing)
        {
            homing.FollowTarget = false;
            homing.target = null;
            homing.last_position = point;
        }
    }

    /// <summary>The piece's own homing particles chase the payload's target while it is alive and shown.</summary>
    public static void ChaseTarget(GameObject? instance, AsyncData? data)
    {
        if (instance?.GetComponent<ParticleHoming>() is { } homing && EffectUnits.IsLive(data?.Target))
            homing.target = data!.Target;
    }

    /// <summary>Draws the piece's bolt to the payload's target; a piece without a bolt is left alone.</summary>
    public static void StartBolt(GameObject? instance, AsyncData? data)
    {
        if (instance?.GetComponent<LighteningScript>() is not { } bolt)
            return;
        bolt.target = data?.Target;
        bolt.StartProcess();
    }
}

using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule that walks over the colliders of its runtime: a move slides along the ground, climbs
/// steps up to <see cref="StepOffset"/>, stops against anything taller in its way, keeps to the
/// ground on the way down a slope, and falls where there is no ground beneath it. The capsule
/// stands upright on the object's position plus <see cref="Center"/>; it is not itself a collider,
/// so its own ray casts never meet it.
/// </summary>
public sealed class CharacterController : Component
{
    /// <summary>Ground hits within this distance count as touching.</summary>
    const float Contact = 0.01f;

    readonly List<RaycastHit> _hits = [];

    public Vector3 Center { get; set; } = new(0f, 0.9f, 0f);
    public float Radius { get; set; } = 0.3f;
    public float Height { get; set; } = 1.8f;

    /// <summary>The tallest rise in the ground that a move climbs without stopping.</summary>
    public float StepOffset { get; set; } = 0.4f;

    /// <summary>Layers the capsule stands on and bumps into.</summary>
    public int LayerMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Whether the capsule stood on ground at the end of its last move.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The world point under the capsule's lowest point.</summary>
    public Vector3 Feet => Transform.Position + Center - Vector3.UnitY * (Height * 0.5f);

    /// <summary>Moves the capsule by <paramref name="motion"/>, as far as the ground and obstacles let it.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var flags = CollisionFlags.None;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            return CollisionFlags = flags;
        var feet = Feet;
        var across = new Vector3(motion.X, 0f, motion.Z);
        if (across.LengthSquared() > 1e-12f)
        {
            var to = feet + across;
            if (Blocked(feet, across) || GroundUnder(to) is { } rise && rise > feet.Y + StepOffset)
                flags |= CollisionFlags.Sides;
            else
                feet = to;
        }

        float fallTo = feet.Y + motion.Y;
        var ground = GroundUnder(feet);
        bool grounded = false;
        // Ground higher than a step above the feet is a surface the capsule has fallen under.
        if (ground is { } g && g <= feet.Y + StepOffset)
        {
            // Down a slope or a step while standing: stay on the ground instead of taking off.
            bool stepDown = IsGrounded && motion.Y <= 0f && g >= feet.Y - StepOffset;
            if (fallTo <= g + Contact || stepDown)
            {
                feet.Y = g;
                grounded = true;
                flags |= CollisionFlags.Below;
            }
        }
        if (!grounded)
            feet.Y = fallTo;
        IsGrounded = grounded;
        Transform.Position = feet - Center + Vector3.UnitY * (Height * 0.5f);
        return CollisionFlags = flags;
    }

    /// <summary>The height of the highest ground under a point that lies at most a step above it.</summary>
    float? GroundUnder(Vector3 feet)
    {
        var from = feet + Vector3.UnitY * (StepOffset + Height);
        var down = new Ray(from, -Vector3.UnitY);
        if (!Physics.Raycast(down, out var hit, float.PositiveInfinity, LayerMask, hitTriggers: false))
            return null;
        return hit.Point.Y;
    }

    /// <summary>Whether something stands in the way of the capsule's body (above step height).</summary>
    bool Blocked(Vector3 feet, Vector3 across)
    {
        float distance = across.Length();
        var direction = across / distance;
        float bodyLow = StepOffset + Contact, bodyHigh = Height - Radius;
        _hits.Clear();
        foreach (float up in new[] { bodyLow, (bodyLow + bodyHigh) * 0.5f, bodyHigh })
        {
            var from = feet + Vector3.UnitY * up;
            if (Physics.Raycast(new Ray(from, direction), out var hit, distance + Radius, LayerMask, hitTriggers: false)
                && Vector3.Dot(hit.Normal, Vector3.UnitY) < 0.7f)
                return true;
        }
        return false;
    }
}

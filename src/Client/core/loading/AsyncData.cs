using System.Numerics;
using Engine;

namespace Client.Core;

/// <summary>
/// Where and how an asynchronously made instance is placed. The loader reads the placement fields;
/// the others travel unchanged to the requester's callback. Features derive their own payloads.
/// </summary>
public class AsyncData
{
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The object the instance is attached to, or follows.</summary>
    public Transform? Parent { get; set; }

    /// <summary>A second transform for the requester's use.</summary>
    public Transform? Target { get; set; }

    /// <summary>Follow <see cref="Parent"/> instead of becoming its child.</summary>
    public bool Follow { get; set; }

    /// <summary>The object the load is for (a unit asking for its model); the feature reads it as its own type.</summary>
    public Component? Requester { get; set; }

    /// <summary>Which life of a pooled requester asked; the feature compares it with the requester's life now.</summary>
    public int RequesterLife { get; set; }

    /// <summary>The instance belongs to the pool keyed by folder + asset.</summary>
    public bool IsPooling { get; set; } = true;

    /// <summary>The scale to apply; a zero component anywhere keeps the template's scale.</summary>
    public Vector3 Scale { get; set; }

    /// <summary>Multiply the template's scale by <see cref="Scale"/> instead of replacing it.</summary>
    public bool ScaleMultiply { get; set; }

    public float LoadDelay { get; set; }

    public List<object?>? Params { get; set; }
}

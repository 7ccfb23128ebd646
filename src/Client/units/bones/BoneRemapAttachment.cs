using System.Numerics;
using Engine;

namespace Client.Units;

/// <summary>An object a skinned model carries on one of its bones (content data).</summary>
public sealed class BoneRemapAttachment
{
    public ObjectTemplate? Template { get; set; }
    public Transform? Parent { get; set; }
    public Vector3 Position { get; set; }

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }
}

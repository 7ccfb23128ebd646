using System.Numerics;

namespace Sandbox.Content.Models;

/// <summary>Helpers for the cyclic and one-shot motions of the sample clips.</summary>
public static class ClipShapes
{
    const int CycleKeys = 8;

    /// <summary>A looping swing: rotation = base + amplitude × sin(2π(t + phase) × times) at eight keys plus the closing one.</summary>
    public static ClipSpec Swing(this ClipSpec clip, string bone, Vector3 amplitude, float phase = 0f, Vector3 basis = default, int times = 1)
    {
        var keys = new (float, Vector3)[CycleKeys + 1];
        for (int i = 0; i <= CycleKeys; i++)
        {
            float t = i / (float)CycleKeys;
            keys[i] = (t, basis + amplitude * MathF.Sin((t * times + phase) * MathF.Tau));
        }
        return clip.Rotate(bone, keys);
    }

    /// <summary>A looping bob of a bone's position around its rest place.</summary>
    public static ClipSpec Bob(this ClipSpec clip, string bone, Vector3 rest, Vector3 amplitude, int times = 2)
    {
        var keys = new (float, Vector3)[CycleKeys + 1];
        for (int i = 0; i <= CycleKeys; i++)
        {
            float t = i / (float)CycleKeys;
            keys[i] = (t, rest + amplitude * MathF.Abs(MathF.Sin(t * times * MathF.PI)));
        }
        return clip.Move(bone, keys);
    }

    public static Vector3 V(float x, float y = 0, float z = 0) => new(x, y, z);
}

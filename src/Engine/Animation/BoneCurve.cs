using System.Numerics;

namespace Engine;

/// <summary>
/// The keys of one bone in a clip. Each channel is optional (a bone may only rotate); times are
/// seconds, strictly increasing. Between keys translation and scale interpolate linearly and
/// rotation by spherical interpolation; outside the keys the first or last key holds.
/// </summary>
public sealed class BoneCurve
{
    internal BoneCurve(string bone) => Bone = bone;

    public string Bone { get; }

    public float[] PositionTimes { get; private set; } = [];
    public Vector3[] Positions { get; private set; } = [];
    public float[] RotationTimes { get; private set; } = [];
    public Quaternion[] Rotations { get; private set; } = [];
    public float[] ScaleTimes { get; private set; } = [];
    public Vector3[] Scales { get; private set; } = [];

    public bool HasPosition => Positions.Length > 0;
    public bool HasRotation => Rotations.Length > 0;
    public bool HasScale => Scales.Length > 0;

    public BoneCurve SetPositions(float[] times, Vector3[] values)
    {
        Check(times, values.Length);
        (PositionTimes, Positions) = (times, values);
        return this;
    }

    public BoneCurve SetRotations(float[] times, Quaternion[] values)
    {
        Check(times, values.Length);
        var unit = new Quaternion[values.Length];
        for (int i = 0; i < values.Length; i++)
            unit[i] = Quaternion.Normalize(values[i]);
        // Neighbouring keys in the same hemisphere, so interpolation takes the short way.
        for (int i = 1; i < unit.Length; i++)
            if (Quaternion.Dot(unit[i - 1], unit[i]) < 0f)
                unit[i] = -unit[i];
        (RotationTimes, Rotations) = (times, unit);
        return this;
    }

    public BoneCurve SetScales(float[] times, Vector3[] values)
    {
        Check(times, values.Length);
        (ScaleTimes, Scales) = (times, values);
        return this;
    }

    /// <summary>The last key time over all channels.</summary>
    public float EndTime => MathF.Max(Last(PositionTimes), MathF.Max(Last(RotationTimes), Last(ScaleTimes)));

    static float Last(float[] t) => t.Length == 0 ? 0f : t[^1];

    static void Check(float[] times, int count)
    {
        if (times.Length != count)
            throw new ArgumentException($"{times.Length} key times for {count} values.");
        for (int i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || (i > 0 && times[i] <= times[i - 1]))
                throw new ArgumentException("Key times must be finite and strictly increasing.");
        }
    }

    public Vector3 SamplePosition(float t) => SampleVector(PositionTimes, Positions, t);
    public Vector3 SampleScale(float t) => SampleVector(ScaleTimes, Scales, t);

    public Quaternion SampleRotation(float t)
    {
        var times = RotationTimes;
        int i = Segment(times, t, out float f);
        if (f <= 0f)
            return Rotations[i];
        return Quaternion.Normalize(Quaternion.Slerp(Rotations[i], Rotations[i + 1], f));
    }

    static Vector3 SampleVector(float[] times, Vector3[] values, float t)
    {
        int i = Segment(times, t, out float f);
        return f <= 0f ? values[i] : Vector3.Lerp(values[i], values[i + 1], f);
    }

    /// <summary>The key at or before <paramref name="t"/> and the fraction towards the next one (0 when clamped).</summary>
    static int Segment(float[] times, float t, out float fraction)
    {
        fraction = 0f;
        int n = times.Length;
        if (n == 1 || t <= times[0])
            return 0;
        if (t >= times[n - 1])
            return n - 1;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= t)
                lo = mid;
            else
                hi = mid;
        }
        fraction = (t - times[lo]) / (times[hi] - times[lo]);
        return lo;
    }
}

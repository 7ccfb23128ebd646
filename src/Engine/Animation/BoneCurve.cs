using System.Numerics;

namespace Engine;

/// <summary>How a channel moves between two keys.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight lines (spherical for rotations).</summary>
    Linear,

    /// <summary>Each key holds until the next.</summary>
    Step,

    /// <summary>A Hermite spline through the keys with an in and an out tangent per key (per second).</summary>
    CubicSpline,
}

/// <summary>
/// The keys of one bone in a clip. Each channel is optional (a bone may only rotate); times are
/// seconds, strictly increasing. Each channel keeps its own interpolation (linear, step or cubic
/// spline); outside the keys the first or last key holds.
/// </summary>
public sealed class BoneCurve
{
    internal BoneCurve(string path)
    {
        Path = path;
        int slash = path.LastIndexOf('/');
        Bone = slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The bone's name (the last step of <see cref="Path"/>).</summary>
    public string Bone { get; }

    /// <summary>
    /// The bone's place in its model: names from the model's root down, joined by '/' (see
    /// <see cref="BonePaths"/>). A bare name is a path too; it binds to the nearest bone of that name.
    /// </summary>
    public string Path { get; }

    public float[] PositionTimes { get; private set; } = [];
    public Vector3[] Positions { get; private set; } = [];
    public float[] RotationTimes { get; private set; } = [];
    public Quaternion[] Rotations { get; private set; } = [];
    public float[] ScaleTimes { get; private set; } = [];
    public Vector3[] Scales { get; private set; } = [];

    public KeyInterpolation PositionInterpolation { get; private set; }
    public KeyInterpolation RotationInterpolation { get; private set; }
    public KeyInterpolation ScaleInterpolation { get; private set; }

    // Cubic channels only: per key, the incoming and outgoing tangent.
    (Vector3[] In, Vector3[] Out) _positionTangents;
    (Quaternion[] In, Quaternion[] Out) _rotationTangents;
    (Vector3[] In, Vector3[] Out) _scaleTangents;

    public bool HasPosition => Positions.Length > 0;
    public bool HasRotation => Rotations.Length > 0;
    public bool HasScale => Scales.Length > 0;

    public BoneCurve SetPositions(float[] times, Vector3[] values, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Check(times, values.Length, mode);
        (PositionTimes, Positions, PositionInterpolation, _positionTangents) = (times, values, mode, default);
        return this;
    }

    public BoneCurve SetRotations(float[] times, Quaternion[] values, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Check(times, values.Length, mode);
        var unit = new Quaternion[values.Length];
        for (int i = 0; i < values.Length; i++)
            unit[i] = Quaternion.Normalize(values[i]);
        // Neighbouring keys in the same hemisphere, so interpolation takes the short way.
        for (int i = 1; i < unit.Length; i++)
            if (Quaternion.Dot(unit[i - 1], unit[i]) < 0f)
                unit[i] = -unit[i];
        (RotationTimes, Rotations, RotationInterpolation, _rotationTangents) = (times, unit, mode, default);
        return this;
    }

    public BoneCurve SetScales(float[] times, Vector3[] values, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Check(times, values.Length, mode);
        (ScaleTimes, Scales, ScaleInterpolation, _scaleTangents) = (times, values, mode, default);
        return this;
    }

    /// <summary>Cubic spline keys: per key a value and its in and out tangents (units per second).</summary>
    public BoneCurve SetCubicPositions(float[] times, Vector3[] values, Vector3[] inTangents, Vector3[] outTangents)
    {
        CheckTangents(times, values.Length, inTangents.Length, outTangents.Length);
        (PositionTimes, Positions, PositionInterpolation, _positionTangents) = (times, values, KeyInterpolation.CubicSpline, (inTangents, outTangents));
        return this;
    }

    /// <summary>
    /// Cubic spline rotation keys. The spline runs over the quaternions' components as given
    /// (no hemisphere change, which would bend the curve) and is normalised where sampled.
    /// </summary>
    public BoneCurve SetCubicRotations(float[] times, Quaternion[] values, Quaternion[] inTangents, Quaternion[] outTangents)
    {
        CheckTangents(times, values.Length, inTangents.Length, outTangents.Length);
        (RotationTimes, Rotations, RotationInterpolation, _rotationTangents) = (times, values, KeyInterpolation.CubicSpline, (inTangents, outTangents));
        return this;
    }

    public BoneCurve SetCubicScales(float[] times, Vector3[] values, Vector3[] inTangents, Vector3[] outTangents)
    {
        CheckTangents(times, values.Length, inTangents.Length, outTangents.Length);
        (ScaleTimes, Scales, ScaleInterpolation, _scaleTangents) = (times, values, KeyInterpolation.CubicSpline, (inTangents, outTangents));
        return this;
    }

    /// <summary>The last key time over all channels.</summary>
    public float EndTime => MathF.Max(Last(PositionTimes), MathF.Max(Last(RotationTimes), Last(ScaleTimes)));

    static float Last(float[] t) => t.Length == 0 ? 0f : t[^1];

    static void Check(float[] times, int count, KeyInterpolation mode)
    {
        if (mode == KeyInterpolation.CubicSpline)
            throw new ArgumentException("Cubic spline keys need tangents: use the SetCubic methods.");
        if (times.Length != count)
            throw new ArgumentException($"{times.Length} key times for {count} values.");
        for (int i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || (i > 0 && times[i] <= times[i - 1]))
                throw new ArgumentException("Key times must be finite and strictly increasing.");
        }
    }

    static void CheckTangents(float[] times, int count, int inCount, int outCount)
    {
        Check(times, count, KeyInterpolation.Linear);
        if (inCount != count || outCount != count)
            throw new ArgumentException($"{count} keys need {count} in and out tangents ({inCount}, {outCount} given).");
    }

    public Vector3 SamplePosition(float t) => SampleVector(PositionTimes, Positions, PositionInterpolation, _positionTangents, t);
    public Vector3 SampleScale(float t) => SampleVector(ScaleTimes, Scales, ScaleInterpolation, _scaleTangents, t);

    public Quaternion SampleRotation(float t)
    {
        var times = RotationTimes;
        int i = Segment(times, t, out float f);
        if (f <= 0f || RotationInterpolation == KeyInterpolation.Step)
            return Rotations[i];
        if (RotationInterpolation == KeyInterpolation.CubicSpline)
        {
            var (h00, h10, h01, h11) = Hermite(f, times[i + 1] - times[i]);
            var (ins, outs) = _rotationTangents;
            var q = Rotations[i] * h00 + outs[i] * h10 + Rotations[i + 1] * h01 + ins[i + 1] * h11;
            return Quaternion.Normalize(q);
        }
        return Quaternion.Normalize(Quaternion.Slerp(Rotations[i], Rotations[i + 1], f));
    }

    static Vector3 SampleVector(float[] times, Vector3[] values, KeyInterpolation mode, (Vector3[] In, Vector3[] Out) tangents, float t)
    {
        int i = Segment(times, t, out float f);
        if (f <= 0f || mode == KeyInterpolation.Step)
            return values[i];
        if (mode == KeyInterpolation.CubicSpline)
        {
            var (h00, h10, h01, h11) = Hermite(f, times[i + 1] - times[i]);
            return values[i] * h00 + tangents.Out[i] * h10 + values[i + 1] * h01 + tangents.In[i + 1] * h11;
        }
        return Vector3.Lerp(values[i], values[i + 1], f);
    }

    /// <summary>The Hermite weights at fraction <paramref name="s"/> of a segment; the tangent weights include the segment's length.</summary>
    static (float, float, float, float) Hermite(float s, float length)
    {
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f, (s3 - 2f * s2 + s) * length, -2f * s3 + 3f * s2, (s3 - s2) * length);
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

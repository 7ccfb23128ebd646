/*
 * Converts one glTF animation into a clip by copying the keys of each channel onto the curve of
 * the node it moves. ReadClip asks Cubic first; a null answer sends the sampler through Times,
 * Values and Mode instead. The paths dictionary has to be filled from the node tree beforehand,
 * because curves are matched to nodes by those paths.
 */
using System.Numerics;
using SharpGLTF.Schema2;

namespace Engine.Content;

public static partial class GltfReader
{
    /// <summary>One curve per animated node, named by the node's path so two bones of one name keep their own curves.</summary>
    static AnimationClip ReadClip(Animation a, Dictionary<Node, string> paths)
    {
        var clip = new AnimationClip(a.Name ?? $"Animation{a.LogicalIndex}", a.Duration);
        foreach (var ch in a.Channels)
        {
            // A channel may lack a target node, and then there is nothing to bind its keys to.
            if (ch.TargetNode is not { } node)
                continue;
            // A node outside the loaded scene has no path, so its bare name is used.
            var curve = clip.Curve(paths.GetValueOrDefault(node) ?? NodeName(node));
            // Other targets, such as morph weights, match no case and add no keys.
            switch (ch.TargetNodePath)
            {
                case PropertyPath.translation when ch.GetTranslationSampler() is { } s:
                    if (Cubic(s) is { } pc)
                        curve.SetCubicPositions(pc.Times, pc.Values, pc.In, pc.Out);
                    else
                        curve.SetPositions(Times(s), Values(s), Mode(s));
                    break;
                case PropertyPath.rotation when ch.GetRotationSampler() is { } s:
                    if (Cubic(s) is { } rc)
                        curve.SetCubicRotations(rc.Times, rc.Values, rc.In, rc.Out);
                    else
                        curve.SetRotations(Times(s), Values(s), Mode(s));
                    break;
                case PropertyPath.scale when ch.GetScaleSampler() is { } s:
                    if (Cubic(s) is { } sc)
                        curve.SetCubicScales(sc.Times, sc.Values, sc.In, sc.Out);
                    else
                        curve.SetScales(Times(s), Values(s), Mode(s));
                    break;
            }
        }
        return clip;
    }

    /// <summary>
    /// Callers have already ruled out cubic samplers, so whatever is not STEP is linear.
    /// </summary>
    static KeyInterpolation Mode<T>(IAnimationSampler<T> s) =>
        s.InterpolationMode == AnimationInterpolationMode.STEP ? KeyInterpolation.Step : KeyInterpolation.Linear;

    /// <summary>
    /// Times and Values walk the same keys in the same order, so index i in both arrays is one key.
    /// </summary>
    static float[] Times<T>(IAnimationSampler<T> s) => s.GetLinearKeys().Select(k => k.Key).ToArray();

    static T[] Values<T>(IAnimationSampler<T> s) => s.GetLinearKeys().Select(k => k.Value).ToArray();

    /// <summary>The keys of a cubic spline sampler with their tangents, or null for any other sampler.</summary>
    static (float[] Times, T[] Values, T[] In, T[] Out)? Cubic<T>(IAnimationSampler<T> s)
    {
        if (s.InterpolationMode != AnimationInterpolationMode.CUBICSPLINE)
            return null;
        // The keys are materialised once because four arrays are drawn from them. Three keys give
        // four arrays of three, with index i holding one key's time, value and two tangents.
        var keys = s.GetCubicKeys().ToArray();
        return (keys.Select(k => k.Key).ToArray(), keys.Select(k => k.Value.Value).ToArray(),
            keys.Select(k => k.Value.TangentIn).ToArray(), keys.Select(k => k.Value.TangentOut).ToArray());
    }
}

using System.Numerics;
using SharpGLTF.Schema2;

namespace Engine.Content;

public static partial class GltfReader
{
    /// <summary>Sets of four joints a vertex may carry beyond the first (JOINTS_1, ...); more than this refuses the file.</summary>
    const int MaxWeightSets = 8;

    /// <summary>
    /// The joint weights of a skinned primitive, or null without any. A vertex with more than four
    /// influences (JOINTS_1/WEIGHTS_1 and on) keeps its four largest, renormalised.
    /// </summary>
    static BoneWeight4[]? ReadWeights(MeshPrimitive prim, int vertexCount)
    {
        var sets = new List<(IList<Vector4> Joints, IList<Vector4> Weights)>();
        for (int k = 0; ; k++)
        {
            var ja = prim.GetVertexAccessor($"JOINTS_{k}");
            var wa = prim.GetVertexAccessor($"WEIGHTS_{k}");
            if (ja is null || wa is null)
            {
                if (ja is not null || wa is not null)
                    throw new BundleFormatException($"JOINTS_{k} and WEIGHTS_{k} must come together");
                break;
            }
            if (k == MaxWeightSets)
                throw new BundleFormatException($"more than {MaxWeightSets * 4} joint influences per vertex");
            var joints = ja.AsVector4Array();
            var weights = wa.AsVector4Array();
            if (joints.Count < vertexCount || weights.Count < vertexCount)
                throw new BundleFormatException($"JOINTS_{k}/WEIGHTS_{k} are shorter than the positions");
            sets.Add((joints, weights));
        }
        if (sets.Count == 0)
            return null;
        var result = new BoneWeight4[vertexCount];
        Span<(int Joint, float Weight)> best = stackalloc (int, float)[4];
        for (int i = 0; i < vertexCount; i++)
        {
            best.Clear();
            foreach (var (joints, weights) in sets)
            {
                var j = joints[i];
                var w = weights[i];
                Keep(best, (int)j.X, w.X);
                Keep(best, (int)j.Y, w.Y);
                Keep(best, (int)j.Z, w.Z);
                Keep(best, (int)j.W, w.W);
            }
            // The weights' constructor scales them back to a sum of 1.
            result[i] = new BoneWeight4(best[0].Joint, best[0].Weight, best[1].Joint, best[1].Weight,
                best[2].Joint, best[2].Weight, best[3].Joint, best[3].Weight);
        }
        return result;
    }

    /// <summary>Puts an influence into the four largest so far (sorted, largest first); zero weights never enter.</summary>
    static void Keep(Span<(int Joint, float Weight)> best, int joint, float weight)
    {
        if (!(weight > 0f) || weight <= best[3].Weight)
            return;
        int at = 3;
        while (at > 0 && best[at - 1].Weight < weight)
        {
            best[at] = best[at - 1];
            at--;
        }
        best[at] = (joint, weight);
    }
}

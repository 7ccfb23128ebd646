namespace Engine;

/// <summary>Up to four bones that move a vertex, with weights that add up to 1.</summary>
public struct BoneWeight4
{
    public int Index0, Index1, Index2, Index3;
    public float Weight0, Weight1, Weight2, Weight3;

    public BoneWeight4(int index0, float weight0, int index1 = 0, float weight1 = 0f, int index2 = 0, float weight2 = 0f, int index3 = 0, float weight3 = 0f)
    {
        (Index0, Index1, Index2, Index3) = (index0, index1, index2, index3);
        float sum = weight0 + weight1 + weight2 + weight3;
        float k = sum > 0f ? 1f / sum : 0f;
        (Weight0, Weight1, Weight2, Weight3) = (weight0 * k, weight1 * k, weight2 * k, weight3 * k);
        if (sum <= 0f)
            Weight0 = 1f;
    }

    /// <summary>A vertex that follows one bone only.</summary>
    public static BoneWeight4 Single(int index) => new(index, 1f);

    public readonly int MaxIndex => Math.Max(Math.Max(Index0, Index1), Math.Max(Index2, Index3));
    public readonly int MinIndex => Math.Min(Math.Min(Index0, Index1), Math.Min(Index2, Index3));
}

namespace Engine;

/// <summary>
/// Layers are numbers 0 to 31 on game objects; masks are bit sets of them. Names are the
/// game's own, registered at start-up (a few common ones are known from the beginning).
/// </summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    static readonly string?[] Names = new string?[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= 32)
            throw new ArgumentOutOfRangeException(nameof(layer));
        lock (Names)
            Names[layer] = name;
    }

    /// <summary>The layer of this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
            return Array.IndexOf(Names, name);
    }

    public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (uint)layer < 32 && (mask & (1 << layer)) != 0;
}

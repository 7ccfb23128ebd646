namespace Engine;

/// <summary>
/// The bones a layer may move: the named bones and everything below them (an upper-body mask
/// names the spine, so arms and head follow). An empty mask lets the layer move every bone.
/// </summary>
public sealed class AvatarMask
{
    readonly HashSet<string> _roots = new(StringComparer.Ordinal);

    public AvatarMask(params string[] bones)
    {
        foreach (var b in bones)
            _roots.Add(b);
    }

    public IReadOnlyCollection<string> Bones => _roots;

    /// <summary>Whether the mask covers <paramref name="bone"/>, seen from the animator's root <paramref name="root"/>.</summary>
    public bool Covers(Transform bone, Transform root)
    {
        if (_roots.Count == 0)
            return true;
        for (var t = bone; t is not null; t = t.Parent)
        {
            if (_roots.Contains(t.GameObject.Name))
                return true;
            if (t == root)
                break;
        }
        return false;
    }
}

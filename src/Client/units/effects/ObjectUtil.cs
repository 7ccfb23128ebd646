using System.Numerics;
using Engine;

namespace Client.Units;

/// <summary>Parenting, name search and renderer flags for world models.</summary>
internal static class ObjectUtil
{
    /// <summary>Makes <paramref name="transform"/> a child at the parent's origin (rotation and scale stay); a null parent is the scene root.</summary>
    public static void SetParent(Transform? transform, Transform? parent)
    {
        if (transform is null)
            return;
        transform.SetParent(parent, keepWorld: false);
        transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Depth first, the start node itself first: the first node of that exact name, or none.</summary>
    public static Transform? FindChildNode(Transform? node, string name)
    {
        if (node is null)
            return null;
        if (node.GameObject.Name == name)
            return node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (FindChildNode(node.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Models cast shadows but take none (their own lighting stays steady while they move).</summary>
    public static void DisableShadows(GameObject? target)
    {
        if (target is null)
            return;
        foreach (var renderer in target.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.CastShadows = true;
            renderer.ReceiveShadows = false;
        }
    }

    public static void SetStatic(Transform? transform, bool value)
    {
        if (transform is null)
            return;
        transform.GameObject.IsStatic = value;
        for (int i = 0; i < transform.ChildCount; i++)
            SetStatic(transform.GetChild(i), value);
    }
}

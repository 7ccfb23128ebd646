using System.Numerics;
using Engine;

namespace Client.Units;

/// <summary>
/// A companion's models face -Z, as the content bundles make them, while the companion turns its
/// object towards where it goes and what it attacks (+Z): its model's nodes are turned half round
/// inside the object once, when the object is made.
/// </summary>
internal static class CompanionFront
{
    public static void Turn(Transform root)
    {
        foreach (var child in root.Children)
        {
            child.LocalRotation = UnitTemplates.ModelTurn * child.LocalRotation;
            child.LocalPosition = Vector3.Transform(child.LocalPosition, UnitTemplates.ModelTurn);
        }
    }
}

using System.Numerics;

namespace Engine.UI;

/// <summary>Lets the pointer pass through its object and everything below it (a dragged icon must not hide the slot under it).</summary>
public sealed class IgnoreRaycast : UIBehaviour, IRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 position) => false;
}

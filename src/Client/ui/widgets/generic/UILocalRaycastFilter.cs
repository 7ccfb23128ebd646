using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Base of the filters that judge a hit by where it falls in the element's own rectangle; a switched-off filter lets every hit through.</summary>
internal abstract class UILocalRaycastFilter : UIBehaviour, IRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 position)
    {
        if (!IsActiveAndEnabled)
            return true;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, position, out var local)
            && Accepts(local, RectTransform.Rect);
    }

    /// <summary>Whether a hit at <paramref name="local"/> (local space, origin at the pivot) counts.</summary>
    protected abstract bool Accepts(Vector2 local, Rect rect);
}

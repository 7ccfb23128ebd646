using Engine;

namespace Client.UI;

internal static class UIUtility
{
    /// <summary>The first <typeparamref name="T"/> on the object or one of its ancestors.</summary>
    public static T? FindInParents<T>(GameObject? go) where T : class => go?.GetComponentInParent<T>();

    /// <summary>Draws the object above its siblings.</summary>
    public static void BringToFront(GameObject? go) => go?.Transform.SetAsLastSibling();
}

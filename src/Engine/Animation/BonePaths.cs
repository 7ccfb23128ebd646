namespace Engine;

/// <summary>
/// How a clip names the bone it moves: the names from the model's root down to the bone, joined
/// by '/'. A bone sharing its name with an earlier sibling takes "#n" after its name (n = 1 for
/// the second of the name), so every bone of a model has a path of its own. The reader writes
/// these paths and the animator works out the same ones below its object.
/// </summary>
public static class BonePaths
{
    public const char Separator = '/';

    /// <summary>The step of a bone named <paramref name="name"/> with <paramref name="earlierSiblings"/> siblings of that name before it.</summary>
    public static string Step(string name, int earlierSiblings) => earlierSiblings == 0 ? name : $"{name}#{earlierSiblings}";

    public static string Join(string parentPath, string step) => parentPath.Length == 0 ? step : parentPath + Separator + step;

    /// <summary>Whether <paramref name="path"/> is <paramref name="key"/> or ends with '/' and <paramref name="key"/>.</summary>
    public static bool EndsWith(string path, string key) =>
        path.Length == key.Length
            ? path == key
            : path.Length > key.Length && path[path.Length - key.Length - 1] == Separator && path.EndsWith(key, StringComparison.Ordinal);
}

using System.Numerics;
using System.Text;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Core;

// Small operations kept for tools and later features; the running client calls none of them.
internal static partial class SceneGraphExtensions
{
    /// <summary>The value after "Hash:" in a bundle manifest text; empty when no line has it.</summary>
    public static string GetManifestHash(string text) => ManifestValue(text, "Hash:");

    public static string GetManifestCRC(string text) => ManifestValue(text, "CRC:");

    static string ManifestValue(string text, string key)
    {
        foreach (var raw in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var line = raw.Trim();
            if (line.StartsWith(key, StringComparison.Ordinal))
                return line.Length > key.Length + 1 ? line[(key.Length + 1)..].Trim() : "";
        }
        return "";
    }

    public static void SetPosition(this GameObject gameObject, Vector3 position) => gameObject.Transform.Position = position;

    public static string? GetClipName(this AudioClip? clip) => clip?.Name;

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public static string GetHierarchyPath(this Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The number of rows in the view's content.</summary>
    public static int GetCount(this ScrollRect view) => view.Content?.Transform.Children.Count ?? 0;

    public static StringBuilder AppendTextId(this StringBuilder builder, int id) => builder.AppendLine(TextManager.GetText(id));

    /// <summary>The text in a colour tag of eight hexadecimal digits.</summary>
    public static string SetColor(this string? text, Color color) =>
        $"<color=#{color.R8:X2}{color.G8:X2}{color.B8:X2}{color.A8:X2}>{text}</color>";
}

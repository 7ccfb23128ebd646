/*
 * Turns JSON values from an object template into numbers, strings, enums, vectors and colors. The
 * template parser calls these readers for a node's own keys, and a component can call them while
 * it reads its fields. Lookups go through TryGet, then each reader checks the JSON kind before
 * converting, since JsonElement getters throw on the wrong kind. Vectors and array colors share
 * TryVector. No state is kept between calls, so readers can run in any order.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Readers for template field values. A missing or mistyped field keeps the default it is
/// given, so a template that names fewer fields (or an old template) still instantiates.
/// </summary>
public static class TemplateFields
{
    /// <summary>
    /// An explicit null counts as missing, so "tag": null gives the caller's fallback. The kind
    /// check comes first because TryGetProperty throws on anything but an object, including the
    /// default element a component gets when it has no "fields".
    /// </summary>
    public static bool TryGet(JsonElement fields, string name, out JsonElement value)
    {
        value = default;
        return fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty(name, out value)
            && value.ValueKind != JsonValueKind.Null;
    }

    /// <summary>
    /// The finite check is needed because a number too large for a float, such as 1e40, can parse
    /// as infinity.
    /// </summary>
    public static float Float(JsonElement fields, string name, float fallback) =>
        TryGet(fields, name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : fallback;

    /// <summary>
    /// Nothing is rounded or clamped: 2.5 and 3000000000 both give the fallback.
    /// </summary>
    public static int Int(JsonElement fields, string name, int fallback) =>
        TryGet(fields, name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static bool Bool(JsonElement fields, string name, bool fallback) =>
        TryGet(fields, name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    /// <summary>
    /// An empty string that is present is returned as it is; only a missing or non-string value
    /// gives the fallback.
    /// </summary>
    public static string String(JsonElement fields, string name, string fallback) =>
        TryGet(fields, name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    /// <summary>The channel a template names in this field (a map may give its props channels of their
    /// own), or the shared one when it names none.</summary>
    public static ChannelKey<T> Channel<T>(JsonElement fields, string name, ChannelKey<T> fallback) where T : ScriptableAsset, new() =>
        String(fields, name, "") is { Length: > 0 } named && named != fallback.Name ? new ChannelKey<T>(named) : fallback;

    /// <summary>
    /// Null tells the caller that the field is absent, which a fallback text could not.
    /// </summary>
    public static string? OptionalString(JsonElement fields, string name) =>
        TryGet(fields, name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public static T Enum<T>(JsonElement fields, string name, T fallback) where T : struct, System.Enum
    {
        if (!TryGet(fields, name, out var v))
            return fallback;
        // Names match in any case. TryParse also accepts digits such as "7", so IsDefined is what
        // turns away values the enum does not declare.
        if (v.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(v.GetString(), true, out var parsed) && System.Enum.IsDefined(parsed))
            return parsed;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
        {
            // ToObject converts undeclared numbers too, hence the check before returning.
            var asEnum = (T)System.Enum.ToObject(typeof(T), n);
            if (System.Enum.IsDefined(asEnum))
                return asEnum;
        }
        return fallback;
    }

    /// <summary>[x, y, z] or {"x":..,"y":..,"z":..}.</summary>
    public static Vector3 Vector3(JsonElement fields, string name, Vector3 fallback) =>
        TryGet(fields, name, out var v) && TryVector(v, 3, out var f) ? new Vector3(f[0], f[1], f[2]) : fallback;

    public static Vector2 Vector2(JsonElement fields, string name, Vector2 fallback) =>
        TryGet(fields, name, out var v) && TryVector(v, 2, out var f) ? new Vector2(f[0], f[1]) : fallback;

    public static Vector4 Vector4(JsonElement fields, string name, Vector4 fallback) =>
        TryGet(fields, name, out var v) && TryVector(v, 4, out var f) ? new Vector4(f[0], f[1], f[2], f[3]) : fallback;

    /// <summary>"#RRGGBB[AA]" or [r, g, b(, a)] with channels from 0 to 1.</summary>
    public static Color Color(JsonElement fields, string name, Color fallback)
    {
        if (!TryGet(fields, name, out var v))
            return fallback;
        if (v.ValueKind == JsonValueKind.String)
            return Engine.Color.TryParseHex(v.GetString(), out var c) ? c : fallback;
        // The array's own length is passed on, so f has three or four entries and [1, 0, 0]
        // becomes opaque red with alpha 1.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() is 3 or 4 && TryVector(v, v.GetArrayLength(), out var f))
            return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        return fallback;
    }

    /// <summary>
    /// Takes no fallback: a missing field gives an empty array. Unusable items are dropped and
    /// later ones move up, so [1, "a", 3] gives [1, 3] and positions may not match the JSON.
    /// </summary>
    public static float[] FloatArray(JsonElement fields, string name)
    {
        if (!TryGet(fields, name, out var v) || v.ValueKind != JsonValueKind.Array)
            return [];
        var list = new List<float>(v.GetArrayLength());
        foreach (var item in v.EnumerateArray())
            if (item.ValueKind == JsonValueKind.Number && item.TryGetSingle(out var f) && float.IsFinite(f))
                list.Add(f);
        return list.ToArray();
    }

    /// <summary>
    /// Reads n components, at most 4 because the object form has four key names. On false, values
    /// may be partly filled and must be ignored.
    /// </summary>
    static bool TryVector(JsonElement v, int n, out float[] values)
    {
        values = new float[n];
        if (v.ValueKind == JsonValueKind.Array)
        {
            if (v.GetArrayLength() < n)
                return false;
            int i = 0;
            foreach (var item in v.EnumerateArray())
            {
                // Extra items are ignored, and stopping here keeps values[i] in bounds: [1, 2, 3,
                // 4] read with n = 3 gives 1, 2, 3.
                if (i == n)
                    break;
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out values[i]) || !float.IsFinite(values[i]))
                    return false;
                i++;
            }
            return true;
        }
        if (v.ValueKind == JsonValueKind.Object)
        {
            ReadOnlySpan<string> names = ["x", "y", "z", "w"];
            for (int i = 0; i < n; i++)
            {
                if (!v.TryGetProperty(names[i], out var item) || item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out values[i]))
                    return false;
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// Strings come back unescaped and without quotes, other kinds as their JSON text, so 1.50
    /// stays 1.50.
    /// </summary>
    internal static string Describe(JsonElement v) => v.ValueKind == JsonValueKind.String
        ? v.GetString() ?? string.Empty
        : v.GetRawText().ToString(CultureInfo.InvariantCulture);
}

/*
 * Compares two items member by member through reflection, so a public member added to Item is
 * covered without a change here. Equivalent asserts on the list that Differences builds, and
 * Differences asks Same about each pair of values. Same picks a comparison by type and calls
 * Differences again for nested items, so the items must not contain themselves.
 */
using System.Collections;
using System.Reflection;
using Client.Core;
using Client.Data;

namespace Client.Tests.Data.Items;

/// <summary>Field-by-field comparison of items, into their lists, maps, timers and nested items.</summary>
internal static class ItemAssert
{
    static readonly MemberInfo[] Fields =
    [
        .. typeof(Item).GetFields(BindingFlags.Public | BindingFlags.Instance),
        .. typeof(Item).GetProperties(BindingFlags.Public | BindingFlags.Instance),
    ];

    /// <summary>
    /// Lets a caller turn the exclusion round: passing these names minus a few as exceptions
    /// compares just those few.
    /// </summary>
    public static IReadOnlyList<string> FieldNames => [.. Fields.Select(f => f.Name)];

    static object? Value(MemberInfo member, Item item) => member is FieldInfo f ? f.GetValue(item) : ((PropertyInfo)member).GetValue(item);

    public static void Equivalent(Item expected, Item actual, params string[] except)
    {
        var differences = Differences(expected, actual, except);
        Assert.True(differences.Count == 0, "Items differ in: " + string.Join(", ", differences));
    }

    /// <summary>
    /// The exceptions hold for this level only. A nested item is compared on its full set of
    /// members, so a caller that expects a nested difference must exclude the member that holds the
    /// item.
    /// </summary>
    public static List<string> Differences(Item expected, Item actual, params string[] except)
    {
        var differences = new List<string>();
        foreach (var field in Fields)
        {
            if (except.Contains(field.Name)) continue;
            if (!Same(Value(field, expected), Value(field, actual))) differences.Add(field.Name);
        }
        return differences;
    }

    static bool Same(object? a, object? b)
    {
        // Null matches only null, so an absent list differs from an empty one.
        if (a is null || b is null) return a is null && b is null;
        switch (a)
        {
            case Item ia: return b is Item ib && Differences(ia, ib).Count == 0;
            // Flags are a set: their order is ignored, and a null result from Get counts as no
            // flags.
            case ChainedFlags fa: return b is ChainedFlags fb && (fa.Get() ?? []).Order().SequenceEqual((fb.Get() ?? []).Order());
            case ItemTimer ta: return b is ItemTimer tb && ta.CTime == tb.CTime && ta.Timer == tb.Timer && ta.IsStatic == tb.IsStatic;
            case ItemAttributeGroup ga:
                return b is ItemAttributeGroup gb && ga.Id == gb.Id && ga.IsActive == gb.IsActive && ga.ColorId == gb.ColorId
                    && ga.Attributes.SequenceEqual(gb.Attributes);
            case ItemFlagValues va: return b is ItemFlagValues vb && va.OrderBy(e => (e.Flag, e.SubId)).SequenceEqual(vb.OrderBy(e => (e.Flag, e.SubId)));
            case ItemBagData ba: return b is ItemBagData bb && Fields2(ba).SequenceEqual(Fields2(bb));
            case GemSocketData sa:
                return b is GemSocketData sb && sa.ColorId == sb.ColorId && sa.Available == sb.Available && Same(sa.GemItem, sb.GemItem);
            case IDictionary da:
                // With equal counts, finding each key of one map in the other proves that the key
                // sets match.
                if (b is not IDictionary db || da.Count != db.Count) return false;
                foreach (DictionaryEntry entry in da)
                    if (!db.Contains(entry.Key) || !Same(entry.Value, db[entry.Key])) return false;
                return true;
            case IList la:
                if (b is not IList lb || la.Count != lb.Count) return false;
                for (int i = 0; i < la.Count; i++)
                    if (!Same(la[i], lb[i])) return false;
                return true;
            // Whatever reaches this point relies on its own Equals, so a class that does not
            // override it matches only the same instance.
            default: return a.Equals(b);
        }
    }

    static IEnumerable<object?> Fields2(ItemBagData bag)
        => typeof(ItemBagData).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.GetValue(bag));
}

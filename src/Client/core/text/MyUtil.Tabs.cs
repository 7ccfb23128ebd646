using Engine.UI;

namespace Client.Core;

internal static partial class MyUtil
{
    /// <summary>Every tab off, then the first one to <paramref name="init"/>; nothing for an absent or empty list.</summary>
    /// <remarks>Tabs are toggles; the window kit's tabs are passed as they are.</remarks>
    public static void SetTabState(IReadOnlyList<Toggle>? tabs, bool init = true)
    {
        if (tabs is null || tabs.Count == 0) return;
        AllOff(tabs);
        tabs[0].IsOn = init;
    }

    /// <summary>Every tab off, then tab number <paramref name="id"/> on when it is in the list.</summary>
    public static void SetTabState(IReadOnlyList<Toggle>? tabs, int id)
    {
        if (tabs is null) return;
        AllOff(tabs);
        if (id >= 0 && id < tabs.Count) tabs[id].IsOn = true;
    }

    /// <summary>Every tab off, then the tab kept under key <paramref name="id"/> on, when there is one.</summary>
    public static void SetTabState<TTab>(IReadOnlyDictionary<int, TTab>? tabs, int id) where TTab : Toggle
    {
        if (tabs is null) return;
        AllOff(tabs.Values);
        if (tabs.TryGetValue(id, out var tab)) tab.IsOn = true;
    }

    static void AllOff(IEnumerable<Toggle> tabs)
    {
        foreach (var tab in tabs) tab.IsOn = false;
    }
}

using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The toggle of a pooled list row belongs to the group of whichever list holds the row now: a row
/// lent out again comes back under its new parent only after it is switched on, so it joins a frame later.
/// </summary>
internal static class ToggleRowGroup
{
    public static void JoinParentGroup(this Toggle toggle, Transform row)
    {
        if (row.Parent?.GameObject.GetComponent<ToggleGroup>() is { } group)
            toggle.Group = group;
    }

    public static IEnumerator<Wait> JoinParentGroupNextFrame(this Toggle toggle, Transform row)
    {
        yield return Wait.NextFrame;
        if (toggle.Group is null)
            toggle.JoinParentGroup(row);
    }
}

using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A tab's content of the tournament window: its canvas group, hidden while the server is asked, and its busy mark.</summary>
internal sealed record TournamentTabPage(CanvasGroup Group, GameObject Spinner)
{
    public bool Shown => Group.Alpha >= 1f && Group.Interactable;
    public bool Waiting => Spinner.ActiveSelf;

    public void Ask()
    {
        Group.Hide();
        Spinner.SetActive(true);
    }

    public void Done()
    {
        Group.Show();
        Spinner.SetActive(false);
    }
}

/// <summary>The three looks of a canvas group in the tournament windows.</summary>
internal static class TournamentGroups
{
    public static void Show(this CanvasGroup group) => group.SetState(true);

    public static void Hide(this CanvasGroup group) => group.SetState(false, true, 1f, 0f);

    public static void Dim(this CanvasGroup group) => group.SetState(false, true);

    public static bool IsShown(this CanvasGroup group) => group.Alpha >= 1f && group.Interactable;

    public static bool IsDimmed(this CanvasGroup group) => !group.Interactable && group.Alpha is > 0f and < 1f;
}

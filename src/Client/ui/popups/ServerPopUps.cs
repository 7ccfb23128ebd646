using Client.Core;

namespace Client.UI;

/// <summary>
/// Keeps the game server's own pop-ups (message boxes, generic pop-ups, "not authorized") to a few at
/// once: a server that sends them by the thousand must not fill the screen or the memory. A pop-up
/// whose kind and texts match one still on show merges into it; past <see cref="MaxOpen"/> the rest
/// are refused, logged once until the count falls again.
/// </summary>
internal sealed class ServerPopUps
{
    public const int MaxOpen = 3;

    readonly List<(Engine.Component View, PopUpData.PopUpType Type, string Title, string Content)> _open = new(MaxOpen);
    bool _loggedRefusal;

    /// <summary>The server pop-ups still on show.</summary>
    public int Count
    {
        get
        {
            Prune();
            return _open.Count;
        }
    }

    /// <summary>Whether a pop-up of the server's may open; false merges it into a match or refuses it.</summary>
    public bool Admit(in PopUpData data)
    {
        Prune();
        string title = data.Title.GetText(), content = data.Content.GetText();
        foreach (var (_, type, t, c) in _open)
            if (type == data.TypePopUp && t == title && c == content)
                return false;
        if (_open.Count < MaxOpen)
        {
            _loggedRefusal = false;
            return true;
        }
        if (!_loggedRefusal)
        {
            _loggedRefusal = true;
            Logger.Write($"The server's pop-ups past {MaxOpen} on show are refused (first refused: \"{content}\").");
        }
        return false;
    }

    /// <summary>The pop-up that opened for an admitted request.</summary>
    public void Opened(Engine.Component view, in PopUpData data) =>
        _open.Add((view, data.TypePopUp, data.Title.GetText(), data.Content.GetText()));

    // A view that went back to its pool (or was reused for other texts) is no longer one of them.
    void Prune() => _open.RemoveAll(e => e.View.IsDestroyed || !e.View.GameObject.ActiveInHierarchy || !StillShows(e.View, e.Content));

    static bool StillShows(Engine.Component view, string content) => view switch
    {
        UIPopUp popUp => popUp.Window.IsOpen && popUp.ContentText.Value == content,
        UIPopUpNotification line => line.Label.Value == content,
        _ => false,
    };
}

namespace Client.UI;

/// <summary>An event with (index, text): option choosers report the chosen option both ways.</summary>
internal sealed class IndexTextEvent : ListenerList<Action<int, string>>
{
    public void Invoke(int index, string text)
    {
        foreach (var listener in Snapshot)
            listener(index, text);
    }
}

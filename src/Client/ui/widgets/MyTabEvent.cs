namespace Client.UI;

/// <summary>An event with (group id, id, on): tabs of several tab rows.</summary>
internal sealed class MyTabEvent : ListenerList<Action<int, int, bool>>
{
    public void Invoke(int groupId, int id, bool on)
    {
        foreach (var listener in Snapshot)
            listener(groupId, id, on);
    }
}

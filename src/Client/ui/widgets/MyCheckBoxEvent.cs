namespace Client.UI;

/// <summary>An event with (id, on): check boxes and id toggles.</summary>
internal sealed class MyCheckBoxEvent : ListenerList<Action<int, bool>>
{
    public void Invoke(int id, bool on)
    {
        foreach (var listener in Snapshot)
            listener(id, on);
    }
}

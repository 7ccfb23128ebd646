namespace Client.UI;

/// <summary>An event with (id, value): sliders that report which one moved.</summary>
internal sealed class MySliderEvent : ListenerList<Action<int, float>>
{
    public void Invoke(int id, float value)
    {
        foreach (var listener in Snapshot)
            listener(id, value);
    }
}

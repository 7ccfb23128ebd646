using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A feed of the newest entries in a fixed number of pre-made rows: a new entry enters row 0,
/// older ones move one row on (the last drops out), and each row fades once it has shown its entry
/// for <see cref="Duration"/> seconds. It runs only while a row is on.
/// </summary>
internal sealed class UIFixedContent : UIBehaviour
{
    [RequiredReference] public UITemplate Template = null!;
    public int Count;
    public float Space;
    public float Duration;
    public GameObject[] gameObjects = [];
    public UIFixedContentItem[] items = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Count <= 0)
            return;
        gameObjects = new GameObject[Count];
        var rows = new List<UIFixedContentItem>(Count);
        for (int i = 0; i < Count; i++)
        {
            var go = Template.Instantiate(Transform);
            gameObjects[i] = go;
            if (go.GetComponent<UIFixedContentItem>() is { } item)
            {
                item.StartTime = 0f;
                item.ToggleOff(false);
                rows.Add(item);
            }
        }
        items = [.. rows];
        // The first row sits at the row count taken as a length; the others stack above it.
        float y = Count;
        for (int i = 0; i < Count; i++)
        {
            var rt = RectTransform.Of(gameObjects[i]);
            rt.AnchoredPosition = new Vector2(0f, y);
            y += rt.Rect.Height + Space;
        }
    }

    public void AddItem(UIFixedContentModel? model)
    {
        if (items.Length == 0)
            return;
        for (int i = items.Length - 1; i >= 1; i--)
            items[i].SetItem(items[i - 1]);
        items[0].SetItem(model, (float)Time.Time);
        items[0].ToggleOn();
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        bool anyOn = false;
        float now = (float)Time.Time;
        foreach (var item in items)
        {
            if (!item.IsOn)
                continue;
            if (item.IsToggling)
                item.UpdateToggle();
            else if (now - item.StartTime > Duration)
                item.ToggleOff(true);
            anyOn |= item.IsOn;
        }
        if (!anyOn)
            Enabled = false;
    }
}

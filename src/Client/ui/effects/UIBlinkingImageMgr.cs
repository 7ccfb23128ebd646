/*
 * Images add and remove themselves through Register and Unregister, and one timer in OnUpdate
 * drives the alpha of the whole list. Enabled follows the list: a registration turns updates on,
 * an emptied list turns them off.
 */
using Client.Core;

namespace Client.UI;

/// <summary>Blinks every registered image in step: their alpha flips between 0 and 1 every half second. Active only while it has images.</summary>
internal sealed class UIBlinkingImageMgr : Singleton<UIBlinkingImageMgr>
{
    const float Interval = 0.5f;

    public float CurrentAlhpa = 1f;
    public readonly List<UIBlinkingImage> RegList = new();
    float _timer;

    protected override void OnCreated() => Enabled = RegList.Count > 0;

    public void Register(UIBlinkingImage image)
    {
        if (!RegList.Contains(image))
            RegList.Add(image);
        Enabled = true;
    }

    public void Unregister(UIBlinkingImage image)
    {
        RegList.Remove(image);
        if (RegList.Count == 0)
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        _timer += Time.DeltaTime;
        // Subtracting instead of resetting keeps the remainder: a 1.2 s frame from zero flips
        // twice and leaves 0.2 s.
        while (_timer >= Interval)
        {
            _timer -= Interval;
            CurrentAlhpa = CurrentAlhpa > 0f ? 0f : 1f;
        }
        // Drops images that died while still listed, before the loop touches them.
        RegList.RemoveAll(i => !i.IsAlive);
        foreach (var image in RegList)
            image.SetAlpha(CurrentAlhpa);
        if (RegList.Count == 0)
            Enabled = false;
    }
}

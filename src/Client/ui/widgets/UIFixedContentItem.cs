using Engine.UI;

namespace Client.UI;

/// <summary>One pre-made row of a fixed-row feed: shows an entry, then fades out once its time is up.</summary>
internal class UIFixedContentItem : UIBehaviour
{
    public CanvasGroup? CanvasGroup;

    /// <summary>Alpha per second while fading; 0 or less clears the row at once.</summary>
    public float FadeTime;

    /// <summary>Game time at which the row's entry arrived.</summary>
    public float StartTime;

    public UIFixedContentModel? Model;
    public bool IsOn;
    public bool IsToggling;
    public UIAnimated[] UIAnimateds = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        UIAnimateds = [.. GameObject.GetComponentsInChildren<UIAnimated>()];
    }

    /// <summary>Draws the entry (feeds override it).</summary>
    public virtual void UpdateItem(UIFixedContentModel model) { }

    /// <summary>Takes over what another row shows.</summary>
    public void SetItem(UIFixedContentItem item)
    {
        Model = item.Model;
        StartTime = item.StartTime;
        IsOn = item.IsOn;
        IsToggling = item.IsToggling;
        Alpha = item.Alpha;
        if (Model is not null)
            UpdateItem(Model);
    }

    public void SetItem(UIFixedContentModel? model, float time)
    {
        Model = model;
        StartTime = time;
        if (model is not null)
            UpdateItem(model);
    }

    public void ToggleOn()
    {
        Alpha = 1f;
        IsOn = true;
        IsToggling = false;
        foreach (var animated in UIAnimateds)
            animated.StartAnimation();
    }

    /// <summary>With <paramref name="fade"/> (and a fade rate) the fade begins; otherwise the row clears at once.</summary>
    public void ToggleOff(bool fade)
    {
        if (fade && FadeTime > 0f)
        {
            IsToggling = true;
            return;
        }
        Model = null;
        Alpha = 0f;
        IsOn = false;
        IsToggling = false;
    }

    /// <summary>One fade step.</summary>
    public void UpdateToggle()
    {
        float alpha = Alpha - Time.DeltaTime * FadeTime;
        if (alpha <= 0f)
        {
            Alpha = 0f;
            ToggleOff(false);
            return;
        }
        Alpha = alpha;
    }

    float Alpha
    {
        get => CanvasGroup?.Alpha ?? 0f;
        set { if (CanvasGroup is not null) CanvasGroup.Alpha = value; }
    }
}

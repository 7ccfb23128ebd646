namespace Client.UI;

/// <summary>One row object of a recycling list.</summary>
internal abstract class ItemViewsHolder : ViewsHolder
{
    /// <summary>The row must be measured again in the list's second layout pass.</summary>
    public bool IsMarkedForRebuild { get; private set; }

    public virtual void MarkForRebuild() => IsMarkedForRebuild = true;

    public virtual void UnmarkForRebuild() => IsMarkedForRebuild = false;
}

namespace Engine.UI;

/// <summary>
/// A root of interface drawn on the screen. Root canvases draw in <see cref="SortOrder"/> (ties
/// in the order they were enabled); a nested canvas draws in place among its siblings unless it
/// overrides sorting, and switching its component off hides its whole branch.
/// </summary>
public sealed class UICanvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>A nested canvas with this set draws (and is hit) by its own sort order, as a root does.</summary>
    public bool OverrideSorting { get; set; }
}

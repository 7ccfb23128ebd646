namespace Client.UI;

/// <summary>The base of every row model of a recycling list.</summary>
internal class UIScrollViewItem
{
    /// <summary>The row showing this model must be measured again before it is laid out (lists that fit rows to their content).</summary>
    public bool HasPendingSizeChange { get; set; }
}

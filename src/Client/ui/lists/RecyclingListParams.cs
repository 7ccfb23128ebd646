namespace Client.UI;

/// <summary>What a recycling list builds its rows from and how it spaces them along its axis.</summary>
internal sealed class RecyclingListParams
{
    /// <summary>The row (or, in a grid, the cell) every holder is a copy of.</summary>
    public UITemplate? ItemPrefab { get; set; }

    /// <summary>The size of a row along the scroll axis until it is measured.</summary>
    public float DefaultItemSize { get; set; } = UITheme.RowHeight;

    public float Spacing { get; set; }

    /// <summary>Empty space before the first row and after the last.</summary>
    public float PaddingStart { get; set; }

    public float PaddingEnd { get; set; }

    /// <summary>Rows follow each other left to right instead of top to bottom.</summary>
    public bool IsHorizontal { get; set; }
}

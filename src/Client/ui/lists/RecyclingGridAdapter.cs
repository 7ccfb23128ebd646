using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A recycling view of cells in rows: the list underneath recycles whole rows, each holding
/// <see cref="CellsPerGroup"/> cells; cells past the last model hide their views. Counts given to
/// this view are cell counts.
/// </summary>
internal abstract class RecyclingGridAdapter<TCell> : RecyclingListAdapter<CellGroupViewsHolder<TCell>>, IRecyclingList where TCell : CellViewsHolder
{
    int _cellsCount;

    /// <summary>Cells per row (at least one).</summary>
    public int CellsPerGroup { get; set; } = 4;

    public Vector2 CellSize { get; set; } = new(64, 64);

    /// <summary>Horizontal room between the cells of a row; rows are spaced by the list's spacing.</summary>
    public float CellSpacing { get; set; } = 4f;

    public int CellsCount => _cellsCount;

    protected abstract TCell CreateCell();

    /// <summary>Draws the model at the cell's item index.</summary>
    protected abstract void UpdateCellViewsHolder(TCell cell);

    /// <summary>Sets the cell count and starts the rows over; the two flags are the list's.</summary>
    public virtual void Refresh(int cellsCount, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        _cellsCount = Math.Max(0, cellsCount);
        int perGroup = Math.Max(1, CellsPerGroup);
        ResetItems((_cellsCount + perGroup - 1) / perGroup, contentPanelEndEdgeStationary, keepVelocity);
    }

    void IRecyclingList.ResetItems(int count, bool contentPanelEndEdgeStationary, bool keepVelocity) =>
        Refresh(count, contentPanelEndEdgeStationary, keepVelocity);

    void IRecyclingList.InsertItems(int index, int count, bool contentPanelEndEdgeStationary, bool keepVelocity) =>
        Refresh(_cellsCount + Math.Max(0, count), contentPanelEndEdgeStationary, keepVelocity);

    void IRecyclingList.RemoveItems(int index, int count, bool contentPanelEndEdgeStationary, bool keepVelocity) =>
        Refresh(_cellsCount - Math.Max(0, count), contentPanelEndEdgeStationary, keepVelocity);

    protected override void OnInitialized() => Parameters.DefaultItemSize = CellSize.Y;

    /// <summary>The cell holder showing <paramref name="cellIndex"/> now, or null when its row is off screen.</summary>
    public TCell? GetCellViewsHolderIfVisible(int cellIndex)
    {
        if ((uint)cellIndex >= (uint)_cellsCount)
            return null;
        int perGroup = Math.Max(1, CellsPerGroup);
        return GetItemViewsHolderIfVisible(cellIndex / perGroup)?.Cells[cellIndex % perGroup];
    }

    protected sealed override CellGroupViewsHolder<TCell> CreateViewsHolder(int itemIndex)
    {
        var template = Parameters.ItemPrefab ?? throw new InvalidOperationException($"The grid '{GameObject.Name}' has no cell template.");
        var group = new CellGroupViewsHolder<TCell>();
        group.Init((Content ?? RectTransform).Transform, itemIndex, template, Math.Max(1, CellsPerGroup), CreateCell);
        for (int i = 0; i < group.Cells.Length; i++)
            PlaceCell(group.Cells[i].Root, i);
        return group;
    }

    protected sealed override void UpdateViewsHolder(CellGroupViewsHolder<TCell> newOrRecycled)
    {
        var cells = newOrRecycled.Cells;
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.ItemIndex = newOrRecycled.ItemIndex * cells.Length + i;
            bool used = cell.ItemIndex < _cellsCount;
            if (cell.Views.GameObject.ActiveSelf != used)
                cell.Views.GameObject.SetActive(used);
            if (used)
                UpdateCellViewsHolder(cell);
        }
    }

    void PlaceCell(RectTransform cell, int slot)
    {
        cell.AnchorMin = new Vector2(0, 1);
        cell.AnchorMax = new Vector2(0, 1);
        cell.Pivot = new Vector2(0, 1);
        cell.SizeDelta = CellSize;
        cell.AnchoredPosition = new Vector2(slot * (CellSize.X + CellSpacing), 0);
    }
}

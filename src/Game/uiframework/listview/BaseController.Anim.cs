namespace CommonWorkFlow;

// Taking one item's cell out with the cells after it sliding into the gap.
public abstract partial class BaseController<T>
{
    /// <summary>
    /// Slides the cells after item <paramref name="dataIndex"/>'s cell up by one and recycles that cell at the
    /// end; dragging is off meanwhile. <paramref name="_cb"/> runs when the slide is over, typically to hand
    /// the list without the item to <see cref="SetCellDataNotCreate"/>.
    /// </summary>
    public virtual void MoveCellWithAnim(int dataIndex, Callback? _cb)
    {
        if (scrollRect is not null) scrollRect.DragEnabled = false;
        isAnimPlaying = true;

        LinkedListNode<BaseCell<T>>? chosen = null;
        // Where the next cell after the chosen one goes: the slot the previous cell (chosen one skipped) frees.
        BaseCell<T>? previousKept = null;
        for (var node = Cells.First; node is not null; node = node.Next)
        {
            var cell = node.Value;
            var previous = node.Previous?.Value;
            UpdateCell(cell, previous is null ? cell.dataIndex : previous.dataIndex + 1);
            if (chosen is not null)
            {
                if (Vertical)
                {
                    SetCrossOffsets(cell);
                    cell.SetTopWithAnim(previous!.Top, untilAnimSpeed);
                }
                else
                {
                    SetLeading(cell, previousKept is null ? LeadingDistance(chosen.Value) : TrailingDistance(previousKept) + spacing);
                    SetCrossOffsets(cell);
                }
            }
            if (chosen is null && cell.dataIndex == dataIndex) chosen = node;
            else previousKept = cell;
        }

        if (chosen is null) Log.Error("Error ---- MoveCellIndexToLast (ChooseCell); NULL");
        else if (chosen.Value.dataIndex != 0)
        {
            var cell = chosen.Value;
            var last = Cells.Last!.Value;
            UpdateCell(cell, last.dataIndex + 1);
            PlaceAfter(cell, last);
            Cells.Remove(chosen);
            Cells.AddLast(chosen);
        }

        var scheduler = GameController._instance?.mLogicScheduler;
        if (scheduler is null) EndCellAnim(_cb);
        else scheduler.Schedule(() => EndCellAnim(_cb), untilAnimSpeed * 1.5f, "");
    }

    void EndCellAnim(Callback? _cb)
    {
        if (scrollRect is not null) scrollRect.DragEnabled = true;
        // Cleared before the callback, so a callback that hands over the shortened list is not ignored.
        isAnimPlaying = false;
        _cb?.Invoke();
    }
}

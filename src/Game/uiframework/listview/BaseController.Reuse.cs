/*
 * Recycles cells as the list scrolls. Every position is turned into a distance from the content's
 * start edge, growing towards later items, so one pair of loops serves both axes and both
 * directions. A scroll change reaches ReuseCells, whose sign test picks the loop that moves cells
 * from one end of Cells to the other; Fill, called next, reads the same edges to add missing
 * cells. The edges are read from the live rectangles each time, so they follow each move at once.
 * Cells must stay in item order, because a moved cell takes its index and place from the cell at
 * the other end.
 */
namespace CommonWorkFlow;

// The visible window, the cells' edges, and moving cells from one end to the other.
public abstract partial class BaseController<T>
{
    /// <summary>How far into the content the view's start edge is scrolled.</summary>
    float ScrollOffset
    {
        get
        {
            var position = content!.AnchoredPosition;
            // The pivot is the content's top-left corner, so a reversed axis starts a full content
            // length away: 1000 high, position.Y is 1000 at the start (offset 0) and 700 after
            // scrolling 300.
            return (scrollDirection, scrollReverse) switch
            {
                (Direction.Vertical, false) => position.Y,
                (Direction.Vertical, true) => content.Rect.Height - position.Y,
                (Direction.Horizontal, false) => -position.X,
                _ => content.Rect.Width + position.X,
            };
        }
    }

    public float ActiveHeadEdge => ScrollOffset - activePadding;

    public float ActiveTailEdge => ScrollOffset + ViewLength + activePadding;

    public float CellsHeadEdge => Cells.First is { } first ? LeadingDistance(first.Value) : StartPadding;

    public float CellsTailEdge => Cells.Last is { } last ? TrailingDistance(last.Value) : EndPadding;

    float StartPadding => (scrollDirection, scrollReverse) switch
    {
        (Direction.Vertical, false) => contentPadding.top,
        (Direction.Vertical, true) => contentPadding.bottom,
        (Direction.Horizontal, false) => contentPadding.left,
        _ => contentPadding.right,
    };

    float EndPadding => (scrollDirection, scrollReverse) switch
    {
        (Direction.Vertical, false) => contentPadding.bottom,
        (Direction.Vertical, true) => contentPadding.top,
        (Direction.Horizontal, false) => contentPadding.right,
        _ => contentPadding.left,
    };

    /// <summary>
    /// Y grows upwards and cells are anchored at the start edge, so a cell 120 below the top has
    /// Top -120 and distance 120.
    /// </summary>
    float LeadingDistance(BaseCell<T> cell) => (scrollDirection, scrollReverse) switch
    {
        (Direction.Vertical, false) => -cell.Top,
        (Direction.Vertical, true) => cell.Bottom,
        (Direction.Horizontal, false) => cell.Left,
        _ => -cell.Right,
    };

    float TrailingDistance(BaseCell<T> cell) => (scrollDirection, scrollReverse) switch
    {
        (Direction.Vertical, false) => -cell.Bottom,
        (Direction.Vertical, true) => cell.Top,
        (Direction.Horizontal, false) => cell.Right,
        _ => -cell.Left,
    };

    /// <summary>
    /// The setter works from the cell's current size and zeroes its cross-axis position, so size
    /// the cell first and call SetCrossOffsets afterwards.
    /// </summary>
    void SetLeading(BaseCell<T> cell, float distance)
    {
        switch (scrollDirection, scrollReverse)
        {
            case (Direction.Vertical, false): cell.Top = -distance; break;
            case (Direction.Vertical, true): cell.Bottom = distance; break;
            case (Direction.Horizontal, false): cell.Left = distance; break;
            default: cell.Right = -distance; break;
        }
    }

    void SetTrailing(BaseCell<T> cell, float distance)
    {
        switch (scrollDirection, scrollReverse)
        {
            case (Direction.Vertical, false): cell.Bottom = -distance; break;
            case (Direction.Vertical, true): cell.Top = distance; break;
            case (Direction.Horizontal, false): cell.Right = distance; break;
            default: cell.Left = -distance; break;
        }
    }

    void SetCrossOffsets(BaseCell<T> cell)
    {
        if (Vertical) cell.SetOffsetHorizontal(contentPadding.left, contentPadding.right);
        else cell.SetOffsetVertical(contentPadding.top, contentPadding.bottom);
    }

    /// <summary>Places <paramref name="cell"/> one spacing after <paramref name="previous"/>, or at the start.</summary>
    void PlaceAfter(BaseCell<T> cell, BaseCell<T>? previous)
    {
        SetLeading(cell, previous is null ? StartPadding : TrailingDistance(previous) + spacing);
        SetCrossOffsets(cell);
    }

    void PlaceBefore(BaseCell<T> cell, BaseCell<T> next)
    {
        SetTrailing(cell, LeadingDistance(next) - spacing);
        SetCrossOffsets(cell);
    }

    /// <summary>Moves the cells that left the window at one end to the other, by the scroll change's sign.</summary>
    public void ReuseCells(Vector2 delta)
    {
        if (Cells.First is null) return;
        // The delta is of the normalised position, which falls from 1 vertically but rises from 0
        // horizontally as a normal list advances; reversing swaps both.
        if (scrollReverse) delta = -delta;
        if (Vertical)
        {
            // These index checks run once, before the loop, and only vertically; a cell moved
            // beyond the items is handled by UpdateCell.
            if (delta.Y > 0f && Cells.First.Value.dataIndex > 0) MoveLastCellsToFront();
            else if (delta.Y < 0f && Cells.Last!.Value.dataIndex < cellData.Count - 1) MoveFirstCellsToEnd();
        }
        else
        {
            if (delta.X > 0f) MoveFirstCellsToEnd();
            else if (delta.X < 0f) MoveLastCellsToFront();
        }
    }

    void MoveFirstCellsToEnd()
    {
        // With size 200, spacing 20 and no padding, offset 250 passes the first cell's end at 200,
        // so it moves; the next ends at 420 and stays.
        while (ActiveHeadEdge >= CellsHeadEdge + GetCellSize(Cells.First!.Value.dataIndex))
        {
            var before = CellsHeadEdge;
            var node = Cells.First;
            var cell = node.Value;
            cell.OnReuse();
            UpdateCell(cell, Cells.Last!.Value.dataIndex + 1);
            // Placed before it is unlinked, since a lone cell is its own predecessor and removing
            // it first would leave no last cell.
            PlaceAfter(cell, Cells.Last.Value);
            Cells.RemoveFirst();
            Cells.AddLast(node);
            // Zero-length cells with no spacing never move the edge; stop rather than spin.
            if (CellsHeadEdge <= before) return;
        }
    }

    void MoveLastCellsToFront()
    {
        // Mirror case: the last cell moves once its leading edge is at or beyond the window's end.
        while (ActiveTailEdge <= CellsTailEdge - GetCellSize(Cells.Last!.Value.dataIndex))
        {
            var before = CellsTailEdge;
            var node = Cells.Last;
            var cell = node.Value;
            cell.OnReuse();
            UpdateCell(cell, Cells.First!.Value.dataIndex - 1);
            PlaceBefore(cell, Cells.First.Value);
            Cells.RemoveLast();
            Cells.AddFirst(node);
            // The tail must shrink with each move, otherwise the loop would not end.
            if (CellsTailEdge >= before) return;
        }
    }
}

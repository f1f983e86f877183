/*
 * Keys each EventTriggerEntry to one event kind; the explicit values skip 6, 8 and 11.
 */
namespace Engine;

public enum EventTriggerType
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    Scroll = 7,
    Select = 9,
    Deselect = 10,
    InitializePotentialDrag = 12,
    BeginDrag = 13,
    EndDrag = 14,
}

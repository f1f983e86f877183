/*
 * Selects which fields of a DrawCommand hold data for that step.
 */
namespace Engine;

public enum DrawCommandKind
{
    Quad,
    Text,
    PushClip,
    PopClip,
}

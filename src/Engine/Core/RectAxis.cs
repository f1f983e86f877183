/*
 * Selects which size axis SetSizeWithCurrentAnchors changes: Horizontal sets X, any other value Y.
 */
namespace Engine;

public enum RectAxis
{
    Horizontal,
    Vertical,
}

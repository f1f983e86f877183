using System.Collections;

// The shuffle: ten swaps of two chests, each turning both half-way round their midpoint, 16 % of the way that
// is left at every physics step. The money rides inside its chest, so the chest that got it still holds it.
public partial class LittleGame
{
    const float SwapShare = 0.16f, SwapArrived = 0.1f;

    public Vector3 firstCenter, tempFirstPos;
    public Vector3 secondCenter, tempSecondPos;

    void BoxMove()
    {
        if (moveTime > 0)
        {
            moveTime -= 1;
            StartCoroutine(BoxStartMove(GetBoxIndex()));
            return;
        }
        isCanOnClick = true;
        labels?.ShowHint(ChestLabels.Pick);
    }

    /// <summary>Two different chests drawn at random; the same pair may come up twice in a row.</summary>
    static int[] GetBoxIndex()
    {
        int a, b;
        do
        {
            a = GameRandom.RangeInclusive(0, ChestCount - 1);
            b = GameRandom.RangeInclusive(0, ChestCount - 1);
        } while (a == b);
        return [a, b];
    }

    // Chest A moves in world space, chest B in the stand's space; both arcs start from exactly opposite offsets.
    IEnumerator BoxStartMove(int[] tempBoxIndex)
    {
        var first = box[tempBoxIndex[0]]?.Transform;
        var second = box[tempBoxIndex[1]]?.Transform;
        if (first is null || second is null)
        {
            BoxMove();
            yield break;
        }
        tempFirstPos = second.Position;
        tempSecondPos = first.LocalPosition;
        firstCenter = (first.Position + second.Position) / 2f;
        secondCenter = (first.LocalPosition + second.LocalPosition) / 2f;
        while (true)
        {
            if (Vector3.Distance(first.Position, tempFirstPos) < SwapArrived && Vector3.Distance(second.LocalPosition, tempSecondPos) < SwapArrived)
            {
                first.Position = tempFirstPos;
                second.LocalPosition = tempSecondPos;
                BoxMove();
                yield break;
            }
            yield return new WaitForFixedUpdate();
            first.Position = firstCenter + Vectors.Slerp(first.Position - firstCenter, tempFirstPos - firstCenter, SwapShare);
            second.LocalPosition = secondCenter + Vectors.Slerp(second.LocalPosition - secondCenter, tempSecondPos - secondCenter, SwapShare);
        }
    }
}

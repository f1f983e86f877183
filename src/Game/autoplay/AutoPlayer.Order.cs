using System.Collections;

public sealed partial class AutoPlayer
{
    IEnumerator Sell(UIOrder order)
    {
        sold++;
        Fail("the order screen cannot be played yet");
        yield break;
    }
}

using System.Collections;
using G = GameDataUtils;

public sealed partial class AutoPlayer
{
    const string GoodBand = "收益尚可";

    IEnumerator Sell(UIOrder order)
    {
        var car = order.carData;
        yield return Guide is null ? TakeAnOffer(order) : FollowSpotlight(order);
        if (Failed) yield break;
        string band = order.level;
        var price = car.carPrice * order.proportion / 100;
        // The sale is over once the car is down and the garage takes taps again.
        yield return Until(() => !order.GameObject.ActiveInHierarchy && GarageTakesTaps() && WashController._instance?.pillarAni is { IsPlaying: false },
            "the garage after the sale");
        if (Failed) yield break;
        Shot("garage");
        sold++;
        Log.Info($"Autoplay: sale {sold}: car {car.ID}, band {band}, price {Money(price)}, profit {Money(price - car.carPrice)}, money {Money(G.CurrentMoney)}.");
        ReportPace();
    }

    // A good offer (the fair-profit band, not below the price) is taken at once; otherwise the next buyer, and
    // the third offer is taken whatever it is. Then the plain finish.
    IEnumerator TakeAnOffer(UIOrder order)
    {
        while (true)
        {
            yield return Until(() => OfferTakesTaps(order), "an offer on the order screen");
            if (Failed) yield break;
            Shot("offer" + order.offerCount);
            bool good = order.level == GoodBand && order.proportion >= 100;
            if (good || order.offerCount >= 3) break;
            int count = order.offerCount;
            yield return Tap(order.soldNextButton!, "the next-offer button");
            yield return Until(() => order.offerCount > count, "the next buyer");
            if (Failed) yield break;
        }
        yield return Tap(order.soldAcceptButton!, "the accept button");
        yield return Until(() => order.finishCommonButton is { } finish && finish.GameObject.ActiveInHierarchy && finish.IsInteractable(),
            "the finish button");
        if (Failed) yield break;
        Shot("sold");
        yield return Tap(order.finishCommonButton!, "the finish button");
    }

    // The card has come in and its buttons take taps.
    static bool OfferTakesTaps(UIOrder order) =>
        order.GameObject.ActiveInHierarchy && order.soldButtonObj is { ActiveInHierarchy: true }
        && order.soldAcceptButton is { } accept && accept.IsInteractable() && accept.GameObject.ActiveInHierarchy
        && order.orderAnimation is { IsPlaying: false } && order.speakAnimation is { IsPlaying: false } speak
        && speak.Transform.LocalScale.X > 0.99f && !CommonWorkFlow.SDKManager.DesktopAdOverlay.BlocksInput;
}

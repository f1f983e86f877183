using G = GameDataUtils;

namespace Game.Tests.Screens;

/// <summary>
/// The whole game with the order screen opened for a car as the end of a wash opens it; buttons are clicked
/// through the injected pointer.
/// </summary>
public abstract class OrderTests : IDisposable
{
    protected readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    protected UIOrder Order => game.Controller.uiOrder!;

    /// <summary>Frames for the card to fly in and its bubble to pop out.</summary>
    protected const int CardFrames = 45;

    /// <summary>Frames for a count-up (50 fixed steps of 0.02 s) to run through.</summary>
    protected const int CountFrames = 70;

    protected static readonly string[] OrdinaryBands = ["血亏", "基本不赚", "收益尚可"];

    /// <summary>
    /// Opens the game from a save changed by <paramref name="save"/> (a new player in the guide when
    /// <paramref name="guide"/>), then the order of car <paramref name="car"/>.
    /// </summary>
    protected UIOrder Open(int car = 0, bool guide = false, int seed = 1, Action? save = null, Action? beforeOrder = null)
    {
        game.SaveState(() =>
        {
            G.isInNewPlayerGuide = guide;
            save?.Invoke();
        });
        game.Open();
        // The order screen's own guided behaviour: the guide's spotlight, which keeps a guided player to the first
        // offer, is taken away here and tested with the guide.
        if (guide) GuideOverlay.Current?.GameObject.SetActive(false);
        beforeOrder?.Invoke();
        return Sell(G.carDataList[car], seed);
    }

    protected UIOrder Sell(CarData car, int seed = 1)
    {
        GameRandom.Seed(seed);
        game.Controller.GetUIOrder(car, false);
        game.Frames(CardFrames);
        return Order;
    }

    /// <summary>Every ordinary band offers exactly <paramref name="percent"/> of the car's price.</summary>
    protected static void OfferEverywhere(int percent)
    {
        foreach (var band in OrdinaryBands) G.offerDic[band] = new OfferData(band, percent, percent, 1f);
    }

    protected void Next()
    {
        game.Click(Order.soldNextButton!);
        game.Frames(CardFrames);
    }

    protected IEnumerable<string> Events(string prefix) =>
        game.Analytics.Events.Where(e => e.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>What the money count-up credits for <paramref name="amount"/>: whole hundreds, toward zero.</summary>
    protected static BigInteger Credited(BigInteger amount) => amount / 100 * 100;
}

using G = GameDataUtils;

public partial class CarItem
{
    const string LossBand = "血亏";

    /// <summary>Works the slot's state out from the money and the other cars, and draws it.</summary>
    public void AllShow()
    {
        int key = Key;
        if (!G.carDataList.TryGetValue(key, out var data))
        {
            Log.Error("car table has no car " + key + "; its slot stays empty");
            return;
        }
        if (payText is not null) payText.Text = G.getUnitOnePointString(data.carPrice);
        bool sold = StateOf(key) == ItemState.sell;

        if (sold)
        {
            ShowSoldLook(key, data);
            return;
        }
        ItemState look;
        if (G.CurrentMoney >= data.carPrice) look = ItemState.enoughMoney;
        else look = CheapestPending(data) ? ItemState.watchADS : ItemState.notEnoughMoney;
        ShowBuyableLook(look, data);
    }

    static ItemState StateOf(int key) => G.carStateList.TryGetValue(key, out var s) ? s : ItemState.notEnoughMoney;

    // The first car (by key) that is neither affordable, sold nor takeable decides: when none is dearer than
    // this one up to the end of the viewed garage, this is the cheapest car the player cannot afford yet.
    bool CheapestPending(CarData data)
    {
        int garageStart = G.currentGarageNumber * 6;
        for (int k = 0; k < G.carDataList.Count; k++)
        {
            if (!G.carDataList.TryGetValue(k, out var other)) continue;
            var s = StateOf(k);
            if (G.CurrentMoney >= other.carPrice || s == ItemState.sell || s == ItemState.enoughMoney) continue;
            if (k >= garageStart + 6) return true;
            if (G.carDataList.TryGetValue(k % 6 + garageStart, out var sameSlot) && data.carPrice > sameSlot.carPrice) return false;
        }
        return true;
    }

    void ShowBuyableLook(ItemState look, CarData data)
    {
        SetState(look);
        var (tile, coin) = look switch
        {
            ItemState.enoughMoney => ("_canSale", "dollarGreen"),
            ItemState.watchADS => ("_ADSSale", "dollarGreen"),
            _ => ("_noCanSale", "dollarRed"),
        };
        SetTile(tile);
        SetCoin(goldImage, coin);
        SetCar(data);
        goldImage?.GameObject.SetActive(true);
        payText?.GameObject.SetActive(true);
        sale?.SetActive(false);
        profit?.SetActive(false);
        ADSImage?.SetActive(look == ItemState.watchADS);
    }

    // A loss is told by the sign of the booked profit; a save that kept only the amount tells it by the band.
    void ShowSoldLook(int key, CarData data)
    {
        sale?.SetActive(true);
        SetTile("_Sale");
        SetCar(data);
        goldImage?.GameObject.SetActive(false);
        payText?.GameObject.SetActive(false);
        ADSImage?.SetActive(false);

        var amount = G.profit.GetValueOrDefault(key);
        bool loss = amount < 0 || G.sellState.GetValueOrDefault(key) == LossBand;
        var shown = G.getUnitOnePointString(BigInteger.Abs(amount));
        if (loss)
        {
            if (profitTitleText is not null) profitTitleText.Text = LanguageText.Get("garage_loss", "亏损:");
            SetCoin(profitImage, "dollarRed");
            if (profitText is not null) profitText.Text = "<color=red>-" + shown + "</color>";
        }
        else
        {
            if (profitTitleText is not null) profitTitleText.Text = LocalizedLabel.TextOf(profitTitleText, profitTitle);
            if (profitImage is not null) profitImage.Sprite = profitCoin;
            if (profitText is not null) profitText.Text = "+" + shown;
        }
        profit?.SetActive(true);
        BandBadge.ShowSold(Transform, G.sellState.GetValueOrDefault(key));
    }

    void SetTile(string name)
    {
        currentBGSprite = Sprite(name);
        if (BG is not null) BG.Sprite = currentBGSprite;
    }

    void SetCoin(Image? image, string name)
    {
        var sprite = Sprite(name);
        if (image == goldImage) currentGoldSprite = sprite;
        if (image is not null) image.Sprite = sprite;
    }

    void SetCar(CarData data)
    {
        currentCarSprite = G.GetRes<Sprite>(ArtPaths.CarIcon(data.carIcon), data.carIcon, true) ?? FallbackCar(data);
        if (car is not null) car.Sprite = currentCarSprite;
    }

    static Sprite? Sprite(string name) => G.GetRes<Sprite>("Sprite/" + name, name, true);

    static readonly HashSet<string> missingIcons = new(StringComparer.Ordinal);

    // A save or table naming an icon that does not exist still shows a car.
    static Sprite? FallbackCar(CarData data)
    {
        lock (missingIcons)
            if (missingIcons.Add(data.carIcon)) Log.Error("no car icon \"" + data.carIcon + "\" for car " + data.ID + "; a stock picture stands in");
        return G.GetRes<Sprite>(ArtPaths.CarIcon(CarIconFallback), CarIconFallback, true);
    }

    const string CarIconFallback = "Sedan_Red";
}

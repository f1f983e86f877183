using G = GameDataUtils;

// The buyers and their offers.
public partial class UIOrder
{
    /// <summary>Buyers are drawn from the first 150 portraits.</summary>
    const int PeopleDrawn = 150;

    int peopleToDraw;
    bool peopleRepeat;

    // Four buyers of different names need four different portraits; with fewer, buyers repeat instead of the
    // draw never ending.
    void CountPeople()
    {
        peopleToDraw = Math.Min(allPeopleSprite.Length, PeopleDrawn);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < peopleToDraw; i++) names.Add(allPeopleSprite[i].Name);
        peopleRepeat = names.Count < currentPeopleSprite.Length;
        if (peopleRepeat)
            Log.Error("\"" + ArtPaths.Root + ArtPaths.PeopleFolder + "\" holds " + names.Count + " different portraits, " + currentPeopleSprite.Length + " are needed; buyers repeat");
    }

    /// <summary>Fills the buyers from position <paramref name="index"/> on, each of a name no earlier buyer has.</summary>
    void ChoicePeople(int index)
    {
        for (int i = index; i < currentPeopleSprite.Length; i++)
        {
            if (peopleToDraw == 0)
            {
                currentPeopleSprite[i] = null;
                continue;
            }
            Sprite pick;
            do pick = allPeopleSprite[GameRandom.RangeInclusive(0, peopleToDraw - 1)];
            while (!peopleRepeat && TakenBefore(pick.Name, i));
            currentPeopleSprite[i] = pick;
        }
    }

    bool TakenBefore(string name, int position)
    {
        for (int i = 0; i < position; i++)
            if (currentPeopleSprite[i]?.Name == name) return true;
        return false;
    }

    /// <summary>Ordinary offer number <see cref="offerCount"/> from the next buyer.</summary>
    void SetOfferInfo()
    {
        soldNextButton?.GameObject.SetActive(true);
        if (soldBuyText is not null) soldBuyText.Text = OrderTexts.Cost(carData.carPrice);
        PlaceAccept(AcceptPosition);
        ShowBuyer();
        peopleIndex++;
        bool last = offerCount == 3;
        nextADSTextObj?.SetActive(last);
        nextTextObj?.SetActive(!last);
        if (offer is not null) offer.Text = OrderTexts.OfferNumber(offerCount);
        var band = G.isInNewPlayerGuide ? OrderBand.Guided(offerCount) : OrderBand.FromDraw(GameRandom.RangeInclusive(1, 10));
        ShowOffer(band);
    }

    /// <summary>The special offer, after a video: the best band, from the fourth buyer.</summary>
    void SpecialOffer()
    {
        if (offer is not null) offer.Text = OrderTexts.Special();
        ShowOffer(OrderBand.Great);
        ShowBuyer();
        soldNextButton?.GameObject.SetActive(false);
        PlaceAccept(AcceptAlonePosition);
    }

    // The coin sits just before the offered price, whatever its length.
    void PlacePriceCoin()
    {
        if (priceCoin is null || soldGoldText?.Transform is not RectTransform price) return;
        float width = MathF.Min(soldGoldText.PreferredWidth, price.Rect.Width);
        priceCoin.AnchoredPosition = priceCoin.AnchoredPosition with { X = OrderBubbleTemplate.PriceCentre - width / 2f - 34f };
    }

    void ShowBuyer()
    {
        if (people is not null && (uint)peopleIndex < (uint)currentPeopleSprite.Length) people.Sprite = currentPeopleSprite[peopleIndex];
    }

    void PlaceAccept(Vector2 position)
    {
        if (soldAcceptButton?.Transform is RectTransform rect) rect.AnchoredPosition = position;
    }

    // Draws the percentage in the band's range and shows the price, the card and the band's name.
    void ShowOffer(OrderBand band)
    {
        level = band.Key;
        string name = band.Key;
        if (G.offerDic.TryGetValue(band.Key, out var row))
        {
            proportion = GameRandom.RangeInclusive(row.mix, row.max);
            name = row.level;
        }
        else
        {
            proportion = 100;
            Log.Error("offer table has no band \"" + band.Key + "\"; the buyer offers the car's price");
        }
        if (soldGoldText is not null) soldGoldText.Text = G.getUnitOnePointString(SellPrice) + band.Suffix;
        PlacePriceCoin();
        if (BG is not null) BG.Sprite = G.GetRes<Sprite>(band.Card, band.CardName, true);
        if (soldQuality is not null) soldQuality.Text = band.Quality(name);
        BandBadge.ShowBefore(soldQuality, band.Key);
    }

    /// <summary>What the buyer pays: the car's price times <see cref="proportion"/> percent, truncated.</summary>
    BigInteger SellPrice => carData.carPrice * proportion / 100;

    /// <summary>The sale's profit; negative for a loss.</summary>
    BigInteger Profit => SellPrice - carData.carPrice;
}

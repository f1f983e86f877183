using CommonWorkFlow.UIBase;
using G = GameDataUtils;

/// <summary>
/// The order screen where a washed car is sold. Buyers make offers one at a time: up to three ordinary offers in
/// random bands and, for a video, a special one in the best band. Accepting books the sell price minus the car's
/// price through the money count-up, a video doubles it, and finishing marks the garage slot sold and brings the
/// garage back. Opened again for every washed car.
/// </summary>
public partial class UIOrder : BaseView
{
    /// <summary>The accept button beside the next button; alone it moves to the middle.</summary>
    public static readonly Vector2 AcceptPosition = new(-138.77f, -181.07f);
    public static readonly Vector2 AcceptAlonePosition = new(0f, -181.07f);

    public Label? goldText;
    public Animation? orderAnimation;
    public Animation? BGAnimation;
    public Image? BG;
    public Label? offer;
    public Transform?[] starAnimation = new Transform?[2];
    public Image? people;
    public Animation? speakAnimation;
    public GameObject? soldImageObj;
    public Label? soldGoldText;
    public Label? soldBuyText;
    public Label? soldQuality;
    public GameObject?[] finishImageObj = new GameObject?[2];
    public Label? finishSellText;
    public Label? finishBuyText;
    public Image? finishGoldImage;
    public Label? finishProfitText;
    public GameObject? soldButtonObj;
    public Button? soldAcceptButton;
    public Button? soldNextButton;
    public Animation? nextButtonAnimation;
    public GameObject? nextTextObj;
    public GameObject? nextADSTextObj;
    public GameObject? finishButtonObj;
    public Button? finishADSButton;
    public Button? finishCommonButton;
    public Sprite[] allPeopleSprite = [];

    public CarData carData;
    public string level = "";
    public int proportion;
    public int offerCount;
    public Sprite?[] currentPeopleSprite = new Sprite?[4];
    public int peopleIndex;
    public bool isRotate;
    public float aniTime;

    // What the desktop adds: the car on the card, the coin before the offered price, the word before the profit.
    Image? carImage;
    RectTransform? priceCoin;
    Label? finishProfitTitle;

    protected override void Awake()
    {
        FindElements();
        allPeopleSprite = Resources.LoadAll<Sprite>(ArtPaths.Root + ArtPaths.PeopleFolder);
        CountPeople();
        ButtonEventAdd();
        GameObject.SetActive(false);
    }

    void FindElements()
    {
        var t = Transform;
        goldText = Find<Label>(t, "goldBG/goldText");
        var card = t.Find("orderAnimation");
        orderAnimation = card?.GetComponent<Animation>();
        BGAnimation = Find<Animation>(card, "animation");
        BG = Find<Image>(card, "BG");
        offer = Find<Label>(card, "offer");
        starAnimation = [card?.Find("offer/star (1)"), card?.Find("offer/star")];
        people = Find<Image>(card, "people");
        carImage = Find<Image>(card, "car");
        var speak = card?.Find("speak");
        speakAnimation = speak?.GetComponent<Animation>();
        var details = speak?.Find("goldImage");
        soldImageObj = details?.GameObject;
        soldGoldText = Find<Label>(details, "goldText");
        soldBuyText = Find<Label>(details, "buyText");
        soldQuality = Find<Label>(details, "quality");
        priceCoin = details?.Find("coin") as RectTransform;
        var result = speak?.Find("profit");
        finishImageObj = [speak?.Find("sold")?.GameObject, result?.GameObject];
        finishSellText = Find<Label>(result, "sell");
        finishBuyText = Find<Label>(result, "buy");
        finishGoldImage = Find<Image>(result, "profit/goldImage");
        finishProfitText = Find<Label>(result, "profit/Text");
        finishProfitTitle = Find<Label>(result, "profit/title");
        var offerButtons = card?.Find("soldButton");
        soldButtonObj = offerButtons?.GameObject;
        soldAcceptButton = Find<Button>(offerButtons, "accept");
        soldNextButton = Find<Button>(offerButtons, "next");
        nextButtonAnimation = soldNextButton?.GetComponent<Animation>();
        nextTextObj = soldNextButton?.Transform.Find("nextText")?.GameObject;
        nextADSTextObj = soldNextButton?.Transform.Find("ADSText")?.GameObject;
        var finishButtons = card?.Find("finishButton");
        finishButtonObj = finishButtons?.GameObject;
        finishADSButton = Find<Button>(finishButtons, "adsButton");
        finishCommonButton = Find<Button>(finishButtons, "commonButton");
        if (offer is null || soldAcceptButton is null || finishCommonButton is null)
            Log.Error("order panel template lacks \"orderAnimation/offer\", \"soldButton/accept\" or \"finishButton/commonButton\"; its offers cannot be shown or settled");
    }

    static T? Find<T>(Transform? parent, string path) where T : class => parent?.Find(path)?.GetComponent<T>();

    /// <summary>Starts the order of the washed car <paramref name="carData"/>: first buyer, first offer.</summary>
    public virtual void Init(CarData carData)
    {
        if (goldText is not null) goldText.Text = G.getUnitOnePointString(G.CurrentMoney);
        if (finishADSButton is not null) finishADSButton.Interactable = true;
        if (finishCommonButton is not null) finishCommonButton.Interactable = true;
        isRotate = true;
        ResetSpeak();
        OrderAniPlay();
        this.carData = carData;
        offerCount = 1;
        peopleIndex = 0;
        settled = doubling = false;
        ShowCar();
        ChoicePeople(0);
        SetOfferInfo();
        SetObjActive(false);
    }

    /// <summary>The card flies in; when it has landed the rays, the next button and the bubble start.</summary>
    void OrderAniPlay()
    {
        aniTime = 0f;
        if (orderAnimation?.GetClip(OrderClips.OrderIn) is { } clip && orderAnimation.Play(OrderClips.OrderIn)) aniTime = clip.Length;
        GameController._instance?.mLogicScheduler.Schedule(() =>
        {
            BGAnimation?.Play();
            nextButtonAnimation?.Play();
            speakAnimation?.Play();
        }, aniTime, "");
    }

    // The bubble waits at the card's centre, at zero scale, until its clip pops it out.
    void ResetSpeak()
    {
        if (speakAnimation is null) return;
        speakAnimation.Stop();
        speakAnimation.Transform.LocalScale = Vector3.Zero;
        speakAnimation.Transform.LocalPosition = Vector3.Zero;
    }

    void ShowCar()
    {
        if (carImage is null) return;
        var icon = carData.carIcon ?? "";
        var sprite = icon.Length == 0 ? null : G.GetRes<Sprite>(ArtPaths.CarIcon(icon), icon, true);
        carImage.Sprite = sprite;
        carImage.Enabled = sprite is not null;
    }

    const float StarDegreesPerFrame = 2f;

    protected override void Update()
    {
        if (!isRotate) return;
        foreach (var star in starAnimation)
        {
            if (star is null) continue;
            var e = star.LocalEulerAngles;
            star.LocalEulerAngles = e with { Z = (e.Z + StarDegreesPerFrame) % 360f };
        }
    }
}

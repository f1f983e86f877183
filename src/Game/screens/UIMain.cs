/*
 * Builds the garage screen and redraws it from the state held in GameDataUtils. Awake looks up the
 * elements, creates the slots, starts their pop-in, connects the buttons and draws the figures;
 * Start then resumes a paid wash that was left unfinished. Later changes arrive through CheckData
 * and the small setters, some of which the order screen calls after a sale. Fields stay null when
 * an element is not found, and their users skip them.
 */
using CommonWorkFlow;
using CommonWorkFlow.UIBase;
using G = GameDataUtils;

/// <summary>
/// The garage screen, the game's main screen: the money, the viewed garage with arrows to the other unlocked
/// ones, its six car slots, the next garage's unlock (by money, or by a video once most of the price is there),
/// the garage-complete banner and the chest button with its cool-down. Opened once at start and kept.
/// </summary>
public partial class UIMain : BaseView
{
    /// <summary>
    /// Also the stride of car IDs: a slot is the ID minus the garage number times 6, so changing it
    /// moves existing IDs to other garages.
    /// </summary>
    public const int SlotCount = 6;

    public GameObject? top;
    public Animation? goldAnimation;
    public Label? goldText;
    public Label? currentGarageText;
    public Button? left;
    public Button? right;
    public GameObject? down;
    public Button? littleGame;
    public Animation? littleGameAnimation;
    public GameObject? currentGarageObj;
    public Button? current_NextGarage;
    public Image? current_NextImage;
    public Transform? itemParent;
    public Image? current_GoldImage;
    public Label? current_GoldText;
    public GameObject? unLockGarageObj;
    public Label? unLockText;
    public Button? unlock_NextGarage;
    public Image? unlock_NextImage;
    public Image? unlock_GoldImage;
    public Label? unlock_GoldText;
    /// <summary>
    /// Indexed by position within the viewed garage, 0 to 5; entries stay null if the slot template
    /// could not be loaded.
    /// </summary>
    public CarItem[] allCarItem = new CarItem[SlotCount];
    public Sprite? nextImageSprite;
    public Sprite? nextGoldImageSprite;
    public int boxIndex;
    /// <summary>
    /// The slot the pop-in animates next. CarItemWaitShow returns it to 0 after the last slot, and
    /// code that cancels the scheduled step has to reset it too, or the next pop-in would start
    /// midway.
    /// </summary>
    public int aniIndex;

    protected override void Awake()
    {
        // Has to come first: the steps below work on the fields it fills, and a button still null
        // would get no click handler.
        FindElements();
        unLockGarageObj?.SetActive(false);
        CreateSlots();
        SetItemScale();
        // While this is true the slots stay at zero scale; SetItemLate can pop them in later.
        if (!GameController.GuideHoldsGarage)
        {
            CarItemWaitShow();
            littleGameAniPlay();
        }
        SetGarageUpPrice();
        ButtonClickEvent();
        SetGoldText();
        SetCurrentGarageText();
        CheckButtonEnable();
        SetNextButtonEnable();
        CheckNextGarage();
        CatchUpCoolDown();
    }

    /// <summary>
    /// Without a delay the wash begins at once; ResumeWash then hides this screen and cancels the
    /// pop-in Awake scheduled, if one is pending.
    /// </summary>
    protected override void Start() => ResumeNextPaidWash();

    void FindElements()
    {
        var t = Transform;
        top = t.Find("topBG")?.GameObject;
        goldAnimation = t.Find("topBG/goldBG")?.GetComponent<Animation>();
        goldText = t.Find("topBG/goldBG/goldText")?.GetComponent<Label>();
        var number = t.Find("topBG/currentGarage");
        currentGarageText = number?.GetComponent<Label>();
        left = number?.Find("left")?.GetComponent<Button>();
        right = number?.Find("right")?.GetComponent<Button>();
        down = t.Find("down")?.GameObject;
        littleGame = t.Find("down/littleGame")?.GetComponent<Button>();
        littleGameAnimation = littleGame?.GetComponent<Animation>();
        var garage = t.Find("currentGarage");
        currentGarageObj = garage?.GameObject;
        current_NextGarage = garage?.Find("nextGarage")?.GetComponent<Button>();
        current_NextImage = current_NextGarage?.GetComponent<Image>();
        itemParent = garage?.Find("Content");
        current_GoldImage = garage?.Find("nextGarage/goldImage")?.GetComponent<Image>();
        current_GoldText = garage?.Find("nextGarage/goldText")?.GetComponent<Label>();
        var complete = t.Find("unLockNextGarage");
        unLockGarageObj = complete?.GameObject;
        unLockText = complete?.Find("info/Text")?.GetComponent<Label>();
        unlock_NextGarage = complete?.Find("nextGarage")?.GetComponent<Button>();
        unlock_NextImage = unlock_NextGarage?.GetComponent<Image>();
        unlock_GoldImage = complete?.Find("nextGarage/goldImage")?.GetComponent<Image>();
        unlock_GoldText = complete?.Find("nextGarage/goldText")?.GetComponent<Label>();
        FindDesktopElements();
    }

    void CreateSlots()
    {
        var template = G.GetRes<GameObject>(CarItemTemplate.ResourceName, CarItemTemplate.Name, true);
        if (template is null || itemParent is null)
        {
            Log.Error("garage slot template \"" + CarItemTemplate.ResourceName + "\" or its parent is missing; the garage has no slots");
            return;
        }
        for (int n = 0; n < SlotCount; n++)
        {
            var copy = Instantiate(template);
            // A template that already carries a CarItem keeps it, so a slot does not end up with
            // two.
            var item = copy.GetComponent<CarItem>() ?? copy.AddComponent<CarItem>();
            item.Init("carItem" + n, itemParent);
            ((RectTransform)copy.Transform).AnchoredPosition = GaragePanelTemplate.SlotPosition(n);
            allCarItem[n] = item;
        }
    }

    /// <summary>Every slot at zero scale: invisible until its pop-in plays.</summary>
    public void SetItemScale()
    {
        foreach (var item in allCarItem)
            if (item is not null) item.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The money bar's bump: the cue for not enough money.</summary>
    public void goldAniPlay() => goldAnimation?.Play();

    /// <summary>
    /// Redraws figures, slots and buttons in place, without the pop-in and without CheckNextGarage,
    /// so the banner keeps its state.
    /// </summary>
    public void CheckData()
    {
        SetGoldText();
        foreach (var item in allCarItem) item?.AllShow();
        SetCurrentGarageText();
        SetGarageUpPrice();
        CheckButtonEnable();
        SetNextButtonEnable();
    }

    public void SetGoldText()
    {
        if (goldText is not null) goldText.Text = G.getUnitOnePointString(G.CurrentMoney);
    }

    public void SetCurrentGarageText()
    {
        // Garages count from 0 in the data and from 1 on screen.
        if (currentGarageText is not null) currentGarageText.Text = GarageTexts.GarageNumber(G.currentGarageNumber + 1);
    }

    public void SetGarageUpPrice()
    {
        var price = G.getUnitOnePointString(G.garageData);
        if (current_GoldText is not null) current_GoldText.Text = price;
        if (unlock_GoldText is not null) unlock_GoldText.Text = price;
    }

    /// <summary>
    /// The unsigned cast turns a negative index into a huge number, so one test covers both ends.
    /// Car 8 seen from garage 1 is slot 2; from garage 2 it is -4 and is ignored.
    /// </summary>
    public void SetCarState(int carIndex)
    {
        if ((uint)carIndex < SlotCount) allCarItem[carIndex]?.ShowSale();
    }

    void littleGameAniPlay() => littleGameAnimation?.Play();
}

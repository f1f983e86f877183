using System.Globalization;
using CommonWorkFlow;
using G = GameDataUtils;

/// <summary>
/// One of the garage's six slots. Slot n always shows the car with key garage × 6 + n of the viewed garage:
/// its picture and price in a look that says whether the player can take it, take it for a video, not afford it
/// yet, or has sold it (then with the profit or loss). A tap on a car the player can take starts its wash.
/// </summary>
public partial class CarItem : Component
{
    public Image? BG;
    public Image? goldImage;
    public Label? payText;
    public Image? car;
    public GameObject? sale;
    public GameObject? ADSImage;
    public GameObject? profit;
    public Label? profitTitleText;
    public Image? profitImage;
    public Label? profitText;
    public Animation? itemAnimation;
    public Button? carButton;
    public Sprite? currentBGSprite;
    public Sprite? currentGoldSprite;
    public Sprite? currentCarSprite;
    public ItemState state;

    // The sold look of a profit, as the template has it, to restore after a slot showed a loss.
    string profitTitle = "";
    Sprite? profitCoin;

    public void Init(string name, Transform parent)
    {
        Name = name;
        Transform.SetParent(parent, worldPositionStays: false);
        BG = GetComponent<Image>();
        goldImage = Find<Image>("carPay/goldImage");
        payText = Find<Label>("carPay/payText");
        car = Find<Image>("car");
        sale = Transform.Find("sale")?.GameObject;
        ADSImage = Transform.Find("ADSImage")?.GameObject;
        profit = Transform.Find("sale/profit")?.GameObject;
        profitTitleText = profit?.GetComponent<Label>();
        profitImage = Find<Image>("sale/profit/Image");
        profitText = Find<Label>("sale/profit/Image/profitText");
        itemAnimation = GetComponent<Animation>();
        carButton = GetComponent<Button>();
        profitTitle = profitTitleText?.Text ?? "";
        profitCoin = profitImage?.Sprite;

        state = G.carStateList.TryGetValue(Key, out var saved) ? saved : ItemState.notEnoughMoney;
        carButton?.OnClick.AddListener(OnTap);
        AllShow();
    }

    T? Find<T>(string path) where T : class => Transform.Find(path)?.GetComponent<T>();

    /// <summary>The slot number: the last character of the object's name.</summary>
    public int GetItemIndex() => int.Parse(Name.AsSpan(Name.Length - 1), NumberStyles.Integer, CultureInfo.InvariantCulture);

    int Key => GetItemIndex() + G.currentGarageNumber * 6;

    public void SetState(ItemState state)
    {
        G.carStateList[Key] = state;
        this.state = state;
    }

    /// <summary>Marks the slot sold; the next <see cref="AllShow"/> completes the sold look.</summary>
    public void ShowSale()
    {
        G.carStateList[Key] = ItemState.sell;
        state = ItemState.sell;
        sale?.SetActive(true);
        profit?.SetActive(true);
        goldImage?.GameObject.SetActive(false);
    }

    /// <summary>Plays the pop-in and returns the length of its clip in seconds.</summary>
    public float animationPlay()
    {
        if (itemAnimation?.Clip is not { } clip) return 0f;
        itemAnimation.Play();
        return clip.Length;
    }

    public void StopAnimation()
    {
        if (itemAnimation is { IsPlaying: true }) itemAnimation.Stop();
    }

    /// <summary>Blocks the tap for <paramref name="aniTime"/> seconds, while the slot pops in.</summary>
    public void SetButton(float aniTime)
    {
        if (carButton is null) return;
        carButton.Interactable = false;
        var button = carButton;
        GameController._instance?.mLogicScheduler.Schedule(() =>
        {
            if (button.IsAlive()) button.Interactable = true;
        }, aniTime, "");
    }
}

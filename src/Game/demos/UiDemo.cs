/*
 * Registers a demo whose Build creates one canvas and fills it from top to bottom, one method per
 * group of widgets. Each method places its own rectangles by fixed offsets from the top or bottom
 * edge of the root, so moving one group does not move the others. The order of the calls is also
 * the drawing order, since later siblings cover earlier ones. After Build, the movement comes from
 * tweens, the list's scroller and the slider's listener, which live on without any reference held
 * here.
 */
using CommonWorkFlow;
using Engine.Hosting;

/// <summary>
/// "--demo ui": every widget of the toolkit on the game's own art, English and Chinese text,
/// a scrolled recycling list and tweens in flight.
/// </summary>
public static class UiDemo
{
    public const string Name = "ui";

    static readonly Color Ink = new(0.16f, 0.2f, 0.32f);

    public static void Register() => DemoRegistry.Register(Name, Build);

    static void Build()
    {
        // Loaded before Header, which formats its money text through GameDataUtils; the check
        // skips the load when the units are already there.
        if (GameDataUtils.companyUnitLst.Count == 0) ConfigTableLoader.LoadUnits();
        var canvas = new GameObject("DemoCanvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        // Halfway between matching the width and matching the height, so a window of another shape
        // changes the scale by a compromise of both.
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;

        // Has to stay the first child, or it would cover the widgets.
        Ui.Image(Ui.Fill("Background", root), "garage_bg", type: ImageType.Simple);
        Header(root);
        Buttons(root);
        Controls(root);
        Cards(root);
        ListArea(root);
        Tweens(root);
    }

    static void Header(Transform root)
    {
        var top = new Vector2(0.5f, 1f);
        var bar = Ui.Rect("TopBar", root, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(720, 140));
        Ui.Image(bar, "top_bar");
        var plate = Ui.Rect("MoneyPlate", bar, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(330, 84));
        Ui.Image(plate, "money_plate");
        Ui.Image(Ui.Rect("Coin", plate, new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(92, 92)), "coin");
        var money = Ui.Label(Ui.Fill("Money", plate, 6f), "0", 40, Color.White);
        float shown = 0f;
        // The tween keeps its state in the captured local: it reads the start value through the
        // getter and writes each step back through the setter. Over 3 seconds the label counts
        // from 0 to 1,234,567, and the BigInteger conversion drops the fraction of each step.
        Tween.To(() => shown, v =>
        {
            shown = v;
            money.Text = GameDataUtils.getUnitOnePointString(new BigInteger(v));
        }, 1_234_567f, 3f);
        Ui.Label(Ui.Rect("Title", root, top, new Vector2(0, -175), new Vector2(680, 56)),
            "Interface demo · 界面演示", 40, Ink);
        Ui.Label(Ui.Rect("Rich", root, top, new Vector2(0, -230), new Vector2(680, 48)),
            "Profit <color=green>+1.23K</color>  Loss <color=red>-1.23K</color>  <color=#E08A00>金币 ×3</color>", 30, Ink);
    }

    static void Buttons(Transform root)
    {
        var at = new Vector2(0.5f, 1f);
        Ui.Button("Sell", root, at, new Vector2(-230, -310), new Vector2(210, 92), "btn_green", "Sell 出售");
        Ui.Button("Wash", root, at, new Vector2(0, -310), new Vector2(210, 92), "btn_blue", "Wash 洗车");
        var locked = Ui.Button("Locked", root, at, new Vector2(230, -310), new Vector2(210, 92), "btn_orange", "Locked 锁定");
        // Blocking the clicks and greying the art are two separate steps; the second acts on the
        // button's image only, not on its caption.
        locked.Interactable = false;
        ImageGrey.OnImageGrey(locked.GetComponent<Image>()!);
    }

    static void Controls(Transform root)
    {
        var at = new Vector2(0.5f, 1f);
        var sliderRect = Ui.Rect("Volume", root, at, new Vector2(-80, -410), new Vector2(420, 40));
        Ui.Image(sliderRect, "bar_back");
        // The fill is inset by 6 so the bar's back shows as a rim around it, while the handle area
        // below spans the full bar.
        var fillArea = Ui.Fill("Fill Area", sliderRect, 6f);
        var fill = Ui.Fill("Fill", fillArea);
        Ui.Image(fill, "bar_fill");
        var handleArea = Ui.Fill("Handle Area", sliderRect);
        var handle = Ui.Rect("Handle", handleArea, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(64, 64));
        Ui.Image(handle, "knob");
        var slider = sliderRect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Set after both rectangles are assigned, so the slider has a fill and a handle to place
        // at 0.65.
        slider.Value = 0.65f;
        // The listener is added after Value was set and does not run for it, so this starting text
        // has to agree with 0.65 by hand. Later changes are rounded to whole percents.
        var volume = Ui.Label(Ui.Rect("VolumeText", root, at, new Vector2(230, -410), new Vector2(180, 44)), "Volume 65%", 28, Ink);
        slider.OnValueChanged.AddListener(v => volume.Text = $"Volume {MathF.Round(v * 100)}%");

        var toggleRect = Ui.Rect("Music", root, at, new Vector2(-250, -490), new Vector2(60, 60));
        var box = Ui.Image(toggleRect, "round_white");
        var check = Ui.Image(Ui.Fill("Check", toggleRect, 6f), "check", type: ImageType.Simple);
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        // The check mark is the part that IsOn shows or hides; the box stays visible and serves as
        // the target graphic.
        toggle.Graphic = check;
        toggle.IsOn = true;
        Ui.Label(Ui.Rect("MusicText", root, at, new Vector2(-130, -490), new Vector2(180, 44)), "Music 音乐", 28, Ink, TextAnchor.MiddleLeft);

        var inputRect = Ui.Rect("Name", root, at, new Vector2(160, -490), new Vector2(340, 72));
        Ui.Image(inputRect, "input_field");
        var text = Ui.Label(Ui.Fill("Text", inputRect, 16f), "", 30, Ink, TextAnchor.MiddleLeft);
        var hint = Ui.Label(Ui.Fill("Placeholder", inputRect, 16f), "Your name / 名字", 30, new Color(0.5f, 0.55f, 0.65f), TextAnchor.MiddleLeft);
        var input = inputRect.GameObject.AddComponent<InputField>();
        input.TextComponent = text;
        input.Placeholder = hint;
        input.CharacterLimit = 16;
        // Ui.Label registers the glyphs of the text it is given, but this text goes in through the
        // field, so its characters are added here first. Its 7 characters fit the limit of 16.
        FontGlyphs.Add("Alex 小明");
        input.Text = "Alex 小明";
    }

    static void Cards(Transform root)
    {
        string[] cards = ["card_bad", "card_average", "card_good", "card_special"];
        // Paired with cards by index, so both arrays need the same length and order.
        string[] bands = ["血亏", "基本不赚", "收益尚可", "血赚"];
        for (int i = 0; i < cards.Length; i++)
        {
            // Centres fall at -255, -85, 85 and 255: a step of 170 with cards 150 wide leaves gaps
            // of 20, and the row is centred on the screen.
            var card = Ui.Rect(cards[i], root, new Vector2(0.5f, 1f), new Vector2(-255 + i * 170, -640), new Vector2(150, 200));
            Ui.Image(card, cards[i]);
            var band = Ui.Label(Ui.Rect("Band", card, new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(76, 40)), bands[i], 22, Ink);
            // Four characters at size 22 need about 88, more than the band's 76, so the text may
            // shrink, though not below 14.
            band.BestFit = true;
            band.BestFitMinSize = 14f;
        }
    }

    static void ListArea(Transform root)
    {
        var frame = Ui.Rect("ListFrame", root, new Vector2(0.5f, 0f), new Vector2(-90, 270), new Vector2(500, 440));
        Ui.Image(frame, "scroll_back");
        DemoList.Create(frame);
    }

    static void Tweens(Transform root)
    {
        // Shares the list frame's height and vertical position, so the two stand side by side.
        var lane = Ui.Rect("CoinLane", root, new Vector2(1f, 0f), new Vector2(-90, 270), new Vector2(130, 440));
        var coin = Ui.Rect("FlyingCoin", lane, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(90, 90));
        Ui.Image(coin, "coin");
        // The coin's centre runs from 40 to 400 in a lane 440 high, turning 40 short of either
        // end; Yoyo plays every second loop backwards, so it never jumps.
        coin.TweenAnchorPos(new Vector2(0, 400), 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var ring = Ui.Rect("CoolDown", lane, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(96, 96));
        var fill = Ui.Image(ring, "circle_white", new Color(0.3f, 0.75f, 0.35f));
        // Set after Ui.Image, which itself only picks between the requested type and Simple; the
        // fill method and amount need the Filled type to show.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0.7f;

        // The chest reaches up to 95 (35 + 60) while the list frame starts at 50 (270 - 220), so
        // they overlap; it is drawn on top because Tweens runs after ListArea.
        var chest = Ui.Rect("Chest", root, new Vector2(0.5f, 0f), new Vector2(0, 35), new Vector2(140, 120));
        Ui.Image(chest, "chest", type: ImageType.Simple);
        var pulse = chest.GameObject.AddComponent<VelTweenScale>();
        pulse.formScale = Vector3.One;
        pulse.toScale = new Vector3(1.12f, 1.12f, 1f);
        pulse.animTime = 0.6f;
        pulse.style = Style.PingPong;
    }
}

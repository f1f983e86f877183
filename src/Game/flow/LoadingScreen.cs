/// <summary>
/// The loading scene's canvas, built by code: a bright sky, the logo, the game's name in English and Chinese,
/// the bar with its "Persent" label, a tip, and the panel that says why the game could not start.
/// </summary>
public static class LoadingScreen
{
    public const string GameName = "Wash & Sell", GameNameChinese = "洗车卖车";

    static readonly Color Ink = new(0.14f, 0.19f, 0.37f);
    static readonly Color Outline = new(0.1f, 0.33f, 0.66f);

    /// <summary>
    /// Builds the canvas back to front, since later siblings are drawn over earlier ones. The
    /// controller component is added once the bar exists and is then handed the objects it drives;
    /// its Start begins the load through LoadButton.
    /// </summary>
    public static LoadingScene Build()
    {
        // Covers both names and every character the percentage can show, which is a whole number
        // from 0 to 100 with a percent sign.
        FontGlyphs.Add(GameName + GameNameChinese + "0123456789%");
        var canvas = new GameObject("LoadingCanvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;
        var centre = new Vector2(0.5f, 0.5f);

        var background = Ui.Image(Ui.Fill("Background", root), "loading_bg", type: ImageType.Simple);
        Bubbles(root);
        var logo = Ui.Rect("Logo", root, centre, new Vector2(0, 130), new Vector2(620, 388));
        var logoImage = Ui.Image(logo, "logo", type: ImageType.Simple);
        // The logo floats between y 130 and 150 without end, 1.6 seconds each way.
        logo.TweenAnchorPos(new Vector2(0, 150), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var title = Ui.Label(Ui.Rect("Title", root, centre, new Vector2(0, 430), new Vector2(680, 100)), GameName, 64, Color.White);
        title.OutlineColor = Outline;
        title.OutlineWidth = 4f;
        title.ShadowColor = new Color(0.05f, 0.15f, 0.4f, 0.45f);
        title.ShadowOffset = new Vector2(0, -6);
        var subtitle = Ui.Label(Ui.Rect("Subtitle", root, centre, new Vector2(0, 350), new Vector2(680, 60)), GameNameChinese, 42, Color.White);
        subtitle.OutlineColor = Outline;
        subtitle.OutlineWidth = 3f;

        var loading = Ui.Label(Ui.Rect("Status", root, centre, new Vector2(0, -200), new Vector2(600, 50)),
            LanguageText.Get("loading_title", "Loading…"), 32, Ink);
        var slider = Bar(root);
        Ui.Label(Ui.Rect("Tip", root, centre, new Vector2(0, -345), new Vector2(640, 50)),
            LanguageText.Get("loading_tip", "Wash, sell, repeat"), 30, Ink);

        var scene = canvas.AddComponent<LoadingScene>();
        scene.mySlider = slider;
        scene.Image = background;
        scene.Logo2 = logoImage;
        scene._SDk = SDKSupervisorDemo._ins;
        scene.cube = loading.GameObject;
        // Comes last because it needs the controller for its button and fields, and because it
        // must lie over the bar.
        ErrorPanel(root, scene);
        return scene;
    }

    /// <summary>
    /// The slider stretches the fill inside an area inset by 7 units, so the frame stays visible.
    /// SetLoadingPercentage drives it with a hundredth of the percentage: 45 gives a Value of 0.45.
    /// </summary>
    static Slider Bar(Transform root)
    {
        var rect = Ui.Rect("Slider", root, new Vector2(0.5f, 0.5f), new Vector2(0, -270), new Vector2(560, 56));
        Ui.Image(rect, "bar_back");
        var fillArea = Ui.Fill("Fill Area", rect, 7f);
        var fill = Ui.Fill("Fill", fillArea);
        Ui.Image(fill, "bar_fill_gold");
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The bar only displays progress, so the player cannot drag it.
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;
        slider.Value = 0f;
        // LoadingScene looks this child up by the exact name "Persent"; under another name the
        // lookup finds nothing and the percentage text stays as it is.
        var percent = Ui.Label(Ui.Fill("Persent", rect), "0%", 32, Color.White);
        percent.OutlineColor = new Color(0.12f, 0.16f, 0.3f);
        percent.OutlineWidth = 2.5f;
        return slider;
    }

    /// <summary>
    /// Centred at y -280 and 440 high, the panel spans -500 to -60 and so covers the status line,
    /// the bar and the tip. It stays hidden until ShowError fills in the reason and shows it.
    /// </summary>
    static void ErrorPanel(Transform root, LoadingScene scene)
    {
        var panel = Ui.Rect("Error", root, new Vector2(0.5f, 0.5f), new Vector2(0, -280), new Vector2(640, 440));
        Ui.Image(panel, "panel");
        var title = Ui.Label(Ui.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(560, 60)),
            LanguageText.Get("loading_failed", "The game could not start"), 36, new Color(0.75f, 0.12f, 0.2f));
        title.BestFit = true;
        var detail = Ui.Label(Ui.Rect("Detail", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(560, 120)), "", 26, Ink);
        // The reason is an error text of unknown length, so it is fitted to the box.
        detail.BestFit = true;
        Ui.Label(Ui.Rect("SeeLog", panel, new Vector2(0.5f, 0.5f), new Vector2(0, -55), new Vector2(560, 60)),
            LanguageText.Get("loading_see_log", "See log.txt for details"), 24, Ink).BestFit = true;
        var retry = Ui.Button("Retry", panel, new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(280, 96), "btn_orange",
            LanguageText.Get("loading_retry", "Try again"));
        // LoadButton hides this panel, shows the bar again and starts a new load.
        retry.OnClick.AddListener(scene.LoadButton);
        scene.errorPanel = panel.GameObject;
        scene.errorText = detail;
        panel.GameObject.SetActive(false);
    }

    // Soap bubbles drifting up behind the logo, each on its own loop.
    static void Bubbles(Transform root)
    {
        // The fixed seed gives the same bubbles on every start. Each draw depends on those before
        // it, so adding or reordering a call changes all later bubbles.
        var rng = new Random(11);
        for (int i = 0; i < 9; i++)
        {
            float size = 36 + rng.Next(60);
            // Columns stand 80 apart with a shift of 0 to 29, so bubbles keep their left-to-right
            // order: the first starts at -320 to -291, the last at 320 to 349.
            float x = -320 + i * 80 + rng.Next(30);
            var bubble = Ui.Rect("Bubble" + i, root, new Vector2(0.5f, 0f), new Vector2(x, -80), new Vector2(size, size));
            Ui.Image(bubble, "bubble", new Color(1, 1, 1, 0.8f), ImageType.Simple).RaycastTarget = false;
            // Each climb takes 5 to 8.9 seconds after a delay of 0 to 3.9, which keeps the bubbles
            // out of step.
            bubble.TweenAnchorPos(new Vector2(x + rng.Next(-60, 60), 1400), 5f + rng.Next(40) / 10f)
                .SetDelay(rng.Next(40) / 10f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
    }
}

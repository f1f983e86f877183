using CommonWorkFlow;

/// <summary>
/// The editor's interface: the curve view over the whole screen, a title bar with the mouse help at the top, and
/// at the bottom the file line, the path's counts, the four tool buttons and the keys. The coin that flies on a
/// save waits hidden.
/// </summary>
public sealed class CurvesDemoHud
{
    static readonly Color Ink = new(0.16f, 0.2f, 0.32f);

    public CurvesDemoView View = null!;
    public RectTransform Root = null!;
    public Label Stats = null!;
    public Label Status = null!;
    public RectTransform StatusPlate = null!;
    public Button Close = null!, Auto = null!, Save = null!, Load = null!;
    public Label CloseCaption = null!;
    public BezierBase Coin = null!;

    public static CurvesDemoHud Build()
    {
        var canvas = new GameObject("CurvesCanvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var hud = new CurvesDemoHud { Root = (RectTransform)canvas.Transform };
        var root = hud.Root;
        hud.View = Ui.Fill("CurveView", root).GameObject.AddComponent<CurvesDemoView>();

        var top = Ui.Rect("TitleBar", root, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(720, 160));
        Ui.Image(top, "top_bar");
        Ui.Label(Ui.Rect("Title", top, new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(680, 56)), "Curve editor · 曲线编辑", 40, Color.White);
        Ui.Label(Ui.Rect("Help", top, new Vector2(0.5f, 1f), new Vector2(0, -106), new Vector2(680, 40)),
            "Click adds · drag moves · right-click deletes", 26, new Color(0.86f, 0.93f, 1f));

        var dock = Ui.Rect("Dock", root, new Vector2(0.5f, 0f), new Vector2(0, 165), new Vector2(720, 330));
        Ui.Image(dock, "bottom_bar");
        hud.StatusPlate = Ui.Rect("FilePlate", dock, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(680, 84));
        Ui.Image(hud.StatusPlate, "text_bg");
        hud.Status = Ui.Label(Ui.Fill("File", hud.StatusPlate, 14f), "", 24, Color.White);
        hud.Stats = Ui.Label(Ui.Rect("Counts", dock, new Vector2(0.5f, 1f), new Vector2(0, -136), new Vector2(680, 40)), "", 28, Ink);

        hud.Close = Tool("Close", dock, -255, "btn_blue", "Close 闭合", "C", out hud.CloseCaption);
        hud.Auto = Tool("Auto", dock, -85, "btn_purple", "Auto 自动", "A", out _);
        hud.Save = Tool("Save", dock, 85, "btn_green", "Save 保存", "S", out _);
        hud.Load = Tool("Load", dock, 255, "btn_orange", "Load 读取", "L", out _);
        Ui.Label(Ui.Rect("Keys", dock, new Vector2(0.5f, 0f), new Vector2(0, 32), new Vector2(680, 36)),
            "Del deletes the picked point · N numbers · H handles", 24, Ink);

        var coin = Ui.Rect("SaveCoin", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72));
        Ui.Image(coin, "coin").RaycastTarget = false;
        hud.Coin = coin.GameObject.AddComponent<BezierBase>();
        hud.Coin.jumpHeight = 160;
        coin.GameObject.SetActive(false);
        // The atlas is made once at start: every text the editor shows later is in it from here.
        FontGlyphs.Add("Open 打开 Saved 已保存 → Loaded 已读取 ← 读取失败 保存失败 至少保留一段 至少保留两段");
        return hud;
    }

    /// <summary>A 166 × 112 tool button: its caption, and under it the key that does the same.</summary>
    static Button Tool(string name, RectTransform dock, float x, string sprite, string caption, string key, out Label captionLabel)
    {
        var rect = Ui.Rect(name, dock, new Vector2(0.5f, 0f), new Vector2(x, 118), new Vector2(166, 112));
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = Ui.Image(rect, sprite);
        captionLabel = Ui.Label(Ui.Rect("Text", rect, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(156, 44)), caption, 28, Color.White);
        Ui.Label(Ui.Rect("Key", rect, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(150, 32)), key, 24, new Color(1f, 1f, 1f, 0.85f));
        return button;
    }
}

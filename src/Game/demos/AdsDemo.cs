using CommonWorkFlow.SDKManager;
using Engine.Hosting;

/// <summary>"--demo ads": ask for a rewarded video or an interstitial and watch the desktop overlay do its work.</summary>
public static class AdsDemo
{
    public const string Name = "ads";

    public static void Register() => DemoRegistry.Register(Name, Build);

    static void Build()
    {
        var supervisor = ServicesObject.Create();
        var canvas = new GameObject("AdsDemoCanvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;
        var ink = new Color(0.16f, 0.2f, 0.32f);

        Ui.Image(Ui.Fill("Background", root), "order_bg", type: ImageType.Simple);
        Ui.Label(Ui.Rect("Title", root, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(680, 70)), "Advertising demo · 广告演示", 44, ink);
        var status = Ui.Label(Ui.Rect("Status", root, new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(680, 60)), "Rewards 奖励: 0", 36, ink);

        int rewards = 0;
        var video = Ui.Button("Rewarded", root, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(440, 110), "btn_orange", "Rewarded video 激励视频");
        video.OnClick.AddListener(() => supervisor.ShowADS(2, 0, () => status.Text = $"Rewards 奖励: {++rewards}", null));
        var interstitial = Ui.Button("Interstitial", root, new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(440, 110), "btn_blue", "Interstitial 插屏广告");
        interstitial.OnClick.AddListener(() => supervisor.ShowADS(1, 0));

        // A short script so a screenshot of the demo shows the overlay at work.
        canvas.AddComponent<AdsDemoScript>().Rewarded = video;
    }
}

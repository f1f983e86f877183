using System.Globalization;
using G = GameDataUtils;

// What the desktop adds to the garage screen: the chest's time left under it and a badge when it is ready,
// and a caption on an unlock button whose price is hidden behind a video.
public partial class UIMain
{
    Label? chestCountDown;
    GameObject? chestCountDownBack;
    GameObject? chestReady;
    Label?[] videoCaptions = [];
    long shownCountDown = -1;

    void FindDesktopElements()
    {
        var chest = Transform.Find("down/littleGame");
        chestCountDownBack = chest?.Find("countDown")?.GameObject;
        chestCountDown = chest?.Find("countDown/Text")?.GetComponent<Label>();
        chestReady = chest?.Find("badge")?.GameObject;
        videoCaptions =
        [
            Transform.Find("currentGarage/nextGarage/adsText")?.GetComponent<Label>(),
            Transform.Find("unLockNextGarage/nextGarage/adsText")?.GetComponent<Label>(),
        ];
        ShowChestTime();
    }

    void SetVideoCaptions(bool shown)
    {
        foreach (var caption in videoCaptions) caption?.GameObject.SetActive(shown);
    }

    protected override void LateUpdate() => ShowChestTime();

    void ShowChestTime()
    {
        long left = Math.Max(0, G.littleGameCountDown);
        if (left == shownCountDown) return;
        shownCountDown = left;
        bool cooling = left > 0;
        chestCountDownBack?.SetActive(cooling);
        chestReady?.SetActive(!cooling);
        if (cooling && chestCountDown is not null)
            chestCountDown.Text = (left / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (left % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}

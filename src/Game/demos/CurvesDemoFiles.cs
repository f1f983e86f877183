/// <summary>
/// The editor's finger-path file: saving (with a coin flying from the Save button to the file line), loading, and
/// the two lines at the bottom that say where the file is and what the path holds.
/// </summary>
sealed class CurvesDemoFiles
{
    const float CoinSeconds = 0.7f;

    readonly PathPlacer placer;
    readonly CurvesDemoHud hud;

    public CurvesDemoFiles(PathPlacer placer, CurvesDemoHud hud)
    {
        this.placer = placer;
        this.hud = hud;
    }

    public void Say(string text)
    {
        // The text can hold a file name known only at run time, so its characters are registered
        // before the label shows them.
        FontGlyphs.Add(text);
        hud.Status.Text = text;
    }

    public void Save()
    {
        if (placer.SaveFingerPath(CurvesDemo.ItemName, CurvesDemo.MeshId) is not { } file)
        {
            Say("Not saved · 保存失败 (see the log)");
            return;
        }
        Say("Saved 已保存 → " + file);
        FlyCoin();
    }

    public bool Load()
    {
        // Applying runs only after a successful load; if either step fails, the editor's Load
        // returns early and keeps its selection.
        if (!placer.LoadFingerPath(CurvesDemo.ItemName, CurvesDemo.MeshId) || !placer.ApplyFingerPath())
        {
            Say("Nothing loaded · 读取失败 (see the log)");
            return false;
        }
        const string shipped = "resources:";
        var source = placer.LastLoadSource;
        // "resources:x" reads as "shipped x"; any other source is shown whole.
        Say("Loaded 已读取 ← " + (source.StartsWith(shipped, StringComparison.Ordinal) ? "shipped " + source[shipped.Length..] : source));
        return true;
    }

    public void ShowCounts(CurvesPath path)
    {
        string Plural(int n, string word) => n + " " + word + (n == 1 ? "" : "s");
        hud.Stats.Text = $"{Plural(path.NumSegments, "segment")} · {Plural(path.NumPoints, "point")} · {(path.IsClosed ? "closed" : "open")} · auto {(path.AutoSetControlPoints ? "on" : "off")}";
        // The caption names what a press will do, not the present state.
        hud.CloseCaption.Text = path.IsClosed ? "Open 打开" : "Close 闭合";
    }

    void FlyCoin()
    {
        var coin = hud.Coin;
        var root = hud.Root;
        // Both ends go into the root's local space because the coin is the root's child, while the
        // button and plate sit deeper, under the dock.
        var from = root.InverseTransformPoint(hud.Save.Transform.Position);
        var plate = hud.StatusPlate;
        var to = root.InverseTransformPoint(plate.TransformPoint(new Vector3(plate.Rect.XMin + 36f, 0f, 0f)));
        coin.GameObject.SetActive(true);
        coin.InitEmit(from, to, () =>
        {
            coin.GameObject.SetActive(false);
            // Two yoyo loops swell the plate to 1.05 and bring it back, 0.12 s each way.
            plate.TweenScale(new Vector3(1.05f, 1.05f, 1f), 0.12f).SetLoops(2, LoopType.Yoyo);
        }, CoinSeconds);
    }
}

/*
 * Runs the loading scene up to the switch to the main scene, including a main scene that fails to
 * build. The constructor registers both scenes with small builders: the loading one starts the
 * services and builds the real screen, the main one only leaves a marker or throws when breakMain
 * is set. Tests load the first scene, run frames and watch the bar, its label and the active
 * scene.
 */
using Game.Tests.Services;

namespace Game.Tests.flow;

/// <summary>The loading bar over a main scene that is built at once, or not at all.</summary>
public sealed class LoadingSceneTests : IDisposable
{
    readonly ServicesFixture f = new();
    bool mainBuilt;
    bool breakMain;

    public LoadingSceneTests()
    {
        // A failing scene build is meant to reach the loading screen, not to end the test as an
        // exception.
        f.Host.Runtime.RethrowExceptions = false;
        ArtLibrary.RegisterAll();
        f.UseDesktopNative();
        SceneManager.Register(GameEntry.LoadingScene, "Loading", _ =>
        {
            f.StartServices();
            LoadingScreen.Build();
        });
        SceneManager.Register(GameEntry.MainScene, "Main", scene =>
        {
            if (breakMain) throw new InvalidOperationException("the bay template is missing");
            mainBuilt = true;
            _ = new GameObject("MainMarker");
        });
    }

    public void Dispose()
    {
        Resources.Reset();
        f.Dispose();
    }

    /// <summary>
    /// Finds the bar in the current scene. The canvas goes away with the loading scene, so tests
    /// fetch the bar once, before the switch.
    /// </summary>
    LoadingScene Bar => GameObject.Find("LoadingCanvas")!.GetComponent<LoadingScene>()!;

    [Fact]
    public void The_bar_climbs_one_percent_a_frame_to_100_and_the_main_scene_comes_the_frame_after()
    {
        SceneManager.LoadScene(GameEntry.LoadingScene);
        var bar = Bar;
        var shown = new List<string>();
        int framesAfterFull = 0;
        // The limit of 300 labels ends the loop if the main scene never comes.
        while (SceneManager.ActiveScene.BuildIndex != GameEntry.MainScene && shown.Count < 300)
        {
            f.Frames(1);
            // Leaves before reading the label, which belongs to the scene that has just been
            // replaced.
            if (SceneManager.ActiveScene.BuildIndex == GameEntry.MainScene) break;
            shown.Add(bar.sliderTex!.Text);
            if (bar.sliderTex.Text == "100%") framesAfterFull++;
        }

        // The first frame starts the load and shows nothing new; the build is done at its end.
        Assert.Equal(["0%", .. Enumerable.Range(1, 100).Select(i => i + "%")], shown);
        // The full bar is seen for one frame only; the next one brings the main scene.
        Assert.Equal(1, framesAfterFull);
        Assert.True(mainBuilt);
        Assert.NotNull(GameObject.Find("MainMarker"));
        Assert.Null(GameObject.Find("LoadingCanvas"));
        // The services object outlives the scene that created it, unlike the loading canvas.
        Assert.NotNull(GameObject.Find(ServicesObject.ObjectName));
    }

    [Fact]
    public void The_slider_follows_the_label_and_a_second_start_while_loading_starts_no_second_load()
    {
        SceneManager.LoadScene(GameEntry.LoadingScene);
        var bar = Bar;
        // The first frame shows 0%, so ten frames reach 9% and the eleventh below makes 10%. A
        // restarted load would have dropped back.
        f.Frames(10);
        var load = bar.asyncOperation;
        bar.LoadButton();
        f.Frames(1);

        Assert.Same(load, bar.asyncOperation);
        Assert.Equal("10%", bar.sliderTex!.Text);
        Assert.Equal(0.1f, bar.mySlider!.Value, 4);
        Assert.True(f.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameEntry.MainScene, 200));
    }

    [Fact]
    public void A_main_scene_that_cannot_be_built_says_so_on_screen_and_in_the_log_and_can_be_tried_again()
    {
        breakMain = true;
        SceneManager.LoadScene(GameEntry.LoadingScene);
        var bar = Bar;
        f.Frames(5);

        // The loading flag must be down again after a failure, since a load already under way
        // makes a new start do nothing.
        Assert.False(bar.IsLoading);
        Assert.True(bar.errorPanel!.ActiveSelf);
        Assert.False(bar.mySlider!.GameObject.ActiveSelf);
        Assert.Contains("the bay template is missing", bar.errorText!.Text);
        Assert.Equal(1, f.ErrorsContaining("The main scene could not be built"));
        // The failed build leaves the loading scene active, so its error panel and Retry button
        // stay usable.
        Assert.Equal(GameEntry.LoadingScene, SceneManager.ActiveScene.BuildIndex);

        // The registered builder reads this flag each time it runs, so the retry succeeds without
        // registering the scene again.
        breakMain = false;
        var retry = bar.errorPanel.Transform.Find("Retry")!.GetComponent<Button>()!;
        retry.OnClick.Invoke();
        Assert.False(bar.errorPanel.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameEntry.MainScene, 200));
    }
}

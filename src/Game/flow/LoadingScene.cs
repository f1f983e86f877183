using System.Collections;
using System.Globalization;

/// <summary>
/// The loading scene's bar: on the first frame it loads the main scene in the background with the activation
/// held, climbs one percent a frame behind the load up to 90 % and then on to 100 %, and lets the main scene in
/// after the frame that shows 100 %. A main scene that cannot be built stops the bar with the error on screen.
/// </summary>
public class LoadingScene : Component
{
    public Slider? mySlider;
    public Label? sliderTex;
    public float loadingSpeed = 1f;
    public float percentage;
    public AsyncOperation? asyncOperation;
    public AnimationCurve? m_LerpCurve;
    public Image? Image;
    public Image? Logo2;
    public SDKSupervisorDemo? _SDk;
    public GameObject? cube;

    /// <summary>Shown instead of the bar when the main scene cannot be built; its label gets the reason.</summary>
    public GameObject? errorPanel;
    public Label? errorText;

    Coroutine? loading;

    /// <summary>True while the loading routine runs.</summary>
    public bool IsLoading => loading is { IsRunning: true };

    protected override void Awake() => sliderTex = mySlider?.Transform.Find("Persent")?.GetComponent<Label>();

    protected override void Start() => LoadButton();

    public void SetLoadingPercentage(float displayProgress)
    {
        if (mySlider is not null) mySlider.Value = displayProgress * 0.01f;
        if (sliderTex is not null) sliderTex.Text = displayProgress.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Starts the loading routine; a second call while it runs would start a second load, so it is ignored.</summary>
    public void LoadButton()
    {
        if (IsLoading) return;
        errorPanel?.SetActive(false);
        mySlider?.GameObject.SetActive(true);
        loading = StartCoroutine(LoadRoutine());
    }

    // Each step waits for the next frame: the step shown is the step drawn, one percent a frame.
    IEnumerator LoadRoutine()
    {
        int displayProgress = 0;
        var op = SceneManager.LoadSceneAsync(GameEntry.MainScene);
        asyncOperation = op;
        op.AllowSceneActivation = false;
        while (op.Progress < 0.9f)
        {
            if (op.IsFailed)
            {
                ShowError(op.Error ?? "unknown error");
                yield break;
            }
            int toProgress = (int)(op.Progress * 100f);
            while (displayProgress < toProgress)
            {
                displayProgress++;
                SetLoadingPercentage(displayProgress);
                yield return null;
            }
            yield return null;
        }
        while (displayProgress < 100)
        {
            displayProgress++;
            SetLoadingPercentage(displayProgress);
            yield return null;
        }
        op.AllowSceneActivation = true;
    }

    void ShowError(string error)
    {
        Log.Error("The main scene could not be built, so the game cannot start: " + error);
        mySlider?.GameObject.SetActive(false);
        if (errorText is not null) errorText.Text = error;
        errorPanel?.SetActive(true);
    }
}

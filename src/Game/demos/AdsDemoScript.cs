/// <summary>Presses the rewarded-video button once, half a second in.</summary>
public sealed class AdsDemoScript : Component
{
    public Button? Rewarded;
    int frames;

    protected override void Update()
    {
        if (++frames == 30) Rewarded?.OnClick.Invoke();
    }
}

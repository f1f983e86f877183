/// <summary>The demo's list area; the recycling list goes here.</summary>
static class DemoList
{
    public static void Create(RectTransform frame) { }
}

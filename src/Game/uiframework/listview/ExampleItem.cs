namespace CommonWorkFlow;

/// <summary>One row of the example list.</summary>
public sealed class ExampleItem
{
    public string title;
    public int number;

    public ExampleItem(string title, int number)
    {
        this.title = title;
        this.number = number;
    }
}

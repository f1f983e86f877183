/// <summary>One analytics key: the name the code asks for and the event text sent.</summary>
public record struct StatisticsData
{
    public string KeyName;
    public string KeyValue;
    public string? keyType;

    public StatisticsData(string KeyName, string KeyValue, string? keyType)
    {
        this.KeyName = KeyName;
        this.KeyValue = KeyValue;
        this.keyType = keyType;
    }
}

/// <summary>One sale-offer band; the bounds are percentages of the car's price.</summary>
public record struct OfferData
{
    public string level;
    public int mix;
    public int max;
    public float weight;

    public OfferData(string level, int mix, int max, float weight)
    {
        this.level = level;
        this.mix = mix;
        this.max = max;
        this.weight = weight;
    }
}

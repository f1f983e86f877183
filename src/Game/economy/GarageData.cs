/// <summary>A garage row. The game keeps the next garage's price in <c>GameDataUtils.garageData</c> instead.</summary>
public record struct GarageData
{
    public int ID;
    public BigInteger garagePrice;

    public GarageData(int ID, BigInteger garagePrice)
    {
        this.ID = ID;
        this.garagePrice = garagePrice;
    }
}

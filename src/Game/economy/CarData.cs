/// <summary>One car of the car table: number, icon sprite name, purchase price.</summary>
public record struct CarData
{
    public int ID;
    public string carIcon;
    public BigInteger carPrice;

    public CarData(int ID, string carIcon, BigInteger carPrice)
    {
        this.ID = ID;
        this.carIcon = carIcon;
        this.carPrice = carPrice;
    }
}

/// <summary>One row of the level-cost table: level step → factor scaled by 10^6.</summary>
public record struct ProductionMathfNew
{
    public int ProductionID;
    public Dictionary<int, BigInteger> MathfNub;

    public ProductionMathfNew(int ProductionID, Dictionary<int, BigInteger> MathfNub)
    {
        this.ProductionID = ProductionID;
        this.MathfNub = MathfNub;
    }
}

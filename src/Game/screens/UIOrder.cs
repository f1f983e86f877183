using CommonWorkFlow.UIBase;

/// <summary>The order screen where a washed car is sold. Its buyers and offers come with the trading loop.</summary>
public class UIOrder : BaseView
{
    public CarData carData;

    public virtual void Init(CarData carData) => this.carData = carData;
}

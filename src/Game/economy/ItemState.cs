/// <summary>State of one garage slot. The numbers are saved, so they never change.</summary>
public enum ItemState
{
    enoughMoney = 0,
    watchADS = 1,
    notEnoughMoney = 2,
    Lock = 3,
    sell = 4,
}

/// <summary>Wash progress of one car. A class: screens flip the flags in place.</summary>
public class UserWashCarData
{
    public int ID;
    public bool isPay;
    public bool washFinish;

    public UserWashCarData() { }

    public UserWashCarData(int ID, bool isPay = false, bool washFinish = false)
    {
        this.ID = ID;
        this.isPay = isPay;
        this.washFinish = washFinish;
    }
}

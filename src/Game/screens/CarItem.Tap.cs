/*
 * Turns a tap on the slot into a wash, going by the look last left in state. An affordable car
 * goes straight to TakeCar, a video offer reaches it through the ad's callback, and a car out of
 * reach only plays the garage's gold animation. Any other state, such as sold, ignores the tap.
 */
using CommonWorkFlow.SoundManager;
using G = GameDataUtils;

public partial class CarItem
{
    void OnTap()
    {
        var garage = GameController._instance?.GetUIMain();
        switch (state)
        {
            case ItemState.enoughMoney:
                MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
                if (garage is not null)
                {
                    garage.GameObject.SetActive(false);
                    garage.SetItemScale();
                }
                TakeCar();
                break;
            case ItemState.watchADS:
                MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
                SDKSupervisorDemo.GADesignEvent_NoKey("Unlockcar_click");
                // Everything that takes the car sits in the callback, so the tap alone changes
                // nothing.
                SDKSupervisorDemo._ins?.ShowADS(2, 0, () =>
                {
                    SDKSupervisorDemo.GADesignEvent_NoKey("Unlockcar_ADS:2");
                    GameController._instance?.GetUIMain()?.GameObject.SetActive(false);
                    TakeCar();
                }, null);
                break;
            case ItemState.notEnoughMoney:
                garage?.goldAniPlay();
                break;
        }
    }

    /// <summary>Starts the wash of this slot's car; the car is paid for when its sale is settled.</summary>
    void TakeCar()
    {
        int id = G.carDataList[Key].ID;
        var wash = WashController._instance;
        wash?._washActor?.ChangeDirtySkin(id);
        wash?.StartAnimation();
        // The list is indexed by the car's table ID, not by the slot's key.
        if (id >= 0 && id < G._userWashCarDataList.Count) G._userWashCarDataList[id].isPay = true;
        else Log.Error("订单ID错误 " + id);
    }
}

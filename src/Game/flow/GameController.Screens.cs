using CommonWorkFlow;
using CommonWorkFlow.UIBase;

// The screens the controller opens and keeps, and the input helpers it offers them.
public partial class GameController
{
    public UIMain? uiMain;
    public UIOrder? uiOrder;

    /// <summary>True while the new-player guide runs: the first car's wash starts by itself and the garage waits
    /// for its order to be finished.</summary>
    public static bool GuideHoldsGarage => GameDataUtils.isInNewPlayerGuide;

    public UIMain? GetUIMain() => uiMain;

    /// <summary>Opens the order screen for <paramref name="carData"/>; with <paramref name="isGet"/> false it is opened and set up again.</summary>
    public UIOrder? GetUIOrder(CarData carData, bool isGet)
    {
        if (!isGet || uiOrder is null)
        {
            uiOrder = PanelManager.instance.OpenPanel<UIOrder>("UIOrderPanel", "Prefabs/UI/UIOrderPanel", OpenPanelType.Open_Single, true, null, false);
            uiOrder?.Init(carData);
        }
        return uiOrder;
    }

    void OpenUIMainPanel() =>
        uiMain = PanelManager.instance.OpenPanel<UIMain>(GaragePanelTemplate.Name, GaragePanelTemplate.Path, OpenPanelType.Open_Single, true, null, false);

    /// <summary>Adds one entry for <paramref name="eventType"/> to <paramref name="eventTri"/> that passes the event data on.</summary>
    public void AddEventTrigger(EventTrigger eventTri, EventTriggerType eventType, Callback<BaseEventData> myFunction) =>
        eventTri.Add(eventType, data => myFunction?.Invoke(data));

    /// <summary>The same on the event trigger of <paramref name="insObject"/>, added when it has none.</summary>
    public void AddEventTrigger(GameObject insObject, EventTriggerType eventType, Callback<BaseEventData> myFunction) =>
        AddEventTrigger(insObject.GetComponent<EventTrigger>() ?? insObject.AddComponent<EventTrigger>(), eventType, myFunction);
}

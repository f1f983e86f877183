using CommonWorkFlow;
using CommonWorkFlow.UIBase;

// The screens the controller opens and keeps, and the input helpers it offers them.
public partial class GameController
{
    public UIMain? uiMain;
    public UIOrder? uiOrder;

    /// <summary>
    /// The new player's first wash starts by itself and hides the garage until its order is finished. Until the
    /// wash run can finish a car, a new player starts in the garage like everyone else.
    /// </summary>
    static readonly bool FirstWashStartsItself = false;

    /// <summary>True while the new-player guide keeps the garage hidden for the first car's wash.</summary>
    public static bool GuideHoldsGarage => GameDataUtils.isInNewPlayerGuide && FirstWashStartsItself;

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

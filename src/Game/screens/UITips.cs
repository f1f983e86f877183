using CommonWorkFlow.UIBase;

/// <summary>The chest cool-down's tips panel over the garage. Its look and count-down come with the chest game.</summary>
public class UITips : BaseView
{
    public virtual void Init() { }
}

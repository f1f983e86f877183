namespace CommonWorkFlow.UIBase;

/// <summary>A marker on interface objects; no behaviour.</summary>
public class UIHelp : Component
{
}

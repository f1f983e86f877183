/*
 * Keeps what WindowSwitch needs to hide, destroy or show again a panel it opened.
 */
namespace CommonWorkFlow.UIBase;

public partial class WindowSwitch
{
    /// <summary>One open of a panel.</summary>
    public class PanelInfo
    {
        public string name = "";
        public GameObject? obj;
        public OpenPanelType type = OpenPanelType.Open_Mul;
        public bool isDestory;
        public BaseView? t;
    }
}

/*
 * Finds the label on first use and lets the alpha base class fade it. A missing label is logged at
 * each access to Element, and play then does nothing.
 */
namespace CommonWorkFlow;

/// <summary>Fades its text label's alpha.</summary>
public class VelTweenTextAlpha : AlphaTweenComponent
{
    Label? label;

    protected override IColorTarget? Element
    {
        get
        {
            label ??= GetComponent<Label>();
            if (label is null) Log.Error("当前游戏对象不存在 Text 请检查");
            return label;
        }
    }

    public override void StartValue()
    {
        label ??= GetComponent<Label>();
        if (label is null)
        {
            Log.Error("如果 刚才添加不是 TextMesh Alahp 请 检查 组件的透明设置");
            return;
        }
        // Sets both ends, so call EndValue after this to capture a different end alpha.
        StartAlpha = EndAlpha = label.Color.A;
    }

    public override void EndValue()
    {
        label ??= GetComponent<Label>();
        if (label is not null) EndAlpha = label.Color.A;
    }
}

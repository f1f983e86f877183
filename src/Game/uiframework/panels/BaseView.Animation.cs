/*
 * Stops child clip players from index 1 on, reusing the kept array while the number found stays
 * the same.
 */
namespace CommonWorkFlow.UIBase;

public abstract partial class BaseView
{
    Animation[]? m_AllAnim;

    partial void StopOtherClipPlayers()
    {
        var found = GetComponentsInChildren<Animation>();
        if (m_AllAnim is null || m_AllAnim.Length != found.Length) m_AllAnim = found;
        for (int i = 1; i < m_AllAnim.Length; i++) m_AllAnim[i].Stop();
    }
}

/*
 * Checks how PanelManager opens and closes panels and how WindowSwitch tracks them. Opening may
 * hide the current panel, push it on PreStack or leave it alone, depending on the OpenPanelType,
 * and closing brings back what was pushed. The tests open small templates registered as resources,
 * then compare the stack, which objects are active and the hooks written to the journal.
 * PanelManager has to be touched before WindowSwitch.instance is read.
 */
using CommonWorkFlow.UIBase;
using Game.Tests.Economy;

namespace Game.Tests.uiframework;

public sealed class PanelStackTests : IDisposable
{
    readonly EconomyState state = new();
    /// <summary>
    /// Static because the panel manager creates the views itself, so a test has no chance to hand
    /// them a list. The constructor clears it for each test.
    /// </summary>
    static readonly List<string> journal = new();

    public class View : BaseView
    {
        /// <summary>
        /// Recorded before the base call, so the journal shows the order in which hooks begin.
        /// </summary>
        public override void OnEnter() { journal.Add(Name + ":enter"); base.OnEnter(); }
        public override void OnExit() { journal.Add(Name + ":exit"); base.OnExit(); }
        public override void OnReInit() => journal.Add(Name + ":reinit");
    }

    public PanelStackTests()
    {
        journal.Clear();
        CanvasTemplate.Register();
        foreach (var name in new[] { "A", "B", "C" })
            Resources.Register("Prefabs/UI/" + name, () => new GameObject(name + "Template", typeof(RectTransform)));
    }

    public void Dispose()
    {
        // The stack is held in a static, so it is cleared to keep one test's panels out of the
        // next.
        WindowSwitch.instance = null;
        state.Dispose();
        Resources.Reset();
    }

    static PanelManager Pm => PanelManager.instance;
    /// <summary>
    /// Valid only once the canvas exists, which is why tests reach it after using Pm or Open.
    /// </summary>
    static WindowSwitch Stack => WindowSwitch.instance!;

    static View? Open(string name, OpenPanelType type, bool destroy = false) =>
        Pm.OpenPanel<View>(name, "Prefabs/UI/" + name, type, true, null, destroy);

    [Fact]
    public void The_canvas_comes_from_its_template_with_the_panel_root()
    {
        Assert.Equal("UI_Canvas", Pm.Name);
        Assert.Equal("UI", Pm.UITransform.Name);
        Assert.Same(Pm.Windows, Stack);
    }

    [Fact]
    public void Reopening_the_current_panel_pushes_nothing_and_runs_its_hooks_again()
    {
        var a = Open("A", OpenPanelType.Open_Mul)!;
        var first = Stack.CurPanel;
        journal.Clear();

        Assert.Same(a, Open("A", OpenPanelType.Open_Mul));

        // No exit hook runs on reopening. CurPanel becomes a new record, while Panels goes on
        // holding the one from the first opening.
        Assert.Equal(new[] { "A:enter", "A:reinit" }, journal);
        Assert.Empty(Stack.PreStack);
        Assert.NotSame(first, Stack.CurPanel);
        Assert.Same(first, Stack.Panels["A"]);
    }

    [Fact]
    public void Open_single_empties_the_stack_but_remembers_the_panel_before()
    {
        Open("A", OpenPanelType.Open_Mul);
        Open("B", OpenPanelType.Open_Mul);
        // Before this call A is on the stack and B is current. Opening C hides B and drops A, so
        // closing C finds nothing to return to: PrePanel still names B but is not used to bring it
        // back.
        Open("C", OpenPanelType.Open_Single);

        Assert.Empty(Stack.PreStack);
        Assert.Equal("B", Stack.PrePanel!.name);
        Assert.False(Pm.UITransform.Find("B")!.GameObject.ActiveSelf);

        Pm.CloseCurrentPanel();
        Assert.Null(Stack.CurPanel);
        Assert.False(Pm.UITransform.Find("B")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Not_disable_keeps_the_panel_below_visible_and_brings_it_back_on_close()
    {
        Open("A", OpenPanelType.Open_Single);
        Open("B", OpenPanelType.Open_NotDisable);
        Assert.True(Pm.UITransform.Find("A")!.GameObject.ActiveSelf);
        journal.Clear();

        Pm.CloseCurrentPanel();

        // The closing panel exits first, and only then does the one below enter and reinitialise,
        // although it was never hidden.
        Assert.Equal(new[] { "B:exit", "A:enter", "A:reinit" }, journal);
        Assert.Equal("A", Stack.CurPanel!.name);
    }

    [Fact]
    public void With_function_leaves_the_panel_below_untracked()
    {
        Open("A", OpenPanelType.Open_Mul);
        Open("B", OpenPanelType.Open_Mul);
        // B stays visible but is not pushed. The stack still holds A from when B was opened, so
        // closing C returns to A and skips B.
        Open("C", OpenPanelType.Open_Single_WithFunction);
        Assert.True(Pm.UITransform.Find("B")!.GameObject.ActiveSelf);

        Pm.CloseCurrentPanel();

        Assert.Equal("A", Stack.CurPanel!.name);
    }

    [Fact]
    public void Close_all_closes_only_the_top_and_close_some_stops_when_nothing_is_left()
    {
        Open("A", OpenPanelType.Open_Single);
        Open("B", OpenPanelType.Open_NotDisable);
        Pm.CloseAllPanel();
        Assert.Null(Stack.CurPanel);
        // Only B was closed. A is left visible although no panel is current any more.
        Assert.True(Pm.UITransform.Find("A")!.GameObject.ActiveSelf);

        Open("A", OpenPanelType.Open_Single);
        Open("B", OpenPanelType.Open_NotDisable);
        // Asks for three closes with two panels open. B and A are closed, and the third finds
        // nothing and must not fail.
        Stack.CloseSomePanel(3);
        Assert.Null(Stack.CurPanel);
        Assert.False(Pm.UITransform.Find("A")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_closed_with_destroy_is_loaded_again_and_a_pooled_panel_is_used_once()
    {
        var pooled = new GameObject("A", typeof(RectTransform)).AddComponent<View>();
        _ = Pm; // the canvas first, as the controller does
        Stack.UIPerfabPool = new Dictionary<string, BaseView> { ["A"] = pooled };

        Assert.Same(pooled, Open("A", OpenPanelType.Open_Single, destroy: true));
        Pm.CloseCurrentPanel();
        // Lets a frame pass so that the destroyed panel is gone before the same name is opened
        // again.
        state.Host.RunFrames(1);

        var again = Open("A", OpenPanelType.Open_Single);
        Assert.NotNull(again);
        // The pool entry was used up by the first opening, so this view comes from the registered
        // template.
        Assert.NotSame(pooled, again);
        Assert.Same(Pm.UITransform, again!.Transform.Parent);
    }

    [Fact]
    public void A_panel_without_a_view_is_shown_by_activation_and_a_missing_path_changes_nothing()
    {
        // No resource is registered for this name, so the panel can only be found as an existing
        // child of the panel root.
        var bare = new GameObject("Bare", typeof(RectTransform));
        bare.Transform.SetParent(Pm.UITransform, false);
        bare.SetActive(false);
        using var log = new MemoryLogSink();

        Assert.Null(Open("Bare", OpenPanelType.Open_Mul));
        Assert.True(bare.ActiveSelf);
        Assert.Empty(journal);

        var before = Stack.CurPanel;
        // The failed load must be logged and leave the current panel as it was, even though
        // Open_Single would otherwise replace it.
        Assert.Null(Pm.OpenPanel<View>("Nope", "Prefabs/UI/Nope", OpenPanelType.Open_Single, true, null, false));
        Assert.Equal(1, log.Count(LogLevel.Error, "ui面板路径不存在"));
        Assert.Same(before, Stack.CurPanel);
    }
}

/*
 * Keeps one current panel, a stack of the names below it and a dictionary from name to record.
 * Opening gets the object from the parent's children, the pool or a template, deals with the
 * current panel as the open type asks, then shows the new one. Closing hides or destroys the
 * current panel, pops a name and shows the panel recorded for it. The object's name links child
 * lookup, stack and dictionary, so it must equal the panel name.
 */
namespace CommonWorkFlow.UIBase;

/// <summary>
/// The panel stack: opens panels by name (reusing the object once it exists), remembers the panel below,
/// and re-shows it when the top one closes.
/// </summary>
public partial class WindowSwitch : Component
{
    const string BuildFuncPanel = "BuildFuncPanel";
    const string MissingPathError = " ---------------------- ui面板路径不存在 ----------------";

    public static WindowSwitch? instance;

    PanelInfo? curPanel;
    PanelInfo? prePanel;
    Stack<string> preStack = new();
    readonly Dictionary<string, PanelInfo> mPanelDic = new();
    /// <summary>
    /// CloseWindowAnim sets this and does nothing while it is true; the OnAnimEnd callback given to
    /// the closing view clears it.
    /// </summary>
    public bool isOpenPanelOnce;
    string[]? _AutoHierarchyNameID;
    Dictionary<string, BaseView>? _UIPerfabPool;

    public PanelInfo? CurPanel => curPanel;
    public PanelInfo? PrePanel => prePanel;
    public string[]? AutoHierarchyNameID { get => _AutoHierarchyNameID; set => _AutoHierarchyNameID = value; }
    public Dictionary<string, BaseView> UIPerfabPool { set => _UIPerfabPool = value; }

    /// <summary>Names below the current panel, top first.</summary>
    public IReadOnlyCollection<string> PreStack => preStack;
    public IReadOnlyDictionary<string, PanelInfo> Panels => mPanelDic;

    protected override void Awake()
    {
        instance = this;
        preStack = new Stack<string>();
    }

    Transform PanelRoot => PanelManager.instance.UITransform;

    /// <summary>
    /// Returns null, with the stack untouched, when no object can be obtained. OnReInit runs after
    /// OnEnter on each open, for reused objects too.
    /// </summary>
    public T? OpenWindow<T>(string name, string path, OpenPanelType openType, bool isNeedOcclusion, Transform? parent, bool isdestory) where T : BaseView
    {
        var obj = Obtain<T>(name, path, parent ?? PanelRoot, moveUnder: null, out var view);
        if (obj is null) return null;
        OpenWindow(obj, openType, isdestory, view);
        view?.OnReInit();
        return view;
    }

    /// <summary>Opens a panel and closes it at once, so it ends registered and hidden.</summary>
    public void PerOpenWindow<T>(string name, string path, OpenPanelType openType, Transform parent, bool isDestory) where T : BaseView
    {
        var obj = Obtain<T>(name, path, parent, moveUnder: parent, out var view);
        if (obj is null) return;
        PreOpenWindow(obj, openType, isDestory, view);
        view?.OnReInit();
    }

    /// <summary>
    /// With A current, opening B as Open_Mul hides and pushes A and shows B; the close then hides
    /// B, pops A and shows it, so A is current again.
    /// </summary>
    public void PreOpenWindow(GameObject obj, OpenPanelType openType, bool isDestory, BaseView? t)
    {
        OpenWindow(obj, openType, isDestory, t);
        CloseCurrentWindow(false);
    }

    /// <summary>
    /// Looks for a direct child of the parent with this name first, and only then takes a pooled
    /// panel or copies the template. The view is null if a reused child has no T, whereas a new
    /// object gets one added.
    /// </summary>
    GameObject? Obtain<T>(string name, string path, Transform parent, Transform? moveUnder, out T? view) where T : BaseView
    {
        view = null;
        var existing = DirectChild(parent, name);
        if (existing is not null)
        {
            view = existing.GetComponent<T>();
            if (seekNeedAutoHierarchy(name)) existing.Transform.SetAsLastSibling();
            return existing.GameObject;
        }
        var created = GetUIFormPerfabPool(name, path);
        if (created is null) return null;
        if (moveUnder is not null) created.SetParent(moveUnder, worldPositionStays: false);
        // The next open finds the object by this name, and OpenWindow uses it as the panel's key.
        created.Name = name;
        if (seekNeedAutoHierarchy(name)) created.SetAsLastSibling();
        view = created.GetComponent<T>() ?? (T?)created.GameObject.AddComponent(typeof(T));
        return created.GameObject;
    }

    static Transform? DirectChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name == name) return parent.GetChild(i);
        return null;
    }

    void OpenWindow(GameObject obj, OpenPanelType openType, bool isDestory, BaseView? t)
    {
        var current = curPanel;
        // Opening the panel that is already current pushes nothing, so closing it does not lead
        // back to itself.
        bool differs = current is not null && current.name != obj.Name;
        switch (openType)
        {
            case OpenPanelType.Open_Mul:
            case OpenPanelType.Open_Single:
                if (differs)
                {
                    ShowPanel(current!.t, false, current.obj);
                    Remember(current);
                }
                // Runs after Remember, so the panel just pushed is dropped as well, unless it is
                // BuildFuncPanel, where the clearing stops.
                if (openType == OpenPanelType.Open_Single) ClearStack(true);
                break;
            case OpenPanelType.Open_NotDisable:
                if (differs) Remember(current!);
                break;
            // The current panel is not pushed, so closing the new one goes to what lay below: with
            // A on the stack and B current, opening and closing C shows A.
            case OpenPanelType.Open_Single_WithFunction:
                break;
        }

        ShowPanel(t, true, obj);
        curPanel = new PanelInfo { name = obj.Name, obj = obj, type = openType, isDestory = isDestory, t = t };
        // TryAdd keeps a record that already exists under this name, and that older record is the
        // one a later close brings back.
        mPanelDic.TryAdd(curPanel.name, curPanel);
    }

    void Remember(PanelInfo panel)
    {
        prePanel = panel;
        preStack.Push(panel.name);
    }

    public void CloseCurrentWindow(bool isAnim)
    {
        var current = curPanel;
        if (current is null) return;
        // Set before ShowPanel, so the callback is in place when OnExit runs.
        if (isAnim && current.t is not null) current.t.OnAnimEnd = () => isOpenPanelOnce = false;
        ShowPanel(current.t, false, current.obj);
        if (current.isDestory)
        {
            // Dropping the record means a later pop of this name finds nothing to show, unless the
            // panel has been opened again.
            mPanelDic.Remove(current.name);
            if (current.obj is not null) Destroy(current.obj);
            current.obj = null;
            curPanel = null;
        }

        var popped = PopStack();
        // Peeks after the pop: with B above A on the stack, B becomes current and A becomes
        // prePanel.
        prePanel = GetPreObj();
        if (popped.Length == 0 || !mPanelDic.TryGetValue(popped, out var back))
        {
            curPanel = null;
            return;
        }
        curPanel = back;
        ShowPanel(back.t, true, back.obj);
        back.obj?.GetComponent<BaseView>()?.OnReInit();
    }

    public void CloseWindowAnim()
    {
        if (isOpenPanelOnce) return;
        isOpenPanelOnce = true;
        CloseCurrentWindow(true);
    }

    public void CloseAllWindow()
    {
        // The stack is emptied first; otherwise CloseCurrentWindow would pop a name and show that
        // panel again.
        prePanel = null;
        preStack.Clear();
        CloseCurrentWindow(false);
    }

    public void CloseSomePanel(int count)
    {
        // Stops early once no panel is current. With C over B over A and a count of 2, C and B
        // close and A stays shown.
        for (int i = 0; i < count && curPanel is not null; i++) CloseCurrentWindow(false);
    }

    /// <summary>A pooled panel (used once) or a new copy of the template at <paramref name="path"/>, under the panel root.</summary>
    public Transform? GetUIFormPerfabPool(string UIName, string path)
    {
        if (_UIPerfabPool is not null && _UIPerfabPool.Remove(UIName, out var pooled))
        {
            pooled.Transform.SetParent(PanelRoot, worldPositionStays: true);
            return pooled.Transform;
        }
        if (Resources.Load<GameObject>(path) is { } template)
            return Instantiate(template, PanelRoot).Transform;
        Log.Error(MissingPathError);
        return null;
    }

    /// <summary>
    /// A panel with a view decides in its own hooks how it appears and leaves; one without a view
    /// is just switched active or inactive.
    /// </summary>
    static void ShowPanel(BaseView? t, bool isShow, GameObject? obj)
    {
        if (t is null)
        {
            obj?.SetActive(isShow);
            return;
        }
        if (isShow) t.OnEnter();
        else t.OnExit();
    }

    /// <summary>
    /// With saveBuilding, pops names until BuildFuncPanel is on top and keeps it with all below it:
    /// Shop, BuildFuncPanel, Main, top first, becomes BuildFuncPanel, Main.
    /// </summary>
    void ClearStack(bool saveBuilding)
    {
        if (!saveBuilding)
        {
            prePanel = null;
            preStack.Clear();
            return;
        }
        while (preStack.Count > 0)
        {
            var top = preStack.Peek();
            if (top.Length == 0)
            {
                prePanel = null;
                preStack.Clear();
                return;
            }
            if (top == BuildFuncPanel)
            {
                prePanel = mPanelDic.GetValueOrDefault(top);
                return;
            }
            preStack.Pop();
        }
    }

    string PopStack() => preStack.Count > 0 ? preStack.Pop() : "";

    string PeekStack() => preStack.Count > 0 ? preStack.Peek() : "";

    PanelInfo? GetPreObj() => mPanelDic.GetValueOrDefault(PeekStack());

    /// <summary>
    /// True for names not in the list, which are moved in front of their siblings on opening;
    /// listed names keep their place. With no list set, every panel moves to the front.
    /// </summary>
    bool seekNeedAutoHierarchy(string name) => _AutoHierarchyNameID is null || Array.IndexOf(_AutoHierarchyNameID, name) < 0;
}

namespace Game.Framework;

/// One screen module: built from its template on the first open, afterwards only shown and
/// hidden. A request made while the template is still loading is applied when it arrives.
public abstract class BaseUIModule<T_View, T_PanelView> : IUIModule
    where T_View : BaseUIView<T_PanelView>, new()
    where T_PanelView : IGView, new()
{
    protected readonly T_View selfView = new();
    protected bool haveReuse;
    protected Action actionCallBack;
    bool closeWhenLoaded;
    // Closed while it loaded: its first drawing, with the view's one-time set-up, waits for the next open.
    bool initPending;
    Transform loadParent;

    public int instanceID { get; private set; }

    public virtual UIView GetUIView() => selfView.GetUIView();
    public abstract UICanvasType CanvasType();
    public abstract UISortType SortType();
    public abstract string PrefabName();
    public abstract string[] Notification();
    public abstract void NotificationHandler(UINotification notification);

    public virtual bool IsActive => instanceID != 0 && selfView.IsActive;

    /// The view, for tests and for modules that hand it the request's data.
    public T_View View => selfView;

    public void InstanceOrReuse(Action callback)
    {
        actionCallBack = callback;
        closeWhenLoaded = false;
        if (instanceID != 0 && !selfView.GetUIView().Alive())
        {
            // The screen went with a scene it was left in (no layer to hold it): make it again.
            instanceID = 0;
            haveReuse = false;
            initPending = false;
        }
        if (!haveReuse)
        {
            InstancePrefab();
            haveReuse = true;
            return;
        }
        if (instanceID == 0) return;
        if (initPending)
        {
            initPending = false;
            Place(selfView.GetUIView().mTF);
            selfView.Show();
            selfView.OnInit();
        }
        else Reuse();
        actionCallBack?.Invoke();
    }

    /// Hides the screen; one still loading is hidden as soon as it arrives.
    public void Hide()
    {
        if (instanceID != 0) selfView.Hide();
        else if (haveReuse) closeWhenLoaded = true;
    }

    public void Reuse()
    {
        Place(selfView.GetUIView()?.mTF);
        selfView.Reuse();
    }

    void Place(Transform tf)
    {
        if (tf == null) return;
        switch (SortType())
        {
            case UISortType.Last: tf.SetAsLastSibling(); break;
            case UISortType.First: tf.SetAsFirstSibling(); break;
            default: Log.Error("未知的层 SortType() = " + SortType()); break;
        }
    }

    public void InstancePrefab()
    {
        loadParent = GetPanelRoot(CanvasType());
        FGameMain.Instance.GetSystem<ILoadAsssetSystem>().InstantiateAsync(PrefabName(), OnLoaded);
    }

    void OnLoaded(GameObject go)
    {
        var uiView = go?.GetComponent<UIView>();
        if (uiView == null)
        {
            // Left unloaded, so the next open tries again.
            Log.Error("Screen template could not be made: " + PrefabName());
            ErrorNotice.Show(ErrorNotice.Damaged("界面“" + PrefabName() + "”无法打开"));
            if (go.Alive()) Engine.Destroy(go);
            haveReuse = false;
            closeWhenLoaded = false;
            return;
        }
        Log.Info("go 加载完毕 " + PrefabName());
        if (loadParent.Alive()) go.transform.SetParent(loadParent, false);
        else Log.Error("No screen layer for " + PrefabName() + "; the screen stays at the scene root.");
        var rect = go.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
        }
        Place(go.transform);
        instanceID = go.GetInstanceID();
        uiView.mTF.localScale = Vector3.One;
        uiView.mTF.localPosition = Vector3.Zero;
        selfView.SetUIView(uiView);
        if (closeWhenLoaded)
        {
            closeWhenLoaded = false;
            initPending = true;
            selfView.Hide();
            return;
        }
        selfView.OnInit();
        actionCallBack?.Invoke();
    }

    public static Transform GetPanelRoot(UICanvasType canvasType)
    {
        var root = FGameMain.Instance.GetController<IUIModuleController>().UIRoot();
        if (root == null) return null;
        return canvasType switch
        {
            UICanvasType.BG => root.TrBgPanel,
            UICanvasType.UI => root.TrUIPanel,
            UICanvasType.Top => root.TrTopPanel,
            UICanvasType.Notice => root.TrNoticeCanvas,
            _ => null,
        };
    }
}

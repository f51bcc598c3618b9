namespace Game.Battle.Flow;

/// The camera rig: a pivot panned over the ground and turned, with the camera as its first child
/// moved along its local depth to zoom. Pan and turn follow real time; zoom smoothing follows game
/// time, so it stands still while the battle is frozen. The zoom outlives the scene in "currentZoom".
public sealed class CameraControl : MonoBehaviour
{
    public bool useTouchInput;
    public bool enableZoom = true, enableRotate = true;
    public bool scrollKey = true, scrollCursorDrag = true, scrollCursorOnEdge = true;
    public float scrollCursorOnEdgeTH = 10;
    public bool avoidClipping;
    public float scrollSpeed = 5, zoomSpeed = 5, rotateSpeed = 1;
    public bool enablePositionLimit = true;
    public float minPosX = -10, maxPosX = 10, minPosZ = -10, maxPosZ = 10;
    public bool linkPanLimitToZoom;
    public float limitExtX_ZOut = 10, limitExtZ_ZOut = 10;
    public float minZoomDistance = 8, maxZoomDistance = 30;
    public float minRotateAngle = 10, maxRotateAngle = 89;
    public bool showGizmo = true;
    /// Where the rig keeps its zoom. The hall's map rig has a narrower range and a key of its own:
    /// on the battle's key it clamped the zoom a battle left, so the next one opened at the hall's distance.
    public string zoomPrefKey = ZoomKey;

    public float currentZoom;
    public Transform camT, thisT;
    public Vector3 lastMousePos, mouseDeltaPos;
    public bool dragRotating, dragScrolling, hasObstacle;
    public bool tempDisableScrollCursorDrag;

    public static CameraControl instance;
    public static Camera mainCam;

    public const string ZoomKey = "currentZoom";

    static CameraControl() => Engine.RegisterReset(() => { instance = null; mainCam = null; });

    protected override void Awake()
    {
        thisT = transform;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        mainCam = null;
    }

    protected override void Start()
    {
        camT = thisT.childCount > 0 ? thisT.GetChild(0) : null;
        if (enableZoom && camT != null) currentZoom = PlayerPrefs.GetFloat(zoomPrefKey, camT.localPosition.Z);
        if (!(minZoomDistance < maxZoomDistance))
        {
            Log.Error("Camera zoom limits " + minZoomDistance + " and " + maxZoomDistance + " leave no range; zoom is off");
            enableZoom = false;
        }
    }

    public static Camera GetMainCam() => InitMainCamera();

    public static Camera InitMainCamera()
    {
        if (mainCam.Alive() && mainCam.isActiveAndEnabled) return mainCam;
        mainCam = Camera.main;
        if (mainCam == null) Log.Warning("Main camera not found");
        return mainCam;
    }

    public static bool IsCursorOnUI(int inputID)
    {
        var es = EventSystem.current;
        return es != null && es.IsPointerOverGameObject(inputID);
    }

    public static void DisableScrollCursorDrag()
    {
        if (instance.Alive() && UIControl.DisableCameraDragOnDragNDrop()) instance.tempDisableScrollCursorDrag = true;
    }

    public static void EnableScrollCursorDrag()
    {
        if (instance.Alive() && UIControl.DisableCameraDragOnDragNDrop()) instance.tempDisableScrollCursorDrag = false;
    }

    public void ZoomIn() { currentZoom -= 1; ClampZoom(); StoreZoom(); }
    public void ZoomOut() { currentZoom += 1; ClampZoom(); StoreZoom(); }

    float _storedZoom = float.NaN;

    /// Every zoom step stores the zoom; an unchanged value is not written again, so a still camera
    /// does not append to the preference journal every frame.
    void StoreZoom()
    {
        if (currentZoom == _storedZoom) return;
        _storedZoom = currentZoom;
        PlayerPrefs.SetFloat(zoomPrefKey, currentZoom);
    }

    void ClampZoom() => currentZoom = Math.Clamp(currentZoom, -maxZoomDistance, -Math.Min(minZoomDistance, maxZoomDistance));

    /// The pan limits as (min, max), widened towards the closest zoom when linked to it.
    public Vector2 GetLimitX() => Limit(minPosX, maxPosX, limitExtX_ZOut);
    public Vector2 GetLimitZ() => Limit(minPosZ, maxPosZ, limitExtZ_ZOut);

    Vector2 Limit(float min, float max, float extOut)
    {
        if (!linkPanLimitToZoom || camT == null || !(maxZoomDistance > minZoomDistance)) return new Vector2(min, max);
        float t = (MathF.Abs(camT.localPosition.Z) - minZoomDistance) / (maxZoomDistance - minZoomDistance);
        float ext = extOut * (1 - t);
        return new Vector2(min - ext, max + ext);
    }

    protected override void Update()
    {
        if (camT == null) return;
        if (useTouchInput) TouchInput(); else MouseInput();
    }

    /// The pointer in pixels from the bottom-left, y up.
    static Vector3 PointerUp() => new(Input.mousePosition.X, Input.mousePosition.Y, 0);

    /// A drag with a mouse button that went down off the interface: true while it is held, with
    /// the pointer's move since the last frame in mouseDeltaPos.
    bool Drag(int button, ref bool dragging)
    {
        if (Input.GetMouseButtonDown(button) && !IsCursorOnUI(-1)) { dragging = true; lastMousePos = PointerUp(); }
        bool held = Input.GetMouseButton(button) && dragging;
        if (held)
        {
            var p = PointerUp();
            mouseDeltaPos = p - lastMousePos;
            lastMousePos = p;
        }
        if (Input.GetMouseButtonUp(button)) dragging = false;
        return held;
    }

    void MouseInput()
    {
        if (enableRotate)
        {
            if (Drag(1, ref dragRotating) && mouseDeltaPos != Vector3.Zero)
            {
                var e = thisT.eulerAngles;
                float pitch = e.X > 180 ? e.X - 360 : e.X;
                thisT.rotation = MathX.Euler(Math.Clamp(pitch - rotateSpeed * mouseDeltaPos.Y, minRotateAngle, maxRotateAngle), e.Y + rotateSpeed * mouseDeltaPos.X, 0);
            }
        }
        bool drag = scrollCursorDrag && !tempDisableScrollCursorDrag;
        if (scrollSpeed != 0 && (scrollKey || drag || scrollCursorOnEdge))
        {
            float moveH = 0, moveV = 0;
            if (scrollKey)
            {
                float h = Input.GetAxisRaw("Horizontal"), v = Input.GetAxisRaw("Vertical");
                if ((h != 0 || v != 0) && !ScreenOverMap())
                {
                    if (h != 0) moveH = h;
                    if (v != 0) moveV = v;
                }
            }
            if (drag && Drag(0, ref dragScrolling))
            {
                moveH = -0.1f * mouseDeltaPos.X;
                moveV = -0.1f * mouseDeltaPos.Y;
            }
            if (scrollCursorOnEdge && Application.isFocused)
            {
                var p = PointerUp();
                float edgeH = 0, edgeV = 0;
                if (p.X >= Screen.width - scrollCursorOnEdgeTH) edgeH = 1;
                else if (p.X <= scrollCursorOnEdgeTH) edgeH = -1;
                if (p.Y >= Screen.height - scrollCursorOnEdgeTH) edgeV = 1;
                else if (p.Y <= scrollCursorOnEdgeTH) edgeV = -1;
                if ((edgeH != 0 || edgeV != 0) && !ScreenOverMap())
                {
                    if (edgeH != 0) moveH = edgeH;
                    if (edgeV != 0) moveV = edgeV;
                }
            }
            Pan(moveH, moveV);
        }
        if (enableZoom)
        {
            float wheel = Input.GetAxis("Mouse ScrollWheel");
            // A wheel turned over the interface scrolls it; the map behind stays as it is.
            if (wheel != 0 && !IsCursorOnUI(-1)) { currentZoom += wheel * zoomSpeed; ClampZoom(); }
            ZoomStep();
        }
    }

    static readonly List<RaycastResult> _hits = new();
    static readonly PointerEventData _probe = new();

    /// Whether a screen lies over the map: a widget that takes the pointer and fills the whole
    /// window, the backdrop every panel and dialog lays under itself. Keys and screen edges then
    /// leave the map alone, as the pointer's own drag and wheel do over any widget.
    static bool ScreenOverMap()
    {
        var es = EventSystem.current;
        if (es == null) return false;
        _probe.position = new Vector2(Screen.width / 2f, Screen.height / 2f);
        es.RaycastAll(_probe, _hits);
        bool covered = false;
        foreach (var hit in _hits)
        {
            var rt = hit.gameObject != null ? hit.gameObject.GetComponent<RectTransform>() : null;
            if (rt == null) continue;
            var r = rt.GetScreenRect();
            if (r.xMin <= 1 && r.yMin <= 1 && r.xMax >= Screen.width - 1 && r.yMax >= Screen.height - 1) { covered = true; break; }
        }
        _hits.Clear();
        return covered;
    }

    void TouchInput()
    {
        if (scrollCursorDrag && !tempDisableScrollCursorDrag && scrollSpeed != 0)
        {
            float moveH = 0, moveV = 0;
            if (Input.touchCount > 0 && Input.touchCount < 2)
            {
                var t = Input.GetTouch(0);
                if (t.phase == TouchPhase.Began && !IsCursorOnUI(t.fingerId)) dragScrolling = true;
                else if (dragScrolling && t.phase is TouchPhase.Moved or TouchPhase.Stationary)
                {
                    moveH = -0.1f * t.deltaPosition.X;
                    moveV = -0.1f * t.deltaPosition.Y;
                }
                else if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) dragScrolling = false;
            }
            else dragScrolling = false;
            Pan(moveH, moveV);
        }
        if (enableZoom)
        {
            if (Input.touchCount == 2)
            {
                var a = Input.GetTouch(0); var b = Input.GetTouch(1);
                var pa = a.position - a.deltaPosition; var pb = b.position - b.deltaPosition;
                if (AngleBetween(pa, pb) < 15)
                {
                    currentZoom += (Vector2.Distance(pa, pb) - Vector2.Distance(a.position, b.position)) * zoomSpeed * 0.1f;
                    ClampZoom();
                }
            }
            ZoomStep();
        }
        if (enableRotate && Input.touchCount == 2)
        {
            var a = Input.GetTouch(0); var b = Input.GetTouch(1);
            var m = (Normalized(a.deltaPosition) + Normalized(new Vector2(b.deltaPosition.X, b.deltaPosition.Y))) / 2;
            var e = thisT.eulerAngles;
            float pitch = e.X > 180 ? e.X - 360 : e.X;
            thisT.rotation = MathX.Euler(Math.Clamp(pitch - m.Y * rotateSpeed, minRotateAngle, maxRotateAngle), e.Y + m.X * rotateSpeed, 0);
        }
    }

    static Vector2 Normalized(Vector2 v) => v.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(v);

    static float AngleBetween(Vector2 a, Vector2 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / (la * lb), -1, 1)) * MathX.Rad2Deg;
    }

    void Pan(float moveH, float moveV)
    {
        float yaw = thisT.eulerAngles.Y;
        var yawRot = MathX.Euler(0, yaw, 0);
        float dt = Time.unscaledDeltaTime;
        if (moveH != 0) thisT.position += Vector3.Transform(Vector3.UnitX, yawRot) * scrollSpeed * dt * moveH;
        if (moveV != 0) thisT.position += Vector3.Transform(Vector3.UnitZ, yawRot) * scrollSpeed * dt * moveV;
        if (!enablePositionLimit || (moveH == 0 && moveV == 0 && !linkPanLimitToZoom)) return;
        var lx = GetLimitX(); var lz = GetLimitZ();
        var p = thisT.position;
        thisT.position = new Vector3(Math.Clamp(p.X, lx.X, Math.Max(lx.X, lx.Y)), p.Y, Math.Clamp(p.Z, lz.X, Math.Max(lz.X, lz.Y)));
    }

    void ZoomStep()
    {
        var lp = camT.localPosition;
        if (avoidClipping)
        {
            var target = thisT.TransformPoint(new Vector3(0, 0, currentZoom));
            var dir = target - thisT.position;
            float dist = dir.Length();
            RaycastHit hit = default;
            hasObstacle = dist > 1e-6f && Physics.Raycast(thisT.position, dir / dist, out hit, dist);
            if (hasObstacle)
            {
                camT.localPosition = new Vector3(lp.X, lp.Y, MathX.Lerp(lp.Z, -0.85f * hit.distance, Time.deltaTime * 50));
                StoreZoom();
                return;
            }
        }
        ClampZoom();
        camT.localPosition = new Vector3(lp.X, lp.Y, MathX.Lerp(lp.Z, currentZoom, Time.deltaTime * 4));
        StoreZoom();
    }
}

using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>
/// An animated piece of screen on a canvas object. It captures its resting position, rotation, scale and
/// opacity when it wakes, plays its in-animations to appear and its out-animations to disappear, switches
/// its canvas and ray-caster around them, can deactivate its object once hidden, and raises four events on
/// the way. All timing runs on real time, so menus animate while the game is paused.
/// </summary>
public partial class UIElement : Component
{
    public const string LOOP_ANIMATIONS_ID = "UIElementLoopAnimations";

    /// <summary>The nearest panel manager on this object or its parents, found when the element wakes.</summary>
    [NonSerialized]
    public IUiManager? UIManager;

    /// <summary>Deactivate the object at the end of a hide (when the caller passes it through).</summary>
    public bool disableWhenHidden;

    /// <summary>Keep the canvas and ray-caster on after a hide.</summary>
    public bool dontDisableCanvasWhenHidden;

    /// <summary>Switch the ray-caster off for good when the element wakes.</summary>
    public bool disableGraphicRaycaster;

    public bool useCustomStartAnchoredPosition;
    public Vector3 customStartAnchoredPosition;

    /// <summary>Make the child canvases rebuild their layout on enable and show.</summary>
    public bool executeLayoutFix;

    /// <summary>Kept for the designer; registration with the manager does nothing.</summary>
    public bool autoRegister = true;

    /// <summary>Whether the element is shown, or being shown.</summary>
    public bool isVisible = true;

    [NonSerialized]
    public bool containsChildUIElements;

    public Anim inAnimations = new(Anim.AnimationType.In);
    public GameEvent OnInAnimationsStart = new();
    public GameEvent OnInAnimationsFinish = new();
    public string inAnimationsPresetCategoryName = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string inAnimationsPresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool loadInAnimationsPresetAtRuntime;

    public Anim outAnimations = new(Anim.AnimationType.Out);
    public GameEvent OnOutAnimationsStart = new();
    public GameEvent OnOutAnimationsFinish = new();
    public string outAnimationsPresetCategoryName = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string outAnimationsPresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool loadOutAnimationsPresetAtRuntime;

    /// <summary>Real seconds added before deactivating or switching off after a hide.</summary>
    public float disableTimeBuffer = 0.05f;

    public Vector3 startPosition;

    public Vector3 startRotation;

    public Vector3 startScale;

    public float startAlpha;

    // Copies of a woken element keep its resting state rather than whatever it shows at the time of copying.
    private bool restCaptured;

    [NonSerialized]
    private bool ready;

    [NonSerialized]
    private RectTransform? m_rectTransform;

    [NonSerialized]
    private Canvas? m_canvas;

    [NonSerialized]
    private GraphicRaycaster? m_graphicRaycaster;

    [NonSerialized]
    private CanvasGroup? m_canvasGroup;

    [NonSerialized]
    private Routine? cShow;

    [NonSerialized]
    private Routine? cHide;

    [NonSerialized]
    private Canvas[] childCanvas = [];

    [NonSerialized]
    private LayoutGroup[] layoutGroups = [];

    [NonSerialized]
    protected WaitRealSeconds? waitDelay;

    [NonSerialized]
    protected WaitRealSeconds? waitDuration;

    public RectTransform RectTransform => m_rectTransform ??= Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public Canvas Canvas => m_canvas ??= GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();

    public GraphicRaycaster GraphicRaycaster => m_graphicRaycaster ??= GetComponent<GraphicRaycaster>() ?? SceneObject.AddComponent<GraphicRaycaster>();

    public CanvasGroup CanvasGroup => m_canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public bool InAnimationsEnabled => inAnimations.Enabled;

    public bool OutAnimationsEnabled => outAnimations.Enabled;

    /// <summary>The position the element rests at: the custom start when asked for, else the captured one.</summary>
    protected Vector3 RestingPosition => useCustomStartAnchoredPosition ? customStartAnchoredPosition : startPosition;

    /// <summary>Set-up when the element's first frame comes: child detection and the event waits.</summary>
    public virtual void SetupElement()
    {
        containsChildUIElements = GetComponentsInChildren<UIElement>().Length > 1;
        waitDelay ??= new WaitRealSeconds(inAnimations.StartDelay);
        waitDuration ??= new WaitRealSeconds(inAnimations.TotalDuration);
    }

    /// <summary>Activates the object when needed, then shows the element.</summary>
    public void ExecuteShow(bool instantAction)
    {
        if (!this.Exists())
        {
            return;
        }
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(true);
        }
        Show(instantAction);
    }

    public void ShowUiElement() => ExecuteShow(false);

    public void ShowUiElement(bool instantAction) => ExecuteShow(instantAction);

    public void HideUiElement() => Hide(false, disableWhenHidden);

    public void HideUiElement(bool instantAction) => Hide(instantAction, disableWhenHidden);

    public void ExecuteHide(bool instantAction) => Hide(instantAction, disableWhenHidden);

    /// <summary>Hides, deactivating the object afterwards when <see cref="disableWhenHidden"/> is set.</summary>
    public void Hide(bool instantAction) => Hide(instantAction, disableWhenHidden);

    /// <summary>Puts the element exactly at rest and makes the layout groups below it lay out again.</summary>
    public void ResetRectTransform()
    {
        UIAnimator.ResetTarget(RectTransform, RestingPosition, startRotation, startScale, startAlpha, true);
        var missing = false;
        foreach (var group in layoutGroups)
        {
            if (!group.Exists())
            {
                missing = true;
                continue;
            }
            group.Enabled = false;
            group.Enabled = true;
        }
        if (missing)
        {
            layoutGroups = [.. layoutGroups.Where(g => g.Exists())];
        }
    }

    /// <summary>Before the in-tweens: the resting rotation and scale, and the position and opacity the tweens will not set.</summary>
    public void ResetBeforeShow(bool resetPosition, bool resetAlpha)
    {
        if (resetPosition)
        {
            RectTransform.AnchoredPosition3D = RestingPosition;
        }
        RectTransform.EulerAngles = startRotation;
        RectTransform.LocalScale = startScale;
        if (resetAlpha && m_canvasGroup is not null)
        {
            m_canvasGroup.Alpha = 1f;
        }
    }

    public void MoveToCustomStartPosition() => RectTransform.AnchoredPosition3D = customStartAnchoredPosition;

    /// <summary>When <see cref="executeLayoutFix"/> is set, switches every canvas below off and on, which rebuilds their layout.</summary>
    public void ExecuteLayoutFix()
    {
        if (!executeLayoutFix)
        {
            return;
        }
        childCanvas = GetComponentsInChildren<Canvas>();
        foreach (var canvas in childCanvas)
        {
            canvas.Enabled = !canvas.Enabled;
            canvas.Enabled = !canvas.Enabled;
        }
    }

    public void ToggleCanvasAndGraphicRaycaster(bool isEnabled)
    {
        Canvas.Enabled = isEnabled;
        if (!disableGraphicRaycaster)
        {
            GraphicRaycaster.Enabled = isEnabled;
        }
    }

    /// <summary>Replaces the in-animations with a copy of the named preset, when asked to and when it exists.</summary>
    public void LoadRuntimeInAnimationsPreset()
    {
        if (loadInAnimationsPresetAtRuntime && UIAnimatorUtil.GetInAnim(inAnimationsPresetCategoryName, inAnimationsPresetName) is { } preset)
        {
            inAnimations = preset;
        }
    }

    /// <summary>Replaces the out-animations with a copy of the named preset, when asked to and when it exists.</summary>
    public void LoadRuntimeOutAnimationsPreset()
    {
        if (loadOutAnimationsPresetAtRuntime && UIAnimatorUtil.GetOutAnim(outAnimationsPresetCategoryName, outAnimationsPresetName) is { } preset)
        {
            outAnimations = preset;
        }
    }

    /// <summary>Set-up-time reset: the element's canvas sorts on its own.</summary>
    public void Reset() => Canvas.OverrideSorting = true;

    protected override void OnWake() => CaptureRestingState();

    /// <summary>
    /// Finds the components and the manager, and takes the resting state, once: when the element wakes, or
    /// earlier when something shows or hides it before its wake-up (a manager that wakes first hides its
    /// backgrounds at once), so that a hide never becomes the resting state. A copy of a woken element
    /// keeps the resting state it was copied with.
    /// </summary>
    protected void CaptureRestingState()
    {
        if (ready)
        {
            return;
        }
        ready = true;
        _ = RectTransform;
        _ = Canvas;
        _ = CanvasGroup;
        _ = GraphicRaycaster;
        if (disableGraphicRaycaster)
        {
            GraphicRaycaster.Enabled = false;
        }
        if (!restCaptured)
        {
            restCaptured = true;
            startPosition = useCustomStartAnchoredPosition ? customStartAnchoredPosition : RectTransform.AnchoredPosition3D;
            startRotation = RectTransform.LocalEulerAngles;
            startScale = RectTransform.LocalScale;
            startAlpha = m_canvasGroup?.Alpha ?? 1f;
        }
        childCanvas = GetComponentsInChildren<Canvas>();
        layoutGroups = GetComponentsInChildren<LayoutGroup>();
        UIManager = GetComponentInParent<IUiManager>();
        LoadRuntimeInAnimationsPreset();
        LoadRuntimeOutAnimationsPreset();
    }

    protected override void OnEnabled()
    {
        ExecuteLayoutFix();
        if (useCustomStartAnchoredPosition)
        {
            MoveToCustomStartPosition();
        }
    }

    protected override void OnFirstFrame()
    {
        OnInAnimationsStart.AddListener(InAnimationsStart);
        OnInAnimationsFinish.AddListener(InAnimationsFinish);
        OnOutAnimationsStart.AddListener(OutAnimationsStart);
        OnOutAnimationsFinish.AddListener(OutAnimationsFinish);
        SetupElement();
    }

    protected override void OnDestroyed()
    {
        OnInAnimationsStart.RemoveListener(InAnimationsStart);
        OnInAnimationsFinish.RemoveListener(InAnimationsFinish);
        OnOutAnimationsStart.RemoveListener(OutAnimationsStart);
        OnOutAnimationsFinish.RemoveListener(OutAnimationsFinish);
    }
}

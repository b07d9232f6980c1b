/*
 * Holds a button's settings and shared state and ties its life cycle to the click and idle loop
 * code. On waking it captures the resting position, rotation, scale and opacity and then loads
 * presets; the first frame resets the transform to that state and starts the idle loop unless the
 * button is selected. Animations and resets all work from the captured values, so the capture has
 * to come before them. Disabling stops the loop, closes the click window and releases a timed
 * lock, so the button comes back ready for use.
 */
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>
/// The kit's button behaviour beside the engine's button: a click is registered at most once per short
/// window, plays a punch or state animation, fires <see cref="OnClick"/> (after the animation when asked),
/// deselects the button and can lock it for a moment. While idle and unselected it can play a normal loop.
/// All waits run on real time.
/// </summary>
public partial class UIButton : Component, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// Seconds, like the two constants below.
    /// </summary>
    public const float BETWEEN_CLICKS_DISABLE_INTERVAL = 0.4f;
    public const float DOUBLE_CLICK_REGISTER_INTERVAL = 0.2f;
    public const float DESELECT_BUTTON_DELAY = 0.1f;
    /// <summary>
    /// Names the idle loop's tweens; starting and stopping must pass the same id, or the stop would
    /// not find them.
    /// </summary>
    public const string NORMAL_LOOP_ID = "ButtonNormalLoop";

    private const string LogPrefix = "[UIButton] - ";

    /// <summary>
    /// Instant acts at the end of the click's frame; Delayed acts when the click window runs out,
    /// so a second click can still cancel it. Reset casts the settings value to this enum, so its
    /// numbers must stay in step with the settings.
    /// </summary>
    public enum SingleClickMode
    {
        Instant = 0,
        Delayed = 1,
    }

    /// <summary>
    /// Chooses which of onClickPunch and onClickState a click plays and which preset is loaded on
    /// waking. Reset casts to this enum as well, so the numbers matter.
    /// </summary>
    public enum ButtonAnimationType
    {
        Punch = 0,
        State = 1,
    }

    public enum ButtonActionType
    {
        OnClick = 0,
    }

    public enum ButtonClickType
    {
        OnClick = 0,
    }

    public bool debug;
    public string buttonName = KitUI.DEFAULT_BUTTON_NAME;
    /// <summary>
    /// When false, a click whose window runs out undisturbed locks the button for
    /// disableButtonInterval. With the defaults of 0.2 and 0.4 seconds it is usable again roughly
    /// 0.6 seconds after the click.
    /// </summary>
    public bool allowMultipleClicks = true;
    public bool deselectButtonOnClick = true;
    public float disableButtonInterval = BETWEEN_CLICKS_DISABLE_INTERVAL;
    public bool useOnClickAnimations = true;
    public bool waitForOnClickAnimation = true;
    public SingleClickMode singleClickMode = SingleClickMode.Instant;
    public bool customOnClickSound;
    public UiEvent OnClick = new();
    public ButtonAnimationType onClickAnimationType = ButtonAnimationType.Punch;
    public string onClickPunchPresetCategory = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string onClickPunchPresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool loadOnClickPunchPresetAtRuntime;
    public Punch onClickPunch = new();
    public string onClickStatePresetCategory = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string onClickStatePresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool loadOnClickStatePresetAtRuntime;
    public Anim onClickState = new(Anim.AnimationType.State);
    public bool useOnDoubleClick;
    public float doubleClickRegisterInterval = DOUBLE_CLICK_REGISTER_INTERVAL;
    /// <summary>
    /// Seconds elapsed in the open click window; zero when no window is open.
    /// </summary>
    public float doubleClickTimeoutCounter;
    /// <summary>
    /// True while a click window is open. A second click sets it to false to tell the waiting
    /// routine to give up.
    /// </summary>
    public bool clickedOnce;
    public bool useOnLongClick;
    public string normalLoopPresetCategory = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string normalLoopPresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool loadNormalLoopPresetAtRuntime;
    public Loop normalLoop = new();
    /// <summary>
    /// Keeps StartNormalLoop and StopNormalLoop from acting twice, since selection, enabling and
    /// the first frame can all ask for the loop.
    /// </summary>
    public bool normalLoopIsPlaying;

    [NonSerialized]
    private RectTransform? m_rectTransform;

    [NonSerialized]
    private Button? m_button;

    /// <summary>
    /// The resting state that resets and animations return to. Until OnWake captures it these
    /// fields hold their defaults or serialized values, so a reset before then would not restore
    /// the real pose.
    /// </summary>
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 startScale;
    public float startAlpha;

    /// <summary>
    /// Set only while a timed lock is running, which is how OnDisabled tells that lock from a plain
    /// DisableButton call.
    /// </summary>
    [NonSerialized]
    private Routine? cDisableButton;

    [NonSerialized]
    private WaitRealSeconds? waitDelaySelect;

    [NonSerialized]
    private WaitRealSeconds? waitDelayClick;

    [NonSerialized]
    private WaitRealSeconds? waitDuration;

    [NonSerialized]
    private WaitEndOfFrame? waitForEndOfFrame;

    public bool Initialized { get; private set; }

    public bool isControlledByLayoutGroup;

    /// <summary>
    /// Looked up on first use and then cached; a missing component is added, so callers need no
    /// null check.
    /// </summary>
    public RectTransform RectTransform => m_rectTransform ??= Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public Button Button => m_button ??= GetComponent<Button>() ?? SceneObject.AddComponent<Button>();

    /// <summary>The engine button's interactable flag; the engine deselects a button that stops being interactable.</summary>
    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    /// <summary>Whether the event system's selected object is this button's; makes an event system when there is none.</summary>
    public bool IsSelected
    {
        get
        {
            // Reading this property can therefore add an object to the scene.
            if (EventSystem.Current is null)
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
            }
            // Current is tested again, and the answer is false if there is still no current event
            // system.
            return EventSystem.Current is { } system && system.CurrentSelectedObject == SceneObject;
        }
    }

    /// <summary>
    /// The resting state is captured first, before anything here can animate or reset the button.
    /// </summary>
    protected override void OnWake()
    {
        CaptureRestingState();
        waitForEndOfFrame = WaitEndOfFrame.Instance;
        LoadPresets();
    }

    /// <summary>
    /// Resets before starting the loop, so that idling begins from the resting pose. A button that
    /// is already selected stays still, and OnDeselect starts its loop later.
    /// </summary>
    protected override void OnFirstFrame()
    {
        StartRoutine(CapturePositionWhenLaidOut());
        ResetRectTransform();
        if (!IsSelected)
        {
            StartNormalLoop(false);
        }
        // From now on OnEnabled does the reset and loop start itself.
        Initialized = true;
    }

    protected override void OnEnabled()
    {
        // Each enabling takes the position again, since the layout may have moved the button in
        // the meantime.
        StartRoutine(CapturePositionWhenLaidOut());
        // Before the first frame has run, only the capture above is scheduled, and OnFirstFrame
        // does the rest.
        if (Initialized)
        {
            ResetRectTransform();
            if (!IsSelected)
            {
                StartNormalLoop(false);
            }
        }
    }

    protected override void OnDisabled()
    {
        // Comes with a reset to the resting pose, but only if the loop was playing.
        StopNormalLoop();
        // A click window left open would swallow the next click after the button comes back.
        clickedOnce = false;
        doubleClickTimeoutCounter = 0f;
        // The lock's routine would have unlocked the button at its end; once it is stopped, that
        // has to be done here or the button would stay locked. A button disabled through
        // DisableButton() has no handle and stays disabled.
        if (cDisableButton is not null)
        {
            StopRoutine(cDisableButton);
            cDisableButton = null;
            EnableButton();
        }
    }

    /// <summary>Does nothing: the click is wired through <see cref="OnClick"/>.</summary>
    public void AddActionsListeners()
    {
    }

    /// <summary>Copies the button defaults of the kit's settings asset into this button, when the asset exists.</summary>
    public void Reset()
    {
        // Without a settings asset the current values are kept.
        if (KitUISettings.Instance is not { } settings)
        {
            return;
        }
        allowMultipleClicks = settings.UIButton_allowMultipleClicks;
        disableButtonInterval = settings.UIButton_disableButtonInterval;
        deselectButtonOnClick = settings.UIButton_deselectButtonOnClick;
        useOnClickAnimations = settings.UIButton_useOnClickAnimations;
        waitForOnClickAnimation = settings.UIButton_waitForOnClickAnimation;
        singleClickMode = (SingleClickMode)settings.UIButton_singleClickMode;
        onClickAnimationType = (ButtonAnimationType)settings.UIButton_onClickAnimationType;
        onClickPunchPresetCategory = settings.UIButton_onClickPunchPresetCategory;
        onClickPunchPresetName = settings.UIButton_onClickPunchPresetName;
        loadOnClickPunchPresetAtRuntime = settings.UIButton_loadOnClickPunchPresetAtRuntime;
        onClickStatePresetCategory = settings.UIButton_onClickStatePresetCategory;
        onClickStatePresetName = settings.UIButton_onClickStatePresetName;
        loadOnClickStatePresetAtRuntime = settings.UIButton_loadOnClickStatePresetAtRuntime;
        normalLoopPresetCategory = settings.UIButton_normalLoopPresetCategory;
        normalLoopPresetName = settings.UIButton_normalLoopPresetName;
        loadNormalLoopPresetAtRuntime = settings.UIButton_loadNormalLoopPresetAtRuntime;
    }

    private void CaptureRestingState()
    {
        startPosition = RectTransform.AnchoredPosition3D;
        startRotation = RectTransform.LocalEulerAngles;
        startScale = RectTransform.LocalScale;
        // Without a canvas group the element counts as fully opaque, so the resting opacity is 1.
        startAlpha = GetComponent<CanvasGroup>()?.Alpha ?? 1f;
    }

    /// <summary>
    /// Runs only on waking, so preset names or load flags changed later have no effect on the
    /// button. Each load falls back to the value already set when the preset is not found.
    /// </summary>
    private void LoadPresets()
    {
        // Only the preset of the chosen animation type is loaded, and neither is when click
        // animations are off.
        if (useOnClickAnimations && onClickAnimationType == ButtonAnimationType.Punch && loadOnClickPunchPresetAtRuntime)
        {
            onClickPunch = UIAnimatorUtil.GetPunch(onClickPunchPresetCategory, onClickPunchPresetName) ?? onClickPunch;
        }
        if (useOnClickAnimations && onClickAnimationType == ButtonAnimationType.State && loadOnClickStatePresetAtRuntime)
        {
            onClickState = UIAnimatorUtil.GetStateAnim(onClickStatePresetCategory, onClickStatePresetName) ?? onClickState;
        }
        if (loadNormalLoopPresetAtRuntime)
        {
            normalLoop = UIAnimatorUtil.GetLoop(normalLoopPresetCategory, normalLoopPresetName) ?? normalLoop;
        }
    }

    // The layout places its children only after a couple of frames, so the resting position is taken again then.
    private System.Collections.IEnumerator CapturePositionWhenLaidOut()
    {
        yield return null;
        yield return null;
        if (Transform.Parent is { } parent)
        {
            isControlledByLayoutGroup = parent.SceneObject.GetComponent<LayoutGroup>() is not null;
            // Outside a layout group the position captured on waking stands. Rotation, scale and
            // opacity are not taken again in either case.
            if (isControlledByLayoutGroup)
            {
                startPosition = RectTransform.AnchoredPosition3D;
            }
        }
    }
}

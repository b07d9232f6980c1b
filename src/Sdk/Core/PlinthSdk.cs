using System.Globalization;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// Entry point of the publisher SDK: start-up of its services at launch, the session state it keeps, and
/// the analytics log API (see the LogApi partial). All members are static and run on the main thread.
/// </summary>
public static partial class PlinthSdk
{
    /// <summary>Stored text key of the first-launch Unix seconds.</summary>
    public const string PREF_TIME_FIRST_OPEN = "pref_time_first_open";

    /// <summary>Stored integer key of the launch counter.</summary>
    public const string PREF_SESSION = "pref_session";

    /// <summary>Stored integer key of the play counter.</summary>
    public const string PREF_COUNT_PLAY = "pref_count_play";

    private static readonly WorldLocal<SdkState> State = new(static () => new SdkState());

    /// <summary>Unix seconds of the first launch on this device.</summary>
    public static long timeFirstOpen
    {
        get => State.Value.TimeFirstOpen;
        set => State.Value.TimeFirstOpen = value;
    }

    /// <summary>True once <see cref="InitOnStartup"/> has run to its end.</summary>
    public static bool isInitialized
    {
        get => State.Value.IsInitialized;
        set => State.Value.IsInitialized = value;
    }

    /// <summary>A/B test id mixed into the version code; negative means none.</summary>
    public static int abTestId
    {
        get => State.Value.AbTestId;
        set => State.Value.AbTestId = value;
    }

    /// <summary>Number of this launch, 1 on the first.</summary>
    public static int session
    {
        get => State.Value.Session;
        set => State.Value.Session = value;
    }

    /// <summary>Plays started on this device.</summary>
    public static int countPlay
    {
        get => State.Value.CountPlay;
        set => State.Value.CountPlay = value;
    }

    /// <summary>Stores the A/B test id used by the version-code rule.</summary>
    public static void SetAbTestId(int abTestId) => State.Value.AbTestId = abTestId;

    /// <summary>
    /// Starts the SDK: counts the session, remembers the first launch, then starts the log client, the
    /// attribution wrapper, the analytics wrapper and the advertisement facade, in that order. Start-up runs
    /// once per process; a later call is logged and ignored. A missing attribution token stops it after the
    /// log client and reaches the caller as a <see cref="PlinthConfigException"/>.
    /// </summary>
    public static void InitOnStartup()
    {
        var state = State.Value;
        if (state.StartupBegun)
        {
            Marrowby.Engine.Log.Warning("Plinth SDK already started; InitOnStartup ignored");
            return;
        }
        state.StartupBegun = true;

        Marrowby.Engine.Log.Info("Plinth SDK RuntimeInit");
        timeFirstOpen = ReadFirstOpen();
        if (timeFirstOpen == 0)
        {
            timeFirstOpen = AppUtils.CurrentTimeSeconds();
            SdkPrefs.SetString(PREF_TIME_FIRST_OPEN, timeFirstOpen.ToString(CultureInfo.InvariantCulture));
        }
        countPlay = SdkPrefs.GetInt(PREF_COUNT_PLAY, 0);
        session = SdkPrefs.GetInt(PREF_SESSION, 0) + 1;
        SdkPrefs.SetInt(PREF_SESSION, session);
        Marrowby.Engine.Log.Info("Game Start Session " + session.ToString(CultureInfo.InvariantCulture));

        PlinthLog.Init(null);
        AdjustManager.Init();
        FirebaseManager.Init();
        PlinthAdsSdk.InitAds();
        isInitialized = true;
    }

    /// <summary>Shows the rating request when its rules allow.</summary>
    public static void ShowRating() => PopupRating.ShowRate();

    // A damaged store can hold text that is not a number; it counts as "not yet recorded".
    private static long ReadFirstOpen()
    {
        var text = SdkPrefs.GetString(PREF_TIME_FIRST_OPEN, "0");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            return seconds;
        }
        Marrowby.Engine.Log.Warning($"Stored {PREF_TIME_FIRST_OPEN} '{text}' is not a number; the first launch is recorded again");
        return 0;
    }

    private sealed class SdkState
    {
        public long TimeFirstOpen;
        public bool IsInitialized;
        public int AbTestId = -1;
        public int Session = 1;
        public int CountPlay;
        public bool StartupBegun;
        public float LastTimeLogAds;
        public float LastTimeLogPlay;
    }
}

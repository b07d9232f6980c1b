using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The local mediation's full-screen advertisement: a labelled card with a game tip that stays up for
/// <see cref="DURATION"/> real seconds. While it is up, game time stands still and the card takes every
/// pointer; it survives scene loads. A rewarded card grants its reward only when it runs to its end;
/// closing it early gives none.
/// </summary>
public sealed partial class HouseAdCard : Component
{
    /// <summary>Real seconds a card stays up.</summary>
    public const float DURATION = 2.5f;

    /// <summary>Tips shown in turn, one a card.</summary>
    public static readonly string[] Tips =
    [
        "Grandma naps for thirty seconds at a time. Eat fast, then hide before she wakes!",
        "Closed doors slow Grandma down. Slip through and shut them behind you.",
        "Carry loot to the car one piece at a time: heavy arms make slow feet.",
        "A thrown pillow stuns the thief long enough to grab back what he stole.",
        "In the poison duel, watch your rival's face: a wince gives the bad candy away.",
        "Boosters stack: a jetpack after a speed-up clears a whole room in one hop.",
    ];

    private static readonly WorldLocal<int> NextTip = new();

    private Action<HouseAdCard, bool>? _closed;
    private float _savedScale = 1f;
    private bool _finished;

    public MediationFormat Format { get; private set; }

    public string AdUnitId { get; private set; } = "";

    /// <summary>The tip this card shows.</summary>
    public string Tip { get; private set; } = "";

    /// <summary>Real seconds the card has been up.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The label at the top of the card, which says what it is.</summary>
    public string Label => Format == MediationFormat.Rewarded ? "Advertisement · reward in " + SecondsLeftText : "Advertisement";

    private string SecondsLeftText => MathF.Ceiling(MathF.Max(0f, DURATION - Elapsed)).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " s";

    /// <summary>Puts a card up; <paramref name="closed"/> gets whether it ran to its end.</summary>
    public static HouseAdCard Open(MediationFormat format, string adUnitId, Action<HouseAdCard, bool> closed)
    {
        var o = new SceneObject("HouseAdCard");
        KeepAcrossLoads(o);
        var card = o.AddComponent<HouseAdCard>();
        card.Format = format;
        card.AdUnitId = adUnitId;
        card._closed = closed;
        card.Tip = Tips[NextTip.Value % Tips.Length];
        NextTip.Value++;
        card._savedScale = GameTime.Scale;
        GameTime.Scale = 0f;
        card.BuildView();
        return card;
    }

    /// <summary>The close button: before the end a rewarded card gives no reward.</summary>
    public void Close() => Finish(Elapsed >= DURATION);

    protected override void OnFrame()
    {
        if (_finished)
        {
            return;
        }
        // Play stays frozen even if something sets the scale while the card is up.
        GameTime.Scale = 0f;
        Elapsed += GameTime.UnscaledDelta;
        if (Elapsed >= DURATION)
        {
            Finish(true);
            return;
        }
        RefreshView();
    }

    protected override void OnDestroyed()
    {
        if (!_finished)
        {
            Finish(false);
        }
    }

    private void Finish(bool watchedToEnd)
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        GameTime.Scale = _savedScale;
        Destroy(SceneObject);
        _closed?.Invoke(this, watchedToEnd);
    }
}

/*
 * Forwards each property to SetState, Crossfade or GetState with a fixed layer index, so an
 * assignment acts on the animator at once and stores nothing here. The value's type picks the
 * overload: a string is a state name, an int a state hash. Without an animator, setters do nothing
 * and getters return 0.
 */
namespace Tessel;

/// <summary>One property of each kind per layer, for designer wiring.</summary>
public sealed partial class AnimatorLayerState
{
    public string State_0
    {
        set => SetState(0, value);
    }

    /// <summary>
    /// Passes no duration, so the fade takes defaultCrossfadeDuration as it stands at the
    /// assignment.
    /// </summary>
    public string State_0_Crossfade
    {
        set => Crossfade(0, value);
    }

    public int State_0_Int
    {
        get => GetState(0);
        set => SetState(0, value);
    }

    public int State_0_Int_Crossfade
    {
        get => GetState(0);
        set => Crossfade(0, value);
    }

    public string State_1
    {
        set => SetState(1, value);
    }

    public string State_1_Crossfade
    {
        set => Crossfade(1, value);
    }

    public int State_1_Int
    {
        get => GetState(1);
        set => SetState(1, value);
    }

    public int State_1_Int_Crossfade
    {
        get => GetState(1);
        set => Crossfade(1, value);
    }

    public string State_2
    {
        set => SetState(2, value);
    }

    public string State_2_Crossfade
    {
        set => Crossfade(2, value);
    }

    public int State_2_Int
    {
        get => GetState(2);
        set => SetState(2, value);
    }

    public int State_2_Int_Crossfade
    {
        get => GetState(2);
        set => Crossfade(2, value);
    }

    public string State_3
    {
        set => SetState(3, value);
    }

    public string State_3_Crossfade
    {
        set => Crossfade(3, value);
    }

    public int State_3_Int
    {
        get => GetState(3);
        set => SetState(3, value);
    }

    /// <summary>
    /// The getter reads the same current-state hash as State_3_Int, not the last value assigned.
    /// </summary>
    public int State_3_Int_Crossfade
    {
        get => GetState(3);
        set => Crossfade(3, value);
    }
}

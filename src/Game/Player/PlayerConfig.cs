/// <summary>Movement tuning of the player character, set on the player template.</summary>
[Serializable]
public struct PlayerConfig
{
    /// <summary>Walking speed in metres per second.</summary>
    public float speed;

    /// <summary>Jump height in metres; also the jetpack's vertical speed.</summary>
    public float jumpForce;

    /// <summary>Upward speed on a ladder, metres per second.</summary>
    public float climbSpeed;

    /// <summary>Upward speed while flying, metres per second.</summary>
    public float flySpeed;

    /// <summary>Height of the upper stair probe above the lower one, metres.</summary>
    public float stepHeight;

    /// <summary>Lift applied on each frame that climbs a step, metres.</summary>
    public float stepSmooth;
}

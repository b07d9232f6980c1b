namespace Marrowby.Engine;

/// <summary>
/// Emits and simulates particles in the engine (so tests can count them), drawn by the renderer as
/// camera-facing quads with <see cref="Material"/>. A cycle lasts <see cref="Duration"/> seconds and
/// repeats when <see cref="Looping"/>; particles come from <see cref="RateOverTime"/> and
/// <see cref="Bursts"/> at positions given by <see cref="Shape"/>.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Gravity at a modifier of 1, metres a second squared.</summary>
    public const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _time;
    private float _emitCarry;
    private int[] _burstFired = [];
    private bool _stopped = true;
    private bool _paused;
    private bool _emitting;
    private RandomSource? _random;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing when its object first becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public MinMaxFloat StartLifetime { get; set; } = 5f;

    public MinMaxFloat StartSpeed { get; set; } = 5f;

    public MinMaxFloat StartSize { get; set; } = 1f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>Start turn in degrees.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;

    /// <summary>Times <see cref="Gravity"/>, pulling down the world's y axis.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Runs on unscaled time, so it keeps going while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Live particles at most; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere or of the cone's base.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-opening of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Tints particles over their life; null leaves the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Scales particles over their life; null leaves the start size.</summary>
    public LifetimeCurve? SizeOverLifetime { get; set; }

    /// <summary>How the quads are drawn; null draws them unlit in white.</summary>
    public Material? Material { get; set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    /// <summary>Playing and not paused: emitting or letting its particles finish after a cycle.</summary>
    public bool IsPlaying => !_stopped && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Stopped by <see cref="Stop"/>, or never started, or finished.</summary>
    public bool IsStopped => _stopped && !_paused;

    /// <summary>Still making new particles.</summary>
    public bool IsEmitting => _emitting && !_paused;

    /// <summary>Seed of its own random source; set it before playing to repeat a run exactly.</summary>
    public int RandomSeed { get; set; }

    /// <summary>Emitting or holding particles, with child systems when <paramref name="withChildren"/>.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0)
        {
            return true;
        }
        if (withChildren)
        {
            foreach (var child in Children())
            {
                if (child != this && child.IsAlive(false))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Starts or resumes, child systems too when <paramref name="withChildren"/>.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    /// <summary>Freezes particles and emission where they are.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s._paused = !s._stopped || s._count > 0);

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> the particles vanish too.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
        => ForEach(withChildren, s => s.StopSelf(behavior));

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._count = 0);

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EmitOne();
        }
    }

    /// <summary>Copies the live particles into <paramref name="into"/>, oldest first; returns how many.</summary>
    public int GetParticles(Particle[] into)
    {
        var n = Math.Min(into.Length, _count);
        Array.Copy(_particles, into, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of <paramref name="from"/>.</summary>
    public void SetParticles(Particle[] from, int count)
    {
        count = Math.Clamp(count, 0, from.Length);
        EnsureCapacity(count);
        Array.Copy(from, _particles, count);
        _count = count;
    }

    /// <summary>The live particles, oldest first, without copying (for the renderer).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Moves the simulation on by <paramref name="seconds"/>; the frame does this itself.</summary>
    public void Simulate(float seconds)
    {
        if (_paused || seconds <= 0f)
        {
            return;
        }
        // Ageing first means particles born in this step start with their whole life, as readers expect.
        Age(seconds);
        if (_emitting)
        {
            Advance(seconds);
        }
        if (!_emitting && _count == 0 && !_stopped)
        {
            _stopped = true;
        }
    }

    protected override void OnWake()
    {
        if (PlayOnAwake)
        {
            PlaySelf();
        }
    }

    protected override void OnEnabled() => GraphicsRegistry.ParticleSystems.Add(this);

    protected override void OnDisabled() => GraphicsRegistry.ParticleSystems.Remove(this);

    protected override void OnFrame() => Simulate(UseUnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta);

    private RandomSource Random => _random ??= new RandomSource(RandomSeed != 0 ? RandomSeed : World.Current.Random.Range(1, int.MaxValue));

    private void PlaySelf()
    {
        if (_paused)
        {
            _paused = false;
            return;
        }
        if (!_stopped && _emitting)
        {
            return;
        }
        _stopped = false;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
        ResetBursts();
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        _stopped = true;
        _paused = false;
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _count = 0;
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var system in Children())
        {
            action(system);
        }
    }

    private ParticleSystem[] Children() => SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
}

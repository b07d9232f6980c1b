/*
 * Makes the player's effects in code as children of the root scene object passed in, for
 * PlayerTemplate.Build to wire into the template. Sounds, trail, jetpack, shield and badge are
 * returned switched off, so the holder of the returned object shows one by activating it. The
 * particle systems stay active instead and wait for a play call, since Burst turns their
 * play-on-awake off. Child places the nodes at an offset from the root, where positive z is the
 * front.
 */
using Marrowby.Content.Characters;
using Marrowby.Content.Effects;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Player;

/// <summary>The player's sounds, particles and booster models, all made here.</summary>
internal static class PlayerEffects
{
    /// <summary>
    /// Both footstep layers share this envelope, so the steps differ just in pitch, volume, cutoff
    /// and seed. With the second starting at 0.25 in a 0.5 second loop, steps fall evenly, four a
    /// second.
    /// </summary>
    private static readonly Envelope Tap = new(0.002f, 0.05f, 0f, 0.03f);

    /// <summary>Two soft steps a loop, muffled like socks on wood.</summary>
    public static AudioClip Footsteps() => SoundSynth.Render(new SynthSound
    {
        Name = "Footsteps",
        Length = 0.5f,
        Layers =
        [
            new SynthLayer { Frequency = 180f, EndFrequency = 90f, Duration = 0.06f, Wave = Waveform.Noise, Envelope = Tap, Volume = 0.22f, Filter = FilterKind.LowPass, Cutoff = 700f },
            new SynthLayer { Start = 0.25f, Frequency = 170f, EndFrequency = 85f, Duration = 0.06f, Wave = Waveform.Noise, Envelope = Tap, Volume = 0.2f, Filter = FilterKind.LowPass, Cutoff = 650f, Seed = 2 },
        ],
    });

    /// <summary>A breathy rushing loop for flying.</summary>
    public static AudioClip Whoosh() => SoundSynth.Render(new SynthSound
    {
        Name = "Flight",
        Length = 1f,
        Layers =
        [
            new SynthLayer { Frequency = 600f, Duration = 1f, Wave = Waveform.Noise, Envelope = new Envelope(0.2f, 0.1f, 0.8f, 0.2f), Volume = 0.18f, Filter = FilterKind.BandPass, Cutoff = 900f, VibratoRate = 3f, VibratoDepth = 0.3f },
        ],
    });

    /// <summary>An object whose looping sound plays while it is active.</summary>
    public static SceneObject LoopingSound(SceneObject root, string name, AudioClip clip)
    {
        var holder = Child(root, name, Vector3.Zero);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        // Starts the clip as soon as the holder is activated, so callers need no play call; the
        // holder goes inactive below to keep a new player silent.
        source.PlayOnAwake = true;
        source.Volume = 0.6f;
        holder.SetActive(false);
        return holder;
    }

    public static SceneObject SpeedTrail(SceneObject root)
    {
        var trail = Child(root, "SpeedTrail", new Vector3(0f, 0.3f, -0.1f));
        var renderer = trail.AddComponent<TrailRenderer>();
        renderer.Time = 0.35f;
        renderer.StartWidth = 0.35f;
        renderer.StartColor = Palette.Sun;
        // Keeps the start colour's red, green and blue and drops just alpha to 0, so the tail
        // fades out without shifting toward another hue.
        renderer.EndColor = new Color(Palette.Sun.r, Palette.Sun.g, Palette.Sun.b, 0f);
        trail.SetActive(false);
        return trail;
    }

    /// <summary>
    /// Hangs the body and two nozzles on one node behind the back, so that activating the node
    /// shows the three parts together.
    /// </summary>
    public static SceneObject Jetpack(SceneObject root)
    {
        var pack = Child(root, "Jetpack", new Vector3(0f, 0.75f, -0.2f));
        CharacterRig.Part(pack.Transform, MeshBuilder.RoundedBox(new Vector3(0.3f, 0.36f, 0.14f), 0.05f, Palette.Tangerine), Vector3.Zero);
        CharacterRig.Part(pack.Transform, MeshBuilder.Cylinder(0.06f, 0.2f, Palette.Grey), new Vector3(-0.1f, -0.22f, 0f));
        CharacterRig.Part(pack.Transform, MeshBuilder.Cylinder(0.06f, 0.2f, Palette.Grey), new Vector3(0.1f, -0.22f, 0f));
        pack.SetActive(false);
        return pack;
    }

    public static SceneObject Shield(SceneObject root)
    {
        var shield = Child(root, "Shield", new Vector3(0f, 0.6f, 0f));
        var bubble = new Material(ShaderKind.Transparent, "Shield") { Color = new Color(0.5f, 0.85f, 1f, 0.3f) };
        MeshRenderer.Attach(shield, MeshBuilder.Sphere(0.8f, Color.White, 20), bubble);
        shield.SetActive(false);
        return shield;
    }

    public static ParticleSystem CandyBurst(SceneObject root) => Burst(root, "CandyBurst", new Vector3(0f, 0.9f, 0.25f), 18, Palette.Candy, Palette.Sun, 2.5f);

    public static ParticleSystem BuffFlash(SceneObject root) => Burst(root, "BuffFlash", new Vector3(0f, 0.6f, 0f), 24, Palette.Mint, Palette.Sky, 1.8f);

    public static ParticleSystem Confetti(SceneObject root)
    {
        // Burst has to run first: it sets gravity to 0.6 for its own motes, and the lines after it
        // lower that to 0.4 and set the lifetime to 2.5, so the paper drifts down slowly.
        var confetti = Burst(root, "Confetti", new Vector3(0f, 2.2f, 0f), 80, Palette.Candy, Palette.Sun, 4f);
        confetti.GravityModifier = 0.4f;
        confetti.StartLifetime = 2.5f;
        confetti.ColorOverLifetime = new Gradient((0f, Palette.Candy), (0.33f, Palette.Mint), (0.66f, Palette.Sky), (1f, Palette.Sun));
        return confetti;
    }

    /// <summary>A badge over the head that shows a streak count.</summary>
    public static SceneObject StreakBadge(SceneObject root, out Text? count)
    {
        var badge = Child(root, "StreakBadge", new Vector3(0f, 1.7f, 0f));
        badge.AddComponent<LookAtCamera>();
        // A quarter turn about x stands the flat disc up, so its round face, not its rim, looks
        // along z.
        CharacterRig.Part(badge.Transform, MeshBuilder.Cylinder(0.18f, 0.04f, Palette.Sun), Vector3.Zero, new Vector3(90f, 0f, 0f));
        count = null;
        badge.SetActive(false);
        return badge;
    }

    internal static ParticleSystem Burst(SceneObject root, string name, Vector3 at, int count, Color from, Color to, float speed)
        => Burst(Child(root, name, at).AddComponent<ParticleSystem>(), name, count, from, to, speed);

    /// <summary>Sets up a one-shot spray of soft motes that plays only when asked.</summary>
    internal static ParticleSystem Burst(ParticleSystem system, string name, int count, Color from, Color to, float speed)
    {
        system.OneShot(count, 0.5f)
            .Motes(0.8f, speed, 0.12f)
            .FromSphere(0.15f)
            .Fading(from, to, new Material(ShaderKind.Additive, name));
        // Without this the burst would go off as soon as the player is spawned.
        system.PlayOnAwake = false;
        system.GravityModifier = 0.6f;
        // Motes already thrown stay where they were released while the player runs on; in local
        // space they would be dragged along.
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.SizeOverLifetime = new LifetimeCurve(1f, 0.2f);
        return system;
    }

    private static SceneObject Child(SceneObject root, string name, Vector3 at) => Nodes.Child(root.Transform, name, at).SceneObject;
}

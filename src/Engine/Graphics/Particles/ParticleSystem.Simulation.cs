/*
 * Simulates one step of a particle system: ageing and moving live particles, then emitting new
 * ones. Simulate calls Age first, then Advance while emission is on; Advance feeds EmitByRate and
 * FireBursts, which both create particles through Emit and EmitOne. Live particles fill the first
 * _count slots of _particles, oldest first, and the code here keeps that order.
 */
namespace Marrowby.Engine;

public sealed partial class ParticleSystem
{
    // Emission over one step, split at the end of a cycle so bursts and rate restart cleanly.
    private void Advance(float seconds)
    {
        while (seconds > 0f && _emitting)
        {
            // The floor keeps a zero or negative Duration from producing cycles of no length,
            // which would stop a looping system from using up its seconds.
            var duration = MathF.Max(Duration, 0.0001f);
            // With Duration 5, _time 4.9 and 0.3 seconds to spend, the first pass takes 0.1 and
            // ends the cycle, and the second spends 0.2 in the next.
            var step = MathF.Min(seconds, duration - _time);
            _time += step;
            seconds -= step;
            var cycleEnded = _time >= duration - 1e-6f;
            EmitByRate(step);
            FireBursts(_time, cycleEnded);
            if (cycleEnded)
            {
                if (Looping)
                {
                    _time = 0f;
                    ResetBursts();
                }
                else
                {
                    _time = duration;
                    // Ends the loop too, so seconds left over after a single cycle emit nothing.
                    _emitting = false;
                }
            }
        }
    }

    private void EmitByRate(float seconds)
    {
        if (RateOverTime <= 0f)
        {
            return;
        }
        // Fractions carry over between steps: at 10 a second, steps of 0.016 add 0.16 each, so the
        // seventh reaches 1.12, emits one and keeps 0.12.
        _emitCarry += RateOverTime * seconds;
        var whole = (int)MathF.Floor(_emitCarry);
        _emitCarry -= whole;
        Emit(whole);
    }

    // Bursts fire in order as the cycle's clock passes them; one at the cycle's very end fires before it wraps.
    private void FireBursts(float to, bool cycleEnded)
    {
        if (_burstFired.Length != Bursts.Count)
        {
            Array.Resize(ref _burstFired, Bursts.Count);
        }
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            while (_burstFired[b] < cycles)
            {
                var at = burst.Time + (_burstFired[b] * MathF.Max(burst.Interval, 0f));
                // A round due exactly now waits for the next step unless the cycle is ending, when
                // the reset would lose it.
                if (at > to || (at == to && !cycleEnded))
                {
                    break;
                }
                _burstFired[b]++;
                Emit(burst.Count);
            }
        }
    }

    private void ResetBursts()
    {
        if (_burstFired.Length != Bursts.Count)
        {
            _burstFired = new int[Bursts.Count];
        }
        Array.Clear(_burstFired);
    }

    private void Age(float seconds)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        // Local velocities are in the system's axes, so gravity is turned into them to keep
        // pulling down in the world.
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            ref var p = ref _particles[read];
            p.RemainingLifetime -= seconds;
            if (p.RemainingLifetime <= 0f)
            {
                continue;
            }
            p.Velocity += gravity * seconds;
            p.Position += p.Velocity * seconds;
            // Survivors slide down over the dead without changing order; write never passes read,
            // so no unread particle is overwritten.
            _particles[write++] = p;
        }
        _count = write;
    }

    private void EmitOne()
    {
        if (_count >= MaxParticles)
        {
            return;
        }
        // A seeded run repeats only while the random draws below keep their order and number.
        var random = Random;
        var (position, direction) = ShapeSample(random);
        var particle = new Particle
        {
            StartLifetime = MathF.Max(0.0001f, StartLifetime.Pick(random)),
            StartSize = StartSize.Pick(random),
            StartColor = StartColor.Pick(random),
            Rotation = StartRotation.Pick(random),
            RandomSeed = random.NextUInt(),
        };
        particle.RemainingLifetime = particle.StartLifetime;
        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        particle.Position = position;
        particle.Velocity = velocity;
        EnsureCapacity(_count + 1);
        _particles[_count++] = particle;
    }

    // A start point and direction in the system's own space.
    private (Vector3 Position, Vector3 Direction) ShapeSample(RandomSource random)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var direction = random.OnUnitSphere;
                // The cube root spreads points evenly through the volume; a draw of 0.125 lands at
                // half the radius.
                return (direction * (ShapeRadius * MathF.Cbrt(random.Value)), direction);
            }
            case ParticleShape.Box:
            {
                var s = ShapeBoxSize;
                var p = new Vector3((random.Value - 0.5f) * s.x, (random.Value - 0.5f) * s.y, (random.Value - 0.5f) * s.z);
                return (p, Vector3.Forward);
            }
            default:
            {
                // Points further out on the base lean further out, up to the cone's angle at its rim.
                var disc = random.InsideUnitCircle;
                var p = new Vector3(disc.x * ShapeRadius, disc.y * ShapeRadius, 0f);
                // The clamp keeps the tangent finite and positive. At 25 degrees tilt is about
                // 0.466, so a rim point leans 25 degrees and one halfway out about 13.
                var tilt = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * Maths.Deg2Rad);
                var direction = Vector3.Normalize(new Vector3(disc.x * tilt, disc.y * tilt, 1f));
                return (p, direction);
            }
        }
    }

    private void EnsureCapacity(int count)
    {
        if (count > _particles.Length)
        {
            // Doubling makes repeated single emissions cheap, while the larger count covers a big
            // jump from SetParticles: from 16 slots, 17 gives 32 and 40 gives 40.
            Array.Resize(ref _particles, Math.Max(count, _particles.Length * 2));
        }
    }
}

using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Effects;

/// <summary>
/// A simple CPU particle effect (smoke, sparks, splashes): particles leave the object's position
/// in a cone around its forward axis, age, fall with gravity and fade. The renderer draws them as
/// camera-facing quads, flat or showing <see cref="Sprite"/>.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] _particles = new Particle[64];
    private float _emitDebt;

    /// <summary>Emits <see cref="RatePerSecond"/> particles a second while true.</summary>
    public bool Emitting { get; set; } = true;

    public float RatePerSecond { get; set; } = 20f;

    /// <summary>Particles emitted at once when the effect is created (a burst effect).</summary>
    public int BurstOnCreate { get; set; }

    public float Lifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    /// <summary>Half-angle of the emission cone around the object's forward axis, in degrees.</summary>
    public float SpreadAngle { get; set; } = 25f;

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 1f;

    public Color StartColor { get; set; } = new(0.8f, 0.8f, 0.8f, 0.8f);

    public Color EndColor { get; set; } = new(0.8f, 0.8f, 0.8f, 0f);

    /// <summary>Metres per second squared along world down; negative rises (smoke).</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of velocity kept each second, so smoke slows down.</summary>
    public float VelocityKeptPerSecond { get; set; } = 1f;

    public int MaxParticles { get; set; } = 256;

    /// <summary>The picture on each particle, tinted by its colour (<see cref="ParticleSprites.SoftDot"/> for smoke); none draws a flat square.</summary>
    public Texture2D? Sprite { get; set; }

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    public static IReadOnlyList<ParticleEmitter> Live(Engine engine) => LiveSet<ParticleEmitter>.Of(engine).Items;

    public Color ColorAt(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.LifeFraction);

    public float SizeAt(in Particle particle) => StartSize + ((EndSize - StartSize) * particle.LifeFraction);

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < MaxParticles; i++)
        {
            EnsureCapacity(Count + 1);
            _particles[Count++] = NewParticle();
        }
    }

    public void Clear() => Count = 0;

    protected internal override void OnCreate() => Emit(BurstOnCreate);

    protected internal override void OnEnable() => LiveSet<ParticleEmitter>.Of(Engine).Add(this);

    protected internal override void OnDisable()
    {
        LiveSet<ParticleEmitter>.Of(Engine).Remove(this);
        Clear();
    }

    protected internal override void OnFrame() => Advance(Clock.FrameDeltaTime);

    internal void Advance(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var keep = MathF.Pow(Math.Clamp(VelocityKeptPerSecond, 0f, 1f), dt);
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        var alive = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity = (p.Velocity * keep) + fall;
            p.Position += p.Velocity * dt;
            _particles[alive++] = p;
        }

        Count = alive;
        if (!Emitting)
        {
            _emitDebt = 0f;
            return;
        }

        _emitDebt += RatePerSecond * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private Particle NewParticle()
    {
        var spread = SpreadAngle * Rotations.Deg2Rad;
        var yaw = GameRandom.Looks.Range(0f, MathF.Tau);
        var tilt = GameRandom.Looks.Range(0f, spread);
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(yaw), MathF.Sin(tilt) * MathF.Sin(yaw), MathF.Cos(tilt));
        return new Particle
        {
            Position = Engine.StepPoses.DrawnPosition(Transform),
            Velocity = Transform.TransformDirection(local) * StartSpeed,
            Lifetime = Lifetime,
        };
    }

    private void EnsureCapacity(int needed)
    {
        if (needed > _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        }
    }
}

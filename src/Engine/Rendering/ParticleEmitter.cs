using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>
/// A small particle effect: round particles spawned at the transform at <see cref="EmissionRate"/> per second
/// (plus <see cref="Burst"/> at each play) for <see cref="Duration"/> seconds (forever with <see cref="Loop"/>),
/// flying out at <see cref="StartSpeed"/> in random directions within <see cref="SpreadDegrees"/> of
/// <see cref="Direction"/>, pulled by <see cref="Gravity"/>, fading and shrinking over their
/// <see cref="Lifetime"/>. Simulated in scaled time, in world space. At most <see cref="MaxParticles"/> live.
/// </summary>
public sealed class ParticleEmitter : Renderer, IColorTarget
{
    struct Particle { public Vector2 Position, Velocity; public float Age, Life, Size; }

    Particle[] _particles = new Particle[64];
    int _count;
    float _emitClock, _emitCarry;
    bool _emitting;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public float EmissionRate { get; set; } = 20f;
    public int Burst { get; set; }
    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.15f;
    public float EndSizeFactor { get; set; } = 0.3f;
    public Vector2 Direction { get; set; } = Vector2.UnitY;
    public float SpreadDegrees { get; set; } = 45f;
    public Vector2 Gravity { get; set; } = new(0, -4f);
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public int MaxParticles { get; set; } = 500;

    /// <summary>Tint over every particle; its alpha fades the effect.</summary>
    public Color Color { get; set; } = Color.White;

    public int ParticleCount => _count;
    public bool IsEmitting => _emitting;

    /// <summary>Still emitting or with particles in flight.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>This emitter or any emitter below its object (active or not) is alive.</summary>
    public bool IsAliveWithChildren() => IsAlive || AliveBelow(Transform);

    static bool AliveBelow(Transform t)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            var components = go.Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j] is ParticleEmitter { IsDestroyed: false, IsAlive: true }) return true;
            if (AliveBelow(children[i])) return true;
        }
        return false;
    }

    /// <summary>True while any emitter of the world, active and enabled, is alive.</summary>
    public static bool AnyAlive(World world)
    {
        var reg = world.GetSystem<Registry>();
        if (reg == null) return false;
        foreach (var e in reg.Emitters) if (e.IsActiveAndEnabled && e.IsAlive) return true;
        return false;
    }

    protected internal override void OnEnable()
    {
        World.GetOrAddSystem(w => new Registry()).Emitters.Add(this);
        if (PlayOnAwake && !_emitting && _count == 0) Play();
    }

    protected internal override void OnDisable() => World.GetSystem<Registry>()?.Emitters.Remove(this);

    public void Play()
    {
        _emitting = true;
        _emitClock = 0;
        _emitCarry = 0;
        for (var i = 0; i < Burst; i++) Spawn();
    }

    /// <summary>Stops emitting; particles in flight live out their lifetime.</summary>
    public void Stop() => _emitting = false;

    public void Clear() => _count = 0;

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the effect by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _particles[i] = _particles[--_count]; continue; }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!_emitting) return;
        var step = dt;
        if (!Loop && _emitClock + step > Duration) step = Math.Max(0, Duration - _emitClock);
        _emitClock += dt;
        _emitCarry += EmissionRate * step;
        while (_emitCarry >= 1f) { _emitCarry -= 1f; Spawn(); }
        if (!Loop && _emitClock >= Duration) _emitting = false;
    }

    void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        var baseAngle = MathF.Atan2(Direction.Y, Direction.X);
        var angle = baseAngle + (Random.Range(-1f, 1f) * SpreadDegrees * Mathf.Deg2Rad);
        var speed = StartSpeed * Random.Range(0.7f, 1.1f);
        var pos = Transform.Position;
        _particles[_count++] = new Particle
        {
            Position = new Vector2(pos.X, pos.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Math.Max(0.01f, Lifetime * Random.Range(0.8f, 1.1f)),
            Size = StartSize,
        };
    }

    public override Bounds Bounds
    {
        get
        {
            var pos = Transform.Position;
            if (_count == 0) return new Bounds(pos, Vector3.Zero);
            var b = new Bounds(new Vector3(_particles[0].Position, 0), Vector3.Zero);
            for (var i = 1; i < _count; i++) b.Encapsulate(new Vector3(_particles[i].Position, 0));
            b.Extents += new Vector3(StartSize, StartSize, 0);
            return b;
        }
    }

    public override void Draw(IGraphics graphics)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Life;
            var size = p.Size * (1 + (EndSizeFactor - 1) * t);
            var c = Color.Lerp(StartColor, EndColor, t) * Color;
            if (c.A <= 0 || size <= 0) continue;
            graphics.FillEllipse(Matrix3x2.Identity, p.Position, new Vector2(size / 2), c);
        }
    }

    /// <summary>The emitters of one world, for <see cref="AnyAlive"/>.</summary>
    internal sealed class Registry : IWorldSystem
    {
        public readonly List<ParticleEmitter> Emitters = new();
        public int Order => 0;
        public void OnPhase(FramePhase phase) { }
    }
}

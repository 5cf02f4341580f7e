using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Particles;

/// <summary>
/// Emits, moves and draws pooled particles as quads facing the camera. A cycle lasts <see cref="duration"/>
/// seconds of game time (real time with <see cref="useUnscaledTime"/>); emission runs at <see cref="rateOverTime"/>
/// a second plus the bursts, and stops after one cycle unless <see cref="looping"/>. Starting values are picked
/// between their bounds from the system's own random sequence, seeded by <see cref="randomSeed"/> (0: a seed from
/// the game's random source at each play). Particles live in a pool of at most <see cref="maxParticles"/> that grows as
/// they crowd it, so that a running system allocates nothing once it has found its size.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public float duration = 5;
    public bool looping = true;
    public bool playOnAwake = true;
    public bool useUnscaledTime;
    public int maxParticles = 1000;
    public int randomSeed;
    public SimulationSpace simulationSpace = SimulationSpace.Local;

    public FloatRange startLifetime = new(5);
    public FloatRange startSpeed = new(5);
    public FloatRange startSize = new(1);

    /// <summary>Degrees about the view axis.</summary>
    public FloatRange startRotation = new(0);

    /// <summary>Degrees a second.</summary>
    public FloatRange rotationSpeed = new(0);

    public Color startColor = Color.White;

    /// <summary>With <see cref="randomStartColor"/>, each particle's colour is picked between <see cref="startColor"/> and this.</summary>
    public Color startColorAlt = Color.White;

    public bool randomStartColor;

    public float rateOverTime = 10;
    public EmissionBurst[] bursts = [];

    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 1;

    /// <summary>Half the cone's opening, in degrees.</summary>
    public float shapeAngle = 25;

    public Vector3 shapeSize = Vector3.One;

    /// <summary>The direction of cones and boxes, in the system's space.</summary>
    public Vector3 shapeAxis = Vector3.UnitX;

    /// <summary>Units a second squared, in world space.</summary>
    public Vector3 gravity = new(0, -9.81f, 0);

    public float gravityModifier;

    /// <summary>The fraction of speed lost each second.</summary>
    public float drag;

    public LinearCurve? sizeOverLifetime;
    public Gradient? colorOverLifetime;

    /// <summary>Draws with the additive particle material when no material is set.</summary>
    public bool additive;

    private Particle[] _particles = [];
    private int _count;
    private Random _random = new(1);
    private bool _playing;
    private bool _emitting;
    private float _time;
    private float _emitDebt;
    private Vector3[] _vertices = [];
    private Color[] _colors = [];
    private readonly Mesh _mesh = new("Particles");

    /// <summary>The pool's room when it is first made; it doubles from there up to <see cref="maxParticles"/>.</summary>
    private const int FirstCapacity = 8;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, (Vector2[], int[])> _quads = new();

    public bool IsPlaying => _playing;

    public bool IsEmitting => _playing && _emitting;

    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsAlive => _playing && _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Sets both start colours, so that every particle starts in <paramref name="value"/>.</summary>
    public Color StartColor
    {
        get => startColor;
        set
        {
            startColor = value;
            startColorAlt = value;
        }
    }

    protected internal override bool MeshInWorldSpace => simulationSpace == SimulationSpace.World;

    protected internal override Material? FallbackMaterial => additive ? DefaultMaterials.ParticlesAdditive : DefaultMaterials.ParticlesAlpha;

    protected internal override int UsedVertexCount(Mesh mesh) => _count * 4;

    protected internal override int UsedIndexCount(Mesh mesh, int subMesh) => _count * 6;

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        EnsurePool();
        if (playOnAwake)
            Play();
    }

    /// <summary>A pooled system parked between uses shows nothing of its last use when it comes back.</summary>
    protected internal override void WhenDisabled()
    {
        base.WhenDisabled();
        Stop(clear: true);
    }

    protected internal override void EveryFrame() => Simulate(useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Starts a fresh cycle, unless one is already running; particles already alive carry on.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        EnsurePool();
        _random = new Random(randomSeed != 0 ? randomSeed : Rng.Range(1, int.MaxValue));
        _playing = true;
        _emitting = true;
        _time = 0;
        _emitDebt = 0;
        FireBursts(-1, 0);
    }

    /// <summary>Stops emitting; live particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _playing = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (var i = 0; i < count; i++)
            EmitOne();
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds: ages, moves and emits.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        EnsurePool();
        Age(dt);
        if (!_playing || !_emitting)
            return;
        var before = _time;
        _time += dt;
        _emitDebt += rateOverTime * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        for (var i = 0; i < due; i++)
            EmitOne();
        FireBursts(before, MathF.Min(_time, duration));
        if (_time >= duration)
        {
            if (looping && duration > 0)
            {
                _time -= duration;
                FireBursts(-1, _time);
            }
            else
            {
                _emitting = false;
                _playing = false;
            }
        }
    }

    protected internal override Mesh? PrepareMesh()
    {
        if (_count == 0)
            return null;
        var sizeCurve = sizeOverLifetime;
        var colors = colorOverLifetime;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var t = p.NormalisedAge;
            var half = p.StartSize * (sizeCurve?.Evaluate(t) ?? 1) / 2;
            var color = colors is null ? p.StartColor : p.StartColor * colors.Evaluate(t);
            var angle = p.Rotation * Rotations.Deg2Rad;
            var cos = MathF.Cos(angle) * half;
            var sin = MathF.Sin(angle) * half;
            var right = new Vector3(cos, sin, 0);
            var up = new Vector3(-sin, cos, 0);
            var v = i * 4;
            _vertices[v] = p.Position - right - up;
            _vertices[v + 1] = p.Position + right - up;
            _vertices[v + 2] = p.Position - right + up;
            _vertices[v + 3] = p.Position + right + up;
            _colors[v] = color;
            _colors[v + 1] = color;
            _colors[v + 2] = color;
            _colors[v + 3] = color;
            var reach = new Vector3(half * 1.4142135f, half * 1.4142135f, 0);
            min = Vector3.Min(min, p.Position - reach);
            max = Vector3.Max(max, p.Position + reach);
        }
        _mesh.Bounds = Bounds.FromMinMax(min, max);
        return _mesh;
    }

    /// <summary>
    /// Keeps the pool within <see cref="maxParticles"/>, making it on first use. It starts small and grows as particles
    /// crowd it, so that the many small systems of a blaze do not each hold room for a thousand.
    /// </summary>
    private void EnsurePool()
    {
        var most = Math.Max(1, maxParticles);
        if (_particles.Length == 0 || _particles.Length > most)
            Resize(Math.Min(most, FirstCapacity));
    }

    private void Resize(int capacity)
    {
        var old = _particles;
        _particles = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(old, _particles, _count);
        _vertices = new Vector3[capacity * 4];
        _colors = new Color[capacity * 4];
        var (uv, triangles) = Quads(capacity);
        _mesh.Uv = uv;
        _mesh.Colors = _colors;
        _mesh.Triangles = triangles;
        _mesh.Vertices = _vertices;
    }

    /// <summary>
    /// The corners and triangles of that many quads, which only the particles' positions and colours change; pools of one
    /// size share them, and nothing writes to them.
    /// </summary>
    private static (Vector2[] Uv, int[] Triangles) Quads(int capacity) => _quads.GetOrAdd(capacity, static n =>
    {
        var uv = new Vector2[n * 4];
        var triangles = new int[n * 6];
        for (var i = 0; i < n; i++)
        {
            var v = i * 4;
            uv[v] = new Vector2(0, 0);
            uv[v + 1] = new Vector2(1, 0);
            uv[v + 2] = new Vector2(0, 1);
            uv[v + 3] = new Vector2(1, 1);
            var t = i * 6;
            triangles[t] = v;
            triangles[t + 1] = v + 2;
            triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 2;
            triangles[t + 4] = v + 3;
            triangles[t + 5] = v + 1;
        }
        return (uv, triangles);
    });

    private void Age(float dt)
    {
        if (_count == 0)
            return;
        var pull = gravity * gravityModifier;
        // A blaze holds hundreds of systems, most of them weightless: only a pull needs the transform's inverse.
        if (simulationSpace == SimulationSpace.Local && pull != Vector3.Zero)
            pull = Transform.InverseTransformDirection(pull);
        var keep = drag <= 0 ? 1 : MathF.Max(0, 1 - drag * dt);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + pull * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
        }
    }

    private void FireBursts(float after, float upTo)
    {
        for (var i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            if (b.Time > after && b.Time <= upTo)
                Emit(b.Count);
        }
    }

    private void EmitOne()
    {
        if (_count >= _particles.Length)
        {
            if (_particles.Length >= maxParticles)
                return;
            Resize(Math.Min(maxParticles, _particles.Length * 2));
        }
        var (position, direction) = PickStart();
        if (simulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        var pick = (float)_random.NextDouble();
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * startSpeed.Pick(_random),
            Rotation = startRotation.Pick(_random),
            RotationSpeed = rotationSpeed.Pick(_random),
            StartSize = startSize.Pick(_random),
            StartColor = randomStartColor ? Color.Lerp(startColor, startColorAlt, pick) : startColor,
            Lifetime = MathF.Max(1e-4f, startLifetime.Pick(_random)),
        };
    }

    private (Vector3 Position, Vector3 Direction) PickStart()
    {
        switch (shape)
        {
            case ParticleShape.Circle:
                {
                    var angle = (float)_random.NextDouble() * MathF.Tau;
                    var radius = MathF.Sqrt((float)_random.NextDouble()) * shapeRadius;
                    var out_ = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
                    return (out_ * radius, out_);
                }
            case ParticleShape.Cone:
                {
                    var axis = Vectors.Normalized(shapeAxis);
                    if (axis == Vector3.Zero)
                        axis = Vector3.UnitX;
                    var spread = ((float)_random.NextDouble() * 2 - 1) * shapeAngle * Rotations.Deg2Rad;
                    var across = new Vector3(-axis.Y, axis.X, 0);
                    var direction = Vector3.Transform(axis, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spread));
                    var offset = across * (((float)_random.NextDouble() * 2 - 1) * shapeRadius);
                    return (shapeRadius > 0 ? offset : Vector3.Zero, direction);
                }
            case ParticleShape.Box:
                {
                    var p = new Vector3(
                        ((float)_random.NextDouble() - 0.5f) * shapeSize.X,
                        ((float)_random.NextDouble() - 0.5f) * shapeSize.Y,
                        ((float)_random.NextDouble() - 0.5f) * shapeSize.Z);
                    var axis = Vectors.Normalized(shapeAxis);
                    return (p, axis == Vector3.Zero ? Vector3.UnitX : axis);
                }
            default:
                {
                    var angle = (float)_random.NextDouble() * MathF.Tau;
                    return (Vector3.Zero, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0));
                }
        }
    }
}

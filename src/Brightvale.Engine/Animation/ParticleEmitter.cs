using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Animation;

/// <summary>
/// A simple particle system: particles emitted at a rate and in bursts over a cycle, from a
/// sphere around the object, flying out along its up axis within a cone, with a lifetime, a speed,
/// gravity, and a size and colour that change over their life. They are drawn as soft dots facing
/// the camera, ordered by <see cref="sortingOrder"/> among transparent things. Its random draws are
/// its own, so effects never change the game's random sequence.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IRenderSource
{
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private Particle[] _particles = new Particle[32];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _playing;
    private bool _emitting;
    private uint _seed = 0x9E3779B9u;
    private static Texture2D? _dot;
    private static Material? _additive;

    /// <summary>Seconds of one cycle.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Starts the cycle again at its end.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Plays when the object becomes active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives (drawn between the two).</summary>
    public (float Min, float Max) startLifetime { get; set; } = (1f, 1f);

    /// <summary>Speed a particle starts with (drawn between the two).</summary>
    public (float Min, float Max) startSpeed { get; set; } = (2f, 2f);

    /// <summary>Size a particle starts with (drawn between the two).</summary>
    public (float Min, float Max) startSize { get; set; } = (0.2f, 0.2f);

    /// <summary>Colour at birth.</summary>
    public Color startColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life (fades toward it).</summary>
    public Color endColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float endSizeFactor { get; set; } = 1f;

    /// <summary>Particles a second while the cycle runs.</summary>
    public float rateOverTime { get; set; } = 10f;

    /// <summary>Bursts within each cycle.</summary>
    public List<ParticleBurst> bursts { get; } = new();

    /// <summary>Radius of the sphere particles start in.</summary>
    public float shapeRadius { get; set; }

    /// <summary>Half-angle in degrees of the cone around the object's up axis they fly out in (180: every way).</summary>
    public float coneAngle { get; set; } = 25f;

    /// <summary>Pull a second (world units per second per second).</summary>
    public Vector3 gravity { get; set; }

    /// <summary>Slows particles by this share a second (0 none).</summary>
    public float drag { get; set; }

    /// <summary>Most particles alive at once.</summary>
    public int maxParticles { get; set; } = 500;

    /// <summary>Order among transparent draws; higher draws on top.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The look; additive soft dots when none.</summary>
    public Material? material { get; set; }

    /// <summary>The picture; a soft round dot when none.</summary>
    public Texture? texture { get; set; }

    /// <summary>Seeds the emitter's own random draws (effects replay the same way).</summary>
    public uint randomSeed
    {
        get => _seed;
        set => _seed = value == 0 ? 1u : value;
    }

    /// <summary>Whether it emits or still has particles alive.</summary>
    public bool isPlaying => _playing;

    /// <summary>Whether the cycle is emitting.</summary>
    public bool isEmitting => _emitting;

    /// <summary>Particles alive.</summary>
    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>Starts (or restarts) the cycle.</summary>
    public void Play()
    {
        _time = 0f;
        _emitDebt = 0f;
        _playing = true;
        _emitting = true;
        FireBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
        if (_count == 0) _playing = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
        if (count > 0) _playing = true;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        RenderSources.All.Add(this);
        if (playOnAwake) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        RenderSources.All.Remove(this);
        Stop(clear: true);
    }

    /// <inheritdoc />
    protected override void Update() => Simulate(Time.deltaTime);

    /// <summary>Moves the system on by seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        // age and move
        var drop = MathF.Max(0f, 1f - drag * dt);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * drop;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (_emitting)
        {
            var from = _time;
            _time += dt;
            FireBursts(from, MathF.Min(_time, duration));
            _emitDebt += rateOverTime * MathF.Min(dt, MathF.Max(0f, duration - from));
            // a hair of slack, so sums of float steps do not lose a particle
            while (_emitDebt >= 1f - 1e-4f)
            {
                _emitDebt -= 1f;
                Spawn();
            }
            if (_time >= duration)
            {
                if (loop)
                {
                    var over = _time - duration;
                    _time = 0f;
                    FireBursts(-1f, MathF.Min(over, duration));
                    _time = over;
                }
                else _emitting = false;
            }
        }
        if (!_emitting && _count == 0) _playing = false;
    }

    private void FireBursts(float from, float to)
    {
        foreach (var b in bursts)
            if (b.time > from && b.time <= to) Emit(b.count);
    }

    private void Spawn()
    {
        if (_count >= maxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(maxParticles, _particles.Length * 2));
        var t = transform;
        var dir = ConeDirection();
        var start = RandomInSphere() * shapeRadius;
        _particles[_count++] = new Particle
        {
            Position = t.TransformPoint(start),
            Velocity = t.TransformDirection(dir) * Between(startSpeed),
            Life = MathF.Max(0.01f, Between(startLifetime)),
            Size = Between(startSize),
        };
    }

    private Vector3 ConeDirection()
    {
        // a direction within the cone around local up
        var cosMax = MathF.Cos(Math.Clamp(coneAngle, 0f, 180f) * MathUtil.Deg2Rad);
        var z = 1f - Next() * (1f - cosMax);
        var phi = Next() * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), z, r * MathF.Sin(phi));
    }

    private Vector3 RandomInSphere()
    {
        for (var i = 0; i < 8; i++)
        {
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }

    private float Between((float Min, float Max) range) => range.Min + (range.Max - range.Min) * Next();

    private float Next()
    {
        // xorshift32: small, fast and the emitter's own
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Where a live particle is, its size and colour now (tools, tests, interface effects).</summary>
    public (Vector3 Position, float Size, Color Color) GetParticle(int index)
    {
        var p = _particles[index];
        var f = p.Life > 0f ? Math.Clamp(p.Age / p.Life, 0f, 1f) : 1f;
        return (p.Position, p.Size * MathUtil.LerpUnclamped(1f, endSizeFactor, f), Color.Lerp(startColor, endColor, f));
    }

    bool IRenderSource.ShouldRender => _count > 0 && isActiveAndEnabled;

    int IRenderSource.Layer => gameObject.layer;

    void IRenderSource.Collect(RenderCollector collector)
    {
        var mat = material ?? Additive;
        var tex = texture ?? mat.mainTexture ?? Dot;
        var quad = SpriteRenderer.Quad;
        for (var i = 0; i < _count; i++)
        {
            var (pos, size, color) = GetParticle(i);
            var rot = collector.BillboardRotation(BillboardMode.FaceCamera, Quaternion.Identity, pos);
            var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pos);
            collector.Add(quad, mat, Renderer.Instance(model, mat, color), sortingOrder, pos, tex);
        }
    }

    /// <summary>Additive, unlit, both sides, no fog.</summary>
    internal static Material Additive => _additive ??= new Material
    {
        name = "Particle",
        lit = false,
        receiveFog = false,
        blendMode = BlendMode.Additive,
        cullMode = CullMode.Off,
    };

    /// <summary>A soft round white dot.</summary>
    public static Texture2D Dot
    {
        get
        {
            if (_dot is not null && !_dot.IsDestroyed) return _dot;
            const int n = 64;
            var t = new Texture2D(n, n) { name = "SoftDot" };
            for (var y = 0; y < n; y++)
                for (var x = 0; x < n; x++)
                {
                    var dx = (x + 0.5f) / n * 2f - 1f;
                    var dy = (y + 0.5f) / n * 2f - 1f;
                    var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                    t.SetPixel(x, y, new Color(1, 1, 1, a * a));
                }
            t.Apply();
            return _dot = t;
        }
    }
}

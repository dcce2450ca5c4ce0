using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// A pool of single particles in world space, emitted one at a time with <see cref="Emit"/>,
/// moved in scaled time in this component's Update, faded out at the end of their life and drawn
/// as camera-facing quads in the 3D pass at <see cref="RenderQueue"/>. The pool is allocated once,
/// when the system is first enabled (as its scene loads, not in the middle of play), with
/// <see cref="Capacity"/> slots; when it is full a new particle
/// replaces the oldest one (the earliest emitted), so a burst never grows the pool and the newest
/// particles are always shown. Emitting and updating allocate nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Gravity used when the physics world offers none, in m/s².</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    internal struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Size;
        public float Lifetime;
        public float Age;
        public float Rotation;
        public int Frame;
    }

    private static bool s_physicsGravityMissing;

    [RuntimeState] private Particle[]? _pool;
    [RuntimeState] private int _start;
    [RuntimeState] private int _count;
    [RuntimeState] private long _replaced;
    [RuntimeState] private bool _emitted;
    [RuntimeState] private RenderModule? _registeredWith;
    [RuntimeState] internal int RegistryIndex = -1;
    private int _capacity = 4000;

    /// <summary>Slots in the pool (default 4000). Settable until the first emission; later changes throw.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            if (_emitted) throw new InvalidOperationException("The particle pool is already in use; set Capacity before the first Emit.");
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), "A particle pool needs at least one slot.");
            _capacity = value;
            if (_pool is not null && _pool.Length != value) _pool = new Particle[value];
        }
    }

    /// <summary>The sheet the quads show; null draws plain coloured squares.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Frames of the sheet across and down.</summary>
    public int TilesX { get; set; } = 1;

    public int TilesY { get; set; } = 1;

    /// <summary>The sheet frame of particles emitted without their own (left to right, top to bottom).</summary>
    public int SheetStartFrame { get; set; }

    /// <summary>Multiplies the physics gravity (0: particles fly straight).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of its life, at the end, over which a particle fades to transparent (0..1).</summary>
    public float FadeOutFraction { get; set; } = 0.3f;

    /// <summary>Draw order among renderers (default 3000, with the transparent geometry).</summary>
    public int RenderQueue { get; set; } = Material.QueueTransparent;

    /// <summary>Adds the particles' colour to what is behind instead of blending over it.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// What a particle's colour is multiplied by at the end of its life, blended from white at its
    /// birth (white: the colour stays as emitted). Only the drawing changes; the particle keeps its colour.
    /// </summary>
    public Color EndColorMultiplier { get; set; } = Color.White;

    /// <summary>A particle's drawn size at the end of its life, as a share of its size, blended from 1 at its birth.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Plays the sheet's frames over each particle's life, from its start frame on, instead of holding one frame.</summary>
    public bool AnimateSheetOverLifetime { get; set; }

    /// <summary>Start values for emissions that leave them at zero.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public float StartLifetime { get; set; } = 1f;

    /// <summary>Live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Particles that took the slot of a live one because the pool was full.</summary>
    public long ReplacedCount => _replaced;

    /// <summary>Adds one particle (see <see cref="EmitParams"/> for the defaults of zero fields).</summary>
    public void Emit(in EmitParams p)
    {
        Particle[] pool = _pool ??= new Particle[_capacity];
        _emitted = true;
        ResumeUpdates();
        int slot;
        if (_count < pool.Length)
        {
            slot = _start + _count;
            if (slot >= pool.Length) slot -= pool.Length;
            _count++;
        }
        else
        {
            // Full: the oldest sits at the start of the ring; the new particle takes its slot and
            // becomes the newest.
            slot = _start;
            _start++;
            if (_start == pool.Length) _start = 0;
            _replaced++;
        }
        ref Particle q = ref pool[slot];
        q.Position = p.Position;
        q.Velocity = p.Velocity;
        q.Size = p.StartSize > 0f ? p.StartSize : StartSize;
        q.Color = p.StartColor == default ? StartColor : p.StartColor;
        q.Lifetime = p.StartLifetime > 0f ? p.StartLifetime : StartLifetime;
        q.Age = 0f;
        q.Rotation = p.Rotation;
        q.Frame = p.StartFrame ?? SheetStartFrame;
    }

    /// <summary>Removes every particle.</summary>
    public void Clear()
    {
        _start = 0;
        _count = 0;
    }

    protected override void OnEnable()
    {
        // A clone's run-time fields start at their type's default (0), not -1: an enabled component is never registered yet.
        RegistryIndex = -1;
        _pool ??= new Particle[_capacity];
        _registeredWith = Engine.CurrentOrNull?.GetModule<RenderModule>();
        _registeredWith?.Register(this);
    }

    protected override void OnDisable()
    {
        _registeredWith?.Unregister(this);
        _registeredWith = null;
    }

    protected override void Update()
    {
        // A level keeps a system per effect, and most of them are empty most of the time: an empty
        // one waits outside the frame until something is emitted.
        if (_count == 0)
        {
            RestUpdates();
            return;
        }
        Simulate(Time.DeltaTime);
    }

    /// <summary>Ages and moves the particles by <paramref name="dt"/> seconds, dropping the dead ones (keeps emission order).</summary>
    public void Simulate(float dt)
    {
        Particle[]? pool = _pool;
        if (pool is null || _count == 0 || dt <= 0f) return;
        Vector3 g = CurrentGravity() * GravityModifier * dt;
        int n = pool.Length, read = _start, write = _start, kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref Particle q = ref pool[read];
            q.Age += dt;
            if (q.Age < q.Lifetime)
            {
                q.Velocity += g;
                q.Position += q.Velocity * dt;
                if (write != read) pool[write] = q;
                write++;
                if (write == n) write = 0;
                kept++;
            }
            read++;
            if (read == n) read = 0;
        }
        _count = kept;
    }

    private static Vector3 CurrentGravity()
    {
        if (s_physicsGravityMissing) return DefaultGravity;
        try
        {
            return Bonkfall.Platform.Physics.Physics.Gravity;
        }
        catch (NotImplementedException)
        {
            s_physicsGravityMissing = true;
            return DefaultGravity;
        }
        catch (InvalidOperationException)
        {
            // An engine without a physics world.
            return DefaultGravity;
        }
    }

    /// <summary>Draws the live particles through <paramref name="g"/> (the render module calls this in the 3D pass).</summary>
    internal void Draw(IGraphics g)
    {
        Particle[]? pool = _pool;
        if (pool is null) return;
        int tx = Math.Max(1, TilesX), ty = Math.Max(1, TilesY);
        float fade = Math.Clamp(FadeOutFraction, 0f, 1f);
        Texture2D? tex = Texture;
        Color end = EndColorMultiplier;
        bool tint = end != Color.White;
        float endSize = EndSizeMultiplier;
        bool animate = AnimateSheetOverLifetime && tx * ty > 1;
        int idx = _start;
        for (int i = 0; i < _count; i++)
        {
            ref Particle q = ref pool[idx];
            idx++;
            if (idx == pool.Length) idx = 0;
            float left = q.Lifetime - q.Age;
            float alpha = fade > 0f ? Math.Clamp(left / (q.Lifetime * fade), 0f, 1f) : 1f;
            float life = q.Lifetime > 0f ? Math.Clamp(q.Age / q.Lifetime, 0f, 1f) : 1f;
            Color c = q.Color;
            if (tint)
            {
                c = new Color(c.R * (1f + (end.R - 1f) * life), c.G * (1f + (end.G - 1f) * life), c.B * (1f + (end.B - 1f) * life), c.A * (1f + (end.A - 1f) * life));
            }
            c = new Color(c.R, c.G, c.B, c.A * alpha);
            int frame = animate ? q.Frame + Math.Min((int)(life * tx * ty), tx * ty - 1) : q.Frame;
            RectF uv = SheetFrameUV(frame, tx, ty);
            float size = q.Size * (1f + (endSize - 1f) * life);
            g.DrawBillboard(tex, uv, q.Position, size, q.Rotation, c, Additive);
        }
    }

    /// <summary>The texture rectangle (v up from the bottom) of a sheet frame counted left to right, top to bottom; frames wrap around.</summary>
    internal static RectF SheetFrameUV(int frame, int tilesX, int tilesY)
    {
        int tx = Math.Max(1, tilesX), ty = Math.Max(1, tilesY), frames = tx * ty;
        if (frames == 1) return new RectF(0, 0, 1, 1);
        int f = ((frame % frames) + frames) % frames;
        int col = f % tx, row = f / tx;
        float fw = 1f / tx, fh = 1f / ty;
        return new RectF(col * fw, 1f - (row + 1) * fh, fw, fh);
    }

    /// <summary>Copies the live particles' positions, oldest first, into <paramref name="into"/> (tests, tools); returns how many.</summary>
    public int GetParticlePositions(Span<Vector3> into)
    {
        if (_pool is null) return 0;
        int n = Math.Min(into.Length, _count), idx = _start;
        for (int i = 0; i < n; i++)
        {
            into[i] = _pool[idx].Position;
            idx++;
            if (idx == _pool.Length) idx = 0;
        }
        return n;
    }
}

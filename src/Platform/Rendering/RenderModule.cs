using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// Draws the main camera's view of the enabled mesh renderers and particle systems through
/// <see cref="Engine.Graphics"/>: by render queue, then by depth along the camera's view axis
/// (opaque items front to back, blended ones back to front), lit by one directional light plus
/// ambient. Runs in the Render hook before UI modules (whose order must be above <see cref="ModuleOrder"/>).
/// </summary>
public sealed class RenderModule : EngineModule
{
    /// <summary>Module order of the 3D pass; UI modules draw after it with a higher order.</summary>
    public const int ModuleOrder = 1000;

    /// <summary>What renderers without a material draw with: opaque, lit, light grey.</summary>
    public static readonly Material DefaultMaterial = new("Default") { Color = new Color(0.8f, 0.8f, 0.8f) };

    internal enum ItemKind : byte { Mesh, Particles }

    internal struct DrawItem
    {
        public int Index;
        public int Queue;
        public float Depth;
        public int Sequence;
        public ItemKind Kind;
        public bool Blended;
    }

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<DrawItem> s_order = CompareItems;

    internal static int CompareItems(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue) return a.Queue < b.Queue ? -1 : 1;
        if (a.Blended != b.Blended) return a.Blended ? 1 : -1;
        if (a.Depth != b.Depth)
        {
            bool nearFirst = a.Depth < b.Depth;
            // Opaque near-first saves shading work; blended must go far-first to composite.
            return a.Blended ? (nearFirst ? 1 : -1) : (nearFirst ? -1 : 1);
        }
        return a.Sequence.CompareTo(b.Sequence);
    }

    private readonly List<MeshRenderer> _renderers = new(256);
    private readonly List<ParticleSystem> _particles = new(16);
    private DrawItem[] _items = new DrawItem[256];
    private int _itemCount;
    private int _sequence;

    public override int Order => ModuleOrder;

    /// <summary>Direction the light travels in world space (normalised when used): by default from the upper left, behind the camera.</summary>
    public Vector3 LightDirection { get; set; } = new(0.3f, -0.75f, 0.55f);

    public Color LightColor { get; set; } = new(0.62f, 0.62f, 0.6f);

    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.48f);

    /// <summary>Items drawn in the last frame (meshes plus particle systems).</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>The enabled renderers, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    internal void Register(MeshRenderer r)
    {
        // A clone starts with its run-time fields at their defaults (index 0), so only a slot that
        // really holds this renderer counts as registered.
        if (IsRegistered(_renderers, r, r.RegistryIndex)) return;
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    private static bool IsRegistered<T>(List<T> list, T item, int index) where T : class
        => index >= 0 && index < list.Count && ReferenceEquals(list[index], item);

    internal void Unregister(MeshRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], r)) return;
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].RegistryIndex = i;
        _renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    internal void Register(ParticleSystem p)
    {
        if (IsRegistered(_particles, p, p.RegistryIndex)) return;
        p.RegistryIndex = _particles.Count;
        _particles.Add(p);
    }

    internal void Unregister(ParticleSystem p)
    {
        int i = p.RegistryIndex;
        if (i < 0 || i >= _particles.Count || !ReferenceEquals(_particles[i], p)) return;
        int last = _particles.Count - 1;
        _particles[i] = _particles[last];
        _particles[i].RegistryIndex = i;
        _particles.RemoveAt(last);
        p.RegistryIndex = -1;
    }

    protected internal override void Render()
    {
        IGraphics g = Engine.Graphics;
        Camera? cam = Camera.Main;
        if (cam is null)
        {
            g.Begin3D(Matrix4x4.Identity, Matrix4x4.Identity, Color.Black);
            g.End3D();
            LastDrawCount = 0;
            return;
        }
        Vector3 camPos = cam.Transform.Position;
        Vector3 forward = cam.Transform.Forward;
        g.SetLighting(Vector3.Normalize(LightDirection), LightColor, AmbientColor);
        g.Begin3D(cam.ViewMatrix, cam.ProjectionMatrix, cam.BackgroundColor);

        _itemCount = 0;
        _sequence = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            MeshRenderer r = _renderers[i];
            if (r.Mesh is null || !r.IsActiveAndEnabled) continue;
            Material m = r.SharedMaterial ?? DefaultMaterial;
            Vector3 p = r.Transform.Position;
            Add(ItemKind.Mesh, i, m.RenderQueue, Vector3.Dot(p - camPos, forward), m.Blend != BlendMode.Opaque);
        }
        for (int i = 0; i < _particles.Count; i++)
        {
            ParticleSystem ps = _particles[i];
            if (ps.ParticleCount == 0 || !ps.IsActiveAndEnabled) continue;
            Add(ItemKind.Particles, i, ps.RenderQueue, Vector3.Dot(ps.Transform.Position - camPos, forward), true);
        }
        _items.AsSpan(0, _itemCount).Sort(s_order);

        for (int i = 0; i < _itemCount; i++)
        {
            ref DrawItem it = ref _items[i];
            if (it.Kind == ItemKind.Mesh)
            {
                MeshRenderer r = _renderers[it.Index];
                g.DrawMesh(r.Mesh!, r.SharedMaterial ?? DefaultMaterial, r.Transform.WorldMatrix);
            }
            else
            {
                _particles[it.Index].Draw(g);
            }
        }
        LastDrawCount = _itemCount;
        g.End3D();
    }

    private void Add(ItemKind kind, int index, int queue, float depth, bool blended)
    {
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_itemCount++] = new DrawItem { Kind = kind, Index = index, Queue = queue, Depth = depth, Blended = blended, Sequence = _sequence++ };
    }
}

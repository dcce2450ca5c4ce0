using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// The window backend of <see cref="IGraphics"/> on raylib's rlgl. Meshes are drawn with GLSL 330
/// shaders (lit per pixel, lit per vertex for flat-faced meshes, and unlit; all textured and
/// coloured); the world's matrices are handed to rlgl as they are, so no mirroring is needed: our
/// view space is x right, y up, z forward, which is what GL's clip space expects. Front faces
/// therefore come out clockwise on screen and GL's "front" culling removes our back faces. Text
/// uses DejaVu Sans rasterised at the sizes it is drawn at (see <see cref="FontAtlasCache"/>), or
/// raylib's default font when the file is missing. Create it after the window opens.
/// </summary>
public sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    /// <summary>The font file tried first.</summary>
    public const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private const int CullGlFront = 0;
    private const int CullGlBack = 1;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>A cached picture not drawn for this many frames gives its memory back.</summary>
    private const int LAYER_IDLE_FRAMES = 120;
    private const int LAYER_SWEEP_FRAMES = 60;
    private const int LAYER_MAX_SIDE = 2048;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            // Our front faces are clockwise on screen, which GL calls back faces.
            if (gl_FrontFacing) n = -n;
            float d = max(dot(n, -lightDir), 0.0);
            finalColor = vec4(base.rgb * (ambientColor + lightColor * d), base.a);
        }
        """;

    // Meshes whose triangles are flat (one normal at all three corners) are lit per vertex: the
    // light is the same across each triangle, so the picture is the same and the rasteriser does
    // no lighting per pixel.
    private const string VertexLitVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragLight = ambientColor + lightColor * max(dot(n, -lightDir), 0.0);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexLitFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(base.rgb * fragLight, base.a);
        }
        """;

    // Unlit materials get a shader of their own: a software rasteriser runs every instruction of
    // a shader for every pixel, so a branch on a uniform would cost the flat backdrop the light's work.
    private const string FlatFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    private sealed class MeshHandle
    {
        public Raylib_cs.Mesh Mesh;

        /// <summary>Every triangle has one normal at its three corners.</summary>
        public bool Faceted;
    }

    private sealed class TextureHandle
    {
        public Raylib_cs.Texture2D Texture;
    }

    private sealed class LayerHandle
    {
        /// <summary>Where the picture is drawn.</summary>
        public RenderTexture2D Target;

        /// <summary>A copy of it in a plain texture, which is what gets drawn.</summary>
        public Raylib_cs.Texture2D Picture;
    }

    private enum PassMode { None, Mesh, Billboard }

    private readonly Shader _shader, _flatShader, _vertexLitShader;
    private readonly int _locLightDir, _locLightColor, _locAmbient, _locUv, _locFlatUv;
    private readonly int _locVlLightDir, _locVlLightColor, _locVlAmbient, _locVlUv;
    private Raylib_cs.Material _material;
    private readonly FontAtlasCache? _fonts;
    private readonly Font _defaultFont;
    private readonly List<Mesh> _meshes = new();
    private readonly List<Texture2D> _textures = new();
    private readonly List<CachedLayer> _layers = new();
    private CachedLayer? _building;
    private ulong _buildingKey;
    private long _frame;
    private readonly List<RectF> _clips = new();
    private byte[] _text = new byte[256];
    private Vector3 _lightDir = Vector3.Normalize(new Vector3(0.3f, -0.75f, 0.55f));
    private Color _lightColor = new(0.6f, 0.6f, 0.6f), _ambient = new(0.45f, 0.45f, 0.45f);
    private Vector3 _camRight = Vector3.UnitX, _camUp = Vector3.UnitY;
    private Matrix4x4 _savedProjection, _savedModelView;
    private PassMode _mode;
    private bool _in3D;
    private bool _disposed;

    /// <summary>
    /// Loads the shader and the first font atlas; the window must be open. <paramref name="logLevel"/>
    /// is raylib's log level as the host set it, restored after each font atlas is made.
    /// </summary>
    public RaylibGraphics(TraceLogLevel logLevel = TraceLogLevel.Warning)
    {
        _shader = Rl.LoadShaderFromMemory(VertexShader, FragmentShader);
        _flatShader = Rl.LoadShaderFromMemory(VertexShader, FlatFragmentShader);
        _locFlatUv = Rl.GetShaderLocation(_flatShader, "uvTransform");
        _vertexLitShader = Rl.LoadShaderFromMemory(VertexLitVertexShader, VertexLitFragmentShader);
        _locVlLightDir = Rl.GetShaderLocation(_vertexLitShader, "lightDir");
        _locVlLightColor = Rl.GetShaderLocation(_vertexLitShader, "lightColor");
        _locVlAmbient = Rl.GetShaderLocation(_vertexLitShader, "ambientColor");
        _locVlUv = Rl.GetShaderLocation(_vertexLitShader, "uvTransform");
        _locLightDir = Rl.GetShaderLocation(_shader, "lightDir");
        _locLightColor = Rl.GetShaderLocation(_shader, "lightColor");
        _locAmbient = Rl.GetShaderLocation(_shader, "ambientColor");
        _locUv = Rl.GetShaderLocation(_shader, "uvTransform");
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader;

        _fonts = FontAtlasCache.TryCreate(FontPath, FontCodepoints(), logLevel);
        _defaultFont = Rl.GetFontDefault();
    }

    /// <summary>True when DejaVu Sans was loaded (false: raylib's default font).</summary>
    public bool FontIsDejaVu => _fonts is not null;

    /// <summary>The font atlases (null with raylib's default font).</summary>
    internal FontAtlasCache? FontAtlases => _fonts;

    /// <summary>Host: a frame starts (before any drawing); lets atlases of sizes no longer drawn make room.</summary>
    public void BeginFrame()
    {
        _fonts?.BeginFrame();
        _frame++;
        if (_frame % LAYER_SWEEP_FRAMES == 0) ReleaseIdleLayers();
    }

    public int Width => Rl.GetScreenWidth();

    public int Height => Rl.GetScreenHeight();

    public void SetLighting(Vector3 direction, Color light, Color ambient)
    {
        _lightDir = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        _lightColor = light;
        _ambient = ambient;
    }

    public void Begin3D(in Matrix4x4 view, in Matrix4x4 projection, Color clear)
    {
        Rl.ClearBackground(ToRl(clear));
        Rlgl.DrawRenderBatchActive();
        _savedProjection = Rlgl.GetMatrixProjection();
        _savedModelView = Rlgl.GetMatrixModelview();
        // Depth 0..1 after the divide becomes GL's -1..1.
        var toGlDepth = new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection * toGlDepth));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        _camRight = Vector3.Normalize(new Vector3(view.M11, view.M21, view.M31));
        _camUp = Vector3.Normalize(new Vector3(view.M12, view.M22, view.M32));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFront);

        Vector3 ld = _lightDir;
        Vector3 lc = new(_lightColor.R, _lightColor.G, _lightColor.B);
        Vector3 am = new(_ambient.R, _ambient.G, _ambient.B);
        Rl.SetShaderValue(_shader, _locLightDir, &ld, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locLightColor, &lc, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _locAmbient, &am, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_vertexLitShader, _locVlLightDir, &ld, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_vertexLitShader, _locVlLightColor, &lc, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_vertexLitShader, _locVlAmbient, &am, ShaderUniformDataType.Vec3);
        _mode = PassMode.None;
        _in3D = true;
    }

    public void End3D()
    {
        if (!_in3D) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedModelView);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        _mode = PassMode.None;
        _in3D = false;
    }

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world)
    {
        if (mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3) return;
        MeshHandle h = Upload(mesh);
        if (_mode == PassMode.Billboard) Rlgl.DrawRenderBatchActive();
        _mode = PassMode.Mesh;

        bool blended = material.Blend != BlendMode.Opaque;
        Rlgl.SetBlendMode(material.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        if (blended) Rlgl.DisableDepthMask();
        else Rlgl.EnableDepthMask();
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();

        Vector4 uv = new(material.TextureScale.X, material.TextureScale.Y, material.TextureOffset.X, material.TextureOffset.Y);
        // A double-sided face seen from behind turns its normal per pixel, which only the per-pixel shader does.
        bool perVertex = material.Lit && h.Faceted && !material.DoubleSided;
        Shader shader = !material.Lit ? _flatShader : perVertex ? _vertexLitShader : _shader;
        int locUv = !material.Lit ? _locFlatUv : perVertex ? _locVlUv : _locUv;
        Rl.SetShaderValue(shader, locUv, &uv, ShaderUniformDataType.Vec4);
        _material.Shader = shader;
        _material.Maps[0].Color = ToRl(material.Color);
        _material.Maps[0].Texture = material.Texture is { } tex ? Upload(tex).Texture : DefaultTexture();
        Rl.DrawMesh(h.Mesh, _material, Matrix4x4.Transpose(world));
    }

    public void DrawBillboard(Texture2D? texture, RectF uv, Vector3 center, float size, float rotationDegrees, Color color, bool additive)
    {
        if (_mode != PassMode.Billboard)
        {
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            _mode = PassMode.Billboard;
        }
        Rlgl.SetBlendMode(additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        float half = size * 0.5f;
        Vector3 right = _camRight * half, up = _camUp * half;
        if (rotationDegrees != 0f)
        {
            float a = rotationDegrees * (MathF.PI / 180f), c = MathF.Cos(a), s = MathF.Sin(a);
            Vector3 r2 = right * c + up * s, u2 = up * c - right * s;
            right = r2;
            up = u2;
        }
        uint id = texture is null ? DefaultTexture().Id : Upload(texture).Texture.Id;
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Color32 c8 = color.ToColor32();
        Rlgl.Color4ub(c8.R, c8.G, c8.B, c8.A);
        Vector3 tl = center - right + up, bl = center - right - up, br = center + right - up, tr = center + right + up;
        (float u0, float u1, float v0, float v1) = Corners(uv);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawRect(RectF rect, Color color, float rotationDegrees, Vector2 pivot)
        => Quad2D(DefaultTexture().Id, new RectF(0, 0, 1, 1), rect, color, rotationDegrees, pivot);

    public void DrawTexture(Texture2D texture, RectF uv, RectF dest, Color tint, float rotationDegrees, Vector2 pivot)
        => Quad2D(Upload(texture).Texture.Id, uv, dest, tint, rotationDegrees, pivot);

    private static void Quad2D(uint textureId, RectF uv, RectF r, Color color, float rotationDegrees, Vector2 pivot)
    {
        Vector2 tl = new(r.X, r.Y), bl = new(r.X, r.YMax), br = new(r.XMax, r.YMax), tr = new(r.XMax, r.Y);
        if (rotationDegrees != 0f)
        {
            // Counter-clockwise as seen on screen, whose y axis points down.
            float a = rotationDegrees * (MathF.PI / 180f), c = MathF.Cos(a), s = MathF.Sin(a);
            tl = Turn(tl, pivot, c, s);
            bl = Turn(bl, pivot, c, s);
            br = Turn(br, pivot, c, s);
            tr = Turn(tr, pivot, c, s);
        }
        Color32 c8 = color.ToColor32();
        (float u0, float u1, float v0, float v1) = Corners(uv);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c8.R, c8.G, c8.B, c8.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Texture coordinates at the left, right, bottom and top of a quad. A negative width or height
    /// keeps the same region of the texture and mirrors it, as raylib's source rectangles do.
    /// </summary>
    private static (float u0, float u1, float v0, float v1) Corners(RectF uv)
    {
        float u0 = uv.X, u1 = uv.X + MathF.Abs(uv.Width);
        float v0 = uv.Y, v1 = uv.Y + MathF.Abs(uv.Height);
        if (uv.Width < 0) (u0, u1) = (u1, u0);
        if (uv.Height < 0) (v0, v1) = (v1, v0);
        return (u0, u1, v0, v1);
    }

    private static Vector2 Turn(Vector2 p, Vector2 pivot, float c, float s)
    {
        Vector2 d = p - pivot;
        return new Vector2(pivot.X + d.X * c + d.Y * s, pivot.Y - d.X * s + d.Y * c);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        if (text.IsEmpty || fontSize <= 0f) return;
        if (_fonts is not null)
        {
            _fonts.Draw(text, position, fontSize, ToRl(color));
            return;
        }
        fixed (byte* p = Utf8(text))
        {
            Rl.DrawTextEx(_defaultFont, (sbyte*)p, position, fontSize, fontSize / 10f, ToRl(color));
        }
    }

    /// <summary>
    /// Width and height in pixels of a text as <see cref="DrawText"/> draws it. With DejaVu Sans the
    /// width is the sum of the font's exact advances, so it grows in proportion to the size and never
    /// makes a font atlas.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty) return new Vector2(0, fontSize);
        if (_fonts is not null) return _fonts.Measure(text, fontSize);
        fixed (byte* p = Utf8(text))
        {
            return Rl.MeasureTextEx(_defaultFont, (sbyte*)p, fontSize, fontSize / 10f);
        }
    }

    /// <summary>The text as zero-terminated UTF-8 in a reused buffer.</summary>
    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int max = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_text.Length < max) _text = new byte[Math.Max(max, _text.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _text);
        _text[n] = 0;
        return _text;
    }

    public bool KeepsLayers => true;

    public bool DrawLayer(CachedLayer layer, ulong key, int x, int y)
    {
        if (_building is not null || layer.Key != key || layer.BackendHandle is not LayerHandle h) return false;
        layer.LastUsedFrame = _frame;
        Composite(h, x, y);
        return true;
    }

    public bool BeginLayer(CachedLayer layer, ulong key, int x, int y, int width, int height)
    {
        if (_building is not null || _in3D || width <= 0 || height <= 0 || width > LAYER_MAX_SIDE || height > LAYER_MAX_SIDE) return false;
        if (layer.BackendHandle is not LayerHandle h)
        {
            h = new LayerHandle();
            layer.BackendHandle = h;
            _layers.Add(layer);
        }
        if (h.Target.Id == 0 || layer.Width != width || layer.Height != height)
        {
            if (h.Target.Id != 0) Rl.UnloadRenderTexture(h.Target);
            h.Target = Rl.LoadRenderTexture(width, height);
            layer.Width = width;
            layer.Height = height;
        }
        // Never shown until finished: a half-made picture must not pass for the key's.
        layer.Key = 0;
        _building = layer;
        _buildingKey = key;
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count > 0) Rlgl.DisableScissorTest();
        Rl.BeginTextureMode(h.Target);
        Rlgl.Translatef(-x, -y, 0f);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colours go in premultiplied by their alpha, so that the picture drawn over the window
        // with (1, 1 - alpha) gives what the calls would have given drawn there one by one.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        return true;
    }

    public void EndLayer()
    {
        CachedLayer? layer = _building;
        if (layer is null) return;
        _building = null;
        Rl.EndTextureMode();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        if (_clips.Count > 0) ApplyClip(_clips[^1]);
        // The software renderer finishes everything drawn so far before it samples a texture it
        // has rendered into, so the picture is drawn from a copy that it never rendered into.
        var h = (LayerHandle)layer.BackendHandle!;
        Image img = Rl.LoadImageFromTexture(h.Target.Texture);
        if (h.Picture.Id != 0 && (h.Picture.Width != img.Width || h.Picture.Height != img.Height))
        {
            Rl.UnloadTexture(h.Picture);
            h.Picture = default;
        }
        if (h.Picture.Id == 0) h.Picture = Rl.LoadTextureFromImage(img);
        else Rl.UpdateTexture(h.Picture, img.Data);
        Rl.UnloadImage(img);
        layer.Key = _buildingKey;
        layer.LastUsedFrame = _frame;
    }

    private static void Composite(LayerHandle h, int x, int y)
    {
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Quad2D(h.Picture.Id, new RectF(0, 0, 1, 1), new RectF(x, y, h.Picture.Width, h.Picture.Height), Color.White, 0f, Vector2.Zero);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    private void ReleaseIdleLayers()
    {
        for (int i = _layers.Count - 1; i >= 0; i--)
        {
            CachedLayer layer = _layers[i];
            if (_frame - layer.LastUsedFrame < LAYER_IDLE_FRAMES) continue;
            ReleaseLayer(layer);
            _layers[i] = _layers[^1];
            _layers.RemoveAt(_layers.Count - 1);
        }
    }

    private static void ReleaseLayer(CachedLayer layer)
    {
        if (layer.BackendHandle is LayerHandle h)
        {
            if (h.Target.Id != 0) Rl.UnloadRenderTexture(h.Target);
            if (h.Picture.Id != 0) Rl.UnloadTexture(h.Picture);
        }
        layer.BackendHandle = null;
        layer.Key = 0;
    }

    public void PushClip(RectF rect)
    {
        if (_clips.Count > 0) rect = Intersect(_clips[^1], rect);
        _clips.Add(rect);
        if (_building is null) ApplyClip(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        if (_building is not null) return;
        if (_clips.Count > 0) ApplyClip(_clips[^1]);
        else Rl.EndScissorMode();
    }

    private static void ApplyClip(RectF r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.YMax) - y);
        Rl.BeginScissorMode(x, y, w, h);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private MeshHandle Upload(Mesh mesh)
    {
        if (mesh.BackendHandle is MeshHandle h && mesh.UploadedVersion == mesh.Version) return h;
        if (mesh.BackendHandle is MeshHandle old)
        {
            Rl.UnloadMesh(old.Mesh);
        }
        else
        {
            _meshes.Add(mesh);
        }
        h = new MeshHandle { Mesh = BuildNativeMesh(mesh), Faceted = IsFaceted(mesh) };
        Rl.UploadMesh(ref h.Mesh, false);
        mesh.BackendHandle = h;
        mesh.UploadedVersion = mesh.Version;
        return h;
    }

    private static bool IsFaceted(Mesh mesh)
    {
        Vector3[] n = mesh.Normals;
        int[] tris = mesh.Triangles;
        if (n.Length < mesh.Vertices.Length) return false;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)n.Length || (uint)b >= (uint)n.Length || (uint)c >= (uint)n.Length) return false;
            if (n[a] != n[b] || n[a] != n[c]) return false;
        }
        return true;
    }

    private static Raylib_cs.Mesh BuildNativeMesh(Mesh mesh)
    {
        Vector3[] v = mesh.Vertices;
        Vector3[] n = mesh.Normals;
        Vector2[] uv = mesh.UVs;
        int[] tris = mesh.Triangles;
        int triCount = tris.Length / 3;
        // 16-bit indices: larger meshes are sent unindexed.
        bool indexed = v.Length <= ushort.MaxValue;
        int count = indexed ? v.Length : triCount * 3;
        var m = new Raylib_cs.Mesh { VertexCount = count, TriangleCount = triCount };
        m.Vertices = (float*)Rl.MemAlloc((uint)(count * 3 * sizeof(float)));
        m.Normals = (float*)Rl.MemAlloc((uint)(count * 3 * sizeof(float)));
        m.TexCoords = (float*)Rl.MemAlloc((uint)(count * 2 * sizeof(float)));
        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : tris[i];
            if ((uint)src >= (uint)v.Length) src = 0;
            Vector3 p = v[src];
            Vector3 nn = src < n.Length ? n[src] : -Vector3.UnitZ;
            Vector2 t = src < uv.Length ? uv[src] : Vector2.Zero;
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
            m.TexCoords[i * 2] = t.X; m.TexCoords[i * 2 + 1] = t.Y;
        }
        if (indexed)
        {
            m.Indices = (ushort*)Rl.MemAlloc((uint)(triCount * 3 * sizeof(ushort)));
            for (int i = 0; i < triCount * 3; i++)
            {
                int idx = tris[i];
                m.Indices[i] = (ushort)((uint)idx < (uint)v.Length ? idx : 0);
            }
        }
        return m;
    }

    private TextureHandle Upload(Texture2D texture)
    {
        if (texture.BackendHandle is TextureHandle h && texture.UploadedVersion == texture.Version) return h;
        bool mipmapped = texture.FilterMode == FilterMode.Trilinear;
        if (texture.BackendHandle is TextureHandle existing && !mipmapped)
        {
            fixed (Color32* px = texture.Pixels) Rl.UpdateTexture(existing.Texture, px);
            h = existing;
        }
        else
        {
            if (texture.BackendHandle is TextureHandle stale) Rl.UnloadTexture(stale.Texture);
            else _textures.Add(texture);
            h = new TextureHandle { Texture = mipmapped ? LoadMipmapped(texture) : LoadPlain(texture) };
            texture.BackendHandle = h;
        }
        TextureFilter filter = texture.FilterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        };
        Rl.SetTextureFilter(h.Texture, filter);
        Rl.SetTextureWrap(h.Texture, texture.WrapMode == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        texture.UploadedVersion = texture.Version;
        return h;
    }

    private static Raylib_cs.Texture2D LoadPlain(Texture2D texture)
    {
        fixed (Color32* px = texture.Pixels)
        {
            var img = new Image { Data = px, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Rl.LoadTextureFromImage(img);
        }
    }

    /// <summary>
    /// Uploads the texture with its whole mipmap chain, made here rather than by the GL: the
    /// software renderer waits for its rasteriser every time it draws with a texture whose smaller
    /// levels it rendered itself.
    /// </summary>
    private static Raylib_cs.Texture2D LoadMipmapped(Texture2D texture)
    {
        int levels = MipmapChain.Levels(texture.Width, texture.Height, out int total);
        var chain = (Color32*)NativeMemory.Alloc((nuint)total, (nuint)sizeof(Color32));
        try
        {
            MipmapChain.Build(texture.Pixels, texture.Width, texture.Height, new Span<Color32>(chain, total));
            var img = new Image { Data = chain, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Rl.LoadTextureFromImage(img);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }

    private static Raylib_cs.Texture2D DefaultTexture()
        => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static Raylib_cs.Color ToRl(Color c)
    {
        Color32 b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    private static int[] FontCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) list.Add(c);
        for (int c = 0x2030; c <= 0x203A; c++) list.Add(c);
        list.Add(0x20AC);
        for (int c = 0x2190; c <= 0x2193; c++) list.Add(c);
        list.Add(0x2605);
        list.Add(0x2665);
        list.Add(0x2713);
        return list.ToArray();
    }

    /// <summary>Frees the GPU copies of meshes and textures, the shader and the font atlases (before the window closes).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (Mesh m in _meshes)
        {
            if (m.BackendHandle is MeshHandle h) Rl.UnloadMesh(h.Mesh);
            m.BackendHandle = null;
            m.UploadedVersion = 0;
        }
        foreach (Texture2D t in _textures)
        {
            if (t.BackendHandle is TextureHandle h) Rl.UnloadTexture(h.Texture);
            t.BackendHandle = null;
            t.UploadedVersion = 0;
        }
        foreach (CachedLayer layer in _layers) ReleaseLayer(layer);
        _meshes.Clear();
        _textures.Clear();
        _layers.Clear();
        _fonts?.Dispose();
        // The material's only own part is its map array; the shader goes separately.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Rl.UnloadShader(_shader);
        Rl.UnloadShader(_flatShader);
        Rl.UnloadShader(_vertexLitShader);
    }
}

using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Levels;

/// <summary>
/// The tiled backdrop of built levels: a plane of 20 x 20 mirrored tiles far behind the play plane
/// (z 7) that trails the camera with parallax, or sits centred on it and spins. Runs its placement
/// after everything else has moved the camera in the frame.
/// </summary>
[ExecutionOrder(1000)]
public sealed class ZemloBackground : Component
{
    public const int TILES = 20;
    public const float TILE_SIZE = 40f;
    public const float DEPTH = 7f;
    public const float PARALLAX = 0.2f;
    public const float SPIN_DEGREES_PER_SECOND = 180f;

    /// <summary>False: the plane follows 80 percent of the camera's movement; true: centred on the camera and spinning.</summary>
    public bool m_rotateBackground;

    /// <summary>The main camera's position at start.</summary>
    public Vector3 m_cameraStartPosition;

    /// <summary>Spin angle in degrees, kept in [0, 360).</summary>
    public float m_angle;

    private Mesh? _mesh;

    /// <summary>The plane built at start (null before).</summary>
    public Mesh? BuiltMesh => _mesh;

    protected override void Start()
    {
        Camera? camera = Camera.Main;
        m_cameraStartPosition = camera is null ? Vector3.Zero : camera.Transform.Position;
        Transform.SetParent(null, true);
        _mesh = BuildMesh();
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Mesh = _mesh;
    }

    protected override void LateUpdate()
    {
        Camera? camera = Camera.Main;
        if (camera is null) return;
        Vector3 c = camera.Transform.Position;
        if (!m_rotateBackground)
        {
            Transform.Position = new Vector3(
                c.X + (m_cameraStartPosition.X - c.X) * PARALLAX,
                c.Y + (m_cameraStartPosition.Y - c.Y) * PARALLAX,
                DEPTH);
            return;
        }
        Transform.Position = new Vector3(c.X, c.Y, DEPTH);
        m_angle += SPIN_DEGREES_PER_SECOND * Time.DeltaTime;
        while (m_angle >= 360f) m_angle -= 360f;
        Transform.Rotation = MathUtil.RotationZ(m_angle);
    }

    /// <summary>
    /// The backdrop plane: tile (i, j) spans 40 units from (40 (j - 10) - 20, 40 (i - 10) - 20), six
    /// vertices of its own, stored row by row; every other tile's texture is mirrored in u and in v so
    /// that the texture meets itself at every edge.
    /// </summary>
    public static Mesh BuildMesh()
    {
        const int count = TILES * TILES * 6;
        var vertices = new Vector3[count];
        var uvs = new Vector2[count];
        var normals = new Vector3[count];
        var triangles = new int[count];
        float half = TILE_SIZE * 0.5f;
        for (int i = 0; i < TILES; i++)
        {
            for (int j = 0; j < TILES; j++)
            {
                int k = (i * TILES + j) * 6;
                float x0 = TILE_SIZE * (j - TILES / 2) - half, x1 = x0 + TILE_SIZE;
                float y0 = TILE_SIZE * (i - TILES / 2) - half, y1 = y0 + TILE_SIZE;
                float u0 = (j & 1) == 0 ? 0f : 1f, u1 = 1f - u0;
                float v0 = (i & 1) == 0 ? 0f : 1f, v1 = 1f - v0;
                vertices[k] = new Vector3(x0, y0, 0); uvs[k] = new Vector2(u0, v0);
                vertices[k + 1] = new Vector3(x0, y1, 0); uvs[k + 1] = new Vector2(u0, v1);
                vertices[k + 2] = new Vector3(x1, y0, 0); uvs[k + 2] = new Vector2(u1, v0);
                vertices[k + 3] = new Vector3(x1, y0, 0); uvs[k + 3] = new Vector2(u1, v0);
                vertices[k + 4] = new Vector3(x0, y1, 0); uvs[k + 4] = new Vector2(u0, v1);
                vertices[k + 5] = new Vector3(x1, y1, 0); uvs[k + 5] = new Vector2(u1, v1);
                for (int n = 0; n < 6; n++)
                {
                    normals[k + n] = new Vector3(0, 0, -1);
                    triangles[k + n] = k + n;
                }
            }
        }
        return new Mesh { Name = "Zemlo Background", Vertices = vertices, UVs = uvs, Normals = normals, Triangles = triangles };
    }
}

using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The drifting tiled background of the title: at start its children are laid on a grid centred on
/// the origin, and every frame each drifts diagonally up and right by one unit per second, jumping
/// back 45 units once past 22.5, so the pattern runs without end (with the default 9 x 9 grid of 5).
/// The object needs a child for every cell: (2 (x / 2) + 1) x (2 (y / 2) + 1).
/// </summary>
public sealed class TitleBackgroundManager : Component
{
    public int m_piecesX = 9;
    public int m_piecesY = 9;
    public float m_sizeX = 5f;
    public float m_sizeY = 5f;

    /// <summary>Where a piece jumps back, and by how much.</summary>
    public const float WRAP_AT = 22.5f;
    public const float WRAP_BY = 45f;

    protected override void Start()
    {
        int index = 0;
        Transform t = Transform;
        for (int i = -(m_piecesY / 2); i <= m_piecesY / 2; i++)
        {
            for (int j = -(m_piecesX / 2); j <= m_piecesX / 2; j++)
            {
                if (index >= t.ChildCount)
                {
                    Log.Error($"TitleBackgroundManager on '{Name}' has {t.ChildCount} pieces, fewer than its grid's cells.");
                    return;
                }
                t.GetChild(index).Position = new Vector3(m_sizeX * j, m_sizeY * i, 0f);
                index++;
            }
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform piece = t.GetChild(i);
            Vector3 p = piece.LocalPosition;
            p.X += dt;
            p.Y += dt;
            if (p.X >= WRAP_AT) p.X -= WRAP_BY;
            if (p.Y >= WRAP_AT) p.Y -= WRAP_BY;
            piece.LocalPosition = p;
        }
    }
}

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// What modules draw through: the raylib backend in a window, a recorder in headless runs. 3D calls
/// come between <see cref="Begin3D"/> and <see cref="End3D"/>; 2D calls are in window pixels with
/// the origin at the top left and y down, and come after the 3D pass.
/// </summary>
public interface IGraphics
{
    /// <summary>Drawable size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Starts the 3D pass with the camera's view and projection (row-vector matrices) and clears to a colour.</summary>
    void Begin3D(in Matrix4x4 view, in Matrix4x4 projection, Color clear);

    void End3D();

    /// <summary>
    /// Sets the light of lit materials for the next 3D pass (call before <see cref="Begin3D"/>):
    /// the direction the light travels in world space (unit length), its colour and the ambient
    /// colour. Backends that do not shade may ignore it.
    /// </summary>
    void SetLighting(Vector3 direction, Color light, Color ambient) { }

    /// <summary>Draws a mesh with a material at a world matrix (row vectors: world = local * matrix).</summary>
    void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world);

    /// <summary>Draws a camera-facing quad centred at a world point, <paramref name="size"/> world units across.</summary>
    void DrawBillboard(Texture2D? texture, RectF uv, Vector3 center, float size, float rotationDegrees, Color color, bool additive);

    /// <summary>
    /// Fills a rectangle, turned by <paramref name="rotationDegrees"/> (counter-clockwise on screen)
    /// about <paramref name="pivot"/>, a point in window pixels.
    /// </summary>
    void DrawRect(RectF rect, Color color, float rotationDegrees, Vector2 pivot);

    /// <summary>Draws part of a texture (<paramref name="uv"/> in 0..1, v up from the bottom) into a rectangle; a negative uv width or height mirrors the same region (as raylib's source rectangles do). Rotation and pivot as in <see cref="DrawRect"/>.</summary>
    void DrawTexture(Texture2D texture, RectF uv, RectF dest, Color tint, float rotationDegrees, Vector2 pivot);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>; <paramref name="fontSize"/> is the line height in pixels.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color);

    /// <summary>Size in pixels of one line of text.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize);

    /// <summary>True when the backend keeps pictures of layers from frame to frame (see <see cref="BeginLayer"/>).</summary>
    bool KeepsLayers => false;

    /// <summary>
    /// Draws the picture <paramref name="layer"/> keeps for <paramref name="key"/> with its top-left
    /// corner at the whole pixel (<paramref name="x"/>, <paramref name="y"/>), as the 2D calls that
    /// made it would have drawn there. False when it keeps no picture for that key (or the backend
    /// keeps none at all): then make it with <see cref="BeginLayer"/>, or draw directly.
    /// </summary>
    bool DrawLayer(CachedLayer layer, ulong key, int x, int y) => false;

    /// <summary>
    /// Starts making the picture of <paramref name="layer"/> for <paramref name="key"/>: the 2D calls
    /// up to <see cref="EndLayer"/> keep their window coordinates but land in a picture of
    /// <paramref name="width"/> x <paramref name="height"/> pixels whose top-left corner is the whole
    /// pixel (<paramref name="x"/>, <paramref name="y"/>); draw it with <see cref="DrawLayer"/> once
    /// <see cref="EndLayer"/> has finished it. Clipping does not apply while it is made (only to
    /// the finished picture when drawn). Pictures may be made before a frame's 3D pass, which lets
    /// a software renderer make them while it still has little else to do. False when the
    /// backend keeps no pictures (or not of that size): then draw directly, without <see cref="EndLayer"/>.
    /// </summary>
    bool BeginLayer(CachedLayer layer, ulong key, int x, int y, int width, int height) => false;

    /// <summary>Finishes the picture started by <see cref="BeginLayer"/> (without drawing it).</summary>
    void EndLayer() { }

    /// <summary>Clips 2D drawing to a rectangle until <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    void PopClip();
}

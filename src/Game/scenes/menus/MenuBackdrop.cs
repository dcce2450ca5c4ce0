using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// What the menus show behind their buttons: the main camera, the drifting checker of title tiles far
/// behind the play plane and a warm light that trails the camera over them.
/// </summary>
public static class MenuBackdrop
{
    public const string MAIN_CAMERA = "Main Camera";
    public const float CAMERA_Z = -10f;
    public const float TILES_Z = 6f;

    // A little above the middle of the tossed ragdolls' paths, which rise as they cross.
    public const float CAMERA_Y = 2f;

    /// <summary>Adds the camera and the backdrop; the checker takes the two tints.</summary>
    public static Camera Build(Color tintA, Color tintB, Color sky)
    {
        var camera = new GameObject(MAIN_CAMERA) { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, CAMERA_Y, CAMERA_Z);
        Camera cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.BackgroundColor = sky;

        var tiles = new GameObject("Title Background");
        tiles.Transform.Position = new Vector3(0f, 0f, TILES_Z);
        TitleBackgroundManager manager = tiles.AddComponent<TitleBackgroundManager>();
        Texture2D tile = MenuArt.TitleTile();
        Material a = MenuArt.Unlit("Title Tile A " + tintA, tile, tintA, BlendMode.Alpha, Material.QueueBackground);
        Material b = MenuArt.Unlit("Title Tile B " + tintB, tile, tintB, BlendMode.Alpha, Material.QueueBackground);
        int cells = (2 * (manager.m_piecesX / 2) + 1) * (2 * (manager.m_piecesY / 2) + 1);
        for (int i = 0; i < cells; i++)
        {
            var piece = new GameObject("Tile " + i, tiles.Transform);
            piece.Transform.LocalScale = new Vector3(manager.m_sizeX * 0.96f, manager.m_sizeY * 0.96f, 1f);
            MeshRenderer r = piece.AddComponent<MeshRenderer>();
            r.Mesh = MeshPrimitives.Quad;
            r.SharedMaterial = i % 2 == 0 ? a : b;
        }

        // Authored on the camera; at start it leaves it and trails it at its own depth.
        var light = new GameObject("Camera Light", camera.Transform);
        light.Transform.LocalPosition = new Vector3(0f, 0f, TILES_Z - CAMERA_Z - 0.5f);
        light.Transform.LocalScale = new Vector3(26f, 26f, 1f);
        MeshRenderer glow = light.AddComponent<MeshRenderer>();
        glow.Mesh = MeshPrimitives.Quad;
        glow.SharedMaterial = MenuArt.Unlit("Camera Light Glow", HudArt.Glow(256), new Color(1f, 0.93f, 0.75f, 0.45f), BlendMode.Additive, Material.QueueBackground + 10);
        light.AddComponent<CameraLight>();
        return cam;
    }
}

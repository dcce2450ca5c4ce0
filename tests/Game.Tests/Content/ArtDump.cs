/*
 * Writes the character, prop and particle textures to disk as raw pixels for viewing, and asserts
 * nothing. Dump returns at once unless the DUMP_ART environment variable is set; otherwise it
 * hands each texture to Save, which writes the pixels and a small size file next to them.
 */
using Bonkfall.Game.Content;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Content;

public class ArtDump
{
    private static void Save(Texture2D t, string path)
    {
        // File.Create does not make directories, so the target directory must exist beforehand.
        using var f = File.Create(path);
        // raw RGBA rows from the top
        for (int y = t.Height - 1; y >= 0; y--)
            for (int x = 0; x < t.Width; x++)
            {
                var c = t.GetPixel(x, y);
                f.WriteByte(c.R); f.WriteByte(c.G); f.WriteByte(c.B); f.WriteByte(c.A);
            }
        // Raw pixels carry no header, so the width and height go into a side file; a 64x32 picture
        // is 8192 bytes of four-byte pixels.
        File.WriteAllText(path + ".size", $"{t.Width}x{t.Height}");
    }

    [Fact]
    public void Dump()
    {
        if (Environment.GetEnvironmentVariable("DUMP_ART") is null) return;
        for (int c = 0; c < 9; c++)
        {
            var root = RagdollTemplates.Get(c);
            for (int i = 0; i < root.Transform.ChildCount; i++)
            {
                // Each direct child must carry a bfHitManager with a normal material; the hit and
                // skeleton materials may be missing and are then skipped.
                var hm = root.Transform.GetChild(i).GetComponent<bfHitManager>()!;
                Save(hm.m_materialNormal!.Texture!, $"/tmp/damage-art/c{c}_p{i}_n.rgba");
                if (hm.m_materialHit is not null) Save(hm.m_materialHit.Texture!, $"/tmp/damage-art/c{c}_p{i}_h.rgba");
                if (hm.m_materialSkeleton is not null) Save(hm.m_materialSkeleton.Texture!, $"/tmp/damage-art/c{c}_p{i}_s.rgba");
            }
        }
        Save(PropArt.Fly(0), "/tmp/damage-art/fly0.rgba");
        Save(PropArt.Fly(1), "/tmp/damage-art/fly1.rgba");
        Save(PropArt.Meatball(), "/tmp/damage-art/meat.rgba");
        for (int i = 0; i < 3; i++) Save(PropArt.Vase(i), $"/tmp/damage-art/vase{i}.rgba");
        Save(PropArt.Saw(), "/tmp/damage-art/saw.rgba");
        Save(ParticleSheets.Drops, "/tmp/damage-art/drops.rgba");
        Save(ParticleSheets.Splinters, "/tmp/damage-art/splinters.rgba");
        Save(ParticleSheets.Smoke, "/tmp/damage-art/smoke.rgba");
        Save(ParticleSheets.Sparks, "/tmp/damage-art/sparks.rgba");
    }
}

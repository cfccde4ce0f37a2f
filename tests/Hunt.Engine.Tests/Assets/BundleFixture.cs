/*
 * Gives bundle tests a folder, known decoders, a registered template builder and sample content.
 * The constructor prepares these before a derived constructor runs, so a derived class can add
 * decoders on top. Tests then build a writer, save it under a name and open the file, and step the
 * engine through asynchronous operations with the waiting helper.
 */
using System.Numerics;
using Hunt.Engine.Assets;

namespace Hunt.Engine.Tests.Assets;

/// <summary>A bundle folder per test, with a bundle holding one entry of every kind.</summary>
public abstract class BundleTestBase : EngineTestBase
{
    protected BundleTestBase()
    {
        Folder = Path.Combine(PersistentFolder, "ABPacket");
        Directory.CreateDirectory(Folder);
        AssetDecoders.Reset();
        // Drops any earlier registration under this name, so the builder below is the one in
        // force.
        TemplateRegistry.Unregister("TestCrate");
        TemplateRegistry.Register("TestCrate", root =>
        {
            var lid = new GameObject("Lid");
            lid.Transform.SetParent(root.Transform, false);
            lid.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            root.AddComponent<MeshFilter>().Mesh = Mesh.Box();
        });
    }

    protected string Folder { get; }

    protected static Mesh SampleMesh()
    {
        // Dynamic is set and one colour is half transparent, so a round trip that loses the flag
        // or the alpha shows up.
        var mesh = new Mesh("Tri") { Dynamic = true };
        mesh.SetData(
            [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)],
            [0, 1, 2],
            [new Color32(255, 0, 0), new Color32(0, 255, 0), new Color32(0, 0, 255, 128)]);
        return mesh;
    }

    protected static Texture2D SampleTexture()
    {
        var texture = new Texture2D(3, 2, "Checker") { PointFilter = true };
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Red runs 0, 0.5, 1 across and green 0, 1 down, so the six pixels differ and
                // swapped axes or rows are noticed.
                texture.SetPixel(x, y, new Color(x / 2f, y, 0.5f, 1f));
            }
        }
        return texture;
    }

    /// <summary>One entry of every kind; sounds, clips and models carry bytes their facility's decoder reads.</summary>
    protected static BundleWriter SampleWriter() => new BundleWriter()
        .AddTemplate("Assets/Props/Crate.prefab", "TestCrate")
        .AddMesh("Assets/Meshes/Tri.mesh", SampleMesh())
        .AddTexture("Assets/Textures/Checker.png", SampleTexture())
        .Add("Assets/Sounds/pickup.wav", AssetKind.Sound, [1, 2, 3])
        .Add("Assets/Clips/Run.anim", AssetKind.Clip, [4, 5])
        .Add("Assets/Models/Zombie.glb", AssetKind.Model, [6])
        .Add("Assets/Data/notes.txt", AssetKind.Raw, "猎人"u8)
        .AddManifest("AssetBundleManifest", ["cams", "ui"]);

    /// <summary>
    /// The file name also becomes the name of the opened bundle.
    /// </summary>
    protected string Save(string name, BundleWriter writer)
    {
        string file = Path.Combine(Folder, name);
        writer.Save(file);
        return file;
    }

    /// <summary>Steps frames until the operation is done, at most 2,000 frames.</summary>
    protected void StepUntilDone(AsyncOperation operation)
    {
        for (int i = 0; i < 2000 && !operation.IsDone; i++)
        {
            Engine.Step();
            if (!operation.IsDone)
            {
                // Gives background work time to progress between frames. The check after the step
                // avoids a pointless sleep once the operation is done, and the frame limit turns a
                // hang into a failed assertion.
                Thread.Sleep(1);
            }
        }
        Assert.True(operation.IsDone, "the operation did not finish");
    }
}

/*
 * Defines three breakable pots from one table and registers a builder for each under
 * RoomBase.PotteryPrefix plus its place in the table, counted from 1. PotteryBundleContent writes
 * the same names into the bundle through Names, so an entry there resolves only if Register has
 * been run. Build fills a given root with the whole pot and its hidden shards, then gives both to
 * ScenePropBase.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.World;

namespace Hunt.Content.Props;

/// <summary>
/// The breakable clay pots "pottery_1" to "pottery_3" of bundle "sceneprop": a whole pot (body,
/// neck, rim) over a trigger, and its shards, small boxes with bodies that fly when it breaks.
/// The three differ in height and girth.
/// </summary>
public static class PotteryTemplates
{
    public const string Bundle = "sceneprop";

    /// <summary>
    /// Order matters: the first row becomes number 1, so reordering rows changes which pot a name
    /// gives, while appending one adds a new name.
    /// </summary>
    private static readonly (float Radius, float Height, Color Clay)[] s_Pots =
    [
        (0.35f, 0.7f, new Color(0.62f, 0.38f, 0.24f)),
        (0.45f, 0.55f, new Color(0.7f, 0.5f, 0.32f)),
        (0.3f, 0.95f, new Color(0.52f, 0.32f, 0.22f)),
    ];

    /// <summary>
    /// Must form names exactly as Register does, or bundle entries would point at templates that do
    /// not exist.
    /// </summary>
    public static IEnumerable<string> Names => s_Pots.Select((_, i) => RoomBase.PotteryPrefix + (i + 1));

    public static void Register()
    {
        for (int i = 0; i < s_Pots.Length; i++)
        {
            // A local inside the loop gives each lambda its own row. Reading s_Pots[i] in the
            // lambda would see i after the loop, 3, and run past the table.
            var pot = s_Pots[i];
            string name = RoomBase.PotteryPrefix + (i + 1);
            // Lets Register be called again without registering a name twice.
            if (!TemplateRegistry.IsRegistered(name))
            {
                TemplateRegistry.Register(name, root => Build(root, pot.Radius, pot.Height, pot.Clay));
            }
        }
    }

    private static void Build(GameObject root, float radius, float height, Color clay)
    {
        var material = new Material { Color = clay };
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        // Reaches 0.15 beyond the body: for the first pot a radius of 0.5 centred at y 0.35.
        trigger.Radius = radius + 0.15f;
        trigger.Center = new Vector3(0f, height / 2f, 0f);
        var whole = Node("Whole", root.Transform, Vector3.Zero);
        Shape(whole, Mesh.Sphere(radius), new Vector3(0f, radius, 0f), material);
        // The neck runs from the sphere's centre to the top, so height must exceed radius. The
        // first pot's neck is 0.35 long, centred at y 0.525.
        Shape(whole, Mesh.Cylinder(radius * 0.55f, height - radius), new Vector3(0f, radius + (height - radius) / 2f, 0f), material);
        Shape(whole, Mesh.Cylinder(radius * 0.7f, 0.06f), new Vector3(0f, height, 0f), material);
        var shards = Node("Shards", root.Transform, Vector3.Zero);
        for (int s = 0; s < 6; s++)
        {
            float angle = s * MathF.PI / 3f;
            // Six shards at 60 degree steps, odd ones higher: in the first pot they alternate
            // between y 0.1 and 0.31.
            var shard = Node("Shard_" + s, shards, new Vector3(MathF.Cos(angle) * radius * 0.6f, 0.1f + (s % 2) * height * 0.3f, MathF.Sin(angle) * radius * 0.6f));
            Shape(shard, Mesh.Box(new Vector3(radius * 0.5f, 0.05f, radius * 0.4f)), Vector3.Zero, material);
            shard.GameObject.AddComponent<BoxCollider>().Size = new Vector3(radius * 0.5f, 0.05f, radius * 0.4f);
            // Kinematic, so physics leaves the shards in place until this is cleared.
            shard.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        }
        shards.GameObject.AddComponent<ScenePropPotteryBase>();
        var prop = root.AddComponent<ScenePropBase>();
        prop.m_PropBase = whole.GameObject;
        prop.m_PropDrop = shards.GameObject;
        // The shards share the whole pot's space, so they start switched off.
        shards.GameObject.SetActive(false);
    }

    private static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = position;
        return node.Transform;
    }

    private static void Shape(Transform parent, Mesh mesh, Vector3 position, Material material)
    {
        var node = Node("Mesh", parent, position);
        node.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
        node.GameObject.AddComponent<MeshRenderer>().Material = material;
    }
}

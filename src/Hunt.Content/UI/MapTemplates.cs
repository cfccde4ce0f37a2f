using System.Numerics;
using Hunt.Content.Icons;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Engine.UI;
using Hunt.Game.Hud;
using static Hunt.Content.Icons.Shapes;

namespace Hunt.Content.UI;

/// <summary>
/// The parts of the map views: the room picture "MapChild", the icons layer "MapChildParent" and
/// the fog "MapFog" of bundle "ui", and the icons of bundle "mapicon": doors, characters, monsters,
/// the target with its line and one icon per kind of city interaction point (named after the
/// points' interaction type). Icons are painted here, so they need no pictures of their own.
/// </summary>
public static class MapTemplates
{
    public const string IconBundle = "mapicon";

    /// <summary>The interaction types of the city's points and their icon colours.</summary>
    public static readonly (string Type, Vector4 Colour)[] PointIcons =
    [
        ("接受任务", new Vector4(0.85f, 0.62f, 0.25f, 1f)),
        ("出发", new Vector4(0.35f, 0.65f, 0.85f, 1f)),
        ("床", new Vector4(0.8f, 0.4f, 0.45f, 1f)),
        ("储物箱", new Vector4(0.62f, 0.46f, 0.28f, 1f)),
        ("商店", new Vector4(0.4f, 0.72f, 0.45f, 1f)),
        ("铁匠铺", new Vector4(0.62f, 0.64f, 0.7f, 1f)),
        ("联机终端", new Vector4(0.45f, 0.55f, 0.9f, 1f)),
    ];

    private static readonly (string Name, Action<GameObject> Build)[] s_Icons =
    [
        ("DoorIcon", root => Icon(root, new Vector2(8f), null)),
        ("CharacterIcon", root => Icon(root, new Vector2(34f), Painted("CharacterIcon", c => c
            .Fill(Polygon(0.5f, 0.08f, 0.84f, 0.88f, 0.5f, 0.68f, 0.16f, 0.88f), new Vector4(0.35f, 0.85f, 0.95f, 1f), 0.05f)))),
        ("MonsterIcon", root => Icon(root, new Vector2(30f), Painted("MonsterIcon", c => c
            .Fill(Circle(0.5f, 0.55f, 0.3f), new Vector4(0.88f, 0.2f, 0.16f, 1f), 0.05f)
            .Fill(Polygon(0.5f, 0.06f, 0.64f, 0.3f, 0.36f, 0.3f), new Vector4(0.88f, 0.2f, 0.16f, 1f), 0.04f)))),
        ("TargetIcon", root => Icon(root, new Vector2(36f), Painted("TargetIcon", c => c
            .Fill(Cut(Circle(0.5f, 0.5f, 0.4f), Circle(0.5f, 0.5f, 0.24f)), Palette.Gold, 0.04f)
            .Fill(Circle(0.5f, 0.5f, 0.1f), Palette.Gold, 0.04f)))),
        ("TargetLine", BuildTargetLine),
    ];

    public static IEnumerable<string> IconNames => s_Icons.Select(i => i.Name).Concat(PointIcons.Select(p => p.Type));

    /// <summary>Registers the icon builders not registered yet (the "ui" parts go with <see cref="UiTemplates"/>).</summary>
    public static void RegisterIcons()
    {
        foreach (var (name, build) in s_Icons)
        {
            Register(name, build);
        }
        foreach (var (type, colour) in PointIcons)
        {
            Register(type, root => Icon(root, new Vector2(30f), Painted(type, c => c
                .Fill(Box(0.5f, 0.5f, 0.36f, 0.36f, 0.1f), colour, 0.06f)
                .Fill(Circle(0.5f, 0.5f, 0.13f), IconCanvas.Lighten(colour, 0.6f), 0f))));
        }
    }

    /// <summary>A room picture: centred on its room's map point, sprite given by the map.</summary>
    public static void BuildMapChild(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(8f);
        root.AddComponent<Image>().Color = Color.White;
    }

    public static void BuildMapChildParent(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>The fog: the texture's alpha over black, pivot at its lower-left corner so local units at zoom 1 are texels.</summary>
    public static void BuildMapFog(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Pivot = Vector2.Zero;
        root.AddComponent<RawImage>().Color = new Color(0.02f, 0.03f, 0.05f, 1f);
    }

    private static void Register(string name, Action<GameObject> build)
    {
        if (!TemplateRegistry.IsRegistered(name))
        {
            TemplateRegistry.Register(name, build);
        }
    }

    private static void Icon(GameObject root, Vector2 size, Sprite? sprite)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        var image = root.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = Color.White;
    }

    /// <summary>A thin gold bar from its pivot towards where it is turned: from the held target towards the player.</summary>
    private static void BuildTargetLine(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(44f, 5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        root.AddComponent<Image>().Color = new Color(0.86f, 0.64f, 0.24f, 0.9f);
    }

    private static Sprite Painted(string name, Action<IconCanvas> paint)
    {
        var canvas = new IconCanvas();
        paint(canvas);
        var texture = canvas.ToTexture(name);
        return new Sprite(texture, new UIRect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f)) { Name = name };
    }
}

using Hunt.Content.Bundles;
using Hunt.Content.Cameras;
using Hunt.Content.Models;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Engine.Audio;
using Hunt.Game.City;
using Hunt.Game.Hud;

namespace Hunt.Content.Tests.Catalogue;

/// <summary>
/// The built package holds real content under every name: each entry of each bundle loads as the
/// game loads it and is not empty (<see cref="RealContent"/>), and the templates the game looks
/// into carry the children it looks for. That the tables' names are entries at all is the
/// content-reference check's part.
/// </summary>
public sealed class AssetCatalogueTests : IClassFixture<BuiltPackage>, IDisposable
{
    /// <summary>Templates that are empty on purpose: the game fills them at run time (the toasts, the map's markers, the effects' overlay canvas).</summary>
    private static readonly HashSet<string> s_Holders = ["ui/MsgWindow", "ui/MapChildParent", "ui/EffectCanvas"];

    private readonly BuiltPackage m_Package;
    private readonly Hunt.Engine.Engine m_Engine;
    private readonly Dictionary<string, AssetBundle> m_Open = new(StringComparer.Ordinal);

    public AssetCatalogueTests(BuiltPackage package)
    {
        m_Package = package;
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_Engine;
        AssetFacilities.Install();
        // Template entries name builders the game registers at start-up.
        UiTemplates.Register();
        CameraRigTemplates.Register();
        Props.PotteryTemplates.Register();
        Effects.EffectTemplates.Register();
    }

    public void Dispose()
    {
        foreach (var bundle in m_Open.Values)
            bundle.Unload(true);
        m_Engine.Dispose();
    }

    private AssetBundle Open(string name)
    {
        if (!m_Open.TryGetValue(name, out var bundle))
            m_Open[name] = bundle = AssetBundle.LoadFromFile(AssetBundle.PathOf(Path.Combine(m_Package.Folder, BundleCatalogue.Folder), name));
        return bundle;
    }

    [AllowLoggedError("Awake of PC_Mission (PCMissionUI): System.Collections.Generic.KeyNotFoundException")]
    [Fact]
    public void Every_entry_of_every_bundle_is_real_content()
    {
        var faults = new List<string>();
        int checkedEntries = 0;
        foreach (string name in BundleCatalogue.Names)
        {
            foreach (var entry in Open(name).Entries)
            {
                checkedEntries++;
                if (s_Holders.Contains($"{name}/{entry.Name}"))
                    continue;
                if (RealContent.Fault(Open(name).LoadAsset(entry.Path)) is { } fault)
                    faults.Add($"{name}/{entry.Name} ({entry.Kind}): {fault}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(checkedEntries > 300, $"only {checkedEntries} entries: a bundle came out nearly empty");
    }

    [Fact]
    public void The_templates_the_game_looks_into_carry_the_children_it_looks_for()
    {
        var expected = new List<(string Bundle, string Asset, string Child)>();
        foreach (var row in m_Package.Tables.CharacterBase.Attribute)
        {
            foreach (string node in new[] { "CameraTarget", "FollowCollider", HunterModel.RightHandBone, HunterModel.LeftHandBone, HunterModel.BackBone })
                expected.Add(("character", row.ModelName, node));
        }
        foreach (var row in m_Package.Tables.WeaponBase.Attribute)
        {
            foreach (string holder in new[] { "OnBody", "LHand", "RHand" })
                expected.Add(("weapon", row.ModelName, holder));
        }
        foreach (var row in m_Package.Tables.MonsterBase.Attribute)
        {
            foreach (string zone in ZombieModel.HitZones)
                expected.Add(("monster", row.ModelName, "Colliders/" + zone));
        }
        var host = new GameObject("Points");
        foreach (MenuPoint point in new MenuPoint[] { host.AddComponent<Box>(), host.AddComponent<Shop>(), host.AddComponent<MakeEquipment>() })
        {
            expected.Add((CityWindows.Bundle, point.MenuTemplate, CityWindows.BackButton));
            foreach (var (button, window) in point.MenuButtons)
            {
                expected.Add((CityWindows.Bundle, point.MenuTemplate, CityWindows.ButtonGroup + "/" + button));
                expected.Add((CityWindows.Bundle, window, ""));
            }
        }

        // The scene UI roots build these panels and bind the small map's click on its background.
        expected.Add(("ui", HudPanels.SmallMapTemplate, HudPanels.MapButtonPath));
        foreach (string panel in new[] { CityUI.ControlTemplate, GameSceneUI.ControlTemplate, CityUI.StateTemplate, GameSceneUI.StateTemplate })
            expected.Add(("ui", panel, ""));

        var missing = expected.Where(e => !Has(e.Bundle, e.Asset, e.Child)).Select(e => $"{e.Bundle}/{e.Asset}: no \"{e.Child}\"").ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
        Assert.True(expected.Count > 60, $"only {expected.Count} expectations: a table came out empty");
    }

    /// <summary>A copy of the template has the child at <paramref name="child"/> (a path, or a bone name found at any depth); "" asks only that it draws.</summary>
    private bool Has(string bundle, string asset, string child)
    {
        if (Open(bundle).LoadAsset<GameObject>(asset) is not { } template || RealContent.Fault(template) is not null)
            return false;
        if (child.Length == 0)
            return true;
        var copy = GameObject.Instantiate(template);
        bool found = (child.Contains('/') ? copy.Transform.Find(child) : copy.Transform.Find(child) ?? copy.Transform.FindDeep(child)) is not null;
        GameObject.Destroy(copy);
        return found;
    }

    [Theory]
    [InlineData("mesh", "a mesh without triangles")]
    [InlineData("flat texture", "a texture of 1 colour(s)")]
    [InlineData("square on see-through", "a texture of 2 colour(s)")]
    [InlineData("zeros", "a silent sound")]
    [InlineData("faint hum", "a silent sound")]
    [InlineData("bare template", "a template that draws nothing")]
    [InlineData("dark UI template", "a template that draws nothing")]
    public void An_empty_asset_is_named_for_what_it_lacks(string asset, string fault)
    {
        object empty = asset switch
        {
            "mesh" => new Mesh("Empty"),
            "flat texture" => new Texture2D(8, 8, "Flat"),
            "square on see-through" => TwoColours(),
            "zeros" => new AudioClip("Hush", new float[4410], 1, 44100),
            "faint hum" => new AudioClip("Hum", Enumerable.Repeat(0.01f, 4410).ToArray(), 1, 44100),
            "bare template" => new GameObject("Bare"),
            _ => WindowWithoutGraphics(),
        };

        Assert.Equal(fault, RealContent.Fault(empty));
    }

    [Fact]
    public void A_drawn_model_a_shaded_texture_and_a_tone_pass()
    {
        var crate = new GameObject("Crate");
        crate.AddComponent<MeshFilter>().Mesh = Mesh.Box(Vector3One);
        crate.AddComponent<MeshRenderer>();
        var shaded = new Texture2D(4, 4, "Shaded");
        for (int i = 0; i < shaded.Pixels.Length; i++)
            shaded.Pixels[i] = new Color32((byte)(i * 16), 90, 40, 255);
        var tone = new AudioClip("Tone", Enumerable.Range(0, 4410).Select(i => 0.5f * MathF.Sin(i * 0.06f)).ToArray(), 1, 44100);

        Assert.All(new object[] { crate, shaded, tone, Mesh.Box(Vector3One) }, a => Assert.Null(RealContent.Fault(a)));
    }

    /// <summary>A window's frame of rect transforms and buttons with no picture or text in it.</summary>
    private static GameObject WindowWithoutGraphics()
    {
        var window = new GameObject("Window");
        window.AddComponent<Hunt.Engine.UI.RectTransform>();
        var group = new GameObject("CommonButtonGroup");
        group.Transform.SetParent(window.Transform, false);
        return window;
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    /// <summary>A flat square on a see-through ground: two colours, still one colour to the eye.</summary>
    private static Texture2D TwoColours()
    {
        var texture = new Texture2D(8, 8, "Square");
        for (int i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = i % 8 is > 1 and < 6 ? new Color32(200, 40, 40, 255) : new Color32(0, 0, 0, 0);
        return texture;
    }
}

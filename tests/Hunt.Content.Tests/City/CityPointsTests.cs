/*
 * Drives the points of the built city as a player would, by submitting them, pressing window
 * buttons and holding keys, then checks the state left behind. Each case boots its own
 * CityHarness, so position, control flags and save files start fresh. Time moves only when a test
 * steps frames, which is why steps stand between an action and the checks on its delayed effects.
 * Saving is judged from the files in the save folder, and the last two theories check the
 * colliders around the points instead of their use.
 */
using Hunt.Content.Scenes;
using Hunt.Content.Scenes.Town;
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Content.Tests.City;

/// <summary>Each city point in the shipped city: what its use does, its camera cut, its menu, and what closing saves.</summary>
public sealed class CityPointsTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose() => m_City.Dispose();

    /// <summary>
    /// Each row names a point, the menu it opens, whether its camera object switches on, and the
    /// buttons the menu must have. The first button listed is also pressed, so its place in the
    /// array matters.
    /// </summary>
    [Theory]
    [InlineData("StorageBox", "BoxWindow", true, new[] { "OpenEquipment", "OpenProp" })]
    [InlineData("ShopCounter", "ShopWindow", true, new[] { "OpenWeaponShop", "OpenClothShop", "OpenEquipmentSellShop", "OpenPropShop", "OpenPropSellShop" })]
    [InlineData("Smithy", "MakeWindow", true, new[] { "OpenWeaponMake", "OpenClothMake", "OpenPropMake", "OpenCurrentMake" })]
    public void AMenuPointCutsTakesControlOpensItsMenuAndBackGivesAllBackSavingNothing(string point, string template, bool cut, string[] buttons)
    {
        var menuPoint = Point<MenuPoint>(point);
        var camP = menuPoint.Transform.Parent!.Find(SceneInteractionBase.CameraPointName)!.GameObject;
        // Taken before the menu opens, so the last assertion can show that a full open and close
        // wrote nothing.
        var saves = SaveFiles();

        menuPoint.Submit();
        // The second press comes while the first is still opening the menu; it must not create a
        // second copy, which the Single check below would catch.
        menuPoint.Submit();
        m_City.Step(90);

        var menu = menuPoint.Menu!;
        Assert.Equal(template, menu.Name);
        Assert.True(menu.ActiveInHierarchy && menuPoint.m_Open);
        var root = UIManager.Base!.Transform;
        Assert.Single(Enumerable.Range(0, root.ChildCount).Select(root.GetChild), c => c.GameObject.Name == template && c.GameObject.ActiveSelf);
        Assert.Equal(cut, camP.ActiveSelf);
        Assert.False(SceneInteractionBase.m_CanUse);
        Assert.False(Controller().m_CanControl);
        foreach (string button in buttons)
        {
            Assert.NotNull(CityWindows.Button(menu, CityWindows.ButtonGroup + "/" + button));
        }

        // The first button may swap the menu for a sub-window or leave the menu showing. The
        // branch below handles the swap by finding the topmost active child and going back through
        // it.
        CityWindows.Button(menu, CityWindows.ButtonGroup + "/" + buttons[0])!.onUp();
        if (!menu.ActiveSelf)
        {
            var window = Enumerable.Range(0, root.ChildCount).Select(root.GetChild).Last(c => c.GameObject.ActiveSelf).GetComponent<WindowBase>()!;
            Assert.Same(menu, window.m_ParentWindow);
            window.m_BackButton!.onUp();
            // Leaving a sub-window may write records of its own, so the snapshot is taken again
            // and the final comparison covers only the closing of the menu itself.
            saves = SaveFiles();
        }
        Assert.True(menu.ActiveSelf);
        CityWindows.Button(menu, CityWindows.BackButton)!.onUp();
        m_City.Step(90);

        Assert.False(menuPoint.m_Open);
        Assert.Null(menuPoint.Menu);
        Assert.False(menu.ActiveSelf);
        Assert.False(camP.ActiveSelf);
        Assert.True(SceneInteractionBase.m_CanUse);
        Assert.True(Controller().m_CanControl);
        Assert.Equal(saves, SaveFiles());
    }

    [Theory]
    [InlineData("OK", true)]
    [InlineData("Cancel", false)]
    [InlineData("Back", false)]
    public void TheBedsOkWritesEveryRecordAndItsOtherButtonsNone(string button, bool saves)
    {
        var bed = Point<Bed>("Bed");
        // Starts the file count from zero. Delete throws when the folder is missing, so this
        // relies on the boot having already saved something.
        Directory.Delete(m_City.SaveFolder, recursive: true);

        bed.Submit();
        var tip = OpenTip();
        Assert.Equal(1, TipWindow.CurrentCount);
        Assert.Equal("Save your progress?", tip.m_TipText!.Text);
        // Unlike the menus, the bed's dialog leaves the hunter under the player's control.
        Assert.True(Controller().m_CanControl);
        var pressed = button switch { "OK" => tip.m_OKButton!, "Cancel" => tip.m_CancelButton!, _ => tip.m_BackButton! };
        pressed.onUp();
        m_City.Step(2);

        Assert.False(bed.m_Open);
        Assert.Equal(0, TipWindow.CurrentCount);
        // OK must write all 11 record files. With the other buttons the deleted folder may not
        // exist at all, and SaveFiles then returns an empty array.
        Assert.Equal(saves ? 11 : 0, SaveFiles().Length);
    }

    /// <summary>
    /// Calls the save step by window name without opening the window. Both sides are sorted, so the
    /// order of the records does not matter, and an absent folder counts as no records, as the
    /// weapon shop row expects.
    /// </summary>
    [Theory]
    [InlineData("PropWindow", new[] { "BagSaveData", "PropSaveData" })]
    [InlineData("CurrentMakeWindow", new[] { "EquipmentSaveData", "BagSaveData", "PropSaveData", "CurrentMakeSaveData", "PlayerSaveData" })]
    [InlineData("WeaponShopWindow", new string[0])]
    public void ASubWindowsBackWritesItsRecords(string window, string[] records)
    {
        Directory.Delete(m_City.SaveFolder, recursive: true);
        WindowSaves.Write(window);
        Assert.Equal(records.Order(), Directory.Exists(m_City.SaveFolder)
            ? Directory.GetFiles(m_City.SaveFolder, "*.io").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()
            : []);
    }

    [Fact]
    public void TheDepartureOffersNoTipAndDoesNothingWithoutATakenMission()
    {
        var departure = Point<ChangeMap>("ChangeMap");
        departure.ShowUseTip();
        Assert.False(departure.m_ShowTip);
        // No mission has been taken, so after half a second the active scene must still be the
        // city.
        departure.Submit();
        m_City.Step(30);
        Assert.False(GameController.Instance!.m_OnMission);
        Assert.Equal("City_1", SceneManager.ActiveScene.Name);
    }

    // Run into a point's solid from each side (the smithy's north from inside its shed and from behind its half wall):
    // she stops on the ground instead of climbing on top.
    [Theory]
    [InlineData("StorageBox", -1f, 0f)]
    [InlineData("StorageBox", 1f, 0f)]
    [InlineData("StorageBox", 0f, 1f)]
    [InlineData("Smithy", -1f, 0f)]
    [InlineData("Smithy", 0f, 1f, 1.6f)]
    [InlineData("Smithy", 0f, 1f, 3.5f)]
    [InlineData("Smithy", 1f, 0f)]
    public void TheHunterRunningIntoAPointsSolidStaysOnTheGroundBesideIt(string point, float fromX, float fromZ, float distance = 2.5f)
    {
        var solid = GameObject.Find(point)!.Transform.Find("Model")!.GetComponent<BoxCollider>()!;
        var centre = solid.Transform.Position;
        var from = new System.Numerics.Vector3(fromX, 0f, fromZ);
        var hunter = ActorController.Instance!.m_Player!;
        // Places her on the chosen side, slightly above the ground, and the steps that follow let
        // her settle. With fromX -1 and the default distance she starts 2.5 m towards negative X
        // and has to run towards positive X.
        hunter.Transform.Position = new System.Numerics.Vector3(centre.X, 0.05f, centre.Z) + from * distance;
        m_City.Step(20);
        // The key whose camera-relative direction points most nearly at the chest.
        var forward = Camera.Main!.Transform.Forward with { Y = 0f };
        forward = System.Numerics.Vector3.Normalize(forward);
        // Forward turned a quarter to the right on the ground plane: (0, 0, 1) becomes (1, 0, 0).
        var right = new System.Numerics.Vector3(forward.Z, 0f, -forward.X);
        var toward = -from;
        // The largest dot product picks the key. For a run towards (1, 0, 0) with the camera
        // facing (0, 0, 1), W and S score 0, A scores -1 and D scores 1, so D is held.
        var key = new[] { (Key.W, forward), (Key.S, -forward), (Key.D, right), (Key.A, -right) }
            .MaxBy(k => System.Numerics.Vector3.Dot(k.Item2, toward)).Item1;

        m_City.Input.State.SetKey(key, true);
        float highest = 0f;
        for (int i = 0; i < 150; i++)
        {
            m_City.Step(1);
            // Keeps the peak over the whole run, because she could climb the solid and drop off
            // the far side before the last frame.
            highest = MathF.Max(highest, hunter.Transform.Position.Y);
        }
        m_City.Input.State.SetKey(key, false);

        Assert.True(highest < 0.3f, $"she rose to {highest} m on the {point}");
        var offset = hunter.Transform.Position - centre;
        // Being clear of the box on one horizontal axis is enough to stand beside it.
        Assert.True(MathF.Abs(offset.X) > solid.Size.X / 2f || MathF.Abs(offset.Z) > solid.Size.Z / 2f, $"she stands inside the {point} at {hunter.Transform.Position}");
    }

    // Thin dressing the camera and the hunter would pass through: a ray from the side stops at its face.
    [Theory]
    [InlineData("gate pillars")]
    [InlineData("bed posts")]
    [InlineData("canopy")]
    [InlineData("terminal posts")]
    [InlineData("shed")]
    public void ThePointsDressingStopsARayAtItsFace(string dressing)
    {
        // Each branch yields the point's position, the piece's offset from it and its size. Shed
        // posts are stored in city coordinates, so the smithy's position is taken off here and
        // added back in the loop.
        var pieces = dressing switch
        {
            "gate pillars" => PointModels.GatePillars.Select(p => (CityScene.DeparturePosition, p.Centre, p.Size)),
            "bed posts" => PointModels.BedPosts.Select(p => (CityScene.BedPosition, p.Centre, p.Size)),
            "canopy" => PointModels.BedCanopy.Select(p => (CityScene.BedPosition, p.Centre, p.Size)),
            "terminal posts" => PointModels.TerminalPosts.Select(p => (CityScene.RoomPointPosition, p.Centre, p.Size)),
            _ => CityLayout.ShedPosts.Select(p => (CityScene.SmithyPosition, p.Centre - CityScene.SmithyPosition, p.Size)),
        };
        int world = Hunt.Game.World.MapLayers.StaticWorld;
        foreach (var (point, local, size) in pieces)
        {
            // From outside the point, away from its middle; the thin canopy from above.
            var away = size.Y < 0.1f ? System.Numerics.Vector3.UnitY : System.Numerics.Vector3.Normalize(local with { Y = 0f });
            var centre = point + local;
            // The ray starts 0.6 m from the centre and is 0.6 m long, so it ends at the centre. A
            // hit therefore has to come from a surface on the near side.
            Assert.True(Physics.Raycast(centre + away * 0.6f, -away, out var hit, 0.6f, world, QueryTriggers.Ignore), $"nothing at {centre}");
            // Half the size plus a 0.06 m margin. A post 0.1 m wide would allow a hit up to 0.11 m
            // from its centre; X and Z share the larger reach, so it does not matter which way a
            // long piece lies.
            var reach = size / 2f + new System.Numerics.Vector3(0.06f);
            var off = System.Numerics.Vector3.Abs(hit.Point - centre);
            Assert.True(off.X <= MathF.Max(reach.X, reach.Z) && off.Y <= reach.Y && off.Z <= MathF.Max(reach.X, reach.Z),
                $"{dressing} at {centre}: the ray stopped at {hit.Point}");
        }
    }

    private static TipWindow OpenTip() => CityTips.Last();

    private static T Point<T>(string name) where T : SceneInteractionBase =>
        GameObject.Find(name)!.Transform.Find("Point")!.GetComponent<T>()!;

    private static Hunt.Game.Characters.PlayerController Controller() => (Hunt.Game.Characters.PlayerController)ActorController.Instance!.m_Player!.m_Controller!;

    /// <summary>
    /// Joins the file name with its last write time, so rewriting a file with the same content
    /// still shows as a change. Sorting is needed because GetFiles promises no order.
    /// </summary>
    private string[] SaveFiles() => Directory.Exists(m_City.SaveFolder)
        ? Directory.GetFiles(m_City.SaveFolder, "*.io").Select(f => Path.GetFileName(f) + File.GetLastWriteTimeUtc(f).Ticks).Order().ToArray()
        : [];
}

/*
 * Builds a generated dungeon with the real small and big map templates and compares what the maps
 * show with where the world's objects stand. The constructor sets up the input and UI systems, the
 * picture services and the rooms before it takes the maps, which build their pictures from those
 * rooms. World points go through MapPositionToUI and the map background's transform to become
 * screen points, and these are compared with the pictures, icons and markers. Input tests change
 * the state of a scripted device and step the dungeon so that the maps read it. The static UI
 * services are put back at the end.
 */
using System.Numerics;
using Hunt.Content.Icons;
using Hunt.Content.Rooms;
using Hunt.Content.Tests.World;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;
using Hunt.Game.Hud.Map;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Hud;

/// <summary>
/// The shipped small and big map over a generated dungeon: every room picture and door icon lies
/// where the world puts it at the map's zoom, the zoom keeps its limits and the point under the
/// pointer, and a tap on the big map sets, clears and sets again the target on both maps.
/// </summary>
public sealed class MapViewTests : IDisposable
{
    private readonly DungeonFixture m_Dungeon = new("GameScene_Ruins", MissionKind.CrusadeMission, 6);
    private readonly ScriptedInputBackend m_Devices = new();
    /// <summary>
    /// Field initialisers run in order before the constructor body, so this keeps the services that
    /// were current before PictureServices takes their place.
    /// </summary>
    private readonly IUIServices m_Before = UIServices.Current;
    private readonly UIManager m_Root;

    public MapViewTests()
    {
        var engine = Hunt.Engine.Engine.Current;
        // Fixes the screen size, on which the window positions and the pointer coordinates in
        // these tests depend.
        Screen.Resize(1920, 1080);
        engine.AddSystem(new InputSystem(m_Devices));
        engine.AddSystem(new UISystem());
        UiTemplates.Register();
        // Must come before the maps are taken, because Take fetches their templates from the
        // current services.
        UIServices.Current = new PictureServices();
        // The rooms have to exist before the maps are created, or there would be no pictures to
        // build from. The two steps at the end then let the maps set themselves up.
        m_Dungeon.Map.CreateSceneRoom();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        m_Root = canvas.AddComponent<UIManager>();
        m_Root.m_SmallMap = Take("SmallMap");
        m_Root.m_BigMap = Take("BigMap");
        m_Dungeon.Step(2);
    }

    public void Dispose()
    {
        // The services are static, so leaving PictureServices in place would carry it into other
        // tests.
        UIServices.Current = m_Before;
        m_Dungeon.Dispose();
    }

    private MapUIBase Small => (MapUIBase)m_Root.m_SmallMap!;

    private MapUIBase Big => (MapUIBase)m_Root.m_BigMap!;

    /// <summary>
    /// Adds a fresh, active copy of the template under the UI root. Calling it again builds a new
    /// map from the present state of the doors, which the locked door test needs.
    /// </summary>
    private MapUIBase Take(string name) =>
        UIServices.Current.Take(name, UIServices.Current.GetGameObject("ui", name)!, m_Root.Transform, true).GetComponent<MapUIBase>()!;

    /// <summary>Where a world point shows on the screen through the map's own conversion.</summary>
    private static Vector2 OnScreen(MapUIBase map, Vector3 world)
    {
        // MapPositionToUI gives a point local to the map background, so the background's transform
        // then adds the map's present pan and place on the screen.
        var point = map.m_MapBackground!.Transform.TransformPoint(map.MapPositionToUI(world));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Allows 0.05 of a pixel for rounding in the chain of transforms.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"{what}: expected {expected}, got {actual}");

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void EveryRoomAndDoorLiesWhereTheWorldPutsItAtTheMapsZoom(float zoom)
    {
        foreach (var map in new[] { Small, Big })
        {
            map.SetMapScale(zoom);
            m_Dungeon.Step();
            var rooms = m_Dungeon.Map.m_Rooms;
            Assert.True(map.m_Init);
            // One picture for each room and one icon for each door, with nothing missing or drawn
            // twice.
            Assert.Equal(rooms.Count + m_Dungeon.Map.m_Doors.Count, map.m_MapChilds.Count);
            var corners = new Vector3[4];
            foreach (var room in rooms)
            {
                // Single also fails if two pictures stand for the same room.
                var picture = map.m_MapChildToRooms.Single(p => p.Value == room).Key.GetComponent<Image>()!;
                var spec = MapKits.All.Select(k => k.Find(room.m_MapName)).Single(s => s is not null)!;
                // At zoom 1 a picture has one pixel for each world unit, so its size is the room's
                // width and depth times the zoom.
                Assert.Equal(new Vector2(spec.Width, spec.Depth) * zoom, picture.RectTransform.SizeDelta);
                picture.RectTransform.GetWorldCorners(corners);
                // Signs for the four corners. Half the width and depth are measured from the
                // room's middle, and the room's own transform adds its turn.
                foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
                {
                    var expected = OnScreen(map, room.Transform.TransformPoint(new Vector3(x * spec.Width / 2f, 0f, z * spec.Depth / 2f)));
                    // A turned room may list its corners in another order, so each expected corner
                    // is compared with the nearest one of the picture.
                    var nearest = corners.Select(c => new Vector2(c.X, c.Y)).MinBy(c => Vector2.Distance(c, expected));
                    AssertNear(expected, nearest, $"{map.GameObject.Name} {room.m_MapName} corner");
                }
            }
            foreach (var door in m_Dungeon.Map.m_Doors)
            {
                var icon = map.m_DoorToMapChilds[door];
                var seal = door.m_DoorModel!.m_FengYinPoint!.Position;
                AssertNear(OnScreen(map, seal), new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y), $"{map.GameObject.Name} door");
                Assert.Equal(MapUIBase.DoorPicture(door), icon.Sprite!.Name);
            }
        }
    }

    [Fact]
    public void ADoorLockedForTheMissionStartsYellowAndTurnsGreenOnBothMapsWhenUnlocked()
    {
        var door = m_Dungeon.Map.m_Doors.First(d => d.m_CanOpen);
        // The lock has to be set before the maps are taken again, as this test is about the
        // picture they start with.
        door.m_MissionCanOpen = false;
        m_Root.m_SmallMap = Take("SmallMap");
        m_Root.m_BigMap = Take("BigMap");
        m_Dungeon.Step(2);
        Assert.All(new[] { Small, Big }, map => Assert.Equal("MapDoor_Yellow", map.m_DoorToMapChilds[door].Sprite!.Name));

        door.SetMissionCanOpen();

        // No step lies between the unlocking and this check, so the door must change both icons at
        // once.
        Assert.All(new[] { Small, Big }, map => Assert.Equal("MapDoor_Green", map.m_DoorToMapChilds[door].Sprite!.Name));
    }

    [Fact]
    public void TheSmallMapKeepsThePlayerAtItsCentreClearsTheFogRoundHerAndHoldsAFarTargetOnItsRim()
    {
        var actors = new GameObject("Actors").AddComponent<ActorController>();
        var player = new GameObject("Player").AddComponent<Hunt.Game.Characters.Character>();
        actors.m_Player = player;
        // The second room puts her away from the first one, so a map that did not follow her would
        // miss the centre.
        player.Transform.Position = m_Dungeon.Map.m_Rooms[1].Transform.Position;
        m_Dungeon.Step(2);
        var window = Small.m_MapBackgroundParent!;
        var centre = window.Transform.TransformPoint(new Vector3(window.Rect.Center, 0f));
        AssertNear(new Vector2(centre.X, centre.Y), OnScreen(Small, player.Transform.Position), "player");
        // Dividing by the zoom turns the picture position into fog texels, and taking off
        // m_FogPoint makes them count from the texture's own corner. Alpha 0 there means that the
        // fog is gone.
        var texel = Small.MapPicPositionToUI(player.Transform.Position) / Small.m_MapScale;
        Assert.Equal(0, Small.m_FogTexture!.GetPixel32((int)(texel.X - Small.m_FogPoint.X), (int)(texel.Y - Small.m_FogPoint.Y)).A);
        var north = Small.m_NorthTarget!.Position;
        AssertNear(new Vector2(centre.X, centre.Y + Small.m_BaseRange), new Vector2(north.X, north.Y), "north marker");

        // 500 units lie far beyond the small map's range. The icon is then held to the east, at
        // the range less the icon's width, and the line to it is shown.
        Small.AddIcon(player.Transform.Position + new Vector3(500f, 0f, 0f));
        m_Dungeon.Step();
        var target = Small.m_TargetIcon!.Position;
        AssertNear(new Vector2(centre.X + Small.m_BaseRange - Small.m_LockedMonsterWidth, centre.Y), new Vector2(target.X, target.Y), "held target");
        Assert.True(Small.m_TargetLine!.GameObject.ActiveSelf);

        // At 5 units the target is within range, so the icon moves to its true place and the line
        // is hidden.
        Small.AddIcon(player.Transform.Position + new Vector3(5f, 0f, 0f));
        m_Dungeon.Step();
        Assert.False(Small.m_TargetLine.GameObject.ActiveSelf);
        AssertNear(OnScreen(Small, player.Transform.Position + new Vector3(5f, 0f, 0f)), new Vector2(Small.m_TargetIcon.Position.X, Small.m_TargetIcon.Position.Y), "near target");
    }

    /// <summary>
    /// Being held on the rim takes both the flag and the distance. A flagged monster 3 units away
    /// is shown at its true place, and an unflagged one 500 away is left where it falls, outside
    /// the window.
    /// </summary>
    [Theory]
    [InlineData(true, 500f, true)]
    [InlineData(true, 3f, false)]
    [InlineData(false, 500f, false)]
    public void AFlaggedMonsterFarAwayIsHeldLargeOnTheSmallMapsRimOnly(bool flagged, float away, bool held)
    {
        var actors = new GameObject("Actors").AddComponent<ActorController>();
        var player = new GameObject("Player").AddComponent<Hunt.Game.Characters.Character>();
        actors.m_Player = player;
        player.Transform.Position = m_Dungeon.Map.m_Rooms[1].Transform.Position;
        var monster = StillMonster.At(2001, player.Transform.Position + new Vector3(0f, 0f, away));
        monster.m_IsLockedMap = flagged;
        actors.m_Monsters.Add(monster);
        foreach (var map in new[] { Small, Big })
        {
            // The monster keeps one icon for each map under the map's name, so both can be looked
            // up below.
            monster.m_MapIcons[map.GameObject.Name] = map.AddIcon(monster);
        }
        m_Dungeon.Step(2);

        var window = Small.m_MapBackgroundParent!;
        var centre = window.Transform.TransformPoint(new Vector3(window.Rect.Center, 0f));
        var icon = monster.m_MapIcons[Small.GameObject.Name];
        var shown = new Vector2(icon.Position.X, icon.Position.Y);
        // The monster stands along positive z, which is up on the map, so its held icon belongs
        // straight above the centre.
        var rim = new Vector2(centre.X, centre.Y + Small.m_BaseRange - Small.m_LockedMonsterWidth);
        AssertNear(held ? rim : OnScreen(Small, monster.Transform.Position), shown, "small map icon");
        // Size depends on the flag alone: a flagged monster is drawn large even when it is near
        // and not held.
        Assert.Equal(flagged ? MapUIBase.LockedMonsterScale : 1f, icon.LocalScale.X);
        Assert.Equal(flagged, icon.Parent == Small.m_TargetParent!.Transform);
        // Later siblings are drawn on top, so a higher index keeps a flagged icon visible over the
        // fog.
        Assert.Equal(flagged, icon.Parent!.SiblingIndex > Small.m_FogImage!.Transform.Parent!.SiblingIndex);
        var big = monster.m_MapIcons[Big.GameObject.Name];
        AssertNear(OnScreen(Big, monster.Transform.Position), new Vector2(big.Position.X, big.Position.Y), "big map icon");
        // The big map neither holds nor enlarges the icon, flagged or not.
        Assert.Equal(1f, big.LocalScale.X);
    }

    [Fact]
    public void TheFogCoversEveryPictureOpaqueAndBothMapsShareIt()
    {
        var corners = new Vector3[4];
        var own = new Vector3[4];
        var fog = Small.m_FogImage!.RectTransform;
        fog.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, which is enough to bound an
        // upright rectangle.
        var (low, high) = (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        foreach (var picture in Small.m_MapChilds)
        {
            picture.RectTransform.GetWorldCorners(own);
            foreach (var c in own)
            {
                Assert.InRange(c.X, low.X - 0.05f, high.X + 0.05f);
                Assert.InRange(c.Y, low.Y - 0.05f, high.Y + 0.05f);
            }
        }
        var texture = Small.m_FogTexture!;
        // The fog has one texel for each unit of m_FogSize, whatever the zoom, so texel positions
        // need no zoom in them.
        Assert.Equal(((int)Small.m_FogSize.X, (int)Small.m_FogSize.Y), (texture.Width, texture.Height));
        // No player has been placed in this test, so nothing may be uncovered yet.
        Assert.All(texture.Pixels, p => Assert.Equal(255, p.A));
        // With one shared texture, what is uncovered on one map is open on the other too.
        Assert.Same(texture, Big.m_FogTexture);
    }

    // The city's map, smaller than its window, opens zoomed in to fill it.
    [Theory]
    [InlineData(4f, 70f, 70f, 1100f, 600f, 12f, 600f * MapUIBase.OpeningFill / 70f)]
    [InlineData(4f, 400f, 300f, 1100f, 600f, 12f, 4f)]
    [InlineData(4f, 10f, 10f, 1100f, 600f, 12f, 12f)]
    [InlineData(4f, 0f, 0f, 1100f, 600f, 12f, 4f)]
    public void AMapOpensAtAZoomWhereItsPicturesFillTheWindow(float own, float contentX, float contentY, float windowX, float windowY, float max, float expected) =>
        Assert.Equal(expected, MapUIBase.OpeningScale(own, new Vector2(contentX, contentY), new Vector2(windowX, windowY), max), 3);

    /// <summary>
    /// With no player there is nothing to fit the zoom to, and the dungeon's map stays at 4.
    /// </summary>
    [Fact]
    public void TheDungeonsBigMapOpensAtItsOwnZoom() => Assert.Equal(4f, Big.m_MapScale);

    // A dungeon's map, in a 1000 x 600 window, opens with the whole map filling 90% of it, or farther
    // out when she stands off its middle and what she uncovered would not fit round her; within the
    // limits 1 to 32; with nothing uncovered only her point counts; with no map it keeps its own 4.
    [Theory]
    [InlineData(50f, 50f, 0f, 0f, 100f, 100f, 100f, 100f, 5.4f)]
    [InlineData(90f, 50f, 0f, 0f, 100f, 100f, 100f, 100f, 5f)]
    [InlineData(90f, 50f, 20f, 30f, 100f, 70f, 100f, 100f, 5.4f)]
    [InlineData(50f, 50f, 45f, 45f, 55f, 55f, 50f, 20f, 18f)]
    [InlineData(50f, 50f, 0f, 0f, 0f, 0f, 200f, 200f, 2.7f)]
    [InlineData(50f, 50f, 0f, 0f, 100f, 100f, 20000f, 20000f, 1f)]
    [InlineData(50f, 50f, 0f, 0f, 0f, 0f, 10f, 10f, 32f)]
    [InlineData(50f, 50f, 0f, 0f, 100f, 100f, 0f, 0f, 4f)]
    public void ADungeonsMapOpensWithWhatSheUncoveredRoundHerFillingTheWindow(float playerX, float playerY, float lowX, float lowY, float highX, float highY,
        float contentX, float contentY, float expected)
    {
        (Vector2, Vector2)? explored = highX > 0f ? (new Vector2(lowX, lowY), new Vector2(highX, highY)) : null;
        // The smaller of two zooms wins. The whole map must fit 90% of the window: 540 / 100 gives
        // 5.4. What she uncovered must fit round her: from 90, the far edge at 0 needs 450 / 90,
        // which is 5. If only 20 to 100 is uncovered, 450 / 70 is more than 5.4, so 5.4 stays. A
        // highX of 0 stands for nothing uncovered.
        var zoom = MapUIBase.ExploredScale(4f, new Vector2(playerX, playerY), explored, new Vector2(contentX, contentY), new Vector2(1000f, 600f), 1f, 32f);
        Assert.Equal(expected, zoom, 3);
    }

    [Fact]
    public void InADungeonTheBigMapOpensWithWhatSheUncoveredInItsWindowAndKeepsAZoomChosenByHand()
    {
        var actors = new GameObject("Actors").AddComponent<ActorController>();
        var player = new GameObject("Player").AddComponent<Hunt.Game.Characters.Character>();
        actors.m_Player = player;
        // The zoom is chosen when the map opens, so it stays closed while she walks through three
        // rooms and clears the fog.
        Big.GameObject.SetActive(false);
        foreach (var room in m_Dungeon.Map.m_Rooms.Take(3))
        {
            player.Transform.Position = room.Transform.Position;
            m_Dungeon.Step(2);
        }

        Big.GameObject.SetActive(true);
        m_Dungeon.Step();

        Assert.True(Big.m_MapScale > 4f, $"opened at {Big.m_MapScale}");
        var corners = new Vector3[4];
        Big.m_MapBackgroundParent!.GetWorldCorners(corners);
        // The lowest and highest uncovered texels. The loop below checks all four corners of the
        // rectangle they span, since it is the whole area that has to be in view.
        var (low, high) = MapFog.Uncovered(Big.m_FogTexture!)!.Value;
        var fog = Big.m_FogImage!.Transform;
        foreach (var texel in new[] { low, high, new Vector2(low.X, high.Y), new Vector2(high.X, low.Y) })
        {
            // A texel times the zoom is a position local to the fog picture, which its transform
            // takes to the screen.
            var seen = fog.TransformPoint(new Vector3(texel * Big.m_MapScale, 0f));
            Assert.InRange(seen.X, corners[0].X, corners[2].X);
            Assert.InRange(seen.Y, corners[0].Y, corners[2].Y);
        }

        var centre = Big.m_MapBackgroundParent.Transform.Position;
        // A zoom set with a pointer counts as chosen by hand, so closing and reopening must keep
        // 5.5 and not fit the map again.
        Big.SetMapScale(5.5f, new Vector2(centre.X, centre.Y));
        Big.GameObject.SetActive(false);
        m_Dungeon.Step();
        Big.GameObject.SetActive(true);
        m_Dungeon.Step();
        Assert.Equal(5.5f, Big.m_MapScale);
    }

    /// <summary>
    /// The limits are 1 and 32: 40 becomes 32, 0.1 becomes 1, and 3 lies between them and stays.
    /// </summary>
    [Theory]
    [InlineData(40f, 32f)]
    [InlineData(0.1f, 1f)]
    [InlineData(3f, 3f)]
    public void ZoomStaysWithinItsLimitsAndKeepsThePointUnderThePointer(float asked, float expected)
    {
        var pointer = new Vector2(900f, 500f);
        // Gives the map point now under the pointer. It is worked out anew at each call, so the
        // values before and after the zoom can be compared.
        Vector3 UnderPointer()
        {
            var local = Big.m_MapBackground!.Transform.InverseTransformPoint(new Vector3(pointer, 0f));
            return Big.UIPositionToMap(local);
        }
        var before = UnderPointer();

        Big.SetMapScale(asked, pointer);

        Assert.Equal(expected, Big.m_MapScale);
        Assert.True(Vector3.Distance(before, UnderPointer()) < 0.01f);
        // The call without a pointer must keep to the same limits.
        Big.SetMapScale(asked);
        Assert.Equal(expected, Big.m_MapScale);
    }

    [Fact]
    public void TheWheelZoomsTheBigMapAndADragPansIt()
    {
        var centre = Big.m_MapBackgroundParent!.Transform.Position;
        // The wheel works on the map under the pointer, so the pointer is put at the middle of the
        // window first.
        m_Devices.State.MousePosition = new Vector2(centre.X, centre.Y);
        m_Devices.State.WheelDelta = 2f;
        m_Dungeon.Step();
        // The scripted state keeps its value from step to step, so without this the map would go
        // on zooming.
        m_Devices.State.WheelDelta = 0f;
        m_Dungeon.Step(3);
        // One unit of the wheel counts as 40 pixels of a pinch, so two units add 80 times
        // PinchZoomPerPixel to the opening zoom of 4.
        Assert.Equal(4f + 2f * 40f * MapUIController.PinchZoomPerPixel, Big.m_MapScale, 3);
        m_Dungeon.Step(30);

        var start = Big.m_MapBackground!.RectTransform.AnchoredPosition;
        m_Devices.State.SetMouse(MouseButton.Left, true);
        m_Dungeon.Step();
        // The button is already down from the step before, so this movement is a drag. The picture
        // must follow it pixel for pixel, whatever the zoom.
        m_Devices.State.MousePosition += new Vector2(120f, -60f);
        m_Dungeon.Step(2);
        m_Devices.State.SetMouse(MouseButton.Left, false);
        m_Dungeon.Step();
        Assert.Equal(start + new Vector2(120f, -60f), Big.m_MapBackground.RectTransform.AnchoredPosition);
        // Letting go after a drag is not a tap, so no target may be set.
        Assert.Null(Big.m_TargetIcon);
    }

    [Fact]
    public void ATapSetsTheTargetOnBothMapsATapOnItClearsItAndTheNextSetsItAgain()
    {
        var room = m_Dungeon.Map.m_Rooms[1];
        var u = Big.MapPositionToUI(room.Transform.Position);
        // Moves the map by the opposite of the room's position, which brings the room to the
        // middle of the window where it can be tapped.
        Big.SetMapPosition(new Vector2(-u.X, -u.Y), true);
        m_Dungeon.Step();
        var screen = OnScreen(Big, room.Transform.Position);
        // Press and release come in separate steps at the same point, so the map sees a full tap
        // with no movement in it.
        void Tap(Vector2 at)
        {
            m_Devices.State.MousePosition = at;
            m_Devices.State.SetMouse(MouseButton.Left, true);
            m_Dungeon.Step();
            m_Devices.State.SetMouse(MouseButton.Left, false);
            m_Dungeon.Step();
        }

        Tap(screen);
        foreach (var map in new[] { Big, Small })
        {
            Assert.True(map.m_TargetIcon!.GameObject.ActiveSelf);
            // The target lies on the ground, so the room's height is taken out before the
            // comparison.
            Assert.True(Vector3.Distance(room.Transform.Position with { Y = 0f }, map.m_TargetPoint) < 0.1f);
        }
        Assert.Same(room, m_Dungeon.Map.m_TargetRoom);
        m_Dungeon.Step();
        AssertNear(screen, new Vector2(Big.m_TargetIcon!.Position.X, Big.m_TargetIcon.Position.Y), "big map target");

        // Two pixels aside still hits the target's icon, so the tap clears the target on both maps
        // and in the dungeon.
        Tap(screen + new Vector2(2f, 0f));
        Assert.False(Big.m_TargetIcon.GameObject.ActiveSelf);
        Assert.False(Small.m_TargetIcon!.GameObject.ActiveSelf);
        Assert.Null(m_Dungeon.Map.m_TargetRoom);

        // Nearly the same spot again, but the icon is hidden now and must not catch the tap; a
        // target is set instead.
        Tap(screen + new Vector2(3f, 0f));
        Assert.True(Big.m_TargetIcon.GameObject.ActiveSelf);
        Assert.True(Small.m_TargetIcon.GameObject.ActiveSelf);

        // 1000 pixels to the right of the middle is outside the map's window, so the tap must
        // leave the target as it was.
        var outside = Big.m_MapBackgroundParent!.Transform.Position + new Vector3(1000f, 0f, 0f);
        var kept = Big.m_TargetPoint;
        Tap(new Vector2(outside.X, outside.Y));
        Assert.Equal(kept, Big.m_TargetPoint);
    }

    /// <summary>Templates from the registry, map pictures and door icons painted on request, as the bundles hold them.</summary>
    private sealed class PictureServices : IUIServices
    {
        /// <summary>
        /// Templates, pooling and callbacks go to the real runtime services; just the textures and
        /// the sounds are handled here.
        /// </summary>
        private readonly RuntimeUIServices m_Runtime = new();
        /// <summary>
        /// Pictures already painted, by bundle and name, so that a repeated request gets the same
        /// texture and costs no second painting.
        /// </summary>
        private readonly Dictionary<string, Texture2D> m_Pictures = [];

        public GameObject? GetGameObject(string bundle, string name) => m_Runtime.GetGameObject(bundle, name);

        public Texture2D? GetTexture2D(string bundle, string name)
        {
            if (!m_Pictures.TryGetValue(bundle + "/" + name, out var texture))
            {
                // The "maps" bundle is painted from the list of map pictures, and a name from any
                // other bundle is built as an icon. A null result is stored as well, so that name
                // is not looked up again.
                texture = bundle == "maps" ? MapPictures.All.FirstOrDefault(p => p.Name == name).Paint?.Invoke() : IconLibrary.Build(name);
                m_Pictures[bundle + "/" + name] = texture!;
            }
            return texture;
        }

        public GameObject Take(string elementName, GameObject template, Transform? parent, bool active) => m_Runtime.Take(elementName, template, parent, active);

        public void Give(GameObject element, string elementName) => m_Runtime.Give(element, elementName);

        public void AddEndCallback(Action callback, float seconds) => m_Runtime.AddEndCallback(callback, seconds);

        /// <summary>
        /// Sound has no part in these tests, so playing a clip does nothing.
        /// </summary>
        public void Play2D(string clipName)
        {
        }

        public void DisMuteAllSound()
        {
        }
    }
}

using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.World;

namespace Hunt.Game.Hud.Map;

/// <summary>
/// A map view: the small map in the HUD corner and the big map of the settings panel run this same
/// code with the options of their templates. Once the map controller has built its map, it draws a
/// picture per room and an icon per door in the rooms layer, places the characters', monsters' and
/// the target's icons in the icons layer, follows the player, keeps the north marker on the rim and
/// uncovers the fog around the player. The target the player chose is drawn over the fog, which
/// hides everything else it covers. World x and z are the map's x and y; at zoom 1 one world unit
/// is one canvas unit, and the window (the background's parent, which clips) shows a part of it.
/// </summary>
public class MapUIBase : MapViewBase
{
    public const string MapChildTemplate = "MapChild";
    public const string MapChildParentTemplate = "MapChildParent";
    public const string MapFogTemplate = "MapFog";
    public const string LayerName = "MapsParent";
    public const string IconBundle = "mapicon";
    public const string EmptyIconError = "标记或标记物为空";

    /// <summary>A room picture has this many texels per world unit.</summary>
    public const float PicturePixelsPerUnit = 8f;

    /// <summary>A tap this close to the shown target, in world units, clears it.</summary>
    public const float TargetClearDistance = 3f;

    public const float LockedMonsterScale = 1.5f;

    public Transform? m_NorthTarget;
    public float m_MaxScale = 5f;
    public float m_MinScale = 0.5f;
    public float m_MapCenterOffsetX;
    public float m_MapCenterOffsetY;
    public bool m_InitPlayerAtCenter = true;
    public bool m_LockedPlayerAtCenter = true;
    public bool m_LockedPlayerAtRotate;
    /// <summary>Monsters flagged <see cref="Monster.m_IsLockedMap"/> stay on this map's rim, drawn larger and above the fog.</summary>
    public bool m_LockedMonster;
    public float m_LockedMonsterWidth = 25f;
    public float m_MapScale = 1f;
    /// <summary>In a dungeon the map opens round her as near as the whole map fills the window, farther out when what she has uncovered would not fit (<see cref="ExploredScale"/>).</summary>
    public bool m_FitExplored;
    public Image? m_MapBackground;
    public int m_FogDensity = 20;

    public RectTransform? m_MapBackgroundParent;
    public Vector2 m_BasePositon;
    public float m_BaseRange;
    public float m_CurrentRange;
    public Vector2 m_LastPoint;
    public bool m_Init;
    public RectTransform? m_IconsParent;
    public RectTransform? m_TargetParent;
    public RectTransform? m_MapsParent;
    public List<Image> m_MapChilds = [];
    public Dictionary<GameObject, RoomBase> m_MapChildToRooms = [];
    public Dictionary<DoorBase, Image> m_DoorToMapChilds = [];
    public List<Vector2> m_MapChildsInitSize = [];
    public List<Vector2> m_MapChildsInitPoint = [];
    public Transform? m_TargetIcon;
    public Transform? m_TargetLine;
    public Vector3 m_TargetPoint;
    public RectTransform? m_FogParent;
    public Vector2 m_FogPoint;
    public Vector2 m_FogSize;
    public RawImage? m_FogImage;
    public Texture2D? m_FogTexture;

    // A zoom the player chose (wheel or pinch) stays the map's opening zoom for the scene.
    private bool m_ZoomedByHand;

    private RectTransform? Background => m_MapBackground?.GetComponent<RectTransform>();

    /// <summary>Turns a door's icon green once the mission unlocks it.</summary>
    protected override void RefreshDoor(Component door)
    {
        if (door is DoorBase placed && m_DoorToMapChilds.TryGetValue(placed, out var icon) && icon.IsAlive())
        {
            icon.Sprite = HudPanels.Picture(DoorPicture(placed));
        }
    }

    /// <summary>The door picture of "uiimage" for the door's state: green open, yellow locked by the mission, red walled.</summary>
    public static string DoorPicture(DoorBase door) => door switch
    {
        { m_CanOpen: true, m_MissionCanOpen: true } => "MapDoor_Green",
        { m_CanOpen: true } => "MapDoor_Yellow",
        _ => "MapDoor_Red",
    };

    public override Transform AddIcon(Component owner) => owner switch
    {
        Monster monster => AddIcon(monster),
        Character character => AddIcon(character),
        SceneInteractionBase point => AddIcon(point),
        _ => throw new ArgumentException("no map icon for a " + owner.GetType().Name, nameof(owner)),
    };

    public Transform AddIcon(Monster monster) => Icon("MonsterIcon", first: true);

    public Transform AddIcon(Character character) => Icon("CharacterIcon", first: false);

    public Transform AddIcon(SceneInteractionBase point) => Icon(point.m_InteractionType, first: true);

    /// <summary>Sets the target point, moves it, or clears it when the tap falls within 3 units of the shown one.</summary>
    public Transform AddIcon(Vector3 point)
    {
        if (m_TargetIcon is null)
        {
            if (m_LockedPlayerAtCenter)
            {
                m_TargetLine = Icon("TargetLine", first: true, m_TargetParent);
            }
            m_TargetIcon = Icon("TargetIcon", first: true, m_TargetParent);
            m_TargetPoint = point;
        }
        else if (m_TargetIcon.GameObject.ActiveSelf && Vector3.Distance(point, m_TargetPoint) < TargetClearDistance)
        {
            m_TargetIcon.GameObject.SetActive(false);
            m_TargetLine?.GameObject.SetActive(false);
            m_TargetIcon.LocalPosition = new Vector3(0f, -2f * m_CurrentRange, 0f);
            if (MapController.Instance is { } map && map.IsAlive())
            {
                map.m_TargetRoom = null;
                map.RefreshTargetPath();
            }
        }
        else
        {
            m_TargetIcon.GameObject.SetActive(true);
            m_TargetLine?.GameObject.SetActive(true);
            m_TargetPoint = point;
        }
        return m_TargetIcon;
    }

    /// <summary>Targets the room whose picture lies under the touch, or does nothing and gives none when no room picture is hit.</summary>
    public Transform? AddIcon(Vector3 localPoint, Vector2 touchPoint)
    {
        if (UICommon.GetPointerOverUIObject(touchPoint) is not { } hits)
        {
            return null;
        }
        foreach (var hit in hits)
        {
            if (m_MapChildToRooms.TryGetValue(hit.GameObject, out var room))
            {
                if (MapController.Instance is { } map && map.IsAlive())
                {
                    map.m_TargetRoom = room;
                    map.RefreshTargetPath();
                }
                return AddIcon(localPoint);
            }
        }
        return null;
    }

    public override void UpdateIcon(Transform? icon, Transform? target, bool rotateFlag)
    {
        if (icon is null || target is null || !icon.IsAlive() || !target.IsAlive())
        {
            Log.Error(EmptyIconError);
            return;
        }
        icon.LocalPosition = MapPositionToUI(target.Position);
        if (rotateFlag)
        {
            icon.LocalRotation = MapRotationToUI(target.Forward);
        }
        icon.LocalScale = Vector3.One;
    }

    /// <summary>A world point as a point of the background, relative to its centre: world 0 to 2R fills the background's width.</summary>
    public Vector3 MapPositionToUI(Vector3 position)
    {
        var size = Background?.Size ?? Vector2.Zero;
        float range = 2f * m_BaseRange;
        return new Vector3(size.X * (position.X / range - 0.5f), size.Y * (position.Z / range - 0.5f), 0f);
    }

    /// <summary>A point of the background, relative to its centre, back in the world (height 0).</summary>
    public Vector3 UIPositionToMap(Vector3 position)
    {
        var size = Background?.Size ?? Vector2.One;
        float range = 2f * m_BaseRange;
        return new Vector3(range * (position.X / size.X + 0.5f), 0f, range * (position.Y / size.Y + 0.5f));
    }

    /// <summary>A world point as a point of the rooms layer, relative to the background's lower-left corner.</summary>
    public Vector3 MapPicPositionToUI(Vector3 position)
    {
        var size = Background?.Size ?? Vector2.Zero;
        float range = 2f * m_BaseRange;
        return new Vector3(size.X * position.X / range, size.Y * position.Z / range, 0f);
    }

    public static Quaternion MapRotationToUI(Vector3 forward) => Rotations.Euler(0f, 0f, -MathF.Atan2(forward.X, forward.Z) * GameMath.Rad2Deg);

    public static Quaternion MapBackRotationToUI(Vector3 forward) => Rotations.Euler(0f, 0f, MathF.Atan2(forward.X, forward.Z) * GameMath.Rad2Deg);

    public static Quaternion UIForwardToRotation(Vector3 forward) => Rotations.Euler(0f, 0f, MathF.Atan2(forward.Y, forward.X) * GameMath.Rad2Deg);

    /// <summary>The share of the window the city's map fills when it opens.</summary>
    public const float OpeningFill = 0.9f;

    /// <summary>
    /// The zoom the city's map opens at: its own <paramref name="scale"/>, or more when all its pictures
    /// (<paramref name="content"/> at zoom 1) would fill less of the <paramref name="window"/> than
    /// <see cref="OpeningFill"/>, so that it opens readable; never above <paramref name="max"/>.
    /// </summary>
    public static float OpeningScale(float scale, Vector2 content, Vector2 window, float max)
    {
        if (content.X <= 0f || content.Y <= 0f || window.X <= 0f || window.Y <= 0f)
        {
            return scale;
        }
        float fit = OpeningFill * MathF.Min(window.X / content.X, window.Y / content.Y);
        return MathF.Max(scale, MathF.Min(fit, max));
    }

    /// <summary>
    /// The zoom a dungeon's map opens at, all in map units at zoom 1: the one at which the rectangle
    /// of what she has <paramref name="explored"/> (and her own <paramref name="player"/> point) fills
    /// <see cref="OpeningFill"/> of the <paramref name="window"/> with her at its centre, but never
    /// closer than the zoom at which the whole map (<paramref name="content"/>) would fill it, so a
    /// first room does not open as a blur; within <paramref name="min"/> and <paramref name="max"/>.
    /// Without a window or a map it is the map's own <paramref name="scale"/>.
    /// </summary>
    public static float ExploredScale(float scale, Vector2 player, (Vector2 Low, Vector2 High)? explored, Vector2 content, Vector2 window, float min, float max)
    {
        if (window.X <= 0f || window.Y <= 0f || content.X <= 0f || content.Y <= 0f)
        {
            return scale;
        }
        var (low, high) = explored ?? (player, player);
        var reach = Vector2.Max(Vector2.Max(player - Vector2.Min(low, player), Vector2.Max(high, player) - player), Vector2.One);
        float fit = OpeningFill * MathF.Min(window.X / (2f * reach.X), window.Y / (2f * reach.Y));
        float whole = OpeningFill * MathF.Min(window.X / content.X, window.Y / content.Y);
        return Math.Clamp(MathF.Min(fit, whole), min, max);
    }

    /// <summary>
    /// The zoom the map opens (and opens again) at: a zoom the player chose by hand; else the city's
    /// <see cref="OpeningScale"/>; else, with <see cref="m_FitExplored"/>, the dungeon's
    /// <see cref="ExploredScale"/> round the player; else its own.
    /// </summary>
    public float OpeningZoom()
    {
        if (m_ZoomedByHand)
        {
            return m_MapScale;
        }
        var window = m_MapBackgroundParent?.SizeDelta ?? Vector2.Zero;
        if (MapController.Instance is { m_IsCity: true } city && city.IsAlive())
        {
            return OpeningScale(m_MapScale, m_FogSize, window, m_MaxScale);
        }
        if (!m_FitExplored || Player() is not { } player || m_CurrentRange <= 0f)
        {
            return m_MapScale;
        }
        // At the background's present zoom, which is not yet the map's own before its first scaling.
        var at = MapPicPositionToUI(player.Transform.Position) * (m_BaseRange / m_CurrentRange);
        var explored = m_FogTexture is { } fog ? MapFog.Uncovered(fog) : null;
        return ExploredScale(m_MapScale, new Vector2(at.X, at.Y) - m_FogPoint, explored, m_FogSize, window, m_MinScale, m_MaxScale);
    }

    /// <summary>Zoom in window mode: the window goes home and, with <see cref="m_InitPlayerAtCenter"/>, the player to the centre offset.</summary>
    public void SetMapScale(float scale)
    {
        m_MapScale = Math.Clamp(scale, m_MinScale, m_MaxScale);
        if (m_MapBackgroundParent is { } window)
        {
            window.AnchoredPosition = m_BasePositon;
        }
        Resize();
        if (m_InitPlayerAtCenter && Background is { } background && Player() is { } player)
        {
            var u = MapPositionToUI(player.Transform.Position);
            background.AnchoredPosition = new Vector2(m_BaseRange * m_MapCenterOffsetX - u.X, m_BaseRange * m_MapCenterOffsetY - u.Y);
        }
        ScaleChildren();
    }

    /// <summary>Zoom about a screen point (pixels): the map point under it stays under it.</summary>
    public void SetMapScale(float scale, Vector2 point)
    {
        float old = m_MapScale;
        m_MapScale = Math.Clamp(scale, m_MinScale, m_MaxScale);
        m_ZoomedByHand = true;
        if (m_MapBackgroundParent is not { } window || Background is not { } background)
        {
            return;
        }
        var local = window.Transform.InverseTransformPoint(new Vector3(point, 0f)) - Centre(window);
        var pointer = new Vector2(local.X, local.Y);
        var before = background.AnchoredPosition;
        Resize();
        SetMapPosition(pointer - (pointer - before) * (m_MapScale / old), true);
        SetMapIcons();
        ScaleChildren();
    }

    public void SetMapPositionStart() => m_LastPoint = Background?.AnchoredPosition ?? Vector2.Zero;

    public void SetMapPosition(Vector2 point, bool isNew)
    {
        if (Background is { } background)
        {
            background.AnchoredPosition = isNew ? point : m_LastPoint + point;
        }
    }

    /// <summary>A picture per room of the map controller and an icon per door, in the rooms layer at zoom 1.</summary>
    public void InitMaps()
    {
        if (MapController.Instance is not { } map || Background is not { } background)
        {
            return;
        }
        m_MapsParent = Layer(LayerName, background);
        m_MapsParent.Transform.SetAsFirstSibling();
        bool touchable = ReferenceEquals(UIManager.Base?.m_BigMap, this);
        foreach (var room in map.m_Rooms)
        {
            if (RoomPicture(room.m_MapName) is not { } texture)
            {
                continue;
            }
            var picture = Picture(MapChildTemplate, "ui", room.m_MapUIPoint ?? room.Transform, new Vector2(texture.Width, texture.Height) / PicturePixelsPerUnit);
            if (picture is null)
            {
                continue;
            }
            picture.Sprite = UICommon.TextureToSprite(texture);
            picture.RaycastTarget = touchable;
            m_MapChildToRooms[picture.GameObject] = room;
        }
        foreach (var door in map.m_Doors)
        {
            var sprite = HudPanels.Picture(DoorPicture(door));
            var size = sprite is null ? new Vector2(PicturePixelsPerUnit) : new Vector2(sprite.Rect.Width, sprite.Rect.Height) / PicturePixelsPerUnit;
            if (Picture("DoorIcon", IconBundle, door.m_DoorModel?.m_FengYinPoint ?? door.Transform, size) is { } icon)
            {
                icon.Sprite = sprite;
                m_DoorToMapChilds[door] = icon;
            }
        }
    }

    /// <summary>Covers every picture with a fully opaque fog, or shares the small map's fog when it has one.</summary>
    public void InitFog()
    {
        if (Background is not { } background || m_MapsParent is null)
        {
            return;
        }
        m_FogParent = Layer(LayerName, background);
        m_FogParent.Transform.LocalRotation = m_MapsParent.Transform.LocalRotation;
        var template = UIServices.Current.GetGameObject("ui", MapFogTemplate);
        var fog = template is null ? Layer(MapFogTemplate, m_FogParent, centred: true).GameObject : UIServices.Current.Take(MapFogTemplate, template, m_FogParent.Transform, true);
        m_FogImage = fog.GetComponent<RawImage>() ?? fog.AddComponent<RawImage>();
        m_TargetParent?.Transform.SetAsLastSibling();
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int i = 0; i < m_MapChilds.Count; i++)
        {
            var angle = m_MapChilds[i].Transform.LocalRotation;
            var right = Vector3.Transform(Vector3.UnitX, angle);
            var (pictureLow, pictureHigh) = MapFog.PictureBounds(m_MapChildsInitPoint[i], m_MapChildsInitSize[i], m_MapChilds[i].RectTransform.Pivot,
                MathF.Atan2(right.Y, right.X) * GameMath.Rad2Deg);
            low = Vector2.Min(low, pictureLow);
            high = Vector2.Max(high, pictureHigh);
        }
        if (m_MapChilds.Count == 0)
        {
            low = high = Vector2.Zero;
        }
        m_FogPoint = low;
        m_FogSize = high - low;
        var small = UIManager.Base?.m_SmallMap;
        m_FogTexture = small is MapUIBase other && other.IsAlive() && !ReferenceEquals(other, this) && other.m_FogTexture is { } shared ? shared : MapFog.MakeTexture(m_FogSize);
        m_FogImage.Texture = m_FogTexture;
        var rect = m_FogImage.RectTransform;
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero);
        rect.SizeDelta = m_FogSize;
        rect.AnchoredPosition = m_FogPoint;
    }

    /// <summary>Cuts the fog's hole around the texel under the player and uploads the texture once.</summary>
    public void EliminateFog()
    {
        if (m_FogTexture is not { } texture || Player() is not { } player)
        {
            return;
        }
        var at = MapPicPositionToUI(player.Transform.Position) / m_MapScale;
        MapFog.Reveal(texture, (int)(at.X - m_FogPoint.X), (int)(at.Y - m_FogPoint.Y), m_FogDensity);
        texture.Apply();
    }

    /// <summary>Places every character's and monster's icon and holds the target inside the window.</summary>
    public void SetMapIcons()
    {
        string name = GameObject.Name;
        if (ActorController.Instance is { } actors && actors.IsAlive())
        {
            foreach (var character in actors.m_Characters)
            {
                if (character.IsAlive() && character.m_MapIcons.TryGetValue(name, out var icon) && icon.IsAlive())
                {
                    Place(icon, character.Transform);
                }
            }
            foreach (var monster in actors.m_Monsters)
            {
                if (monster.IsAlive() && monster.m_MapIcons.TryGetValue(name, out var icon) && icon.IsAlive())
                {
                    Place(icon, monster.Transform);
                    if (m_LockedMonster && monster.m_IsLockedMap)
                    {
                        // Held on the rim like the target, and drawn above the fog with it, or an unexplored rim would hide it.
                        if (m_TargetParent is { } top && icon.Parent != top.Transform)
                        {
                            icon.SetParent(top.Transform, false);
                        }
                        HoldInWindow(icon, monster.Transform.Position, m_BaseRange - m_LockedMonsterWidth);
                        icon.LocalScale = Vector3.One * LockedMonsterScale;
                    }
                }
            }
        }
        if (m_TargetIcon is not { } target || !target.GameObject.ActiveSelf)
        {
            return;
        }
        if (!m_LockedPlayerAtCenter)
        {
            target.LocalPosition = MapPositionToUI(m_TargetPoint);
            return;
        }
        bool held = HoldInWindow(target, m_TargetPoint, m_BaseRange - m_LockedMonsterWidth);
        target.LocalRotation = Quaternion.Identity;
        if (m_TargetLine is not { } line)
        {
            return;
        }
        line.GameObject.SetActive(held);
        if (Player() is { } player && player.m_MapIcons.TryGetValue(name, out var playerIcon) && playerIcon.IsAlive())
        {
            line.LocalPosition = target.LocalPosition;
            line.LocalRotation = UIForwardToRotation(playerIcon.LocalPosition - target.LocalPosition);
        }
    }

    /// <summary>Keeps the player's point where it is in the window, and turns the window with the camera when asked.</summary>
    public void SetBackImageToPlayer()
    {
        if (Player() is not { } player)
        {
            return;
        }
        if (m_LockedPlayerAtCenter && Background is { } background)
        {
            var u = MapPositionToUI(player.Transform.Position);
            background.AnchoredPosition = new Vector2(-u.X, -u.Y);
        }
        if (m_LockedPlayerAtRotate && m_MapBackgroundParent is { } window && CameraController.Instance is { } camera && camera.IsAlive())
        {
            window.Transform.LocalRotation = MapBackRotationToUI(camera.GetCameraForward());
        }
    }

    /// <summary>Puts the north marker on the window's rim, in the direction north is drawn.</summary>
    public void SetNorthTarget()
    {
        if (m_NorthTarget is not { } marker || m_MapBackgroundParent is not { } window || Background is not { } background || Player() is not { } player)
        {
            return;
        }
        var from = window.Transform.InverseTransformPoint(background.Transform.TransformPoint(MapPositionToUI(player.Transform.Position)));
        var to = window.Transform.InverseTransformPoint(background.Transform.TransformPoint(MapPositionToUI(player.Transform.Position + Vector3.UnitZ)));
        var north = to - from;
        if (north.LengthSquared() < 1e-8f)
        {
            return;
        }
        marker.Position = window.Transform.TransformPoint(Centre(window) + Vector3.Normalize(north) * m_BaseRange);
    }

    protected override void Awake()
    {
        if (Background is not { } background)
        {
            return;
        }
        m_MapBackgroundParent = background.ParentRect;
        m_BasePositon = m_MapBackgroundParent?.AnchoredPosition ?? Vector2.Zero;
        m_BaseRange = background.SizeDelta.X / 2f;
        m_CurrentRange = m_BaseRange;
        var template = UIServices.Current.GetGameObject("ui", MapChildParentTemplate);
        m_IconsParent = template is null
            ? Layer(MapChildParentTemplate, background, centred: true)
            : UIServices.Current.Take(MapChildParentTemplate, template, background.Transform, true).GetComponent<RectTransform>();
        if (m_IconsParent is not null)
        {
            m_IconsParent.AnchoredPosition = Vector2.Zero;
        }
        m_TargetParent = Layer("TargetParent", background, centred: true);
    }

    /// <summary>Waits, a frame at a time while shown, for the map controller's map, then builds once.</summary>
    protected override void Update()
    {
        if (!m_Init)
        {
            if (MapController.Instance is not { m_InitMap: true } map || !map.IsAlive())
            {
                return;
            }
            InitMaps();
            InitFog();
            SetMapScale(OpeningZoom());
            m_Init = true;
        }
        SetMapIcons();
        SetBackImageToPlayer();
        EliminateFog();
    }

    protected override void LateUpdate()
    {
        if (m_Init)
        {
            SetNorthTarget();
        }
    }

    /// <summary>The room's picture of bundle "maps"; a room without one is left off the map.</summary>
    private static Texture2D? RoomPicture(string name)
    {
        try
        {
            return UIServices.Current.GetTexture2D("maps", name);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"no map picture \"{name}\"");
            return null;
        }
    }

    private static Character? Player() => ActorController.Instance is { m_Player: { } player } actors && actors.IsAlive() && player.IsAlive() ? player : null;

    private void Place(Transform icon, Transform target)
    {
        icon.LocalPosition = MapPositionToUI(target.Position);
        icon.LocalRotation = MapRotationToUI(target.Forward);
        icon.LocalScale = Vector3.One;
    }

    /// <summary>Puts the icon at the world point, pulled in to <paramref name="limit"/> from the window's centre; true when it had to be pulled in.</summary>
    private bool HoldInWindow(Transform icon, Vector3 point, float limit)
    {
        if (m_MapBackgroundParent is not { } window || Background is not { } background || icon.Parent is not { } layer)
        {
            return false;
        }
        var centre = Centre(window);
        var fromCentre = window.Transform.InverseTransformPoint(background.Transform.TransformPoint(MapPositionToUI(point))) - centre;
        bool held = fromCentre.Length() > limit;
        if (held)
        {
            fromCentre = Vector3.Normalize(fromCentre) * limit;
        }
        icon.LocalPosition = layer.Transform.InverseTransformPoint(window.Transform.TransformPoint(centre + fromCentre));
        return held;
    }

    /// <summary>The window's centre in its own units, whatever its pivot: where the background's anchors sit.</summary>
    private static Vector3 Centre(RectTransform window) => new(window.Rect.Center, 0f);

    private void Resize()
    {
        m_CurrentRange = m_MapScale * m_BaseRange;
        if (Background is { } background)
        {
            background.SizeDelta = new Vector2(2f * m_CurrentRange);
        }
    }

    private void ScaleChildren()
    {
        for (int i = 0; i < m_MapChilds.Count; i++)
        {
            var rect = m_MapChilds[i].RectTransform;
            rect.SizeDelta = m_MapChildsInitSize[i] * m_MapScale;
            rect.AnchoredPosition = m_MapChildsInitPoint[i] * m_MapScale;
        }
        if (m_FogImage is not null)
        {
            m_FogImage.RectTransform.SizeDelta = m_FogSize * m_MapScale;
            m_FogImage.RectTransform.AnchoredPosition = m_FogPoint * m_MapScale;
        }
    }

    /// <summary>A pooled icon of bundle "mapicon" in the icons layer, drawn under the others or over them.</summary>
    private Transform Icon(string templateName, bool first, RectTransform? layer = null)
    {
        var parent = (layer ?? m_IconsParent)?.Transform ?? Transform;
        var template = UIServices.Current.GetGameObject(IconBundle, templateName);
        GameObject icon;
        if (template is null)
        {
            Log.Warning($"no map icon \"{templateName}\"");
            icon = Layer(templateName, parent.GetComponent<RectTransform>(), centred: true).GameObject;
        }
        else
        {
            icon = UIServices.Current.Take(templateName, template, parent, true);
        }
        if (first)
        {
            icon.Transform.SetAsFirstSibling();
        }
        else
        {
            icon.Transform.SetAsLastSibling();
        }
        return icon.Transform;
    }

    /// <summary>A picture in the rooms layer at a world point's place and turn, recorded at zoom 1.</summary>
    private Image? Picture(string templateName, string bundle, Transform at, Vector2 size)
    {
        if (UIServices.Current.GetGameObject(bundle, templateName) is not { } template)
        {
            Log.Warning($"no map template \"{templateName}\"");
            return null;
        }
        var node = UIServices.Current.Take(templateName, template, m_MapsParent!.Transform, true);
        var image = node.GetComponent<Image>() ?? node.AddComponent<Image>();
        var rect = image.RectTransform;
        var point = MapPicPositionToUI(at.Position);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(point.X, point.Y);
        node.Transform.LocalRotation = MapRotationToUI(at.Forward);
        m_MapChilds.Add(image);
        m_MapChildsInitSize.Add(size);
        m_MapChildsInitPoint.Add(new Vector2(point.X, point.Y));
        return image;
    }

    /// <summary>A bare node of no size at the lower-left corner of its parent (a layer of pictures) or at its centre.</summary>
    private static RectTransform Layer(string name, RectTransform? parent, bool centred = false)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent?.Transform, false);
        var rect = node.AddComponent<RectTransform>();
        var anchor = centred ? new Vector2(0.5f) : Vector2.Zero;
        rect.SetAnchors(anchor, anchor, new Vector2(0.5f));
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}

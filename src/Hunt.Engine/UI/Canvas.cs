using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen overlay canvas covers the window: the UI pass scales its
/// 1920x1080 reference layout to the window (<see cref="CanvasScaling"/>) and places it so that world
/// positions under it are window pixels (origin bottom-left, y up). Overlay canvases are drawn over
/// the 3D view in ascending <see cref="SortOrder"/>; world-space canvases are placed by their
/// Transform and drawn projected through the main camera, beneath the overlays, without input.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly EngineSlot<List<Canvas>> s_enabled = new(() => []);

    private Engine? _engine;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = CanvasScaling.ReferenceResolution;

    /// <summary>Window pixels per canvas unit of an overlay canvas, as of the last UI pass.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Whether this canvas is the top of its tree (a canvas inside another is an ordinary node).</summary>
    public bool IsRootCanvas => Transform.Parent?.GetComponentInParent<Canvas>() is null;

    internal static void CollectRoots(Engine engine, List<Canvas> output)
    {
        output.Clear();
        foreach (var canvas in s_enabled.Value)
        {
            if (ReferenceEquals(canvas._engine, engine) && canvas.IsAlive() && canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                output.Add(canvas);
            }
        }

        output.Sort(static (a, b) =>
        {
            // Compared as numbers: an enum's own CompareTo boxes both sides, every frame.
            var mode = ((int)a.RenderMode).CompareTo((int)b.RenderMode);
            return mode != 0 ? -mode : a.SortOrder.CompareTo(b.SortOrder);
        });
    }

    /// <summary>A window point (pixels, y up) in this canvas's units around its centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        RectTransform.ScreenToLocal(screen, out var local);
        return local;
    }

    /// <summary>A point in this canvas's units on the window (pixels, y up).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => RectTransform.LocalToScreen(canvasPoint);

    protected override void Awake() => RectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnEnable()
    {
        _engine = Engine.Current;
        s_enabled.Value.Add(this);
    }

    protected override void OnDisable() => s_enabled.Value.Remove(this);

    /// <summary>Sizes and places a root overlay canvas for the window.</summary>
    internal void FitScreen(Vector2 screen)
    {
        ScaleFactor = CanvasScaling.ScaleFactor(screen, ReferenceResolution);
        var size = screen / ScaleFactor;
        var rect = RectTransform;
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }

        if (rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        var position = new Vector3(screen * 0.5f, 0f);
        var scale = new Vector3(ScaleFactor, ScaleFactor, ScaleFactor);
        if (Transform.LocalPosition != position || Transform.LocalRotation != Quaternion.Identity || Transform.LocalScale != scale)
        {
            Transform.LocalPosition = position;
            Transform.LocalRotation = Quaternion.Identity;
            Transform.LocalScale = scale;
        }
    }
}

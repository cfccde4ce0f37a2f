using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Post;

/// <summary>
/// Applies the player's graphics settings to the renderer's first four quality levels and the
/// main camera's post-processing volume, writing every change into the saved quality record; and
/// raises the picture's contrast while something stands above the player. On the scene object
/// "OnGame" of every city and mission scene; the settings window's graphics tab calls it.
/// </summary>
public sealed class PostController : Component
{
    public const int MaxLevel = 4;
    public const float CoveredContrast = 15f;
    public const float ContrastSpeed = 100f;
    public const float RayStartHeight = 1f;
    public const float RayLength = 20f;
    public const int CoverLayerMask = 1;

    public PostProcessVolume? m_PostVolume;
    public Camera? m_Camera;
    public float m_ColorAdjustmentContrastTarget;
    public ColorAdjustments? m_ColorAdjustments;
    public RaycastHit[] m_Hits = new RaycastHit[1];

    private static readonly QualitySettingSaveData s_Unsaved = new();
    private static readonly SceneInstance<PostController> s_Instance = new();

    public static PostController? Instance => s_Instance.Live;

    private static readonly EngineSlot<Func<QualitySettingSaveData>> s_Record = new(() => SavedRecord, inherited: true);
    /// <summary>The quality record in use; the saved one (<see cref="SavedRecord"/>) by default.</summary>
    public static Func<QualitySettingSaveData> Record { get => s_Record.Value; set => s_Record.Value = value; }

    /// <summary>The save-data manager's quality record (a blank one before the saves are loaded).</summary>
    public static QualitySettingSaveData SavedRecord() => SaveDataManager.Instance?.m_QualitySettingSaveData ?? s_Unsaved;

    /// <summary>Where a new engine's <see cref="Player"/> starts; the flow points it at the actor registry's player as the game's code loads.</summary>
    internal static Func<Transform?> DefaultPlayer { get; set; } = () => null;

    private static readonly EngineSlot<Func<Transform?>> s_Player = new(() => DefaultPlayer, inherited: true);
    /// <summary>The local player's transform, or null while there is none.</summary>
    public static Func<Transform?> Player { get => s_Player.Value; set => s_Player.Value = value; }

    public void SetBloom(bool enable)
    {
        foreach (var pipeline in Pipelines())
        {
            pipeline.SupportsHdr = enable;
        }
        if (m_PostVolume is { } volume)
        {
            volume.Bloom.Active = enable;
        }
        Record().Bloom = enable;
    }

    public void SetMotionBlur(bool enable)
    {
        SetActive<MotionBlur>(enable);
        Record().MotionBlur = enable;
    }

    public void SetVignette(bool enable)
    {
        SetActive<Vignette>(enable);
        Record().Vignette = enable;
    }

    public void SetTonemapping(bool enable)
    {
        SetActive<Tonemapping>(enable);
        Record().Tonemapping = enable;
    }

    public void SetDepthOfField(bool enable) => SetActive<DepthOfField>(enable);

    public void SetRenderScale(float scale)
    {
        foreach (var pipeline in Pipelines())
        {
            pipeline.RenderScale = scale;
        }
        Record().RenderScale = scale;
    }

    public void SetAntiAliasing(int level)
    {
        foreach (var pipeline in Pipelines())
        {
            pipeline.MsaaSampleCount = level;
        }
        Record().AntiAliasing = level;
    }

    public void IncreaseAntiAliasing() => SetAntiAliasing(GetAntiAliasing() switch
    {
        1 => 2,
        2 => 4,
        4 => 8,
        var other => other,
    });

    public void DecreaseAntiAliasing() => SetAntiAliasing(GetAntiAliasing() switch
    {
        8 => 4,
        4 => 2,
        2 => 1,
        var other => other,
    });

    public bool GetBloom() => m_PostVolume?.Bloom.Active == true;

    public bool GetMotionBlur() => m_PostVolume?.MotionBlur.Active == true;

    public bool GetVignette() => m_PostVolume?.Vignette.Active == true;

    public bool GetTonemapping() => m_PostVolume?.Tonemapping.Active == true;

    public int GetAntiAliasing() => QualitySettings.Pipeline.MsaaSampleCount;

    protected override void Awake() => s_Instance.Set(this);

    protected override void Start()
    {
        m_Camera = Camera.Main;
        m_PostVolume = m_Camera?.GameObject.GetComponentInChildren<PostProcessVolume>(true);
        if (m_PostVolume is null && m_Camera is not null)
        {
            // A camera rig without its volume would leave every graphics option without effect.
            m_PostVolume = m_Camera.GameObject.AddComponent<PostProcessVolume>();
            m_PostVolume.IsGlobal = true;
        }
        var record = Record();
        QualitySettings.SetQualityLevel(record.QualityLevel);
        bool bloom = record.Bloom, motionBlur = record.MotionBlur, vignette = record.Vignette, tonemapping = record.Tonemapping;
        float renderScale = record.RenderScale;
        int antiAliasing = record.AntiAliasing;
        SetBloom(bloom);
        SetMotionBlur(motionBlur);
        SetRenderScale(renderScale);
        SetVignette(vignette);
        SetAntiAliasing(antiAliasing);
        SetTonemapping(tonemapping);
    }

    protected override void Update()
    {
        if (Player() is { } player && player.IsAlive())
        {
            var origin = player.Position + Vectors.Up * RayStartHeight;
            int hits = Physics.RaycastNonAlloc(origin, Vectors.Up, m_Hits, RayLength, CoverLayerMask);
            m_ColorAdjustmentContrastTarget = hits > 0 ? CoveredContrast : 0f;
        }
        m_ColorAdjustments ??= m_PostVolume?.ColorAdjustments;
        if (m_ColorAdjustments is { } colour && colour.Contrast != m_ColorAdjustmentContrastTarget)
        {
            colour.Contrast = GameMath.MoveTowards(colour.Contrast, m_ColorAdjustmentContrastTarget, ContrastSpeed * Time.DeltaTime);
        }
    }

    protected override void OnDestroy() => s_Instance.Clear(this);

    private static IEnumerable<RenderPipelineSettings> Pipelines()
    {
        for (int level = 0; level < MaxLevel && level < QualitySettings.Count; level++)
        {
            yield return QualitySettings.Levels[level].Pipeline;
        }
    }

    private void SetActive<T>(bool enable) where T : PostProcessEffect
    {
        if (m_PostVolume?.Get<T>() is { } effect)
        {
            effect.Active = enable;
        }
    }
}

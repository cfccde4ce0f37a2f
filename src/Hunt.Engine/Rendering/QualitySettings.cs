namespace Hunt.Engine.Rendering;

/// <summary>
/// The five quality levels (0 "VeryLow" .. 4 "Ultra") and the current one. The first four have
/// their own <see cref="RenderPipelineSettings"/>, which the graphics settings write render scale,
/// samples and HDR into; "Ultra" shares those of "High", so the player's choices apply there too.
/// The backend reads <see cref="Current"/> every frame. Each engine has its own levels and choice,
/// handed on to the next engine its flow builds.
/// </summary>
public static class QualitySettings
{
    private static readonly EngineSlot<Choice> s_choice = new(() => new Choice(), inherited: true);

    public static IReadOnlyList<QualityLevel> Levels => s_choice.Value.Levels;

    public static int Count => s_choice.Value.Levels.Length;

    public static QualityLevel Current => s_choice.Value.Levels[s_choice.Value.Level];

    /// <summary>The pipeline settings of the current level.</summary>
    public static RenderPipelineSettings Pipeline => Current.Pipeline;

    public static event Action<int>? LevelChanged
    {
        add => s_choice.Value.LevelChanged += value;
        remove => s_choice.Value.LevelChanged -= value;
    }

    public static int GetQualityLevel() => s_choice.Value.Level;

    /// <summary>Switches to a level, kept within 0..4.</summary>
    public static void SetQualityLevel(int level)
    {
        Choice choice = s_choice.Value;
        level = Math.Clamp(level, 0, choice.Levels.Length - 1);
        if (level == choice.Level)
        {
            return;
        }
        choice.Level = level;
        choice.LevelChanged?.Invoke(level);
    }

    /// <summary>Back to fresh levels at "Medium" (tests).</summary>
    public static void Reset()
    {
        Choice choice = s_choice.Value;
        choice.Levels = MakeLevels();
        choice.Level = 2;
    }

    private static QualityLevel[] MakeLevels()
    {
        var high = new QualityLevel("High", shadowMapSize: 2048, shadowDistance: 50f, effectDetail: 3, particleBudget: 1f);
        return
        [
            new("VeryLow", shadowMapSize: 0, shadowDistance: 0f, effectDetail: 0, particleBudget: 0.25f),
            new("Low", shadowMapSize: 512, shadowDistance: 20f, effectDetail: 1, particleBudget: 0.5f),
            new("Medium", shadowMapSize: 1024, shadowDistance: 35f, effectDetail: 2, particleBudget: 0.75f),
            high,
            new("Ultra", shadowMapSize: 4096, shadowDistance: 70f, effectDetail: 3, particleBudget: 1f, high.Pipeline),
        ];
    }

    private sealed class Choice
    {
        public QualityLevel[] Levels = MakeLevels();
        public int Level = 2;
        public Action<int>? LevelChanged;
    }
}

using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;

namespace Hunt.Game.Hud;

/// <summary>
/// The sharpness bar: one cumulative segment per sharpness level, lowest first, and a glow marker
/// at the bar's end. The weapon's sharpness gauge refreshes the HUD's bar; the weapon card shows a
/// blade's full table on a fixed scale of 100.
/// </summary>
public class SharpnessStateUI : Component, ISharpnessBar
{
    public const float m_MaxConstValue = 100f;

    private static readonly SceneInstance<SharpnessStateUI> s_instance = new();

    /// <summary>The bar created last; one of a scene that has gone reads as none.</summary>
    public static SharpnessStateUI? Instance => s_instance.Live;

    public float m_MaxDistance = 300f;
    public List<Image> m_Currents = [];
    public Image? m_BackGround;
    public Image? m_Effect;
    public float m_MaxValue = 100f;

    /// <summary>After a reset to full: the sum becomes the bar's full scale.</summary>
    public void InitSharpnessState(IReadOnlyList<float> value)
    {
        float sum = 0f;
        foreach (var v in value)
        {
            sum += v;
        }
        m_MaxValue = sum;
        Fill(value, m_MaxValue);
    }

    /// <summary>After wear or sharpening, against the full scale of the last reset.</summary>
    public void SetSharpnessState(IReadOnlyList<float> value) => Fill(value, m_MaxValue);

    public void InitSharpnessStateAtMaxConst(IReadOnlyList<float> value) => Fill(value, m_MaxConstValue);

    protected override void Awake()
    {
        s_instance.Set(this);
        Registered<ISharpnessBar>.Register(this);
    }

    private void Fill(IReadOnlyList<float> value, float divisor)
    {
        float running = 0f;
        int count = Math.Min(value.Count, m_Currents.Count);
        for (int i = 0; i < count; i++)
        {
            running += divisor > 0f ? value[i] / divisor : 0f;
            m_Currents[i].FillAmount = running;
        }
        for (int i = Math.Max(count, 1); i < m_Currents.Count; i++)
        {
            m_Currents[i].FillAmount = 0f;
        }
        if (m_Currents.Count == 0)
        {
            return;
        }
        var color = m_Currents[Math.Max(count - 1, 0)].Color;
        if (m_BackGround is not null)
        {
            m_BackGround.Color = color;
        }
        if (m_Effect is not null)
        {
            m_Effect.Color = color;
            m_Effect.Transform.LocalPosition = new Vector3(running * m_MaxDistance, 0f, 0f);
        }
    }
}

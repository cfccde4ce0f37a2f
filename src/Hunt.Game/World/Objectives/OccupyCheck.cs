/*
 * Runs a capture zone as a tug of war over one number between −1 and 1. Each frame Update counts
 * the bodies in the sphere to pick a target, moves the progress toward it, colours the zone and
 * then records any state just reached. The recorded state feeds the next frame: an empty zone
 * drifts back to it, and it decides whether monsters are still aimed here. HUD writes go through
 * the registered panel, and the zone keeps working without one.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Objectives;

/// <summary>
/// An occupation zone: a sphere that players and monsters push toward their side (+1 players, −1
/// monsters). The local player's first approach starts the waves; monsters are drawn to it until
/// they hold it; the side that last completed it feeds the panel's overall bar each frame.
/// </summary>
public class OccupyCheck : Component
{
    public const float BlinkHalf = 0.25f;

    /// <summary>
    /// Reused by each query so that counting allocates nothing; its 16 slots cap the colliders one
    /// frame can count.
    /// </summary>
    private readonly Collider[] m_Found = new Collider[16];

    public Color m_PlayerColor = new(0.3f, 0.6f, 1f, 1f);
    public Color m_MiddleColor = new(0.85f, 0.85f, 0.85f, 1f);
    public Color m_MonsterColor = new(0.9f, 0.25f, 0.2f, 1f);
    public float m_OccupySpeed = 1f;
    public Vector3 m_ColliderCenter;
    public float m_ColliderRadius = 4f;
    public int m_CheckLayer;
    public int m_MaskUILayer = 1;
    public ParticleSystem? m_OccupyEffect;
    public GameObject? m_NormalEffect;
    public ParticleSystem? m_HeightlightEffect;
    public MeshRenderer? m_ZoneRenderer;
    public bool m_StartGuard;
    public Color m_CurrentColor;
    public float m_CurrentProgress;
    /// <summary>
    /// The state last reached, kept so that resting on it does not flash again; a new zone starts
    /// at 0, so neutral brings no flash at first.
    /// </summary>
    public float m_LastProgress;
    /// <summary>
    /// Where the progress is heading (−1, 0 or 1), not who holds the zone; the holder is
    /// m_CurrentOccupyFillType.
    /// </summary>
    public int m_CurrentOccupyType;
    public int m_CurrentOccupyFillType;
    public bool m_HasCharacter;
    public bool m_HasMonster;
    public bool m_DontChangeProgress;
    public float m_ColorSTime;
    public bool m_IsPlayer;
    public GameObject? m_TargetUI;

    protected override void Start()
    {
        m_CurrentColor = m_MiddleColor;
        if (Registered<IObjectivePanel>.Live is { } panel)
        {
            panel.OccupyInfoParent?.SetActive(true);
            m_TargetUI = panel.InitOccupyPoint(this);
        }
    }

    protected override void Update()
    {
        // The result is dropped because nothing below waits for the approach: bodies count and
        // progress moves either way.
        GuardTarget.PlayerArrives(Transform, ref m_StartGuard);
        CountBodies();
        MoveProgress();
        // The monsters' hold lasts until 0 is recorded, so at −0.4 on the way up from −1 they are
        // still not aimed here.
        if (m_LastProgress != -1f)
        {
            GuardTarget.AimMonsters(Transform);
        }
        // Must run before CheckReached, which paints the effects with the m_CurrentColor chosen
        // here.
        ShowColour();
        CheckReached();
        ObjectiveWidget.Place(m_TargetUI, Transform.Position, 1.5f, 3.5f, m_MaskUILayer);
        Registered<IObjectivePanel>.Live?.AddOccupyProgress(m_CurrentOccupyFillType);
    }

    /// <summary>Who stands in the zone sets where the progress heads: players alone toward +1, monsters alone toward −1, both freeze it, nobody lets it drift back to the state last reached.</summary>
    private void CountBodies()
    {
        m_IsPlayer = false;
        m_DontChangeProgress = false;
        m_HasCharacter = false;
        m_HasMonster = false;
        int found = Physics.OverlapSphereNonAlloc(Transform.Position + m_ColliderCenter, m_ColliderRadius, m_Found, m_CheckLayer, QueryTriggers.Collide);
        for (int i = 0; i < found; i++)
        {
            var body = m_Found[i].GameObject;
            if (body.CompareTag(MapLayers.MonsterRootTag))
            {
                // A dead monster, or a tagged body with no Monster at or above it, does not count.
                m_HasMonster |= body.GetComponentInParent<Monster>() is { m_IsDie: false };
            }
            else
            {
                m_HasCharacter = true;
                m_IsPlayer |= body.CompareTag(MapLayers.PlayerRootTag);
            }
            m_Found[i] = null!;
        }
        if (m_HasCharacter && m_HasMonster)
        {
            m_DontChangeProgress = true;
        }
        else if (m_HasCharacter)
        {
            // The other side's gain is undone first: at −0.5 the target is 0, and only after
            // landing there does the next count aim at 1, so neutral is recorded between the two
            // sides.
            m_CurrentOccupyType = m_CurrentProgress < 0f ? 0 : 1;
        }
        else if (m_HasMonster)
        {
            m_CurrentOccupyType = m_CurrentProgress > 0f ? 0 : -1;
        }
        else
        {
            // With holder 0 a progress of 0.6 falls back to 0; with holder 1 a progress of 0.3
            // climbs back to 1.
            m_CurrentOccupyType = m_CurrentOccupyFillType;
        }
    }

    private void MoveProgress()
    {
        if (!m_DontChangeProgress)
        {
            float before = m_CurrentProgress;
            m_CurrentProgress = MoveTowards(m_CurrentProgress, m_CurrentOccupyType, m_OccupySpeed * Time.DeltaTime);
            bool moving = m_CurrentProgress != before;
            if (m_OccupyEffect is { } effect && moving != effect.IsPlaying)
            {
                if (moving)
                {
                    effect.Play();
                }
                else
                {
                    effect.Stop();
                }
            }
        }
        Registered<IObjectivePanel>.Live?.SetCurrentOccupyProgress(this, m_CurrentProgress, m_DontChangeProgress ? 0 : 1, m_IsPlayer);
    }

    /// <summary>The side's colour, blinking toward the neutral one while frozen or while the holder's side is being pushed back.</summary>
    private void ShowColour()
    {
        m_CurrentColor = m_CurrentProgress > 0f ? m_PlayerColor : m_CurrentProgress < 0f ? m_MonsterColor : m_MiddleColor;
        // Holder 1 at 0.4 with monsters alone has target 0, so it blinks; once the zone empties
        // the target is 1 again and the blinking stops.
        bool pushedBack = m_CurrentOccupyFillType != 0 && MathF.Sign(m_CurrentProgress) == m_CurrentOccupyFillType && m_CurrentOccupyType != m_CurrentOccupyFillType;
        if (!m_DontChangeProgress && !pushedBack)
        {
            m_ColorSTime = 0f;
            SetColour(m_CurrentColor);
            return;
        }
        m_ColorSTime += Time.DeltaTime;
        // One blink cycle lasts 0.5 s: the neutral colour set at the wrap stays for the first 0.25
        // s, then the side's colour returns.
        if (m_ColorSTime > 2f * BlinkHalf)
        {
            m_ColorSTime = 0f;
            SetColour(m_MiddleColor);
        }
        else if (m_ColorSTime > BlinkHalf)
        {
            SetColour(m_CurrentColor);
        }
    }

    private void SetColour(Color color)
    {
        Registered<IObjectivePanel>.Live?.SetCurrentOccupyColor(this, color);
        if (m_ZoneRenderer?.Material is { } material)
        {
            // Keeps the material's own alpha, so recolouring does not change how transparent the
            // zone is.
            material.Color = color with { A = material.Color.A };
        }
    }

    /// <summary>Landing exactly on −1, 0 or 1 makes that the zone's state, flashing its effects in the side's colour.</summary>
    private void CheckReached()
    {
        // Exact float comparison works because MoveTowards returns the target itself on arrival.
        if (m_CurrentProgress is not (-1f or 0f or 1f) || m_CurrentProgress == m_LastProgress)
        {
            return;
        }
        m_CurrentOccupyFillType = (int)m_CurrentProgress;
        m_LastProgress = m_CurrentProgress;
        foreach (var effect in new[] { m_OccupyEffect, m_HeightlightEffect })
        {
            if (effect is not null)
            {
                effect.StartColor = m_CurrentColor;
            }
        }
        m_HeightlightEffect?.Play();
        if (m_NormalEffect is { } normal)
        {
            foreach (var particles in normal.GetComponentsInChildren<ParticleSystem>(true))
            {
                particles.StartColor = m_CurrentColor;
            }
            normal.SetActive(false);
            normal.SetActive(true);
        }
    }

    /// <summary>
    /// Never overshoots: from 0.95 toward 1 with a step of 0.1 it returns exactly 1, and with a
    /// step of 0 it stays where it is.
    /// </summary>
    private static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
}

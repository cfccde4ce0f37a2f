/*
 * Shakes nodes by overwriting their local position every frame. Shake registers a node, or
 * restarts its running entry, and BeginLeg picks the first target; Update then moves each node
 * along its leg, asks BeginLeg for the next one, and drops the entry after the leg back to rest.
 * The list gives the update order and the dictionary finds an entry by node, so both must hold the
 * same entries.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters.Feedback;

/// <summary>
/// Short shakes of a node (the camera's follow target): straight legs between random points in a
/// cube around the rest position, then one leg back. Lives on the boot object across scenes.
/// </summary>
public class TransformShake : Component
{
    public const float HitDistance = 0.125f;
    public const float HitSpeed = 20f;
    public const float HitTime = 0.1f;

    public static TransformShake? Instance { get => PerEngine<TransformShake>.Value; private set => PerEngine<TransformShake>.Value = value; }

    public List<TransformShakeData> m_TransformShakeDatas = [];
    public Dictionary<Transform, TransformShakeData> m_TransformShakeDic = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer instance may have taken the slot in its Awake; only the current holder clears
        // it.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void AttackShake(Transform node) => Shake(node, HitDistance, HitSpeed, HitTime);

    public void GetHitShake(Transform node) => Shake(node, HitDistance, HitSpeed, HitTime);

    public void Shake(Transform node, float maxShakeDistance, float shakeSpeed, float allTime)
    {
        if (m_TransformShakeDic.TryGetValue(node, out var data))
        {
            // The stored rest position is kept, since the node may be off centre now. Clearing the
            // flag matters because BeginLeg only ever sets it, and an entry caught on its way back
            // would otherwise be dropped after one leg.
            data.m_IsEnd = false;
        }
        else
        {
            data = new TransformShakeData { m_Transform = node, m_InitLocalPosition = node.LocalPosition };
            m_TransformShakeDatas.Add(data);
            m_TransformShakeDic[node] = data;
        }
        data.m_MaxShakeDistance = maxShakeDistance;
        data.m_ShakeSpeed = shakeSpeed;
        data.m_AllTime = allTime;
        data.m_AllCurrentTime = 0f;
        BeginLeg(data);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Runs backwards because Drop removes at the current index.
        for (var i = m_TransformShakeDatas.Count - 1; i >= 0; i--)
        {
            var data = m_TransformShakeDatas[i];
            if (data.m_Transform.IsDestroyed)
            {
                Drop(i, data);
                continue;
            }
            data.m_AllCurrentTime += dt;
            if (data.m_PerCurrentTime <= 1f)
            {
                data.m_PerCurrentTime += dt * data.m_CurrentShakeSpeed;
                data.m_Transform.LocalPosition = Vector3.Lerp(data.m_LastEndLocalPosition, data.m_CurrentShakeTargetPosition, Math.Clamp(data.m_PerCurrentTime, 0f, 1f));
            }
            else if (!data.m_IsEnd)
            {
                BeginLeg(data);
            }
            else
            {
                data.m_Transform.LocalPosition = data.m_CurrentShakeTargetPosition;
                Drop(i, data);
            }
        }
    }

    private void Drop(int index, TransformShakeData data)
    {
        m_TransformShakeDatas.RemoveAt(index);
        m_TransformShakeDic.Remove(data.m_Transform);
    }

    /// <summary>A leg to a random point, or back to rest once the length has passed. A leg of length 0 completes at once.</summary>
    private static void BeginLeg(TransformShakeData data)
    {
        // The length is checked only between legs, so the return leg runs beyond it.
        if (data.m_AllCurrentTime >= data.m_AllTime)
        {
            data.m_CurrentShakeTargetPosition = data.m_InitLocalPosition;
            data.m_IsEnd = true;
        }
        else
        {
            float d = data.m_MaxShakeDistance;
            float x = GameRandom.Cosmetic.Range(-d, d), y = GameRandom.Cosmetic.Range(-d, d), z = GameRandom.Cosmetic.Range(-d, d);
            data.m_CurrentShakeTargetPosition = data.m_InitLocalPosition + new Vector3(x, y, z);
        }
        data.m_LastEndLocalPosition = data.m_Transform.LocalPosition;
        float length = Vector3.Distance(data.m_LastEndLocalPosition, data.m_CurrentShakeTargetPosition);
        // Progress per second as a fraction of the leg: 0.2 units at speed 20 gives 100, so the
        // leg takes 0.01 s.
        data.m_CurrentShakeSpeed = length > 0f ? data.m_ShakeSpeed / length : 0f;
        // The smallest float above 1 fails Update's "<= 1" test, so an empty leg is passed over
        // without interpolating.
        data.m_PerCurrentTime = length > 0f ? 0f : MathF.BitIncrement(1f);
    }
}

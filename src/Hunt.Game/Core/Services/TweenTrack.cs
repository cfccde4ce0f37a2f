using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// The running tweens of one kind (world moves or local scales): objects in start order with an id
/// each, and per id the start, target, rate (fraction of the way per second) and progress.
/// </summary>
public sealed class TweenTrack
{
    public int m_MaxId;
    public List<GameObject> m_Objects = [];
    public List<int> m_Ids = [];
    public Dictionary<int, Vector3> m_Init = [];
    public Dictionary<int, Vector3> m_Target = [];
    public Dictionary<int, float> m_Speed = [];
    public Dictionary<int, float> m_Current = [];

    public int Count => m_Objects.Count;

    /// <summary>Starts or restarts the tween of <paramref name="obj"/>, keeping its place and id on a restart.</summary>
    public void Start(GameObject obj, Vector3 start, Vector3 target, float rate)
    {
        int index = m_Objects.IndexOf(obj);
        int id;
        if (index < 0)
        {
            id = m_MaxId++;
            m_Objects.Add(obj);
            m_Ids.Add(id);
        }
        else
        {
            id = m_Ids[index];
        }
        m_Init[id] = start;
        m_Target[id] = target;
        m_Speed[id] = rate;
        m_Current[id] = 0f;
    }

    /// <summary>Drops the tween of <paramref name="obj"/>, if it has one.</summary>
    public void Stop(GameObject obj)
    {
        int index = m_Objects.IndexOf(obj);
        if (index >= 0)
        {
            RemoveAt(index);
        }
    }

    /// <summary>Advances every tween once; <paramref name="apply"/> writes the value at t (0..1). Destroyed objects are dropped.</summary>
    public void Step(float deltaTime, Func<Vector3, Vector3, float, Vector3> blend, Action<GameObject, Vector3> apply)
    {
        for (int i = 0; i < m_Objects.Count; i++)
        {
            var obj = m_Objects[i];
            int id = m_Ids[i];
            if (obj.IsDestroyed)
            {
                RemoveAt(i);
                i--;
                continue;
            }
            float progress = m_Current[id] + deltaTime * m_Speed[id];
            m_Current[id] = progress;
            if (progress >= 1f)
            {
                apply(obj, m_Target[id]);
                RemoveAt(i);
                i--;
                continue;
            }
            apply(obj, blend(m_Init[id], m_Target[id], GameMath.Clamp01(progress)));
        }
    }

    private void RemoveAt(int index)
    {
        int id = m_Ids[index];
        m_Objects.RemoveAt(index);
        m_Ids.RemoveAt(index);
        m_Init.Remove(id);
        m_Target.Remove(id);
        m_Speed.Remove(id);
        m_Current.Remove(id);
    }
}

using System.Collections;
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// Keeps scene objects the game no longer shows, by pool name, so the next request of that name
/// reuses one (oldest returned first) instead of copying its template again; at most five idle
/// elements per name. Give-back is immediate or timed. Made on first use on the scene object
/// "PoolBase"; the scene loader empties it (<see cref="ClearAll"/>) at every scene change.
/// Used for effects, drops, monsters, map icons, toasts and window parts.
/// </summary>
public sealed class PoolBase : Component
{
    public const string ObjectName = "PoolBase";

    public int m_DefaultMaxCount = 5;
    public Dictionary<string, List<GameObject>> m_Pools = new(StringComparer.Ordinal);
    public Dictionary<string, int> m_PoolMaxCounts = new(StringComparer.Ordinal);
    public Dictionary<GameObject, Routine> m_TimeDestroyCache = new(ReferenceEqualityComparer.Instance);

    private static readonly SceneInstance<PoolBase> s_Instance = new();

    public static PoolBase Instance
    {
        get
        {
            if (s_Instance.Live is null)
            {
                new GameObject(ObjectName).AddComponent<PoolBase>();
            }
            return s_Instance.Live!;
        }
    }

    private static readonly EngineSlot<Action<string, GameObject, Transform, bool>?> s_CombineMesh = new(() => null, inherited: true);
    /// <summary>
    /// Combines the skinned meshes of a new element under its mesh parent (name, element, mesh
    /// parent, whether to combine); set by the character subsystem's cloth combiner.
    /// </summary>
    public static Action<string, GameObject, Transform, bool>? CombineMesh { get => s_CombineMesh.Value; set => s_CombineMesh.Value = value; }

    /// <summary>The pool if one lives in this scene, without making one.</summary>
    public static PoolBase? Current => s_Instance.Live;

    /// <summary>Pose form: a new element is made at the pose under the pool; a reused one gets the pose.</summary>
    public GameObject Instantiate(string elementName, GameObject template, Vector3 position, Quaternion rotation, bool active, string meshParentName = "")
    {
        var list = Prepare(elementName);
        if (list.Count == 0)
        {
            list.Add(Made(elementName, GameObject.Instantiate(template, position, rotation, Transform), meshParentName));
        }
        else
        {
            list[0].Transform.Position = position;
            list[0].Transform.Rotation = rotation;
        }
        return TakeFirst(list, elementName, active);
    }

    /// <summary>Direction form: placed at the position (new ones with the pool's rotation), then facing <paramref name="forward"/>.</summary>
    public GameObject Instantiate(string elementName, GameObject template, Vector3 position, Vector3 forward, bool active, string meshParentName = "")
    {
        var list = Prepare(elementName);
        if (list.Count == 0)
        {
            list.Add(Made(elementName, GameObject.Instantiate(template, position, Transform.Rotation, Transform), meshParentName));
        }
        else
        {
            list[0].Transform.Position = position;
        }
        list[0].Transform.Forward = forward;
        return TakeFirst(list, elementName, active);
    }

    /// <summary>Parent-and-pose form: a reused element moves under the parent keeping its world pose and takes the template's scale.</summary>
    public GameObject Instantiate(string elementName, GameObject template, Transform parent, Vector3 position, Quaternion rotation, bool active,
        string meshParentName = "")
    {
        var list = Prepare(elementName);
        if (list.Count == 0)
        {
            list.Add(Made(elementName, GameObject.Instantiate(template, position, rotation, parent), meshParentName));
        }
        else
        {
            var element = list[0].Transform;
            element.Position = position;
            element.Rotation = rotation;
            element.SetParent(parent, true);
            element.LocalScale = template.Transform.LocalScale;
        }
        return TakeFirst(list, elementName, active);
    }

    /// <summary>Parent form: a new element keeps the template's local pose under the parent.</summary>
    public GameObject Instantiate(string elementName, GameObject template, Transform parent, bool active, string meshParentName = "")
    {
        var list = Prepare(elementName);
        if (list.Count == 0)
        {
            list.Add(Made(elementName, GameObject.Instantiate(template, parent), meshParentName));
        }
        else
        {
            list[0].Transform.SetParent(parent, true);
            list[0].Transform.LocalScale = template.Transform.LocalScale;
        }
        return TakeFirst(list, elementName, active);
    }

    /// <summary>Plain form: the parent form with the pool object as parent.</summary>
    public GameObject Instantiate(string elementName, GameObject template, bool active, string meshParentName = "") =>
        Instantiate(elementName, template, Transform, active, meshParentName);

    /// <summary>Gives an element back at once; an empty name means the element's own name.</summary>
    public void Destroy(GameObject element, string elementName = "")
    {
        if (string.IsNullOrEmpty(elementName))
        {
            elementName = element.Name;
        }
        if (m_TimeDestroyCache.Remove(element, out var pending))
        {
            StopRoutine(pending);
        }
        var list = Prepare(elementName);
        if (element.IsDestroyed)
        {
            return;
        }
        if (list.Count >= m_PoolMaxCounts[elementName])
        {
            // The destroy lands at the end of the frame; a hand-out before then must not find it.
            list.Remove(element);
            GameObject.Destroy(element);
            return;
        }
        element.Transform.SetParent(Transform, true);
        element.SetActive(false);
        if (!list.Contains(element))
        {
            list.Add(element);
        }
    }

    /// <summary>Gives an element back after <paramref name="time"/> s of game time; a later call replaces a pending one.</summary>
    public void Destroy(GameObject element, float time, string elementName = "")
    {
        if (m_TimeDestroyCache.Remove(element, out var pending))
        {
            StopRoutine(pending);
        }
        if (!IsActiveAndEnabled)
        {
            Destroy(element, elementName);
            return;
        }
        m_TimeDestroyCache[element] = StartRoutine(GiveBackLater(element, time, elementName));
    }

    /// <summary>Plays an effect once 50 units behind the main camera and keeps it idle for its first real use.</summary>
    public void InitEffectPrefab(GameObject? template) => Prewarm(template, null);

    public void InitEffectPrefab(GameObject? template, string nameAdd) => Prewarm(template, nameAdd);

    /// <summary>Destroys every idle element; names and limits stay.</summary>
    public void ClearAll()
    {
        foreach (var list in m_Pools.Values)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                try
                {
                    GameObject.Destroy(list[i]);
                }
                catch (Exception e)
                {
                    Log.Warning("PoolBase.ClearAll: " + e.Message);
                }
                list.RemoveAt(i);
            }
        }
    }

    protected override void Awake() => s_Instance.Set(this);

    protected override void OnDestroy() => s_Instance.Clear(this);

    private List<GameObject> Prepare(string elementName)
    {
        if (m_Pools.TryGetValue(elementName, out var list))
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].IsDestroyed)
                {
                    list.RemoveAt(i);
                }
            }
            return list;
        }
        list = [];
        m_Pools[elementName] = list;
        m_PoolMaxCounts[elementName] = m_DefaultMaxCount;
        return list;
    }

    /// <summary>A new element whose request names a mesh parent has its skinned parts combined under that child.</summary>
    private static GameObject Made(string elementName, GameObject made, string meshParentName)
    {
        if (meshParentName.Length > 0 && CombineMesh is { } combine && made.Transform.Find(meshParentName) is { } meshParent)
        {
            combine(elementName, made, meshParent, true);
        }
        return made;
    }

    private static GameObject TakeFirst(List<GameObject> list, string elementName, bool active)
    {
        var element = list[0];
        element.Name = elementName;
        element.SetActive(active);
        list.RemoveAt(0);
        return element;
    }

    private IEnumerator GiveBackLater(GameObject element, float time, string elementName)
    {
        yield return new WaitSeconds(time);
        if (element.IsDestroyed || !m_TimeDestroyCache.Remove(element))
        {
            yield break;
        }
        Destroy(element, elementName);
    }

    private void Prewarm(GameObject? template, string? nameAdd)
    {
        if (template is null)
        {
            return;
        }
        string name = nameAdd is null ? template.Name : nameAdd + "_" + template.Name;
        var camera = Camera.Main;
        Vector3 position = camera is null ? Vector3.Zero : camera.Transform.Position - 50f * camera.Transform.Forward;
        var element = Instantiate(name, template, position, Transform.Rotation, true);
        Destroy(element, 1f, name);
    }
}

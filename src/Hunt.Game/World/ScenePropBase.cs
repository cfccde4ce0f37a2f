using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

/// <summary>
/// A breakable pot: the first body that enters its trigger breaks it once: the whole pot gives way
/// to its shards, one item from the map row's prop table drops during a mission, and the pot is
/// gone ten seconds later.
/// </summary>
public class ScenePropBase : Component, ITriggerListener
{
    public const float DestroySeconds = 10f;
    public const float DropLifeSeconds = 60f;
    public const float DropSpeed = 5f;

    public GameObject? m_PropBase;
    public GameObject? m_PropDrop;
    public bool m_IsDrop;

    protected override void OnEnable()
    {
        m_IsDrop = false;
        m_PropBase?.SetActive(true);
        m_PropDrop?.SetActive(false);
    }

    public void OnTriggerEnter(Collider other) => DropTheProp();

    public void DropTheProp()
    {
        if (m_IsDrop)
        {
            return;
        }
        m_IsDrop = true;
        m_PropDrop?.SetActive(true);
        m_PropBase?.SetActive(false);
        DropItem();
        var pot = GameObject;
        Core.Services.Timer.Instance.AddEndCallback(() =>
        {
            if (pot.IsAlive())
            {
                GameObject.Destroy(pot);
            }
        }, DestroySeconds);
    }

    /// <summary>One item drawn by the map row's weights, dropped above the pot and settling on it; nothing outside a mission or without a prop table.</summary>
    public DropItem? DropItem()
    {
        if (MissionState.Current is not { m_OnMission: true } || MapController.Instance?.m_MapData is not { SceneProps.Length: > 0 } map)
        {
            return null;
        }
        var drop = FlowSeams.Services.Instantiate("effects", "DropItem");
        drop.Transform.SetPositionAndRotation(Transform.Position + new Vector3(0f, 1.5f, 0f), Transform.Rotation);
        var item = drop.GetComponent<DropItem>() ?? drop.AddComponent<DropItem>();
        item.m_MonsterId = -1;
        item.m_PropCount = 1;
        int index = CustomMath.RandomIndexAtWeight(map.ScenePropWeights);
        item.m_PropId = map.SceneProps[Math.Clamp(index, 0, map.SceneProps.Length - 1)];
        TransformContent.Instance.SetMove(drop, Transform.Position + new Vector3(0f, 0.15f, 0f), DropSpeed);
        GameObject.Destroy(drop, DropLifeSeconds);
        return item;
    }
}

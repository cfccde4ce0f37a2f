using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The monster templates, built once per model of the bundle "monster": a root on "MonsterRoot"
/// with rigid body, capsule and <see cref="Monster"/>, the model with its animator and state
/// machine, a body-part volume per hit group that follows its bone, the muzzle and the lock-on points.
/// </summary>
public static class MonsterTemplate
{
    public const string Bundle = "monster";

    // Templates live in one engine's template store: each engine builds its own.
    private static readonly EngineSlot<Dictionary<string, GameObject>> s_Templates = new(() => new(StringComparer.Ordinal));

    /// <summary>The bone each hit group follows, by group index; groups whose bone the model lacks stay empty.</summary>
    public static readonly string[] GroupBones = ["head", "forearm_l", "forearm_r", "shin_l", "shin_r", "tail_2", "wingarm_l", "wingarm_r", "chest"];

    public static GameObject? Get(string modelName)
    {
        if (s_Templates.Value.TryGetValue(modelName, out var cached) && cached.IsAlive())
        {
            return cached;
        }
        if (ABService.Instance?.GetGameObject(Bundle, modelName) is not { } model)
        {
            return null;
        }
        var template = Build(modelName, model);
        s_Templates.Value[modelName] = template;
        return template;
    }

    public static GameObject Build(string modelName, GameObject model)
    {
        float size = modelName.StartsWith("FireDragon", StringComparison.Ordinal) ? 3f : 1f;
        var root = GameObject.CreateTemplate(modelName);
        root.Tag = MonsterLayers.MonsterRootTag;
        root.Layer = MonsterLayers.MonsterRoot;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 80f * size * size * size;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f * size;
        capsule.Height = 1.7f * size;
        capsule.Center = new Vector3(0f, capsule.Height / 2f, 0f);
        var visual = GameObject.Instantiate(model, root.Transform);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.AddComponent<Animator>();
        AddAgent(root.Transform, size);
        var monster = root.AddComponent<Monster>();
        if (visual.GetComponent<ModelClips>() is { } clips && CharacterControllers.For(modelName, clips.Clips) is { } controller)
        {
            monster.m_RuntimeAnimatorControllerNormal = controller;
            monster.m_RuntimeAnimatorControllerNet = controller;
        }
        monster.m_HasFlyTurnAnim = size > 1f;
        // The hunter keeps the dragon in sight on the small map wherever it flies.
        monster.m_IsLockedMap = size > 1f;
        if (root.Transform.FindDeep("Colliders") is { } colliders)
        {
            colliders.SetParent(root.Transform, true);
            for (int i = 0; i < MonsterAnimator.s_BodyGroups.Length; i++)
            {
                if (colliders.Find(MonsterAnimator.s_BodyGroups[i]) is { } group && root.Transform.FindDeep(GroupBones[i]) is { } bone)
                {
                    AddPart(group, bone, 0.22f * size, 0.7f * size);
                    monster.m_LockCameraTargets.Add(bone);
                }
            }
        }
        if (root.Transform.FindDeep("Muzzle") is { } muzzle)
        {
            var fire = muzzle.GameObject.AddComponent<Shooter>();
            fire.m_BulletPrefab = MonsterShots.Fireball();
            var breath = muzzle.GameObject.AddComponent<Shooter>();
            breath.m_BulletPrefab = MonsterShots.Flame();
            monster.m_MonsterShooters.Add(new MonsterShooter { m_Shooter = fire });
            monster.m_MonsterShooters.Add(new MonsterShooter { m_Shooter = breath });
        }
        return root;
    }

    /// <summary>The brain's path planner, stopping within reach of the shortest melee skills.</summary>
    private static void AddAgent(Transform root, float size)
    {
        var child = new GameObject(MonsterAISteering.AgentName);
        child.Transform.SetParent(root, false);
        var agent = child.AddComponent<NavigationAgent>();
        agent.StoppingDistance = 1.2f * size;
        agent.SnapDistance = 3f * size;
    }

    private static void AddPart(Transform group, Transform bone, float radius, float height)
    {
        var part = new GameObject(group.GameObject.Name + "_0") { Tag = MonsterLayers.MonsterTag, Layer = MonsterLayers.Monster };
        part.Transform.SetParent(group, false);
        var capsule = part.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = radius;
        capsule.Height = height;
        var body = part.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        part.AddComponent<BodyCollider>();
        part.AddComponent<FollowTargetTransform>().m_FollowTarget = bone;
    }
}

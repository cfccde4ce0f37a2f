using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Characters;

/// <summary>
/// The hunter's equipment on its model: the weapon template's three holders hung on the back and
/// hand bones with the weapon's hit volume, and one armour piece per slot fitted by the armour
/// swap. Every change is kept in <see cref="m_EquipmentNetData"/> for the other players.
/// </summary>
public partial class Character
{
    public const string WeaponBundle = "weapon";
    public const int DefaultUpperCloth = 10001;
    public const int DefaultLowerCloth = 10003;
    public const float HandReachDistance = 0.1f;

    public EquipmentNetData m_EquipmentNetData = new();
    public WeaponBaseSubJson? m_WeaponData;
    public List<AttackDataSubJson> m_AttackDatas = [];
    public Dictionary<ClothType, ClothSubJson> m_ClothData = [];
    public Dictionary<ClothType, List<Transform>> m_ClothBones = [];
    public Transform? m_UnarmWeaponParentCache;
    public Transform? m_OtherEquipWeaponParentCache;
    public Transform? m_EquipWeaponParentCache;
    public WeaponCollider? m_WeaponCollider;
    public float m_LeftIKWeightTarget;
    public float m_RightIKWeightTarget;

    /// <summary>The renderer holder with the charge glow, made on first use.</summary>
    public CharacterModelManager ModelManager => GetComponent<CharacterModelManager>() ?? GameObject.AddComponent<CharacterModelManager>();

    /// <summary>The model object: the one with the animator, whose "hip" and "Body" the armour swap works on.</summary>
    private GameObject ModelRoot => m_CharacterAnimator?.GameObject ?? GameObject.GetComponentInChildren<Animator>(true)?.GameObject ?? GameObject;

    /// <summary>Dresses from saved equipment: the base body, then the weapon and every saved piece.</summary>
    public void InitModel(EquipmentData weaponED, List<EquipmentData> clothED)
    {
        InitBody();
        if (!weaponED.IsEmpty)
        {
            SetWeapon(weaponED.Id);
        }
        foreach (var entry in clothED)
        {
            if (!entry.IsEmpty)
            {
                SetCloth(entry.Id);
            }
        }
    }

    /// <summary>
    /// Every slot back to the bare body, then the plain upper and lower garments. The kept armour ids
    /// are cleared too, so dressing again with the same pieces is not skipped as already worn.
    /// </summary>
    public void InitBody()
    {
        if (!ClothChange.TryCopies(out var hair, out var body))
        {
            return;
        }
        var renderers = new List<SkinnedMeshRenderer>();
        var oldSkins = new Dictionary<ClothType, List<SkinnedMeshRenderer>>();
        foreach (var slot in Enum.GetValues<ClothType>())
        {
            var bones = SlotBones(slot);
            var skins = new List<SkinnedMeshRenderer>();
            var added = new List<Transform>();
            renderers.AddRange(ClothChange.Instance.InitBody(ModelRoot, body, hair, slot.ToString(), skins, added, bones));
            ClothChange.Instance.ClearCombineBones(bones);
            if (m_ClothData.Remove(slot))
            {
                ClothChange.Instance.RemoveClothMesh(ModelRoot, slot.ToString());
            }
            m_ClothBones[slot] = added;
            oldSkins[slot] = skins;
        }
        GameObject.Destroy(hair);
        GameObject.Destroy(body);
        foreach (var skins in oldSkins.Values)
        {
            DropOldSkins(skins);
        }
        ModelManager.InitCloth(renderers);
        for (var i = 0; i < m_EquipmentNetData.ClothId.Count; i++)
        {
            m_EquipmentNetData.ClothId[i] = -1;
        }
        SetCloth(DefaultUpperCloth);
        SetCloth(DefaultLowerCloth);
    }

    public void SetWeapon(int id)
    {
        if (DataService.Instance?.m_WeaponBaseData.GetValueOrDefault(id) is not { } row || id == m_EquipmentNetData.WeaponId)
        {
            return;
        }
        if (EffectSpawner.Template(WeaponBundle, row.ModelName) is not { } template)
        {
            Log.Warning($"weapon model {row.ModelName} is missing");
            return;
        }
        m_EquipmentNetData.WeaponId = id;
        SendChangeCloth();
        m_WeaponData = row.Clone();
        m_WeaponTypeData = DataService.Instance.m_WeaponTypeData.GetValueOrDefault(row.WeaponType)?.Clone();
        m_AttackDatas.Clear();
        foreach (var attackId in m_WeaponTypeData?.AttackDataId ?? [])
        {
            if (DataService.Instance.m_AttackData.GetValueOrDefault(attackId) is { } attack)
            {
                m_AttackDatas.Add(attack.Clone());
            }
        }
        var weapon = Core.Services.PoolBase.Instance.Instantiate(row.ModelName, template, ClothChange.SourcePosition, Quaternion.Identity, true);
        if (m_WeaponCollider.IsAlive())
        {
            GameObject.Destroy(m_WeaponCollider!.GameObject);
        }
        var renderers = new List<MeshRenderer>();
        m_UnarmWeaponParentCache = Hang(weapon, "OnBody", m_UnarmWeaponParentCache, m_UnarmWeaponParent, renderers);
        m_OtherEquipWeaponParentCache = Hang(weapon, "LHand", m_OtherEquipWeaponParentCache, m_OtherEquipWeaponParent, renderers);
        m_EquipWeaponParentCache = Hang(weapon, "RHand", m_EquipWeaponParentCache, m_EquipWeaponParent, renderers);
        m_WeaponTransform = m_UnarmWeaponParentCache is { ChildCount: > 0 } back ? back.GetChild(0) : null;
        m_IsHoldWeapon = false;
        m_WeaponCollider = MakeWeaponVolume(weapon.Transform.Find(WeaponCollider.ObjectName), m_WeaponTransform);
        ModelManager.InitWeapon(renderers);
        GameObject.Destroy(weapon);
        m_WeaponCollider?.Init(this);
    }

    public void RemoveWeapon()
    {
        if (m_EquipmentNetData.WeaponId == -1)
        {
            return;
        }
        m_EquipmentNetData.WeaponId = -1;
        SendChangeCloth();
        m_WeaponData = null;
        m_WeaponTypeData = null;
        m_AttackDatas.Clear();
        if (m_WeaponCollider.IsAlive())
        {
            GameObject.Destroy(m_WeaponCollider!.GameObject);
        }
        m_WeaponCollider = null;
        ModelManager.InitWeapon([]);
        if (m_WeaponTransform.IsAlive())
        {
            GameObject.Destroy(m_WeaponTransform!.GameObject);
        }
        m_WeaponTransform = null;
        m_IsHoldWeapon = false;
    }

    public void SetCloth(int id)
    {
        if (DataService.Instance?.m_ClothData.GetValueOrDefault(id) is not { } row)
        {
            return;
        }
        var slot = (ClothType)row.ClothType;
        var ids = m_EquipmentNetData.ClothId;
        while (ids.Count <= (int)slot)
        {
            ids.Add(-1);
        }
        if (ids[(int)slot] == id || EffectSpawner.Template(ClothChange.Bundle, row.GetModelName()) is null)
        {
            return;
        }
        ids[(int)slot] = id;
        SendChangeCloth();
        if (!ClothChange.Instance.Wear(ModelRoot, row, m_ClothBones, m_ClothData, out var renderers, out var oldSkins))
        {
            return;
        }
        DropOldSkins(oldSkins);
        ModelManager.InitCloth(renderers);
    }

    /// <summary>Takes a slot's piece off; the upper and lower slots then wear their plain garments.</summary>
    public void RemoveCloth(int clothType)
    {
        var ids = m_EquipmentNetData.ClothId;
        if (clothType < 0 || clothType >= ids.Count || ids[clothType] == -1 || !ClothChange.TryCopies(out var hair, out var body))
        {
            return;
        }
        var slot = (ClothType)clothType;
        ids[clothType] = -1;
        SendChangeCloth();
        var oldBones = SlotBones(slot);
        var oldSkins = new List<SkinnedMeshRenderer>();
        var added = new List<Transform>();
        var renderers = ClothChange.Instance.InitBody(ModelRoot, body, hair, slot.ToString(), oldSkins, added, oldBones);
        ClothChange.Instance.ClearCombineBones(oldBones);
        ClothChange.Instance.RemoveClothMesh(ModelRoot, slot.ToString());
        m_ClothBones[slot] = added;
        m_ClothData.Remove(slot);
        GameObject.Destroy(hair);
        GameObject.Destroy(body);
        DropOldSkins(oldSkins);
        ModelManager.InitCloth(renderers);
        if (slot == ClothType.Upper)
        {
            SetCloth(DefaultUpperCloth);
        }
        else if (slot == ClothType.Lower)
        {
            SetCloth(DefaultLowerCloth);
        }
    }

    /// <summary>The local player's record goes to the other players; nothing offline.</summary>
    public void SendChangeCloth()
    {
        if (m_CharacterType == CharacterType.Player && m_Entity is not null)
        {
            NetClientService.Instance?.SendPlayerEquipmentData(m_EquipmentNetData);
        }
    }

    /// <summary>Pulls the free hand onto the grip while the weapon is in the other hand; none while it is on the back.</summary>
    public void IKSetToHand()
    {
        if (m_FullBodyIK is not { } ik || m_WeaponTransform?.Parent is not { } holder)
        {
            return;
        }
        var bone = holder.Parent;
        float rate = Time.DeltaTime * m_TimeScale * 15f;
        if (bone == m_UnarmWeaponParent)
        {
            SetHand(ik.LeftHand, 0f, 1f);
            SetHand(ik.RightHand, 0f, 1f);
            return;
        }
        m_LeftIKWeightTarget = bone == m_EquipWeaponParent && Reached(ik.LeftHand, m_OtherEquipWeaponParent) ? 1f : 0f;
        SetHand(ik.LeftHand, bone == m_EquipWeaponParent ? m_LeftIKWeightTarget : 0f, bone == m_EquipWeaponParent ? rate : 1f);
        m_RightIKWeightTarget = bone == m_OtherEquipWeaponParent && Reached(ik.RightHand, m_EquipWeaponParent) ? 1f : 0f;
        SetHand(ik.RightHand, bone == m_OtherEquipWeaponParent ? m_RightIKWeightTarget : 0f, bone == m_OtherEquipWeaponParent ? rate : 1f);
    }

    private static bool Reached(IKEffector effector, Transform? hand) =>
        hand is not null && Vector3.Distance(hand.Position, effector.Position) < HandReachDistance;

    private static void SetHand(IKEffector effector, float target, float rate)
    {
        effector.PositionWeight = GameMath.Lerp(effector.PositionWeight, target, rate);
        effector.RotationWeight = GameMath.Lerp(effector.RotationWeight, target, rate);
    }

    private List<Transform> SlotBones(ClothType slot)
    {
        if (!m_ClothBones.TryGetValue(slot, out var bones))
        {
            m_ClothBones[slot] = bones = [];
        }
        return bones;
    }

    private void DropOldSkins(List<SkinnedMeshRenderer> skins)
    {
        foreach (var skin in skins)
        {
            ModelManager.RemoveCloth(skin);
        }
        ClothChange.DropHolder(skins);
    }

    /// <summary>Replaces the holder of one kind with the template's, hung on its bone keeping the local pose; its first child's renderers join the list.</summary>
    private static Transform? Hang(GameObject weapon, string name, Transform? previous, Transform? bone, List<MeshRenderer> renderers)
    {
        if (previous.IsAlive())
        {
            GameObject.Destroy(previous!.GameObject);
        }
        if (weapon.Transform.Find(name) is not { } holder || bone is null)
        {
            return null;
        }
        holder.SetParent(bone, false);
        if (holder.ChildCount > 0)
        {
            renderers.AddRange(holder.GetChild(0).GameObject.GetComponentsInChildren<MeshRenderer>(true));
        }
        return holder;
    }

    /// <summary>
    /// The hit volume rides on the blade model (so it follows every holder change) with its own
    /// kinematic body, a trigger box along the blade and its centre point.
    /// </summary>
    private static WeaponCollider? MakeWeaponVolume(Transform? node, Transform? blade)
    {
        if (node is null || blade is null)
        {
            return null;
        }
        node.SetParent(blade, false);
        var volume = node.GetComponent<WeaponCollider>() ?? node.GameObject.AddComponent<WeaponCollider>();
        if (node.GetComponent<BoxCollider>() is null)
        {
            var box = node.GameObject.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = WeaponCollider.VolumeSize;
            var body = node.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        volume.m_Center ??= node;
        return volume;
    }
}

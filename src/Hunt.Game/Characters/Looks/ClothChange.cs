using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters.Looks;

/// <summary>
/// The armour swap: moves a piece's skinned meshes onto a character model, grafts the bones only
/// the piece has into the character's skeleton and rebinds every mesh by bone name, skipping the
/// bones the slot's previous piece added (they are about to go). Taking a piece off brings the bare
/// part of the base model back. Stateless; the character and the display character call it.
/// </summary>
public sealed class ClothChange
{
    public const string RootName = "hip";
    public const string BodyName = "Body";
    public const string ClothSuffix = "_Cloth";
    public const string HolderName = "oldCloth";
    public const string HairSlot = "Hair";
    public const string Bundle = "cloth";
    public const string BaseBodyName = "C_10000";
    public const string BaseHairName = "H_10000";

    public static ClothChange Instance => PerEngine<ClothChange>.GetOrAdd(() => new ClothChange());

    /// <summary>
    /// The whole dressing of one slot from the bundle "cloth": working copies below the world, the
    /// swap, the slot's old extra bones destroyed, the old group removed, the kept bones and row
    /// replaced, the copies and the holder of the old skins destroyed. False when a model is missing.
    /// </summary>
    public bool Wear(GameObject model, Data.Tables.ClothSubJson row, Dictionary<Data.Tables.ClothType, List<Transform>> clothBones,
        Dictionary<Data.Tables.ClothType, Data.Tables.ClothSubJson> clothData, out List<SkinnedMeshRenderer> renderers, out List<SkinnedMeshRenderer> oldSkins)
    {
        renderers = [];
        oldSkins = [];
        var slot = (Data.Tables.ClothType)row.ClothType;
        if (!clothBones.TryGetValue(slot, out var oldBones))
        {
            clothBones[slot] = oldBones = [];
        }
        if (Characters.Feedback.EffectSpawner.Template(Bundle, row.GetModelName()) is not { } pieceTemplate || !TryCopies(out var hair, out var body))
        {
            return false;
        }
        var source = GameObject.Instantiate(pieceTemplate, SourcePosition, Quaternion.Identity);
        var added = new List<Transform>();
        renderers = ChangeCloth(source, model, body, hair, slot.ToString(), added, oldBones, oldSkins);
        ClearCombineBones(oldBones);
        if (clothData.ContainsKey(slot))
        {
            RemoveClothMesh(model, slot.ToString());
        }
        clothData[slot] = row.Clone();
        clothBones[slot] = added;
        GameObject.Destroy(source);
        GameObject.Destroy(hair);
        GameObject.Destroy(body);
        DropHolder(oldSkins);
        return true;
    }

    /// <summary>Working copies of the base hair and body below the world for one swap.</summary>
    public static bool TryCopies(out GameObject hair, out GameObject body)
    {
        hair = body = null!;
        if (Characters.Feedback.EffectSpawner.Template(Bundle, BaseHairName) is not { } hairTemplate || Characters.Feedback.EffectSpawner.Template(Bundle, BaseBodyName) is not { } bodyTemplate)
        {
            return false;
        }
        hair = GameObject.Instantiate(hairTemplate, SourcePosition, Quaternion.Identity);
        body = GameObject.Instantiate(bodyTemplate, SourcePosition, Quaternion.Identity);
        return true;
    }

    /// <summary>Destroys the holder the old skins were moved to.</summary>
    public static void DropHolder(List<SkinnedMeshRenderer> oldSkins)
    {
        if (oldSkins.Count > 0 && oldSkins[0].Transform.Parent is { } holder)
        {
            GameObject.Destroy(holder.GameObject);
        }
    }

    /// <summary>Puts the piece of <paramref name="source"/> on <paramref name="body"/>; returns the piece's renderers.</summary>
    public List<SkinnedMeshRenderer> ChangeCloth(GameObject source, GameObject body, GameObject initBody, GameObject initHair, string clothType,
        List<Transform> addBones, List<Transform> removeBones, List<SkinnedMeshRenderer> removeOldSkins)
    {
        var holder = new GameObject(HolderName);
        var sourceModel = source.Transform.GetChild(0);
        var group = sourceModel.Find(clothType + ClothSuffix) ?? throw new InvalidOperationException($"{source.Name} has no {clothType}{ClothSuffix}");
        TakeOffGroup(body.Transform, clothType, holder.Transform, removeOldSkins);
        group.SetParent(body.Transform, false);
        CombineBones(Hip(sourceModel), Hip(body.Transform), addBones, removeBones);
        var bare = Bare(body.Transform, clothType);
        bool ownPart = group.Find(clothType) is not null;
        if (bare is null && !ownPart)
        {
            RestoreBare(body, initBody, initHair, clothType, removeBones);
        }
        else if (bare is not null && ownPart)
        {
            Hold(bare, holder.Transform, removeOldSkins);
        }
        else if (bare is not null && clothType == HairSlot)
        {
            RestoreBare(body, initBody, initHair, clothType, removeBones);
            Hold(bare, holder.Transform, removeOldSkins);
        }
        var result = new List<SkinnedMeshRenderer>();
        foreach (var child in group.Children)
        {
            if (child.GetComponent<SkinnedMeshRenderer>() is { } renderer)
            {
                Rebind(renderer, body.Transform, removeBones);
                result.Add(renderer);
            }
        }
        if (removeOldSkins.Count == 0)
        {
            GameObject.Destroy(holder);
        }
        return result;
    }

    /// <summary>Takes the slot's piece off <paramref name="body"/> and puts the base model's bare part back; returns that part's renderer.</summary>
    public List<SkinnedMeshRenderer> InitBody(GameObject body, GameObject initBody, GameObject initHair, string clothType,
        List<SkinnedMeshRenderer> removeOldSkins, List<Transform> addBones, List<Transform> removeBones)
    {
        var holder = new GameObject(HolderName);
        TakeOffGroup(body.Transform, clothType, holder.Transform, removeOldSkins);
        if (Bare(body.Transform, clothType) is { } bare)
        {
            Hold(bare, holder.Transform, removeOldSkins);
        }
        var result = new List<SkinnedMeshRenderer>();
        if (RestoreBare(body, initBody, initHair, clothType, removeBones) is { } restored)
        {
            result.Add(restored);
        }
        if (removeOldSkins.Count == 0)
        {
            GameObject.Destroy(holder);
        }
        return result;
    }

    /// <summary>
    /// Grafts the children of <paramref name="source"/> that <paramref name="local"/> lacks (or whose
    /// namesake is one of <paramref name="removeBones"/>) under it; shared bones merge a level down.
    /// </summary>
    public void CombineBones(Transform source, Transform local, List<Transform> addBones, List<Transform> removeBones)
    {
        for (var i = source.ChildCount - 1; i >= 0; i--)
        {
            var s = source.GetChild(i);
            Transform? match = null;
            foreach (var candidate in local.Children)
            {
                if (candidate.GameObject.Name != s.GameObject.Name)
                {
                    continue;
                }
                if (removeBones.Exists(b => b.GameObject.Name == s.GameObject.Name))
                {
                    match = null;
                    break;
                }
                match = candidate;
            }
            if (match is null)
            {
                s.SetParent(local, false);
                addBones.Add(s);
            }
            else if (s.ChildCount > 0)
            {
                CombineBones(s, match, addBones, removeBones);
            }
        }
    }

    /// <summary>Each bone slot of the renderer resolved by name below <paramref name="root"/>, skipping <paramref name="removeBones"/>; missing ones stay empty.</summary>
    public void SetBones(SkinnedMeshRenderer sourceRender, Transform root, List<Transform> removeBones)
    {
        var old = sourceRender.Bones;
        var names = sourceRender.SharedMesh?.BoneNames;
        var bones = new Transform?[old.Length > 0 ? old.Length : names?.Length ?? 0];
        for (var i = 0; i < bones.Length; i++)
        {
            var name = i < old.Length && old[i] is { } bone ? bone.GameObject.Name : names is not null && i < names.Length ? names[i] : null;
            bones[i] = name is null ? null : FindChild(root, name, removeBones);
        }
        sourceRender.Bones = bones;
    }

    /// <summary>Depth-first search below <paramref name="t"/> (not itself), skipping the subtrees of <paramref name="removeBones"/>.</summary>
    public Transform? FindChild(Transform t, string searchName, List<Transform> removeBones)
    {
        foreach (var child in t.Children)
        {
            if (removeBones.Contains(child))
            {
                continue;
            }
            if (child.GameObject.Name == searchName)
            {
                return child;
            }
            if (FindChild(child, searchName, removeBones) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys every bone of the list with its subtree.</summary>
    public void ClearCombineBones(List<Transform> addBones)
    {
        foreach (var bone in addBones)
        {
            if (!bone.IsDestroyed)
            {
                GameObject.Destroy(bone.GameObject);
            }
        }
    }

    /// <summary>Destroys the first direct child of <paramref name="body"/> that is the slot's cloth group.</summary>
    public void RemoveClothMesh(GameObject body, string clothType)
    {
        var name = clothType + ClothSuffix;
        foreach (var child in body.Transform.Children)
        {
            if (child.GameObject.Name == name)
            {
                GameObject.Destroy(child.GameObject);
                return;
            }
        }
    }

    private void Rebind(SkinnedMeshRenderer renderer, Transform body, List<Transform> removeBones)
    {
        var rootName = renderer.RootBone?.GameObject.Name ?? renderer.SharedMesh?.BoneNames.FirstOrDefault();
        SetBones(renderer, body, removeBones);
        renderer.RootBone = rootName is null ? null : FindChild(body, rootName, removeBones);
    }

    private SkinnedMeshRenderer? RestoreBare(GameObject body, GameObject initBody, GameObject initHair, string clothType, List<Transform> removeBones)
    {
        var baseModel = initBody;
        if (clothType == HairSlot)
        {
            CombineBones(Hip(initHair.Transform.GetChild(0)), Hip(body.Transform), [], removeBones);
            baseModel = initHair;
        }
        if (Bare(baseModel.Transform.GetChild(0), clothType)?.GetComponent<SkinnedMeshRenderer>() is not { } renderer)
        {
            return null;
        }
        Rebind(renderer, body.Transform, removeBones);
        renderer.Transform.SetParent(body.Transform.Find(BodyName), false);
        return renderer;
    }

    private static void TakeOffGroup(Transform body, string clothType, Transform holder, List<SkinnedMeshRenderer> removeOldSkins)
    {
        if (LastChild(body, clothType + ClothSuffix) is not { } old)
        {
            return;
        }
        for (var i = old.ChildCount - 1; i >= 0; i--)
        {
            Hold(old.GetChild(i), holder, removeOldSkins);
        }
        GameObject.Destroy(old.GameObject);
    }

    private static void Hold(Transform part, Transform holder, List<SkinnedMeshRenderer> removeOldSkins)
    {
        part.SetParent(holder, false);
        if (part.GetComponent<SkinnedMeshRenderer>() is { } renderer)
        {
            removeOldSkins.Add(renderer);
        }
    }

    /// <summary>The newest direct child of that name: a group emptied earlier this frame still sits before it until the frame ends.</summary>
    private static Transform? LastChild(Transform parent, string name)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            if (parent.GetChild(i).GameObject.Name == name)
            {
                return parent.GetChild(i);
            }
        }
        return null;
    }

    private static Transform? Bare(Transform model, string clothType) => model.Find(BodyName)?.Find(clothType);

    private static Transform Hip(Transform model) => model.Find(RootName) ?? throw new InvalidOperationException($"{model.GameObject.Name} has no {RootName}");

    /// <summary>Where source models wait during one swap.</summary>
    public static readonly Vector3 SourcePosition = new(0f, -100f, 0f);
}

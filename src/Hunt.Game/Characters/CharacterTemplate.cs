using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>
/// The hunter's template: a root with the body (rigid body and capsule) and the
/// <see cref="Character"/> component, around the character model of the bundle "character", whose
/// object gets the animator and the state machines registered for the model, the limb solver and,
/// on a child, its ground adapter; the weapon holders are the model's hand and back bones.
/// </summary>
public static class CharacterTemplate
{
    public const string Bundle = "character";
    public const float Radius = 0.3f;
    public const float Height = 1.7f;
    public const float JumpPower = 4f;

    public static Character Spawn(CharacterBaseSubJson row, CharacterType type, Transform? parent, Vector3 position)
    {
        string modelName = ModelName(row);
        return Spawn(row, type, FlowSeams.Services.Instantiate(Bundle, modelName, parent), parent, position);
    }

    /// <summary>The model name of a character row: its own, or the default hunter's.</summary>
    public static string ModelName(CharacterBaseSubJson row) => row.ModelName.Length > 0 ? row.ModelName : Core.ABControl.Character.Female_01;

    /// <summary>Builds the hunter around a copy of her model that the caller made (from the bundle, or from the model data).</summary>
    public static Character Spawn(CharacterBaseSubJson row, CharacterType type, GameObject model, Transform? parent, Vector3 position)
    {
        string modelName = ModelName(row);
        var root = new GameObject("Character_" + row.Id);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }
        root.Transform.Position = position;
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 60f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        AnimatorController? controller = null;
        if (model.GetComponent<ModelClips>() is { } clips && CharacterControllers.For(modelName, clips.Clips) is { } built)
        {
            controller = built;
            model.AddComponent<Animator>();
            model.AddComponent<FullBodyIK>();
            var grounder = new GameObject("Grounder");
            grounder.Transform.SetParent(model.Transform, false);
            grounder.AddComponent<GroundAdapter>().Layers = LayerMask.Of(0);
        }
        var character = root.AddComponent<Character>();
        character.m_CharacterData = row;
        character.m_CharacterType = type;
        character.m_RuntimeAnimatorControllerNormal = controller;
        character.m_RuntimeAnimatorControllerNet = controller;
        character.m_EquipWeaponParent = root.Transform.FindDeep(AvatarBones.RightHand);
        character.m_OtherEquipWeaponParent = root.Transform.FindDeep(AvatarBones.LeftHand);
        character.m_UnarmWeaponParent = root.Transform.FindDeep("weapon_back");
        character.m_GroundLayer = LayerMask.Of(0);
        character.m_StopMoveLayer = LayerMask.Of(0);
        character.m_ClimbMoveLayer = LayerMask.Of(0);
        character.m_PickUpLayer = LayerMask.Of(CharacterLayers.PickUp);
        character.m_JumpPower = JumpPower;
        character.m_CharacterHeight = Height;
        return character;
    }
}

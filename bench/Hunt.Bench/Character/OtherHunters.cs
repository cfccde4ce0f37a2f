/*
 * Spawns companions for the local hunter in a running scene, using her character id and the weapon
 * and clothes in the save. The scene must already have its actors and a local player, otherwise
 * Spawn throws.
 */
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Bench.Character;

/// <summary>Hunters of other players beside the local one, dressed from the save, sword in hand, as a room mission shows them.</summary>
internal static class OtherHunters
{
    public static List<Hunt.Game.Characters.Character> Spawn(int count)
    {
        var actors = ActorController.Instance ?? throw new InvalidOperationException("the scene has no actors");
        var local = actors.m_Player ?? throw new InvalidOperationException("the scene has no hunter");
        var others = new List<Hunt.Game.Characters.Character>();
        for (int i = 0; i < count; i++)
        {
            var other = actors.SpawnCharacter(local.m_CharacterData.Id, CharacterType.OtherPlayer);
            other.Init();
            other.InitModel(SaveDataManager.Instance!.m_PlayerSaveData.WeaponED, SaveDataManager.Instance.m_PlayerSaveData.ClothED);
            // Lines them up on the local hunter's right, 3 units apart: a count of 3 puts them at
            // 3, 6 and 9.
            other.Transform.Position = local.Transform.Position + local.Transform.Right * (3f * (i + 1));
            other.Transform.Rotation = local.Transform.Rotation;
            // Comes after InitModel, which is given the weapon to be moved into the hand.
            other.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
            others.Add(other);
        }
        return others;
    }
}

/*
 * Spawns a monster's projectiles and damage zones at the muzzle's position and rotation, drawing
 * them from the shared pool. Init must supply the monster before Start, which prepares both
 * prefabs under the monster's row id. Shoot and DamageCatch then each play the flash, take an
 * instance of m_BulletPrefab and pass it the skill row.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>A muzzle on the monster model: it fires a pooled projectile or puts down a damage zone with a skill's row.</summary>
public class Shooter : Component
{
    public GameObject? m_ShooterEffectPrefab;
    public GameObject? m_BulletPrefab;
    public Monster? m_MonsterBase;

    // Pool names, made once per monster: every shot would otherwise build them anew.
    [NotCopied] private string? m_BulletName;
    [NotCopied] private string? m_FlashName;

    private string Prefix => (m_MonsterBase?.m_MonsterData.Id ?? 0) + "_";

    /// <summary>
    /// A monster with id 12 and a prefab named Flame gives "12_Flame". The name is kept after first
    /// use, so a prefab swapped later still uses the old name until Init runs again.
    /// </summary>
    private string BulletName => m_BulletName ??= Prefix + m_BulletPrefab!.Name;

    private string FlashName => m_FlashName ??= Prefix + m_ShooterEffectPrefab!.Name;

    public void Init(Monster monster)
    {
        m_MonsterBase = monster;
        // The cached names contain the previous monster's id, so they are dropped and rebuilt on
        // the next shot.
        m_BulletName = m_FlashName = null;
    }

    protected override void Start()
    {
        if (m_MonsterBase is null)
        {
            return;
        }
        string prefix = (m_MonsterBase.m_MonsterData.Id).ToString();
        PoolBase.Instance.InitEffectPrefab(m_ShooterEffectPrefab, prefix);
        PoolBase.Instance.InitEffectPrefab(m_BulletPrefab, prefix);
    }

    public BulletBase? Shoot(MonsterSkillSubJson skillData)
    {
        if (m_MonsterBase is null || m_BulletPrefab is null)
        {
            return null;
        }
        Flash();
        var shot = PoolBase.Instance.Instantiate(BulletName, m_BulletPrefab, Transform.Position, Transform.Rotation, true);
        var bullet = shot.GetComponent<BulletBase>();
        // A prefab without a BulletBase is still spawned, but gets no skill data and the caller
        // receives null.
        bullet?.Init(this, m_MonsterBase, skillData);
        return bullet;
    }

    public DamageCatch? DamageCatch(MonsterSkillSubJson skillData, bool isOnShooter)
    {
        if (m_MonsterBase is null || m_BulletPrefab is null)
        {
            return null;
        }
        Flash();
        var zone = PoolBase.Instance.Instantiate(BulletName, m_BulletPrefab, Transform.Position, Transform.Rotation, true);
        // Parented, the zone moves with the muzzle; otherwise it stays where it was put down.
        if (isOnShooter)
        {
            zone.Transform.SetParent(Transform, true);
        }
        var catcher = zone.GetComponent<DamageCatch>();
        catcher?.Init(skillData, m_MonsterBase);
        return catcher;
    }

    private void Flash()
    {
        if (m_ShooterEffectPrefab is null)
        {
            return;
        }
        string name = FlashName;
        var flash = PoolBase.Instance.Instantiate(name, m_ShooterEffectPrefab, Transform.Position, Transform.Rotation, true);
        // The flash goes back under the same name it was taken with, after a delay of 5.
        PoolBase.Instance.Destroy(flash, 5f, name);
    }
}

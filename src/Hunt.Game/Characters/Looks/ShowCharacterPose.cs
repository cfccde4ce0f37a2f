using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Data;

namespace Hunt.Game.Characters.Looks;

/// <summary>A display character that dresses itself at start in the five pieces from <see cref="ClothId"/> on, then lets the wind into its spring bones.</summary>
public class ShowCharacterPose : Component
{
    public int ClothId = 10020;
    public Dictionary<ClothType, List<Transform>> m_ClothBones = [];
    public Dictionary<ClothType, ClothSubJson> m_ClothData = [];
    public Animator? m_Animator;

    protected override void Start()
    {
        m_Animator = GameObject.GetComponentInChildren<Animator>(true);
        for (var i = 0; i < 5; i++)
        {
            SetCloth(ClothId + i);
        }
        GetComponent<WindSpringBone>()?.Init();
    }

    public void SetCloth(int id)
    {
        if (m_Animator is null || DataService.Instance?.m_ClothData.GetValueOrDefault(id) is not { } row)
        {
            return;
        }
        ClothChange.Instance.Wear(m_Animator.GameObject, row, m_ClothBones, m_ClothData, out _, out _);
    }
}

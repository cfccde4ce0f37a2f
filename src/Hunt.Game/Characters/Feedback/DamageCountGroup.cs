using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Characters.Feedback;

/// <summary>
/// The floating damage numbers on the UI root's effect canvas: items are reused once their 5 s are
/// over, in the order they were freed; the monster's hit intake asks for one per hit.
/// </summary>
public class DamageCountGroup : Component
{
    public const string Template = "DamageCount";
    public const float ShowSeconds = 5f;

    public static DamageCountGroup? Instance { get => PerEngine<DamageCountGroup>.Value; private set => PerEngine<DamageCountGroup>.Value = value; }

    public List<DamageCountText> m_DamageCountTexts = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>One number: truncated damage, size by the critical flag, colour by the sharpness relation (0 above, 1 equal, 2 below).</summary>
    public void DamageCount(float damage, int isCritical, int relation, Vector3 position)
    {
        DamageCountText? item = null;
        if (m_DamageCountTexts.Count > 0)
        {
            item = m_DamageCountTexts[0];
            m_DamageCountTexts.RemoveAt(0);
        }
        else if (UIManager.Base?.m_EffectCanvas is { } canvas && EffectSpawner.Template("ui", Template) is { } template)
        {
            item = GameObject.Instantiate(template, canvas.Transform).GetComponent<DamageCountText>();
        }
        if (item is null)
        {
            return;
        }
        item.Show(((int)damage).ToString(System.Globalization.CultureInfo.InvariantCulture), isCritical, relation, position);
        Core.Services.Timer.Instance.AddEndCallback(() => m_DamageCountTexts.Add(item), ShowSeconds);
    }
}

using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The weapon card: attack, attack per level, critical rate and the sharpness lengths on the fixed
/// scale of 100. Its bar is its own: it never becomes the bar the character's sharpness drives, so
/// the HUD keeps its bar.
/// </summary>
public class WeaponInfoUI : EquipmentInfoUI
{
    public const string EmptyError = "WeaponInfoUI.InitWeapon:当前武器装备数据为空";
    public const float SharpnessScale = 100f;

    public Label? m_AttackAdditionUI;
    public Label? m_AttackUI;
    public Label? m_CriticalUI;
    public RectTransform? m_SharpnessStateUI;

    public override void InitWeapon(int id)
    {
        if (ItemPictures.Data?.m_WeaponBaseData.GetValueOrDefault(id) is not { } row)
        {
            return;
        }
        SetBase(row.NameId, ItemPictures.WeaponTexture(row), row.Color, row.Rare, tintRare: true);
        m_AttackUI ??= ItemPictures.Find(this, "Attack/Content");
        m_AttackAdditionUI ??= ItemPictures.Find(this, "AttackAddition/Content");
        m_CriticalUI ??= ItemPictures.Find(this, "Critical/Content");
        m_SharpnessStateUI ??= Transform.Find("Sharpness/Sharpness")?.GetComponent<RectTransform>();
        Set(m_AttackUI, Decimal(row.Attack));
        Set(m_AttackAdditionUI, Decimal(row.AttackAddition));
        Set(m_CriticalUI, ItemPictures.Number((int)(row.CriticalRate * 100f)) + "%");
        ShowSharpness(row.Sharpness);
    }

    public override void InitWeapon(EquipmentData? ed)
    {
        if (ed is null)
        {
            Log.Error(EmptyError);
            return;
        }
        if (ed.IsEmpty)
        {
            return;
        }
        SetProgress(ed, ExpSubJson.WeaponId);
        InitWeapon(ed.Id);
        Set(m_AttackUI, Decimal(ed.GetAttack()));
    }

    /// <summary>Each level's segment is its length on the scale of 100, laid left to right; the rest of the bar stays empty.</summary>
    private void ShowSharpness(float[] lengths)
    {
        if (m_SharpnessStateUI is not { } bar)
        {
            return;
        }
        float width = bar.SizeDelta.X;
        float x = -width / 2f;
        for (int i = 0; i < bar.Transform.ChildCount; i++)
        {
            var segment = bar.Transform.GetChild(i).GetComponent<RectTransform>()!;
            float length = i < lengths.Length ? Math.Clamp(lengths[i], 0f, SharpnessScale) / SharpnessScale * width : 0f;
            segment.GameObject.SetActive(length > 0f);
            segment.SizeDelta = new Vector2(length, bar.SizeDelta.Y);
            segment.AnchoredPosition = new Vector2(x + length / 2f, 0f);
            x += length;
        }
    }
}

/*
 * Shows one queued job and keeps its text current. Init stores the job, picks name, picture and
 * colour from the tables by MakeType, then calls Refresh; after that Update calls Refresh about
 * once a second. Refresh takes its figures from the job and the crafting clock, so the button
 * keeps no progress of its own and can be refreshed at any moment, as the queue window does after
 * a selection or a collection. Before Init, Refresh returns without touching the labels.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// One running job in the make queue: the product's name and picture, the time until the whole
/// job is done and the products collecting would hand over now, refreshed every second.
/// </summary>
public class CurrentMakeButton : CustomButton
{
    public const string CollectableText = "可收取";

    public Label? m_Title;
    public Image? m_Icon;
    public Image? m_Size;
    public Label? m_Time;
    public Label? m_Complete;
    public float m_CurrentTime;
    public TimeSpan m_TimeSpan;
    public CurrentMakeSubSaveData? m_CurrentMakeSubSaveData;

    public void Init(CurrentMakeSubSaveData ssd)
    {
        m_CurrentTime = 0f;
        m_CurrentMakeSubSaveData = ssd;
        var tables = DataService.Instance!;
        // Hidden first because the button comes from a pool and may have served another job; only
        // the item branch below goes on to set a size.
        m_Size?.GameObject.SetActive(false);
        switch (ssd.MakeType)
        {
            case CurrentMakeSubSaveData.PropType:
                // Two lookups: the job's MakeId finds the recipe row, and that row's MakedId finds
                // the product. An id missing from either table throws here.
                var prop = tables.m_PropData[tables.m_MakePropData[ssd.MakeId].MakedId];
                Show(tables.GetLanguage(prop.NameId), prop.Icon, prop.Color);
                if (m_Size is not null)
                {
                    UICommon.SetIconSize(m_Size, prop.Id);
                }
                break;
            case CurrentMakeSubSaveData.ClothType:
                var cloth = tables.m_ClothData[tables.m_MakeClothData[ssd.MakeId].MakedId];
                Show(tables.GetLanguage(cloth.NameId), ((ClothType)cloth.ClothType).ToString(), cloth.Color);
                break;
            case CurrentMakeSubSaveData.WeaponType:
                var weapon = tables.m_WeaponBaseData[tables.m_MakeWeaponData[ssd.MakeId].MakedId];
                Show(tables.GetLanguage(weapon.NameId), ((WeaponType)weapon.WeaponType).ToString(), weapon.Color);
                break;
        }
        Refresh();
    }

    /// <summary>The countdown to the whole job and what collecting hands over at this moment.</summary>
    public void Refresh()
    {
        if (m_CurrentMakeSubSaveData is not { } job)
        {
            return;
        }
        var clock = CraftingClock.Current();
        // Minutes for the whole batch, multiplied as double: 30 minutes each for 4 products gives
        // 120. A MakeType outside the range gives 0, so the countdown ends at the start time
        // itself.
        double whole = job.MakeType is >= CurrentMakeSubSaveData.WeaponType and <= CurrentMakeSubSaveData.PropType
            ? (double)job.GetPerNeedMin() * job.MakeCount
            : 0d;
        if (m_Time is not null)
        {
            m_Time.Text = Countdown(clock, job.StartTime, whole, out m_TimeSpan);
        }
        if (m_Complete is not null)
        {
            m_Complete.Text = Translate(CollectableText) + ": " + job.GetCompleteCount(clock) + "/" + job.MakeCount;
        }
    }

    protected override void Update()
    {
        base.Update();
        m_CurrentTime += Time.DeltaTime;
        // The timer restarts at zero and drops the excess over a second. That costs no accuracy,
        // since the remaining time is computed anew from the clock.
        if (m_CurrentTime >= 1f)
        {
            m_CurrentTime = 0f;
            Refresh();
        }
    }

    private static string Countdown(ITrustedClock clock, string start, double minutes, out TimeSpan left)
    {
        if (!clock.TryGetNowTime(out var now))
        {
            left = TimeSpan.Zero;
            return Translate("未知时间");
        }
        // Start plus duration minus now, held at zero once the job is over. Start 10:00, 120
        // minutes and now 11:15 leave 45 minutes; 26 and a half hours show as 01 day, 02 hours, 30
        // minutes.
        var span = SaveTime.Parse(start).AddMinutes(minutes) - now;
        left = span > TimeSpan.Zero ? span : TimeSpan.Zero;
        return $"{left.Days:00}{Translate("天")}{left.Hours:00}{Translate("时")}{left.Minutes:00}{Translate("分")}{left.Seconds:00}{Translate("秒")}";
    }

    private void Show(string title, string texture, string color)
    {
        if (m_Title is not null)
        {
            m_Title.Text = title;
        }
        if (m_Icon is not null)
        {
            CraftingPictures.Set(m_Icon, texture, color);
        }
    }

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;
}

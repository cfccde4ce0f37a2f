using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Game.Hud;

/// <summary>
/// Keeps the mission's touch buttons in step with the hunter: the run-lock and target-lock
/// highlights, the pick-up button while something lies at her feet, and the button sets for the
/// sword drawn and put away, with the attack button's animation when she draws or sheathes.
/// </summary>
public class MobieMissionUI : Component
{
    public const string DrawClip = "AttackButton";
    public const string SheatheClip = "AttackButtonUp";

    public GameObject? m_RunHeightLightImage;
    public GameObject? m_LockHeightLightImage;
    public UIAnimation? m_AttackButtonAnimation;
    public GameObject? m_PickUpButton;
    public List<GameObject> m_HideDontHoldWeaponButtons = [];
    public List<GameObject> m_HideHoldWeaponButtons = [];

    // Starts as drawn, so that a mission begun with the sword on the back lays out its buttons at once.
    public bool m_LastHoldWeapon = true;
    public bool m_LastCantPick;

    protected override void Update()
    {
        if (ActorController.Instance?.m_Player is not { } player || !player.IsAlive())
        {
            return;
        }
        m_RunHeightLightImage?.SetActive(player.m_LockRun);
        m_LockHeightLightImage?.SetActive(CameraController.Instance is { m_LockTarget: true });
        bool cantPick = player.m_CanPickUp == PickUpType.Null;
        if (m_PickUpButton is not null && cantPick != m_LastCantPick)
        {
            m_PickUpButton.SetActive(!cantPick);
            m_LastCantPick = cantPick;
        }
        if (player.m_IsHoldWeapon != m_LastHoldWeapon)
        {
            bool drawn = player.m_IsHoldWeapon;
            m_AttackButtonAnimation?.Play(drawn ? DrawClip : SheatheClip);
            foreach (var button in m_HideDontHoldWeaponButtons)
            {
                button.SetActive(drawn);
            }
            foreach (var button in m_HideHoldWeaponButtons)
            {
                button.SetActive(!drawn);
            }
            m_LastHoldWeapon = drawn;
        }
    }
}

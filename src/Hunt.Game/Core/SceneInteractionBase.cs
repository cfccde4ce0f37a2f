using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Timer = Hunt.Game.Core.Services.Timer;

namespace Hunt.Game.Core;

/// <summary>
/// Base of the city's interaction points. While the local player's root collider stays in the
/// point's trigger it shows the shared use tip above the player's head and fires <see cref="Submit"/>
/// on the use key, at most once a second; a global switch blocks every point while a menu or the
/// settings are open; it cuts to the camera "CamP" beside the point and back, and keeps the point's
/// icons on the small and big map. The city points and the room point derive from it.
/// </summary>
public abstract class SceneInteractionBase : Component, ITriggerListener
{
    public const string PlayerRootTag = "PlayerRoot";
    public const string UseTipName = "CanUseTip";
    public const string CameraPointName = "CamP";
    public const float SubmitRearmSeconds = 1f;

    private static readonly EngineSlot<bool> s_CanUse = new(() => true);
    public static bool m_CanUse { get => s_CanUse.Value; set => s_CanUse.Value = value; }
    private static readonly EngineSlot<GameObject?> s_UseTip = new(() => null);
    public static GameObject? m_UseTip { get => s_UseTip.Value; set => s_UseTip.Value = value; }
    private static readonly EngineSlot<bool> s_TipActiveCache = new(() => false);
    public static bool m_TipActiveCache { get => s_TipActiveCache.Value; set => s_TipActiveCache.Value = value; }

    public string m_InteractionName = "";
    public string m_InteractionType = "";
    public bool m_IsSubmit;
    public bool m_ShowTip;
    public bool m_ShowIcon;
    public Dictionary<string, Transform> m_MapIcons = [];
    public bool m_MapIconInit;
    // The frame a cut behind a fade began, while it runs (else -1), and the confirm or cancel pressed meanwhile.
    private int m_FadeCutFrame = -1;
    private string? m_FadeCutPress;

    private static readonly UIType[] s_CutPanels = [UIType.SmallMap, UIType.CharacterControl, UIType.CharacterState, UIType.SceneInfoBar];

    private static IFlowServices Services => FlowSeams.Services;

    private static ISceneStage Stage => ISceneStage.Current;

    public virtual void SetPlayerControl(bool flag) => Stage.SetPlayerControl(flag);

    public virtual void Submit()
    {
    }

    public virtual void ShowUseTip()
    {
        m_ShowTip = true;
        if (!m_UseTip.IsAlive())
        {
            var parent = Stage.MissionHud?.Transform ?? UIManager.Base?.Transform;
            m_UseTip = Services.Spawn(UseTipName, parent);
            m_UseTip.SetActive(true);
            // It stands over the hunter's head in the scene, so the HUD's panels (the taken mission's among them) draw over it.
            m_UseTip.Transform.SetAsFirstSibling();
        }
        if (m_UseTip!.Transform.FindDeep("Title")?.GetComponent<Label>() is { } title)
        {
            title.Text = DataService.Instance?.GetLanguage(m_InteractionType) ?? m_InteractionType;
        }
        if (Stage.PlayerHead is { } head && Camera.Main is { } camera)
        {
            var canvas = UIManager.Base?.m_Canvas ?? m_UseTip.GetComponentInParent<Canvas>();
            if (canvas is not null)
            {
                m_UseTip.Transform.Position = UICommon.WorldToUIPosition(camera, canvas, head);
            }
        }
    }

    public static void SetCanUseTip(bool flag)
    {
        if (!m_UseTip.IsAlive())
        {
            m_CanUse = flag;
            return;
        }
        if (flag)
        {
            m_CanUse = true;
            m_UseTip!.SetActive(m_TipActiveCache);
        }
        else
        {
            m_CanUse = false;
            m_TipActiveCache = m_UseTip!.ActiveSelf;
            m_UseTip.SetActive(false);
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (!m_CanUse || !other.CompareTag(PlayerRootTag))
        {
            return;
        }
        ShowUseTip();
        if (Input.GetButton("Submit") && Services.OpenDialogCount == 0 && !m_IsSubmit)
        {
            m_IsSubmit = true;
            Timer.Instance.AddEndCallback(ClearSubmit, SubmitRearmSeconds);
            Submit();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerRootTag))
        {
            m_ShowTip = false;
            RemoveUseTip();
        }
    }

    public void SetCamPosition(bool smooth)
    {
        if (CameraPoint() is not { } camP)
        {
            return;
        }
        m_CanUse = false;
        var ui = UIManager.Base;
        foreach (var panel in s_CutPanels)
        {
            ui?.SetChildState(panel, false);
        }
        Stage.ChangeCutCameraSmooth(smooth);
        RemoveUseTip();
        if (smooth)
        {
            SwitchCamera(camP, true);
            return;
        }
        ui?.GameObject.SetActive(false);
        m_FadeCutFrame = Time.FrameCount;
        m_FadeCutPress = null;
        LoadingState.Current?.m_LoadingUI?.UseLoadingUI(() =>
        {
            Stage.HideAllCharacter();
            if (ui.IsAlive())
            {
                ui!.GameObject.SetActive(true);
            }
            SwitchCamera(camP, true);
            // A key pressed while the screen was black goes to the window now shown rather than nowhere.
            if (m_FadeCutPress is { } press)
            {
                UISystem.Active?.Navigator.Hold(press);
            }
            m_FadeCutFrame = -1;
            m_FadeCutPress = null;
        });
    }

    public void ResetCamPosition(bool smooth)
    {
        if (CameraPoint() is not { } camP)
        {
            return;
        }
        Stage.ChangeCutCameraSmooth(smooth);
        void Back()
        {
            m_CanUse = true;
            foreach (var panel in s_CutPanels)
            {
                UIManager.Base?.SetChildState(panel, true);
            }
            SwitchCamera(camP, false);
        }
        if (smooth)
        {
            Back();
            return;
        }
        LoadingState.Current?.m_LoadingUI?.UseLoadingUI(() =>
        {
            Back();
            Stage.ShowHideCharacter();
        });
    }

    public void InitMapUI()
    {
        if (UIManager.Base is not { } ui || !ui.m_SmallMap.IsAlive() || !ui.m_BigMap.IsAlive())
        {
            return;
        }
        m_MapIconInit = true;
        foreach (var map in new[] { ui.m_SmallMap!, ui.m_BigMap! })
        {
            string name = map.GameObject.Name;
            if (m_MapIcons.TryGetValue(name, out var old) && old.IsAlive())
            {
                Services.Recycle(old.GameObject);
            }
            m_MapIcons[name] = map.AddIcon(this);
        }
    }

    protected override void Update()
    {
        NoteFadeCutPress();
        if (!m_MapIconInit)
        {
            InitMapUI();
            return;
        }
        if (UIManager.Base is not { } ui)
        {
            return;
        }
        foreach (var map in new[] { ui.m_SmallMap, ui.m_BigMap })
        {
            if (map.IsAlive() && m_MapIcons.TryGetValue(map!.GameObject.Name, out var icon) && icon.IsAlive())
            {
                map.UpdateIcon(icon, Transform, false);
            }
        }
    }

    // The press that opened the point is not one of them: it fell in the frame the cut began.
    private void NoteFadeCutPress()
    {
        if (m_FadeCutFrame < 0 || Time.FrameCount <= m_FadeCutFrame)
        {
            return;
        }
        if (Input.GetButtonDown(InputNames.Submit))
        {
            m_FadeCutPress = InputNames.Submit;
        }
        else if (Input.GetButtonDown(InputNames.Cancel))
        {
            m_FadeCutPress = InputNames.Cancel;
        }
    }

    private static void RemoveUseTip()
    {
        if (m_UseTip.IsAlive())
        {
            Services.Recycle(m_UseTip!);
        }
        m_UseTip = null;
    }

    private GameObject? CameraPoint() => Transform.Parent?.Find(CameraPointName)?.GameObject;

    private static void SwitchCamera(GameObject camP, bool toPoint)
    {
        Stage.SetFreeLookActive(!toPoint);
        camP.SetActive(toPoint);
    }

    private void ClearSubmit() => m_IsSubmit = false;
}

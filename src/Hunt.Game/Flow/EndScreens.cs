using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Game.Flow;

/// <summary>
/// The mission-end chain: a fade, the end or death camera for 4 s, a fade, the success or failure
/// window for 2 s, a fade, the get-item window until its "Back", then the settlement window until
/// its "Back" leaves for the city. Steps said to run behind the overlay go through
/// <see cref="LoadingUI.UseLoadingUI"/>, which serves them in order. The chain is the flow's, run on
/// the UI root as the game controller reaches it; the root itself knows nothing of missions.
/// </summary>
public static class EndScreens
{
    public const string SuccessWindowTemplate = "SuccessWindow";
    public const string FailureWindowTemplate = "FailureWindow";
    public const string GetItemWindowTemplate = "GetItemWindow";
    public const string EndSettlementWindowTemplate = "EndSettlementWindow";
    public const string EndCameraTemplate = "EndCamera";
    public const string DeathCameraTemplate = "CharacterDeathCamera";
    public const float EndCameraTime = 4f;
    public const float ResultWindowTime = 2f;

    extension(UIManager root)
    {
        /// <summary>Starts the success chain with the picture taken during the end countdown.</summary>
        public void SuccessUI(Sprite? sprite) => BehindOverlay(() => root.EndCamera(() =>
        {
            var window = root.TakeWindow(SuccessWindowTemplate);
            UIServices.Current.AddEndCallback(() => root.GetItemUI(window, sprite, true), ResultWindowTime);
        }));

        /// <summary>Starts the failure chain; the picture of the scene is taken here.</summary>
        public void FailureUI()
        {
            var sprite = Camera.Main is { } camera
                ? UICommon.TextureToSprite(UICommon.ScreenToTexture(camera, new UIRect(0f, 0f, Screen.Width, Screen.Height)))
                : null;
            BehindOverlay(() => root.EndCamera(() =>
            {
                var window = root.TakeWindow(FailureWindowTemplate);
                UIServices.Current.AddEndCallback(() => root.GetItemUI(window, sprite, false), ResultWindowTime);
            }));
        }

        /// <summary>The end (or, for a dead player, death) camera on the player, control taken away; <paramref name="action"/> after 4 s.</summary>
        public void EndCamera(Action action)
        {
            var player = ActorController.Instance?.m_Player;
            if (player.IsAlive())
            {
                var cameraName = player!.m_IsDie ? DeathCameraTemplate : EndCameraTemplate;
                if (UIServices.Current.GetGameObject("cams", cameraName) is { } template)
                {
                    UIServices.Current.Take(cameraName, template, player.Transform, true);
                }
                if (!player.m_IsDie)
                {
                    player.m_CharacterAnimator?.Play("ForceIdle", 0f);
                }
            }
            CameraController.Instance?.ChangeCutCameraSmooth(false);
            if (player.IsAlive())
            {
                player!.m_Controller?.SetControl(false, false);
            }
            if (player.IsAlive() && player!.m_WeaponTransform.IsAlive())
            {
                player.m_WeaponTransform!.GameObject.SetActive(false);
            }
            UIServices.Current.AddEndCallback(action, EndCameraTime);
        }

        /// <summary>Behind the overlay: the result window goes, the get-item window comes (filled only after a success).</summary>
        public void GetItemUI(GameObject? lastWindow, Sprite? sprite, bool flag)
        {
            CameraController.Instance?.ChangeCutCameraSmooth(true);
            BehindOverlay(() =>
            {
                ActorController.Instance?.HideAllMonster();
                UIServices.Current.DisMuteAllSound();
                if (lastWindow.IsAlive())
                {
                    UIServices.Current.Give(lastWindow!, "");
                }
                var window = root.TakeWindow(GetItemWindowTemplate);
                if (window is null)
                {
                    root.EndSettlementUI(sprite, flag);
                    return;
                }
                if (flag)
                {
                    window.GetComponent<GetItemWindow>()?.Init();
                }
                SetBackGround(window, sprite);
                BindBack(window, () =>
                {
                    UIServices.Current.Give(window, "");
                    root.EndSettlementUI(sprite, flag);
                });
            });
        }

        /// <summary>The settlement window, told the outcome before it starts; its "Back" leaves for the city.</summary>
        public void EndSettlementUI(Sprite? sprite, bool flag)
        {
            var window = root.TakeWindow(EndSettlementWindowTemplate);
            if (window is null)
            {
                UIManager.GameFlow.LeaveMission();
                return;
            }
            if (window.GetComponent<EndSetItementWindow>() is { } settlement)
            {
                settlement.m_IsSuccess = flag;
            }
            SetBackGround(window, sprite);
            BindBack(window, UIManager.GameFlow.LeaveMission);
        }
    }

    // Without an overlay the step runs at once, so the chain never stops halfway.
    private static void BehindOverlay(Action step)
    {
        if (LoadingUI.Instance.IsAlive())
        {
            LoadingUI.Instance!.UseLoadingUI(step);
        }
        else
        {
            step();
        }
    }

    private static GameObject? TakeWindow(this UIManager root, string templateName)
    {
        var template = UIServices.Current.GetGameObject("ui", templateName);
        if (template is null)
        {
            Log.Error($"UI template \"{templateName}\" is missing");
            return null;
        }
        return UIServices.Current.Take(templateName, template, root.Transform, true);
    }

    private static void SetBackGround(GameObject window, Sprite? sprite)
    {
        if (window.Transform.Find("BackGround")?.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    private static void BindBack(GameObject window, Action action)
    {
        if (window.Transform.Find("Back")?.GetComponent<CustomButton>() is { } back)
        {
            back.onUp = action;
        }
    }
}

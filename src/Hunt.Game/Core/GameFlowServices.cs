using System.Collections;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Core;

/// <summary>
/// The game flow's services in the running game: the asset-bundle service, the object pool, the UI
/// framework's templates, dialogs and toasts, the trusted clock, the sound manager, the
/// post-processing controller and the screen shake. The store page is still answered by the
/// stand-in. The boot scene installs it.
/// </summary>
public sealed class GameFlowServices : StandInFlowServices
{
    public override bool BundlesReady => ABService.Instance is { m_Init: true };

    /// <summary>
    /// The count lives in TipWindow, so both sides see one number. Interaction points accept the
    /// use key only while it is 0.
    /// </summary>
    public override int OpenDialogCount
    {
        get => TipWindow.CurrentCount;
        set => TipWindow.CurrentCount = value;
    }

    public override void Create()
    {
        if (GameController.Instance is not { } host)
        {
            base.Create();
            return;
        }
        // The new object is not kept here: the members below reach it through ABService.Instance,
        // and BundlesReady stays false until its m_Init is set.
        _ = new ABService(new ABServiceSetup
        {
            RoutineHost = host,
            PersistentFolder = AppFolders.Persistent,
            PackagedFolder = AppFolders.Packaged,
            Progress = LoadingService.Overlay ?? (Data.ILoadingProgress)new Data.LoggedLoadingProgress(),
        });
    }

    public override IEnumerator ClearBundles() => ABService.Instance?.Clear() ?? base.ClearBundles();

    public override GameObject Instantiate(string bundle, string asset, Transform? parent = null) =>
        Template(bundle, asset) is { } template ? GameObject.Instantiate(template, parent) : base.Instantiate(bundle, asset, parent);

    public override void ClearPool() => PoolBase.Instance.ClearAll();

    public override GameObject Spawn(string name, Transform? parent) =>
        Template("ui", name) is { } template ? UIServices.Current.Take(name, template, parent, true) : base.Spawn(name, parent);

    /// <summary>
    /// Passes the element's current name, so renaming a spawned object changes the name it is given
    /// back under.
    /// </summary>
    public override void Recycle(GameObject element) => UIServices.Current.Give(element, element.Name);

    public override void AddSoundManager(GameObject bootObject) => bootObject.AddComponent<SoundManager>();

    public override void AddScreenShake(GameObject bootObject) => bootObject.AddComponent<Characters.TransformShake>();

    public override void AddPostController(GameObject onGame) => onGame.AddComponent<PostController>();

    public override bool IsPlaying(string clip) => SoundManager.Instance?.IsPlaying(clip) ?? false;

    /// <summary>
    /// Without a live sound manager the request is dropped, not queued.
    /// </summary>
    public override void Play2D(string clip, bool loop, bool music, bool keepAcrossLoads) =>
        SoundManager.Instance?.Play2D(clip, loop, music, keepAcrossLoads);

    public override void StopAllMusic() => SoundManager.Instance?.StopAllMusic();

    public override void MuteAll() => SoundManager.Instance?.MuteAllSound();

    public override bool TryGetNowTime(out DateTime now) => NetworkTimeGet.Instance.TryGetNowTime(out now);

    public override void CreateNormalTipWindow(string message, Action ok)
    {
        if (TipWindow.CreateNormalTipWindow(message, ok) is null)
        {
            base.CreateNormalTipWindow(message, ok);
        }
    }

    public override void CreateOkTipWindow(string message, Action ok)
    {
        if (TipWindow.CreateOKTipWindow(message, ok) is null)
        {
            base.CreateOkTipWindow(message, ok);
        }
    }

    public override void AddExpMsgElement(int count, bool flag) => MsgWindow.Instance?.AddExpMsgElement(count, flag);

    public override void AddPropMsgElement(int id, int count, bool flag) => MsgWindow.Instance?.AddPropMsgElement(id, count, flag);

    /// <summary>The template from its bundle, or straight from the UI framework while the bundle has none.</summary>
    private static GameObject? Template(string bundle, string asset)
    {
        // Checking the index first means an unknown bundle or asset skips the load and goes
        // straight to the fallback.
        if (ABService.Instance is { m_Init: true } bundles && bundles.m_AssetBundleGroupPath.TryGetValue(bundle, out var index)
            && index.ContainsKey(asset))
        {
            try
            {
                if (bundles.GetGameObject(bundle, asset) is { } template)
                {
                    return template;
                }
            }
            catch (InvalidOperationException e)
            {
                // Only this exception type is absorbed; the lookup then continues below, while
                // others reach the caller.
                Log.Warning(e.Message);
            }
        }
        return UIServices.Current.GetGameObject(bundle, asset);
    }
}

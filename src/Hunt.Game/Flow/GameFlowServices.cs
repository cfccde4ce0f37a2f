/*
 * Looks up the live singleton behind each request at the moment of the call and keeps no state of
 * its own, so services may come and go between scenes. Create has to run before BundlesReady can
 * turn true, and the game controller's readiness check polls that flag every frame. Instantiate
 * and Spawn both find their template through Template, but Instantiate makes a fresh copy while
 * Spawn draws from the UI pool, to which Recycle returns elements. Sound and toast calls do
 * nothing while their singleton is missing, whereas a missing template throws.
 */
using System.Collections;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Flow;

/// <summary>
/// The game flow's services in the running game: the asset-bundle service, the object pool, the UI
/// framework's templates, dialogs and toasts, the trusted clock, the sound manager, the
/// post-processing controller and the screen shake. What is not built yet is asked of <see cref="NotBuiltYet"/>.
/// </summary>
public sealed class GameFlowServices : IFlowServices
{
    public bool BundlesReady => ABService.Instance is { m_Init: true };

    public int OpenDialogCount => TipWindow.CurrentCount;

    /// <summary>
    /// Needs a live GameController.Instance, which hosts the service's routines; the controller's
    /// Awake sets it before building the data layer that receives these services. Without it this
    /// throws instead of leaving the bundles unindexed.
    /// </summary>
    public void Create() =>
        _ = new ABService(new ABServiceSetup
        {
            RoutineHost = GameController.Instance ?? throw new InvalidOperationException("the bundles are indexed by the game controller"),
            PersistentFolder = AppFolders.Persistent,
            PackagedFolder = AppFolders.Packaged,
            Progress = LoadingService.Overlay ?? (ILoadingProgress)new LoggedLoadingProgress(),
        });

    /// <summary>
    /// With no bundle service the result is an empty enumerator, not null, so the scene loader can
    /// yield it and carry on.
    /// </summary>
    public IEnumerator ClearBundles() => ABService.Instance?.Clear() ?? Enumerable.Empty<object>().GetEnumerator();

    public GameObject Instantiate(string bundle, string asset, Transform? parent = null)
    {
        if (Template(bundle, asset) is { } template)
        {
            return GameObject.Instantiate(template, parent);
        }
        throw new InvalidOperationException($"no template \"{asset}\" in bundle \"{bundle}\"");
    }

    public void ClearPool() => PoolBase.Instance.ClearAll();

    public GameObject Spawn(string name, Transform? parent) =>
        Template("ui", name) is { } template
            ? UIServices.Current.Take(name, template, parent, true)
            : throw new InvalidOperationException($"no template \"{name}\" in bundle \"ui\"");

    /// <summary>
    /// The pool key is the element's current name, while Spawn takes by template name, so renaming
    /// a spawned element would file it under another key.
    /// </summary>
    public void Recycle(GameObject element) => UIServices.Current.Give(element, element.Name);

    public void AddSoundManager(GameObject bootObject) => bootObject.AddComponent<SoundManager>();

    public void AddScreenShake(GameObject bootObject) => bootObject.AddComponent<Characters.Feedback.TransformShake>();

    public void AddPostController(GameObject onGame) => onGame.AddComponent<PostController>();

    public bool IsPlaying(string clip) => SoundManager.Instance?.IsPlaying(clip) ?? false;

    public void Play2D(string clip, bool loop, bool music, bool keepAcrossLoads) =>
        SoundManager.Instance?.Play2D(clip, loop, music, keepAcrossLoads);

    public void StopAllMusic() => SoundManager.Instance?.StopAllMusic();

    public void MuteAll() => SoundManager.Instance?.MuteAllSound();

    public bool TryGetNowTime(out DateTime now) => NetworkTimeGet.Instance.TryGetNowTime(out now);

    public void CreateNormalTipWindow(string message, Action ok) => TipWindow.CreateNormalTipWindow(message, ok);

    public void CreateOkTipWindow(string message, Action ok) => TipWindow.CreateOKTipWindow(message, ok);

    public void AddExpMsgElement(int count, bool flag) => MsgWindow.Instance?.AddExpMsgElement(count, flag);

    public void AddPropMsgElement(int id, int count, bool flag) => MsgWindow.Instance?.AddPropMsgElement(id, count, flag);

    public void AddTextMsgElement(string text) => MsgWindow.Instance?.AddTextMsgElement(text);

    public void OpenStorePage(string productName) => NotBuiltYet.OpenStorePage(productName);

    /// <summary>The template from its bundle, or straight from the UI framework while the bundle has none.</summary>
    private static GameObject? Template(string bundle, string asset)
    {
        // The index is consulted first, so an asset that the bundle does not list goes straight to
        // the UI framework without a load attempt.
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
                // Only InvalidOperationException is absorbed here: it is logged and the UI
                // framework's template is tried next, as it is after a null result. Other
                // exceptions reach the caller.
                Log.Warning(e.Message);
            }
        }
        return UIServices.Current.GetGameObject(bundle, asset);
    }
}

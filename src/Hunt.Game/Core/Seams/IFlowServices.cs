using System.Collections;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Seams;

/// <summary>
/// What the game flow asks of the runtime services and the UI framework: the asset-bundle service,
/// the object pool, the sound manager, the trusted clock, dialogs, toasts, post-processing and the
/// store page. <see cref="GameFlowServices"/> serves the running game.
/// </summary>
public interface IFlowServices : IAssetBundleServiceFactory
{
    /// <summary>The asset-bundle service has indexed every bundle.</summary>
    bool BundlesReady { get; }

    /// <summary>Unloads every bundle; runs to its end inside the scene load.</summary>
    IEnumerator ClearBundles();

    /// <summary>An instance of the template <paramref name="asset"/> of bundle <paramref name="bundle"/>.</summary>
    GameObject Instantiate(string bundle, string asset, Transform? parent = null);

    void ClearPool();

    /// <summary>A pooled element of the template <paramref name="name"/> of bundle "ui", active under <paramref name="parent"/>.</summary>
    GameObject Spawn(string name, Transform? parent);

    void Recycle(GameObject element);

    void AddSoundManager(GameObject bootObject);

    void AddScreenShake(GameObject bootObject);

    void AddPostController(GameObject onGame);

    bool IsPlaying(string clip);

    void Play2D(string clip, bool loop, bool music, bool keepAcrossLoads);

    void StopAllMusic();

    void MuteAll();

    bool TryGetNowTime(out DateTime now);

    /// <summary>Dialogs open now.</summary>
    int OpenDialogCount { get; }

    /// <summary>A confirmation dialog with OK and cancel; the message is already translated.</summary>
    void CreateNormalTipWindow(string message, Action ok);

    /// <summary>A dialog with OK only; the message is already translated.</summary>
    void CreateOkTipWindow(string message, Action ok);

    void AddExpMsgElement(int count, bool flag);

    void AddPropMsgElement(int id, int count, bool flag);

    /// <summary>A toast of a line already translated.</summary>
    void AddTextMsgElement(string text);

    void OpenStorePage(string productName);
}

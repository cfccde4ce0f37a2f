using System.Collections;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Core;

/// <summary>
/// The game flow's services in the running game: the asset-bundle service, the object pool, the UI
/// framework's templates, dialogs and toasts, and the trusted clock. What has not landed yet (the
/// sound manager, post-processing, the store page) is still answered by the stand-in. The boot
/// scene installs it.
/// </summary>
public sealed class GameFlowServices : StandInFlowServices
{
    public override bool BundlesReady => ABService.Instance is { m_Init: true };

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

    public override void Recycle(GameObject element) => UIServices.Current.Give(element, element.Name);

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
                Log.Warning(e.Message);
            }
        }
        return UIServices.Current.GetGameObject(bundle, asset);
    }
}

/*
 * Replaces the game's bundle, pool, sound, dialog and store services so that the flow can run
 * without assets or a player. Each request is written to SeamCalls, where tests check what was
 * asked and in what order. Calls that must return an object build a small one with just the parts
 * given here, and cameras come from CameraRig. Dialogs run their OK action inside the call, unless
 * AnswerDialogs is off.
 */
using System.Collections;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Characters;
using System.Numerics;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>
/// The runtime services as the headless flow tests see them: bundles index at once (showing
/// "加载中" on the loading overlay), templates are bare objects of the names the flow asks for,
/// music is tracked by name, dialogs answer OK at once, and every request is noted in
/// <see cref="SeamCalls"/> as "Service.Operation".
/// </summary>
public sealed class StandInFlowServices : IFlowServices
{
    public const string IndexingText = "加载中";

    /// <summary>
    /// Clips played as music since the last StopAllMusic. Other sounds are recorded but not kept,
    /// so IsPlaying is false for them.
    /// </summary>
    private readonly HashSet<string> m_Music = [];
    private bool m_BundlesReady;

    public bool BundlesReady => m_BundlesReady;

    public int OpenDialogCount { get; set; }

    /// <summary>The trusted time the clock answers with, or none while untrusted.</summary>
    public DateTime? TrustedNow { get; set; }

    /// <summary>The next instance of this template throws, as a broken scene entry would.</summary>
    public string? FailNextInstantiate { get; set; }

    /// <summary>Whether a dialog's OK runs at once (a headless player who always agrees).</summary>
    public bool AnswerDialogs { get; set; } = true;

    public void Create()
    {
        // The overlay may be absent, in which case only the ready flag and the record change.
        LoadingService.Overlay?.ResetProgress(IndexingText);
        LoadingService.Overlay?.SetProgress(1f);
        m_BundlesReady = true;
        SeamCalls.Record("ABService.Create");
    }

    /// <summary>
    /// An iterator, so the call is recorded when the coroutine is first stepped, not when this
    /// method is called.
    /// </summary>
    public IEnumerator ClearBundles()
    {
        SeamCalls.Record("ABService.Clear");
        yield break;
    }

    public GameObject Instantiate(string bundle, string asset, Transform? parent = null)
    {
        SeamCalls.Record($"ABService.Instantiate:{bundle}/{asset}");
        if (asset == FailNextInstantiate)
        {
            // Cleared before the throw, so one request fails and a retry of the same asset
            // succeeds. The failed request is already in the record.
            FailNextInstantiate = null;
            throw new InvalidOperationException("template " + asset + " failed");
        }
        if (bundle == "cams")
        {
            return CameraRig(asset, parent);
        }
        var made = new GameObject(asset);
        if (parent is not null)
        {
            made.Transform.SetParent(parent, false);
        }
        // The UI root is looked up by this name and needs a Canvas; other templates stay bare.
        if (asset == UIManager.CanvasName)
        {
            made.AddComponent<Canvas>();
        }
        return made;
    }

    public void ClearPool() => SeamCalls.Record("PoolBase.ClearAll");

    public GameObject Spawn(string name, Transform? parent)
    {
        SeamCalls.Record("PoolBase.Spawn:" + name);
        var element = new GameObject(name);
        element.AddComponent<RectTransform>();
        if (parent is not null)
        {
            element.Transform.SetParent(parent, false);
        }
        // Pooled elements carry a "Title" child with a Label, so that code which sets an element's
        // text finds one.
        var title = new GameObject("Title");
        title.Transform.SetParent(element.Transform, false);
        title.AddComponent<RectTransform>();
        title.AddComponent<Label>();
        return element;
    }

    public void Recycle(GameObject element)
    {
        SeamCalls.Record("PoolBase.Recycle:" + element.Name);
        // Nothing is pooled: the element is destroyed, and the next Spawn builds a new one.
        GameObject.Destroy(element);
    }

    public void AddSoundManager(GameObject bootObject) => SeamCalls.Record("SoundManager.Add");

    public void AddScreenShake(GameObject bootObject) => SeamCalls.Record("TransformShake.Add");

    public void AddPostController(GameObject onGame) => SeamCalls.Record("PostController.Add");

    public bool IsPlaying(string clip) => m_Music.Contains(clip);

    public void Play2D(string clip, bool loop, bool music, bool keepAcrossLoads)
    {
        if (music)
        {
            m_Music.Add(clip);
        }
        SeamCalls.Record("SoundManager.Play2D:" + clip);
    }

    public void StopAllMusic()
    {
        m_Music.Clear();
        SeamCalls.Record("SoundManager.StopAllMusic");
    }

    public void MuteAll() => SeamCalls.Record("SoundManager.MuteAll");

    public bool TryGetNowTime(out DateTime now)
    {
        // While no trusted time is set, the result is false and now holds the default date, which
        // callers must not use.
        now = TrustedNow ?? default;
        return TrustedNow.HasValue;
    }

    public void CreateNormalTipWindow(string message, Action ok) => Answer("TipWindow.CreateNormalTipWindow:" + message, ok);

    public void CreateOkTipWindow(string message, Action ok) => Answer("TipWindow.CreateOkTipWindow:" + message, ok);

    public void AddExpMsgElement(int count, bool flag) => SeamCalls.Record($"MsgWindow.AddExpMsgElement:{count}:{flag}");

    /// <summary>
    /// The flag is not part of this record, unlike AddExpMsgElement, so a test matches on id and
    /// count only.
    /// </summary>
    public void AddPropMsgElement(int id, int count, bool flag) => SeamCalls.Record($"MsgWindow.AddPropMsgElement:{id}:{count}");

    public void AddTextMsgElement(string text) => SeamCalls.Record("MsgWindow.AddTextMsgElement:" + text);

    public void OpenStorePage(string productName) => SeamCalls.Record("Store.Open:" + productName);

    private void Answer(string call, Action ok)
    {
        // Recorded and logged before ok runs, so calls made by the action come after the dialog in
        // the record. The action finishes before the Create call returns.
        SeamCalls.Record(call);
        Log.Info(call);
        if (AnswerDialogs)
        {
            ok();
        }
    }

    /// <summary>"MixCamera" as the bundle's rig has it, less the post-processing; other rigs are empty anchors.</summary>
    private static GameObject CameraRig(string asset, Transform? parent)
    {
        var rig = new GameObject(asset);
        if (parent is not null)
        {
            rig.Transform.SetParent(parent, false);
        }
        // Only "MixCamera" gets working cameras; other names return the bare object, attached to
        // the parent if there is one.
        if (asset != "MixCamera")
        {
            return rig;
        }
        var freeLook = new GameObject("FreeLook");
        freeLook.Transform.SetParent(rig.Transform, false);
        // Six up and twelve back from the rig's origin when the rig stands at the world origin.
        // The main camera starts at the same point, so the two agree from the first frame.
        freeLook.Transform.Position = new Vector3(0f, 6f, -12f);
        rig.AddComponent<FreeCamera>().m_FreeLook = freeLook.AddComponent<FreeLookCamera>();
        rig.AddComponent<LockTargetCamera>();
        // The tag is what lets the camera be found as the main camera.
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.SetParent(rig.Transform, false);
        main.Transform.Position = freeLook.Transform.Position;
        // Follows the position, because the direction to the origin is worked out from where the
        // camera stands.
        main.Transform.LookAt(Vector3.Zero);
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        // Added last, when the free-look, lock-target and main cameras of the rig are all in
        // place.
        rig.AddComponent<CameraController>();
        return rig;
    }
}

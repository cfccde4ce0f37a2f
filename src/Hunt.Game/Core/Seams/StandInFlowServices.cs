/*
 * Serves the game flow's requests in memory, so the flow can run without real bundles, sound or
 * windows. Requests that act are noted in SeamLog in call order, while the state queries leave no
 * entry. Create must run before BundlesReady turns true. Play2D and StopAllMusic share the set of
 * music names that IsPlaying reads, and both dialog forms go through Answer.
 */
using System.Collections;
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Data;

namespace Hunt.Game.Core;

/// <summary>
/// Answers for the runtime services and UI framework until they land: bundles index at once
/// (showing "加载中" on the loading overlay), templates are made as bare objects of the names the
/// game flow asks for, music is tracked by name, dialogs answer OK at once, and every request is
/// noted in <see cref="SeamLog"/> as "Service.Operation".
/// </summary>
public class StandInFlowServices : IFlowServices
{
    public const string IndexingText = "加载中";

    /// <summary>
    /// A clip started twice counts once, and a name stays until StopAllMusic, even for music played
    /// without looping.
    /// </summary>
    private readonly HashSet<string> m_Music = [];
    private bool m_BundlesReady;

    public virtual bool BundlesReady => m_BundlesReady;

    /// <summary>
    /// The dialog methods leave this count alone, so it stays 0 until a caller or subclass sets it.
    /// </summary>
    public virtual int OpenDialogCount { get; set; }

    /// <summary>The trusted time the clock answers with, or none while untrusted.</summary>
    public DateTime? TrustedNow { get; set; }

    /// <summary>Whether a dialog's OK runs at once (a headless player who always agrees).</summary>
    public bool AnswerDialogs { get; set; } = true;

    public virtual void Create()
    {
        // Without an overlay both progress calls are skipped, yet the bundles still become ready.
        LoadingService.Overlay?.ResetProgress(IndexingText);
        LoadingService.Overlay?.SetProgress(1f);
        m_BundlesReady = true;
        SeamLog.Record("ABService.Create");
    }

    public virtual IEnumerator ClearBundles()
    {
        // As an iterator body, this runs at the first step of the enumerator, so calling the
        // method without stepping it records nothing. BundlesReady stays true afterwards.
        SeamLog.Record("ABService.Clear");
        yield break;
    }

    public virtual GameObject Instantiate(string bundle, string asset, Transform? parent = null)
    {
        SeamLog.Record($"ABService.Instantiate:{bundle}/{asset}");
        var made = new GameObject(asset);
        if (parent is not null)
        {
            made.Transform.SetParent(parent, false);
        }
        // The asset name alone picks the extra parts; the bundle only reaches the log, and an
        // unlisted name yields a bare object.
        switch (asset)
        {
            case "Canvas":
                made.AddComponent<Canvas>();
                break;
            case "MixCamera":
                var freeLook = new GameObject("FreeLook");
                freeLook.Transform.SetParent(made.Transform, false);
                freeLook.Transform.Position = new Vector3(0f, 6f, -12f);
                made.AddComponent<FreeCamera>().m_FreeLook = freeLook.AddComponent<FreeLookCamera>();
                made.AddComponent<LockTargetCamera>();
                var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
                main.Transform.SetParent(made.Transform, false);
                main.Transform.Position = freeLook.Transform.Position;
                // The turn depends on the position set just before: from (0, 6, -12) towards the
                // origin the camera pitches down about 27 degrees.
                main.Transform.LookAt(Vector3.Zero);
                main.AddComponent<Camera>();
                main.AddComponent<CameraBrain>();
                made.AddComponent<CameraController>();
                break;
        }
        return made;
    }

    public virtual void ClearPool() => SeamLog.Record("PoolBase.ClearAll");

    /// <summary>
    /// Makes a fresh element on each call, with a Title label child whatever the name; nothing is
    /// reused, since Recycle destroys what it gets.
    /// </summary>
    public virtual GameObject Spawn(string name, Transform? parent)
    {
        SeamLog.Record("PoolBase.Spawn:" + name);
        var element = new GameObject(name);
        element.AddComponent<RectTransform>();
        if (parent is not null)
        {
            element.Transform.SetParent(parent, false);
        }
        var title = new GameObject("Title");
        title.Transform.SetParent(element.Transform, false);
        title.AddComponent<RectTransform>();
        title.AddComponent<Label>();
        return element;
    }

    public virtual void Recycle(GameObject element)
    {
        SeamLog.Record("PoolBase.Recycle:" + element.Name);
        GameObject.Destroy(element);
    }

    public virtual void AddSoundManager(GameObject bootObject) => SeamLog.Record("SoundManager.Add");

    public virtual void AddScreenShake(GameObject bootObject) => SeamLog.Record("TransformShake.Add");

    public virtual void AddPostController(GameObject onGame) => SeamLog.Record("PostController.Add");

    public virtual bool IsPlaying(string clip) => m_Music.Contains(clip);

    public virtual void Play2D(string clip, bool loop, bool music, bool keepAcrossLoads)
    {
        // Only music is tracked: a sound effect is logged, but IsPlaying stays false for it.
        if (music)
        {
            m_Music.Add(clip);
        }
        SeamLog.Record("SoundManager.Play2D:" + clip);
    }

    public virtual void StopAllMusic()
    {
        m_Music.Clear();
        SeamLog.Record("SoundManager.StopAllMusic");
    }

    public virtual void MuteAll() => SeamLog.Record("SoundManager.MuteAll");

    public virtual bool TryGetNowTime(out DateTime now)
    {
        // With no trusted time the out value is the default date, so callers must check the result
        // first.
        now = TrustedNow ?? default;
        return TrustedNow.HasValue;
    }

    public virtual void CreateNormalTipWindow(string message, Action ok) => Answer("TipWindow.CreateNormalTipWindow:" + message, ok);

    public virtual void CreateOkTipWindow(string message, Action ok) => Answer("TipWindow.CreateOkTipWindow:" + message, ok);

    public virtual void AddExpMsgElement(int count, bool flag) => SeamLog.Record($"MsgWindow.AddExpMsgElement:{count}:{flag}");

    public virtual void AddPropMsgElement(int id, int count, bool flag) => SeamLog.Record($"MsgWindow.AddPropMsgElement:{id}:{count}");

    public virtual void OpenStorePage(string productName) => SeamLog.Record("Store.Open:" + productName);

    private void Answer(string call, Action ok)
    {
        // Recorded before the callback, so requests made inside ok follow their dialog in the log.
        // The callback runs before the dialog call returns; with AnswerDialogs off it is not kept
        // for later.
        SeamLog.Record(call);
        Log.Info(call);
        if (AnswerDialogs)
        {
            ok();
        }
    }
}

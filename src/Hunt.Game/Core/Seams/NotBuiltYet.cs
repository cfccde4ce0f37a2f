using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.Core;

/// <summary>
/// What the running game flow still lacks, in one place: each entry goes when the work that builds
/// it lands. Everything else the flow asks for is served by <see cref="GameFlowServices"/>.
/// </summary>
public static class NotBuiltYet
{
    /// <summary>The character subsystem's screen shake ("TransformShake") is not built: nothing shakes.</summary>
    public static void AddScreenShake(GameObject bootObject) =>
        Log.Debug("TransformShake is not built yet; " + bootObject.Name + " gets no screen shake");

    /// <summary>There is no store page on the desktop: the rating prompt's OK only notes it.</summary>
    public static void OpenStorePage(string productName) => Log.Info("No store page for " + productName);

    /// <summary>
    /// The camera rigs of bundle "cams" are not built: "MixCamera" is a main camera behind the
    /// scene's centre with the stand-in free look, so the scene can be seen and the interaction
    /// points can cut to it; the other rigs (death and end cameras) are empty anchors.
    /// </summary>
    public static GameObject CameraRig(string asset, Transform? parent)
    {
        var rig = new GameObject(asset);
        if (parent is not null)
        {
            rig.Transform.SetParent(parent, false);
        }
        if (asset != "MixCamera")
        {
            return rig;
        }
        rig.Transform.Position = new Vector3(0f, 6f, -12f);
        rig.Transform.LookAt(Vector3.Zero);
        rig.AddComponent<Camera>();
        rig.Tag = Camera.MainCameraTag;
        rig.AddComponent<CameraController>();
        var freeLook = new GameObject("FreeLook");
        freeLook.Transform.SetParent(rig.Transform, false);
        rig.AddComponent<FreeCamera>().m_FreeLook = freeLook;
        return rig;
    }
}

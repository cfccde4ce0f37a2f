namespace Hunt.Engine.Cameras;

/// <summary>How the camera brain moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    Cut = 0,
    EaseInOut = 1,
}

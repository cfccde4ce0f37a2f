namespace Hunt.Engine.Animation;

/// <summary>
/// The clips a model file carried, on the root of the objects made from it, so the code that
/// gives the model its animator builds the controller from them (by clip name).
/// </summary>
public sealed class ModelClips : Component
{
    public List<AnimationClip> Clips { get; } = [];

    public AnimationClip? Find(string name) => Clips.Find(c => c.Name == name);
}

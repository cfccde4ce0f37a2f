namespace Hunt.Engine.Core;

/// <summary>
/// Told when a watched transform's world pose goes stale (it or an ancestor moved, or it changed
/// parent) or its object's layer changes, so a cache of the pose redoes only what moved.
/// </summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}

namespace Hunt.Engine.Assets;

/// <summary>Background asset work that the <see cref="AssetLoadSystem"/> finishes on the main thread.</summary>
internal interface IPendingAssetWork
{
    /// <summary>Completes the operation if its background part is done; false to look again next frame.</summary>
    bool TryFinish();
}
